using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Util;

/// <summary>Tints its object's renderer once when created: the given colour, or a random hue of the same saturation and value.</summary>
public sealed class MaterialModifier : Behaviour
{
    public bool isRandom = true;
    public Color mainColor = Color.White;

    static readonly int MainColorId = ShaderProperty.ToId("_Color");

    protected override void OnCreate()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null) return;
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        var color = mainColor;
        if (isRandom)
        {
            Color.ToHsv(mainColor, out _, out float s, out float v);
            color = Color.FromHsv(World.Random.Range(0f, 1f), s, v, mainColor.A);
        }
        block.SetColor(MainColorId, color);
        renderer.SetPropertyBlock(block);
    }
}
