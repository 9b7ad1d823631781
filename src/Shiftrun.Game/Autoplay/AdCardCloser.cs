using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Ads;

namespace Shiftrun.Game.Autoplay;

/// <summary>
/// The built-in player and a sponsor card: it sits through the countdown, as a person waiting for the reward
/// would, then presses Continue (or the close button once that is all there is) with a look, a press and a lift.
/// </summary>
internal sealed class AdCardCloser
{
    const int LookFrames = 15, SettleFrames = 20;

    readonly World world;
    readonly AutoFinger finger;
    SponsorCard? card;
    int lookLeft, settleLeft;
    bool releasing, searched;

    public AdCardCloser(World world, AutoFinger finger)
    {
        this.world = world;
        this.finger = finger;
    }

    /// <summary>One frame; true while a card is up (nothing else should act).</summary>
    public bool Step()
    {
        if (releasing)
        {
            finger.Lift();
            releasing = false;
            settleLeft = SettleFrames;
            return true;
        }
        if (!Find() || card!.Shown is not { } shown) { lookLeft = LookFrames; return false; }
        if (settleLeft > 0) { settleLeft--; return true; }
        if (finger.IsDown) { finger.Lift(); return true; }
        if (!shown.CountdownDone) return true;
        if (lookLeft-- > 0) return true;
        Button? button = card.btnContinue is { } go && go.Object.ActiveInHierarchy ? go : card.btnClose;
        if (!ScreenHit.IsPressable(world, button, out var centre)) return true;
        finger.Press(centre);
        releasing = true;
        lookLeft = LookFrames;
        return true;
    }

    /// <summary>The card is built with the main scene, before the player is attached: one look is enough (and a search makes garbage).</summary>
    bool Find()
    {
        if (!searched)
        {
            searched = true;
            card = world.FindFirst<SponsorCard>(includeInactive: true);
        }
        return card.IsAlive();
    }
}
