using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Course;

/// <summary>An enemy figure that can wear any villain look: its box renderers share one skin texture.</summary>
public sealed class RandomObject : Behaviour
{
    /// <summary>The figure's renderers (our figures are several boxes, all dressed by one skin).</summary>
    public List<MeshRenderer> skin = [];
    public MaterialPropertyBlock? materialBlock;
    public DataTextureSkin? data;

    /// <summary>Dresses the figure in the body texture of form <paramref name="id"/>; a form without a texture changes nothing.</summary>
    public void Init(int id)
    {
        if (data == null || !data.dictTextureSkin.TryGetValue((HeroForm)id, out var texture)) return;
        materialBlock ??= new MaterialPropertyBlock();
        foreach (var r in skin)
        {
            if (!r.IsAlive()) continue;
            r.GetPropertyBlock(materialBlock);
            materialBlock.SetTexture(ShaderProperty.MainTex, texture);
            r.SetPropertyBlock(materialBlock);
        }
    }
}
