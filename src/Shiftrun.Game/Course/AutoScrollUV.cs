using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Course;

/// <summary>
/// Scrolls one texture of one material slot of its renderer (flowing water). The slot gets its own copy of the
/// material at start, so renderers that share a material do not speed each other up.
/// </summary>
public sealed class AutoScrollUV : Behaviour
{
    public int targetMaterialSlot;
    public string propertyName = "_MainTex";
    /// <summary>Texture units per second.</summary>
    public Vector2 scrollSpeed;
    public MeshRenderer? rend;
    public Vector2 offset;

    Material? material;
    int propertyId;

    protected override void OnStart()
    {
        rend = GetComponent<MeshRenderer>();
        if (rend == null || targetMaterialSlot < 0 || targetMaterialSlot >= rend.Materials.Length) return;
        var materials = (Material[])rend.Materials.Clone();
        material = materials[targetMaterialSlot] = new Material(materials[targetMaterialSlot]);
        rend.Materials = materials;
        propertyId = ShaderProperty.ToId(propertyName);
        offset = material.GetTextureOffset(propertyId);
    }

    protected override void OnUpdate()
    {
        if (material == null) return;
        offset += World.Time.Delta * scrollSpeed;
        // Whole texture units change nothing on a repeating texture; dropping them keeps the float precise.
        offset = new Vector2(offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y));
        material.SetTextureOffset(propertyId, offset);
    }
}
