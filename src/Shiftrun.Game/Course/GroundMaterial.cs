using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Course;

/// <summary>A tint group: renderers that take the level's ground colour, or a fixed colour of their own.</summary>
public sealed class GroundMaterial : Behaviour
{
    public bool isRandom = true;
    public Color mainColor = Color.White;
    public List<MeshRenderer> meshRenderer = [];

    readonly MaterialPropertyBlock block = new();

    /// <summary>Tints every renderer with <paramref name="color"/> when <see cref="isRandom"/>, else with <see cref="mainColor"/>.</summary>
    public void randomColor(Color color)
    {
        var tint = isRandom ? color : mainColor;
        foreach (var r in meshRenderer)
        {
            if (!r.IsAlive()) continue;
            r.GetPropertyBlock(block);
            block.SetColor(ShaderProperty.Color, tint);
            r.SetPropertyBlock(block);
        }
    }
}
