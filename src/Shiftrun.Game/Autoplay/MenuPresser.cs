using Shiftrun.Engine;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.Autoplay;

/// <summary>
/// Presses screens' main buttons as a person would: looks for a moment once a button shows, then clicks it
/// (down on one frame, up on the next at the same point) and lets the screen change before looking again.
/// </summary>
internal sealed class MenuPresser
{
    /// <summary>Frames between seeing a button and pressing it, drawn per button (0.2 to 0.5 s).</summary>
    public const int MinLookFrames = 12, MaxLookFrames = 30;
    /// <summary>Frames after a click before the next button is looked at.</summary>
    public const int SettleFrames = 20;

    readonly World world;
    readonly AutoFinger finger;
    readonly MainButtonScan scan;
    Button? seen;
    int lookLeft, settleLeft;
    bool releasing;

    public MenuPresser(World world, AutoFinger finger)
    {
        this.world = world;
        this.finger = finger;
        scan = new MainButtonScan(world);
    }

    /// <summary>Clicks taken so far (for logs and tests).</summary>
    public int Clicks { get; private set; }

    /// <summary>True while a click is under way: its lift must come next frame whatever else shows.</summary>
    public bool IsClicking => releasing;

    /// <summary>True while the screen settles after a click and no button is looked at.</summary>
    public bool IsSettling => !releasing && settleLeft > 0;

    /// <summary>The button of the latest press, or null.</summary>
    public Button? Pressed { get; private set; }

    /// <summary>
    /// One frame. Returns true when a main button (or <paramref name="offer"/>, which goes first while pressable)
    /// is shown, or a click is being finished.
    /// </summary>
    public bool Step(Button? offer = null)
    {
        if (releasing)
        {
            finger.Lift();
            releasing = false;
            settleLeft = SettleFrames;
            Clicks++;
            return true;
        }
        if (settleLeft > 0) { settleLeft--; return true; }

        var button = offer != null && ScreenHit.IsPressable(world, offer, out var centre) ? offer : scan.Find(out centre);
        if (button == null) { seen = null; return false; }
        if (button != seen)
        {
            seen = button;
            lookLeft = world.Random.Range(MinLookFrames, MaxLookFrames + 1);
        }
        // A finger still down from steering comes off first.
        if (finger.IsDown) { finger.Lift(); return true; }
        if (lookLeft > 0) { lookLeft--; return true; }

        finger.Press(centre);
        releasing = true;
        Pressed = button;
        seen = null;
        return true;
    }

    /// <summary>Forgets a button being looked at (another phase took over).</summary>
    public void Reset()
    {
        seen = null;
        lookLeft = 0;
    }
}
