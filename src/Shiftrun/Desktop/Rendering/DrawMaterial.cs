using Raylib_cs;

namespace Shiftrun.Desktop.Rendering;

/// <summary>
/// The Raylib material one of our shaders draws meshes with: the shader plus texture slots that
/// DrawMesh binds (slot 0 is "texture0"; slot 1 is bound to whatever uniform the shader names for it).
/// Textures are only borrowed; disposing frees the map array and unloads the shader.
/// </summary>
public sealed unsafe class DrawMaterial : IDisposable
{
    Material material;

    public DrawMaterial(Shader shader)
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public Shader Shader => material.Shader;

    public Material Material => material;

    /// <summary>Names the sampler uniform that texture slot 1 feeds.</summary>
    public void BindSecondSampler(string uniform) =>
        material.Shader.Locs[(int)ShaderLocationIndex.MapSpecular] = Raylib.GetShaderLocation(material.Shader, uniform);

    public void SetTexture(int slot, Texture2D texture) => material.Maps[slot].Texture = texture;

    public void Dispose()
    {
        if (material.Maps == null) return;
        Raylib.MemFree(material.Maps);
        material.Maps = null;
        Raylib.UnloadShader(material.Shader);
    }
}
