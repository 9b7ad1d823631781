/*
 * Tints a group of renderers through one reused property block. The asked colour applies only
 * while isRandom is set, otherwise mainColor wins; renderers no longer alive are skipped.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Course;

/// <summary>Stand-in until the course work lands: a tint group.</summary>
public sealed class MaterialGruond : Behaviour
{
    public bool isRandom = true;
    public Color mainColor = Color.White;
    public List<MeshRenderer> meshRenderer = [];

    readonly MaterialPropertyBlock block = new();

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
