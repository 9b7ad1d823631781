using Shiftrun.Engine;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Runners;

// Hero pick-ups and the runner's change of clothes.
public partial class Runner
{
    /// <summary>
    /// A trigger the runner entered: when its tag is a hero pick-up's and no pick-up of this row was taken yet,
    /// the runner takes it (another form than its own changes form; its own form changes nothing but still counts).
    /// </summary>
    public override void CompareHerosTag(string tag, SceneObject HeroLoot)
    {
        if (ChangeHero) return;
        int form = PickupForm(tag);
        if (form < 0) return;
        TakePickup(form, HeroLoot);
        Sound?.PlayChangeHero();
        StopSword();
        StopSpeedDown();
    }

    /// <summary>Puts on form <paramref name="_heroForm"/>: new clothes with a pop, and a burst when the form really changes.</summary>
    public override void SetHero(int _heroForm)
    {
        idHuman = _heroForm;
        TurnOnNewCloths(false, _heroForm);
        if (_heroForm == heroForm) return;
        heroForm = _heroForm;
        ShowChangeBurst();
        ReportHeroChanged();
    }

    /// <summary>
    /// The own form shows the lobby character's model; every hero form is worn by the plain model. The models pop
    /// from nothing back to full size, and the form's skin goes on.
    /// </summary>
    public void TurnOnNewCloths(bool isTrue, int _heroForm)
    {
        _ = isTrue;
        bool special = HasSpecialModel;
        if (_heroForm == type_owner)
        {
            skinCharacter?.ChangeTypeCharacter(characterType);
            if (special)
            {
                ragdollSecond?.ActiveBox(true);
                ragdoll?.ActiveBox(false);
            }
        }
        else
        {
            skinCharacter?.ChangeTypeCharacter((int)TypeCharacter.Teacher);
            ragdollSecond?.ActiveBox(false);
            ragdoll?.ActiveBox(true);
        }
        Pop();
        skinCharacter?.ChangeSkin(_heroForm);
    }
}
