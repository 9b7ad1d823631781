using Raylib_cs;

namespace Shiftrun.Desktop.Rendering;

/// <summary>Compiles our GLSL through Raylib and refuses a shader that did not link.</summary>
public static class ShaderLoader
{
    public static Shader Load(string name, string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {name} shader did not compile or link; see the log above for the GL message.");
        return shader;
    }

    /// <summary>A uniform's location; -1 (ignored by the setters) when the GLSL compiler dropped it.</summary>
    public static int Location(Shader shader, string uniform) => Raylib.GetShaderLocation(shader, uniform);
}
