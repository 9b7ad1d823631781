using Raylib_cs;

namespace Shiftrun.Desktop.Rendering;

/// <summary>One uploaded mesh drawn with whatever program and uniforms are bound now.</summary>
public static unsafe class MeshDraw
{
    public static void Submit(in Mesh mesh)
    {
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }
}
