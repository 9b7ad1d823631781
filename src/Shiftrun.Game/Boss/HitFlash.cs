using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Bosses;

/// <summary>
/// The answer to a landed blow: the figure's renderers glow for a moment and its pivot shakes briefly, then
/// both settle back. Runs on scaled time and allocates nothing once set up.
/// </summary>
public sealed class HitFlash : Behaviour
{
    static readonly int EmissionId = ShaderProperty.ToId("_EmissionColor");

    /// <summary>What glows.</summary>
    public List<MeshRenderer> renderers = new();
    /// <summary>What shakes: a parent of the animated model, never the model itself.</summary>
    public Transform? shakePivot;
    // Added light, not a replacement: strong enough to read as a hit, soft enough to keep the look.
    public Color flashColor = new(0.45f, 0.32f, 0.25f);
    public float flashSeconds = 0.12f;
    public float shakeSeconds = 0.25f;
    /// <summary>Largest sideways swing of the shake, in the pivot's parent units.</summary>
    public float shakeAmplitude = 0.08f;
    public float shakeFrequency = 30f;

    readonly MaterialPropertyBlock block = new();
    float flashLeft, shakeLeft, shakeTime;
    Vector3 restPosition;
    bool flashing, shaking;

    public bool IsFlashing => flashing;
    public bool IsShaking => shaking;

    protected override void OnStart() => ReserveGlow();

    /// <summary>Room for the glow in every renderer's overrides (call again when the renderers change), so the first flash of a fight allocates nothing.</summary>
    public void ReserveGlow()
    {
        block.EnsureCapacity(GlowRoom, GlowRoom, GlowRoom, GlowRoom);
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i].IsAlive()) renderers[i].PropertyBlock.EnsureCapacity(GlowRoom, GlowRoom, GlowRoom, GlowRoom);
    }

    const int GlowRoom = 4;

    public void Play()
    {
        SetGlow(flashColor);
        flashing = true;
        flashLeft = flashSeconds;
        if (shakePivot == null) return;
        if (!shaking) restPosition = shakePivot.LocalPosition;
        shaking = true;
        shakeLeft = shakeSeconds;
        shakeTime = 0f;
    }

    /// <summary>Ends the flash and shake at once, leaving the figure as it was.</summary>
    public void Stop()
    {
        if (flashing) SetGlow(Color.Black);
        flashing = false;
        if (shaking && shakePivot != null) shakePivot.LocalPosition = restPosition;
        shaking = false;
    }

    protected override void OnUpdate()
    {
        float dt = World.Time.Delta;
        if (flashing)
        {
            flashLeft -= dt;
            if (flashLeft <= 0f) { flashing = false; SetGlow(Color.Black); }
        }
        if (!shaking || shakePivot == null) return;
        shakeLeft -= dt;
        shakeTime += dt;
        if (shakeLeft <= 0f)
        {
            shaking = false;
            shakePivot.LocalPosition = restPosition;
            return;
        }
        float fade = shakeLeft / shakeSeconds;
        float swing = MathF.Sin(shakeTime * shakeFrequency * MathF.Tau) * shakeAmplitude * fade;
        shakePivot.LocalPosition = restPosition + new Vector3(swing, 0f, 0f);
    }

    protected override void OnDisable() => Stop();

    void SetGlow(Color color)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsAlive()) continue;
            r.GetPropertyBlock(block);
            block.SetColor(EmissionId, color);
            r.SetPropertyBlock(block);
        }
    }
}
