using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Bosses;
using Shiftrun.Game.Course;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Hints;

/// <summary>
/// Decides, frame by frame, which hint a new player needs and when it is understood: "Drag to steer" until the
/// runner has been steered, then the trap hint before a trap until a form that beats it is picked, "Tap fast!" until a
/// few taps land in the boss fight, the needle hint until the finishing blow is tapped. Understood hints are saved
/// and never come back, until the saves are reset.
/// </summary>
public sealed class HintCoach : Behaviour
{
    /// <summary>Sideways steering, in world units, that shows the player knows how to steer.</summary>
    public const float SteerUnderstoodDistance = 1.2f;
    /// <summary>How far ahead of the runner a row of pick-ups brings up the trap hint.</summary>
    public const float TrapHintRange = 40f;
    public const int TapsUnderstood = 4;

    public HintBoard? board;
    public UiController? ui;

    GameController? level;
    float steerFromX;
    bool steerStarted;
    int fastTaps, needleTaps;
    TapButton? hookedTap;
    Action? onTap;

    protected override void OnUpdate()
    {
        if (board == null) return;
        var race = RunningRace();
        if (!ReferenceEquals(race, level)) Reset(race);
        HookTapButton();
        var trap = TypeTrap.None;
        var passer = HeroForm.Kid;
        var want = race == null ? HintKind.None : Decide(race, out trap, out passer);
        if (want == HintKind.Trap) board.Show(want, TrapIcons(trap), FormIcon(passer));
        else board.Show(want);
    }

    /// <summary>The race level being run now (its course or its boss fight), or none (lobby, loading, pre-start, pause, a decided race).</summary>
    GameController? RunningRace()
    {
        var gm = GameManager.Instance;
        if (gm == null || gm.World != World) return null;
        var current = gm.CurrentLevelManager;
        if (current == null || current is LobbyManager || !current.player.IsAlive()) return null;
        if (gm.GameStateController.CurrentGameState != GameState.IN_GAME || World.Time.Scale == 0f) return null;
        if (!current.isStartGame || current.result != LevelResult.NotDecided) return null;
        return current;
    }

    void Reset(GameController? race)
    {
        level = race;
        steerStarted = false;
        fastTaps = needleTaps = 0;
    }

    HintKind Decide(GameController race, out TypeTrap trap, out HeroForm passer)
    {
        trap = TypeTrap.None;
        passer = HeroForm.Kid;
        var prefs = World.Prefs;
        var hud = ui?.Hud;
        if (hud != null && hud.TapButton.btnTap.Object.ActiveInHierarchy)
        {
            bool finishing = hud.ForceBar.Object.ActiveInHierarchy;
            if (finishing) return Pending(HintKind.Needle, needleTaps > 0);
            return Pending(HintKind.TapFast, fastTaps >= TapsUnderstood);
        }
        // The course hints end at the finish; the boss fight has its own.
        if (race.isEndGame) return HintKind.None;
        var runner = race.player!;
        float x = runner.transformCharacter.Position.X;
        if (!steerStarted) { steerStarted = true; steerFromX = x; }
        bool steered = MathF.Abs(x - steerFromX) >= SteerUnderstoodDistance;
        // Steering comes first: a pick-up is reached by steering to it.
        var steer = Pending(HintKind.Steer, steered);
        if (steer != HintKind.None) return steer;

        if (prefs.GetInt(HintKeys.Trap, 0) == 0 && UpcomingTrap(race, out var section, out trap, out passer))
        {
            if (Passes(race, trap, (HeroForm)runner.idHuman) && runner.transformCharacter.Position.Z > RowZ(section!))
            {
                Understood(HintKind.Trap);
                return HintKind.None;
            }
            return HintKind.Trap;
        }
        return HintKind.None;
    }

    /// <summary>The hint while not understood; saved as understood, and gone, once <paramref name="understood"/>.</summary>
    HintKind Pending(HintKind kind, bool understood)
    {
        var key = HintKeys.For(kind)!;
        if (World.Prefs.GetInt(key, 0) != 0) return HintKind.None;
        if (!understood) return kind;
        Understood(kind);
        return HintKind.None;
    }

    void Understood(HintKind kind) => World.Prefs.SetInt(HintKeys.For(kind)!, 1);

    /// <summary>The nearest row of pick-ups ahead (or just passed, while its trap is still ahead) and the form in it that beats its trap.</summary>
    static bool UpcomingTrap(GameController race, out CourseSection? section, out TypeTrap trap, out HeroForm passer)
    {
        section = null;
        trap = TypeTrap.None;
        passer = HeroForm.Kid;
        float z = race.player!.transformCharacter.Position.Z;
        float best = float.MaxValue;
        var map = race.map;
        for (int i = 0; i < map.Count; i++)
        {
            var s = map[i];
            if (!s.IsAlive() || s.idTrap <= 0 || s.LootParent == null) continue;
            float ahead = RowZ(s) - z;
            // A row passed by less than a few metres still counts: its trap lies just beyond it.
            if (ahead < -8f || ahead > TrapHintRange || ahead >= best) continue;
            if (!PasserIn(race, s, out var form)) continue;
            best = ahead;
            section = s;
            trap = (TypeTrap)s.idTrap;
            passer = form;
        }
        return section != null;
    }

    static float RowZ(CourseSection section) => section.LootParent!.Transform.Position.Z;

    static bool PasserIn(GameController race, CourseSection section, out HeroForm form)
    {
        form = HeroForm.Kid;
        var row = section.LootParent!.Transform;
        for (int s = 0; s < row.ChildCount; s++)
        {
            var slot = row.GetChild(s);
            for (int k = 0; k < slot.ChildCount; k++)
            {
                var child = slot.GetChild(k).Object;
                if (!child.ActiveSelf || child.GetComponent<HeroLoot>() is not { } loot) continue;
                if (!Passes(race, (TypeTrap)section.idTrap, loot.heroForm)) continue;
                form = loot.heroForm;
                return true;
            }
        }
        return false;
    }

    static bool Passes(GameController race, TypeTrap trap, HeroForm form)
    {
        var table = race.dataGame?.ListTrap;
        int t = (int)trap;
        return table != null && t > 0 && t < table.Count && table[t].Contains((int)form);
    }

    static Sprite? TrapIcons(TypeTrap trap) => UI.Kit.TrapIcons.Get(trap);

    static Sprite? FormIcon(HeroForm form) => Content.Skins.SkinIcons.Get(form);

    /// <summary>Counts the boss fight's taps through the button's own event.</summary>
    void HookTapButton()
    {
        var tap = ui?.Hud?.TapButton;
        if (tap == null || ReferenceEquals(tap, hookedTap)) return;
        if (hookedTap != null && onTap != null) hookedTap.Tapped -= onTap;
        hookedTap = tap;
        tap.Tapped += onTap ??= CountTap;
    }

    // Saved at the tap itself: the finishing blow may end the fight before the next frame looks.
    void CountTap()
    {
        if (board == null) return;
        if (board.Shown == HintKind.TapFast && ++fastTaps >= TapsUnderstood) Understood(HintKind.TapFast);
        else if (board.Shown == HintKind.Needle && ++needleTaps > 0) Understood(HintKind.Needle);
    }

    protected override void OnDestroy()
    {
        if (hookedTap != null && onTap != null) hookedTap.Tapped -= onTap;
    }
}
