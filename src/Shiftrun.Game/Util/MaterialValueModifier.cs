/*
 * Seeds a PingPongValue from the material's current float on start, then steps it by frame time on
 * each update and writes the result back.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Util;

/// <summary>Ping-pongs one float property of one material of its renderer, at the same pace at any frame rate.</summary>
public sealed class MaterialValueModifier : Behaviour
{
    public int targetMaterialSlot;
    public string propertyName = "_MainTex";
    /// <summary>
    /// Change per 1/60 s, so 0.1 means 6 units a second.
    /// </summary>
    public float speed = 0.1f;
    public float valueMin;
    public float valueMax = 1f;

    MeshRenderer? meshRenderer;
    PingPongValue? value;

    protected override void OnStart()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        var material = Target();
        // Without a material at start, value stays null and OnUpdate does nothing, even if the
        // slot is filled later.
        if (material == null) return;
        value = new PingPongValue(material.GetFloat(propertyName), speed, valueMin, valueMax);
    }

    protected override void OnUpdate()
    {
        var material = Target();
        if (material == null || value == null) return;
        material.SetFloat(propertyName, value.Step(World.Time.Delta));
    }

    Material? Target() =>
        meshRenderer != null && targetMaterialSlot >= 0 && targetMaterialSlot < meshRenderer.Materials.Length
            ? meshRenderer.Materials[targetMaterialSlot] : null;
}
