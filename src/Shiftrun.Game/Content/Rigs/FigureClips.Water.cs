using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using B = Shiftrun.Game.Content.Rigs.FigureBones;
using P = Shiftrun.Game.Content.Rigs.FigurePose;
using W = Shiftrun.Game.Content.Rigs.Cycle;

namespace Shiftrun.Game.Content.Rigs;

public static partial class FigureClips
{
    /// <summary>Height of a swimmer's middle above its origin: just under the water line.</summary>
    const float SwimCentre = 0.3f;

    /// <summary>
    /// Front crawl: body horizontal, rolling with the strokes; each arm pulls under the body and recovers
    /// out to the side, half a cycle apart; fast flutter kick; a breath to the side once per cycle.
    /// </summary>
    public static readonly PoseClip Swim = new PoseClip("Swim", 1.2f)
        .Rotate(B.Root, static t => MathX.Euler(85f, 0f, 0f) * MathX.Euler(0f, 15f * W.Sin(t), 0f))
        .Move(B.Root, static t => P.Pitched(85f, SwimCentre + 0.02f * W.Twice(t)))
        .Rotate(B.Head, static t => new Vector3(-28f, 25f * W.Positive(W.Sin(t, 1f, 0.5f)), 0f))
        .Rotate(B.ArmL, new Keys(1f, TrackInterpolation.Linear)
            .At(0f, -180, 0, 0).At(0.25f, -90, 0, 0).At(0.5f, 0, 0, 0).At(0.75f, 90, 0, -45).At(1f, 180, 0, 0).Track())
        .Rotate(B.ArmR, new Keys(1f, TrackInterpolation.Linear)
            .At(0f, 0, 0, 0).At(0.25f, 90, 0, 45).At(0.5f, 180, 0, 0).At(0.75f, 270, 0, 0).At(1f, 360, 0, 0).Track())
        .Rotate(B.LegL, static t => new Vector3(6f + 14f * W.Sin(t, 3f), 0f, 2f))
        .Rotate(B.LegR, static t => new Vector3(6f - 14f * W.Sin(t, 3f), 0f, -2f));

    /// <summary>Dolphin swim: a wave runs from the chest to the feet; arms stretched forward together, legs together.</summary>
    public static readonly PoseClip Swim1 = new PoseClip("Swim1", 1.0f)
        .Rotate(B.Root, static t => new Vector3(85f + 10f * W.Sin(t), 0f, 0f))
        .Move(B.Root, static t => P.Pitched(85f + 10f * W.Sin(t), SwimCentre + 0.06f * W.Sin(t, 1f, 0.25f)))
        .Rotate(B.Body, static t => new Vector3(8f * W.Sin(t, 1f, -0.12f), 0f, 0f))
        .Rotate(B.Head, static t => new Vector3(-25f + 6f * W.Sin(t), 0f, 0f))
        .Rotate(B.ArmL, static t => new Vector3(-172f + 5f * W.Sin(t), 0f, 12f))
        .Rotate(B.ArmR, static t => new Vector3(-172f + 5f * W.Sin(t), 0f, -12f))
        .Rotate(B.LegL, static t => new Vector3(20f * W.Sin(t, 1f, -0.25f), 0f, 3f))
        .Rotate(B.LegR, static t => new Vector3(20f * W.Sin(t, 1f, -0.25f), 0f, -3f));
}
