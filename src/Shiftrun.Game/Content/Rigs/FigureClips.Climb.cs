using System.Numerics;
using Shiftrun.Engine.Animation;
using B = Shiftrun.Game.Content.Rigs.FigureBones;
using W = Shiftrun.Game.Content.Rigs.Cycle;

namespace Shiftrun.Game.Content.Rigs;

public static partial class FigureClips
{
    /// <summary>Wall climb: hands reach up in turn, the opposite leg lifts while the other pushes.</summary>
    public static readonly PoseClip Climb = new PoseClip("Climb", 0.8f)
        .Rotate(B.Root, static t => new Vector3(6f, 0f, 3f * W.Sin(t)))
        .Move(B.Root, static t => new Vector3(0f, 0.04f * W.Twice(t), 0f))
        .Rotate(B.Body, static t => new Vector3(0f, 5f * W.Sin(t), 0f))
        .Rotate(B.Head, static t => new Vector3(-20f, 4f * W.Sin(t), 0f))
        .Rotate(B.ArmL, static t => new Vector3(-140f - 30f * W.Cos(t), 0f, -12f))
        .Rotate(B.ArmR, static t => new Vector3(-140f + 30f * W.Cos(t), 0f, 12f))
        .Rotate(B.LegL, static t => new Vector3(-30f + 25f * W.Cos(t), 0f, -10f))
        .Rotate(B.LegR, static t => new Vector3(-30f - 25f * W.Cos(t), 0f, 10f));

    /// <summary>Rope climb: hand over hand above the head, legs together swinging under the rope.</summary>
    public static readonly PoseClip Swing = new PoseClip("Swing", 1.2f)
        .Rotate(B.Root, static t => new Vector3(4f * W.Sin(t), 0f, 0f))
        .Move(B.Root, static t => new Vector3(0f, 0.03f * W.Cos(t, 2f), 0f))
        .Rotate(B.Body, static t => new Vector3(0f, 6f * W.Sin(t), 0f))
        .Rotate(B.Head, static t => new Vector3(-25f, 0f, 0f))
        .Rotate(B.ArmL, static t => new Vector3(-165f - 10f * W.Cos(t), 0f, 14f))
        .Move(B.ArmL, static t => new Vector3(0f, 0.05f * W.Cos(t), 0f))
        .Rotate(B.ArmR, static t => new Vector3(-165f + 10f * W.Cos(t), 0f, -14f))
        .Move(B.ArmR, static t => new Vector3(0f, -0.05f * W.Cos(t), 0f))
        .Rotate(B.LegL, static t => new Vector3(-12f - 18f * W.Sin(t), 0f, 3f))
        .Rotate(B.LegR, static t => new Vector3(-12f - 18f * W.Sin(t), 0f, -3f));

    /// <summary>Crouched four-limbed climb: body close to the wall, knees out, diagonal hand and foot together.</summary>
    public static readonly PoseClip Climb1 = new PoseClip("Climb1", 0.7f)
        .Rotate(B.Root, static t => new Vector3(20f, 0f, 2f * W.Sin(t)))
        .Move(B.Root, static t => new Vector3(0f, -0.1f + 0.04f * W.Twice(t), 0.1f))
        .Rotate(B.Body, static t => new Vector3(0f, 6f * W.Sin(t), 0f))
        .Rotate(B.Head, static t => new Vector3(-30f, 0f, 0f))
        .Rotate(B.ArmL, static t => new Vector3(-150f - 25f * W.Cos(t), 0f, -18f))
        .Rotate(B.ArmR, static t => new Vector3(-150f + 25f * W.Cos(t), 0f, 18f))
        .Rotate(B.LegL, static t => new Vector3(-95f + 20f * W.Cos(t), 0f, -25f))
        .Rotate(B.LegR, static t => new Vector3(-95f - 20f * W.Cos(t), 0f, 25f));
}
