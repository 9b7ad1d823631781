using Shiftrun.Engine;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Autoplay;

/// <summary>
/// The boss fight: taps the tap button a few times a second; once the force needle sweeps, holds the button
/// down and lets go in the frame the needle is nearest the centre. A click lands when the finger lifts, one
/// frame after this reads the needle, and the needle's position then is the one read here (this runs after
/// the frame's tweens), so no lead is needed.
/// </summary>
internal sealed class BossTapper
{
    /// <summary>Frames between taps, drawn per tap (about four to eight taps a second with the click's two frames).</summary>
    public const int MinGapFrames = 6, MaxGapFrames = 13;
    /// <summary>The needle must be within this share of its half travel from the centre to be let go at.</summary>
    public const float BestBand = 0.25f;

    readonly World world;
    readonly AutoFinger finger;
    bool tapping, holding, haveNeedle;
    int gapLeft;
    float lastNeedle;

    public BossTapper(World world, AutoFinger finger)
    {
        this.world = world;
        this.finger = finger;
    }

    /// <summary>Taps begun so far (for logs and tests).</summary>
    public int Taps { get; private set; }

    /// <summary>One frame; returns the boss phase it acted in, or null when no boss fight is on screen.</summary>
    public AutoPhase? Step(UiController ui)
    {
        var button = ui.TapButton.IsAlive() ? ui.TapButton.btnTap : null;
        bool pressable = ScreenHit.IsPressable(world, button, out var centre);
        var bar = ui.ForceBar;
        bool finishing = bar.IsAlive() && bar.Object.ActiveInHierarchy && bar.isMove;
        float needle = finishing ? bar.GetHandPosition() : 0f;
        bool atBest = finishing && haveNeedle && AtBest(needle, needle - lastNeedle, MathF.Abs(bar.MaxPosition));
        haveNeedle = finishing;
        lastNeedle = needle;

        if (tapping)
        {
            finger.Lift();
            tapping = false;
            gapLeft = world.Random.Range(MinGapFrames, MaxGapFrames + 1);
            return AutoPhase.BossTaps;
        }
        if (holding)
        {
            if (!finishing || !pressable || atBest) { finger.Lift(); holding = false; }
            return finishing ? AutoPhase.FinishingBlow : AutoPhase.BossTaps;
        }
        if (finishing)
        {
            if (finger.IsDown) finger.Lift();
            else if (pressable) { finger.Press(centre); holding = true; Taps++; }
            return AutoPhase.FinishingBlow;
        }
        if (!pressable) return null;
        if (finger.IsDown) { finger.Lift(); return AutoPhase.BossTaps; }
        if (gapLeft > 0) { gapLeft--; return AutoPhase.BossTaps; }
        finger.Press(centre);
        tapping = true;
        Taps++;
        return AutoPhase.BossTaps;
    }

    /// <summary>
    /// True in the frame the needle is nearest the centre: close enough, and the next frame, at the same speed,
    /// would take it farther away.
    /// </summary>
    internal static bool AtBest(float needle, float velocity, float halfTravel) =>
        MathF.Abs(needle) <= BestBand * halfTravel && MathF.Abs(needle + velocity) >= MathF.Abs(needle);
}
