using Shiftrun.Engine;

namespace Shiftrun.Game.Bots;

// Hero pick-ups and the bot's change of form.
public sealed partial class Bot
{
    /// <summary>
    /// A trigger the detector entered: a hero pick-up's tag. The first of a row changes the form (unless it is the
    /// own one) and is taken; every one, first or later, ends the slide, the slow-down and the sword.
    /// </summary>
    public override void CompareHerosTag(string tag, SceneObject HeroLoot)
    {
        int form = PickupForm(tag);
        if (form < 0) return;
        if (!ChangeHero) TakePickup(form, HeroLoot);
        hasTarget = false;
        Move_X?.Pause();
        Move_X = null;
        StopSpeedDown();
        StopSword();
    }

    /// <summary>The detector left a pick-up: the row counts again.</summary>
    public override void ExitHeroTag(string tag, SceneObject HeroLoot)
    {
        _ = HeroLoot;
        if (ChangeHero && PickupForm(tag) >= 0) ChangeHero = false;
    }

    /// <summary>Puts on form <paramref name="_heroForm"/> with a pop and the burst, also when it is the form already shown.</summary>
    public override void SetHero(int _heroForm)
    {
        idHuman = _heroForm;
        Pop();
        skinCharacter?.ChangeSkin(_heroForm);
        if (_heroForm != heroForm)
        {
            heroForm = _heroForm;
            ReportHeroChanged();
        }
        ShowChangeBurst();
    }
}
