using System.Numerics;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>Boxes coloured per vertex with the light baked in (top lighter, bottom darker, sides a little apart), for untextured pieces.</summary>
public static class ShadedBox
{
    /// <summary>Light of each face in <see cref="BoxFace"/> order: front, back, left, right, top, bottom.</summary>
    static readonly float[] FaceLight = [1.0f, 0.82f, 0.88f, 0.94f, 1.12f, 0.68f];

    public static Mesh Create(Vector3 size, Color32 color, Vector3 center = default)
    {
        var mesh = MeshBuilder.Box(size, BoxUvs.Full, center);
        var colors = new Color32[mesh.VertexCount];
        for (int f = 0; f < 6; f++)
        {
            var c = Ink.Scale(color, FaceLight[f]);
            for (int i = 0; i < 4; i++) colors[f * 4 + i] = c;
        }
        mesh.SetColors(colors);
        mesh.Name = "ShadedBox";
        return mesh;
    }
}
