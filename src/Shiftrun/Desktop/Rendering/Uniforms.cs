/*
 * Sends single values to a shader given by the caller, with one overload per type that picks the
 * matching Raylib uniform type; nothing is remembered, so each call with a valid location uploads
 * again.
 */
using System.Numerics;
using Raylib_cs;

namespace Shiftrun.Desktop.Rendering;

/// <summary>Allocation-free uniform setters; a location of -1 is skipped.</summary>
public static unsafe class Uniforms
{
    public static void Set(Shader shader, int location, float value)
    {
        // The parameter is a local copy on the stack, so its address can be taken without pinning
        // and stays valid for the call.
        if (location >= 0) Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Float);
    }

    public static void Set(Shader shader, int location, int value)
    {
        if (location >= 0) Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Int);
    }

    public static void Set(Shader shader, int location, Vector2 value)
    {
        if (location >= 0) Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec2);
    }

    public static void Set(Shader shader, int location, Vector3 value)
    {
        if (location >= 0) Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);
    }

    public static void Set(Shader shader, int location, Vector4 value)
    {
        if (location >= 0) Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec4);
    }

    /// <summary>A row-vector System.Numerics matrix, transposed into the column-vector form GLSL multiplies with.</summary>
    public static void Set(Shader shader, int location, in Matrix4x4 rowVector)
    {
        // Transposing moves a translation from the fourth row to the fourth column: an x shift of
        // 5 in M41 ends up in M14.
        if (location >= 0) Raylib.SetShaderValueMatrix(shader, location, Matrix4x4.Transpose(rowVector));
    }
}
