using System.Numerics;
using Raylib_cs;

namespace Shiftrun.Desktop.Rendering;

/// <summary>
/// The last value sent to each uniform of one program, so a value is sent only when it changes. Every call
/// sets a uniform of the program bound now, which must be the one this cache belongs to. A location of -1
/// (dropped by the GLSL compiler) is skipped.
/// </summary>
public sealed unsafe class UniformCache
{
    readonly Vector4[] sent;

    /// <summary><paramref name="locations"/> is one more than the highest location in use.</summary>
    public UniformCache(int locations)
    {
        sent = new Vector4[Math.Max(locations, 1)];
        // NaN never equals itself, so every uniform is sent the first time it is set.
        Array.Fill(sent, new Vector4(float.NaN));
    }

    public void Set(int location, float value)
    {
        if (Unchanged(location, new Vector4(value, 0, 0, 0))) return;
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }

    public void Set(int location, int value)
    {
        if (Unchanged(location, new Vector4(value, 0, 0, 0))) return;
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);
    }

    public void Set(int location, Vector2 value)
    {
        if (Unchanged(location, new Vector4(value, 0, 0))) return;
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);
    }

    public void Set(int location, Vector3 value)
    {
        if (Unchanged(location, new Vector4(value, 0))) return;
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    public void Set(int location, Vector4 value)
    {
        if (Unchanged(location, value)) return;
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>True when there is nothing to send; otherwise remembers <paramref name="value"/> as sent.</summary>
    bool Unchanged(int location, Vector4 value)
    {
        if (location < 0) return true;
        if (sent[location] == value) return true;
        sent[location] = value;
        return false;
    }

    /// <summary>One more than the highest of <paramref name="locations"/>.</summary>
    public static int SizeFor(ReadOnlySpan<int> locations)
    {
        int max = -1;
        for (int i = 0; i < locations.Length; i++) max = Math.Max(max, locations[i]);
        return max + 1;
    }
}
