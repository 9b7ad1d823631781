namespace Shiftrun.Game.Rewards;

/// <summary>
/// One turn of the wheel, driven by the screen's frames on real time: from the angle it stands at to the slot's
/// end angle. Reports each sector the pointer passes and the end; a turn that is cut short jumps to its end.
/// </summary>
public sealed class WheelSession
{
    float start, end, elapsed;
    int ticks;

    public bool Spinning { get; private set; }
    public int Slot { get; private set; }
    public bool Free { get; private set; }
    public float Angle { get; private set; }

    public void Begin(int slot, bool free, float fromAngle)
    {
        Slot = slot;
        Free = free;
        start = Angle = WheelAngles.Normalised(fromAngle);
        end = WheelAngles.EndAngle(slot);
        elapsed = 0f;
        ticks = 0;
        Spinning = true;
    }

    /// <summary>Moves the turn on by <paramref name="dt"/> seconds; returns the sector borders passed and whether it ended.</summary>
    public int Advance(float dt, out bool ended)
    {
        ended = false;
        if (!Spinning) return 0;
        elapsed += Math.Max(0f, dt);
        Angle = WheelAngles.At(start, end, elapsed);
        int now = WheelAngles.TicksPassed(start, Angle), passed = now - ticks;
        ticks = now;
        if (elapsed >= WheelAngles.SpinSeconds)
        {
            Angle = end;
            Spinning = false;
            ended = true;
        }
        return passed;
    }

    /// <summary>Ends the turn at once (the screen is put away mid-turn).</summary>
    public bool Finish()
    {
        if (!Spinning) return false;
        Angle = end;
        Spinning = false;
        return true;
    }
}
