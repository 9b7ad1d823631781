using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using B = Shiftrun.Game.Content.Rigs.FigureBones;
using P = Shiftrun.Game.Content.Rigs.FigurePose;
using W = Shiftrun.Game.Content.Rigs.Cycle;

namespace Shiftrun.Game.Content.Rigs;

public static partial class FigureClips
{
    /// <summary>Hero flight: horizontal, one fist forward, the other arm at the side, hovering gently.</summary>
    public static readonly PoseClip Fly = new PoseClip("Fly", 1.2f)
        .Rotate(B.Root, static t => new Vector3(80f + 2f * W.Sin(t), 0f, 3f * W.Sin(t, 1f, 0.25f)))
        .Move(B.Root, static t => P.Pitched(80f + 2f * W.Sin(t), 0.9f + 0.05f * W.Sin(t)))
        .Rotate(B.Head, static t => new Vector3(-50f, 0f, 0f))
        .Rotate(B.ArmR, static t => new Vector3(-170f + 3f * W.Sin(t), 0f, -6f))
        .Rotate(B.ArmL, static t => new Vector3(12f + 3f * W.Sin(t, 1f, 0.3f), 0f, -10f))
        .Rotate(B.LegL, static t => new Vector3(4f + 3f * W.Sin(t, 2f), 0f, 2f))
        .Rotate(B.LegR, static t => new Vector3(4f + 3f * W.Sin(t, 2f, 0.5f), 0f, -2f));

    /// <summary>Jet flight: horizontal, both arms back along the sides, buzzing with thrust.</summary>
    public static readonly PoseClip Fly1 = new PoseClip("Fly1", 0.6f)
        .Rotate(B.Root, static t => new Vector3(75f, 0f, 5f * W.Sin(t) + 1.5f * W.Sin(t, 3f)))
        .Move(B.Root, static t => P.Pitched(75f, 0.9f + 0.03f * W.Sin(t, 2f)))
        .Rotate(B.Head, static t => new Vector3(-45f, 0f, 0f))
        .Rotate(B.ArmL, static t => new Vector3(20f + 4f * W.Sin(t, 3f), 0f, -14f - 3f * W.Sin(t)))
        .Rotate(B.ArmR, static t => new Vector3(20f + 4f * W.Sin(t, 3f, 0.5f), 0f, 14f - 3f * W.Sin(t)))
        .Rotate(B.LegL, static t => new Vector3(3f + 3f * W.Sin(t, 3f), 0f, 3f))
        .Rotate(B.LegR, static t => new Vector3(3f + 3f * W.Sin(t, 3f, 0.33f), 0f, -3f));

    /// <summary>Gliding: arms spread like wings, banking slowly from side to side.</summary>
    public static readonly PoseClip Fly2 = new PoseClip("Fly2", 2.0f)
        .Rotate(B.Root, static t => MathX.Euler(70f + 3f * W.Sin(t), 0f, 0f) * MathX.Euler(0f, 10f * W.Sin(t), 0f))
        .Move(B.Root, static t => P.Pitched(70f + 3f * W.Sin(t), 0.9f))
        .Rotate(B.Head, static t => new Vector3(-45f, 5f * W.Sin(t), 0f))
        .Rotate(B.ArmL, static t => new Vector3(8f, 0f, -85f + 6f * W.Sin(t, 2f)))
        .Rotate(B.ArmR, static t => new Vector3(8f, 0f, 85f - 6f * W.Sin(t, 2f)))
        .Rotate(B.LegL, static t => new Vector3(4f + 2f * W.Sin(t, 2f), 0f, -6f))
        .Rotate(B.LegR, static t => new Vector3(4f + 2f * W.Sin(t, 2f, 0.5f), 0f, 6f));
}
