using Shiftrun.Engine;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Autoplay;

/// <summary>
/// The built-in player. It plays only through the pointer, like a person: presses each screen's main button
/// (lobby Play, classroom Play, the pre-start tap, end screens, popups, sponsor cards) after taking the end
/// screens' rewarded offers (the ×N coins video, one revive a race), steers the runner by dragging to a pick-up
/// whose form passes the coming trap (with chance <see cref="Skill"/>, else to a wrong one), taps in the boss
/// fight and times the finishing blow on the force needle. Every choice draws from the world's random source, so
/// the same seed gives the same input.
/// It acts after each frame's updates, so what it reads is that frame's final state; what it feeds is read at the
/// next frame's input step.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    AutoFinger finger = null!;
    MenuPresser menu = null!;
    BossTapper boss = null!;
    RaceSteering steering = null!;
    ZooWalk zooWalk = null!;
    ShopVisit shopping = null!;
    OfferTaker offers = null!;
    RewardsPlayer rewards = null!;
    AdCardCloser adCards = null!;
    GameState lastState = GameState.NONE;
    float skill = 1f;

    /// <summary>Puts a built-in player into <paramref name="world"/>, on an object that survives scene loads.</summary>
    public static AutoPlayer Attach(World world, float skill = 1f)
    {
        var holder = new SceneObject(world, "AutoPlayer");
        world.Scenes.DontDestroyOnLoad(holder);
        var player = holder.AddComponent<AutoPlayer>();
        player.Skill = skill;
        return player;
    }

    /// <summary>Chance (0..1) of steering to a pick-up that passes the coming trap.</summary>
    public float Skill
    {
        get => skill;
        set
        {
            skill = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            if (steering != null) steering.Skill = skill;
        }
    }

    /// <summary>Races ended so far: each time the game enters its end-game state.</summary>
    public int RacesEnded { get; private set; }

    /// <summary>Raised with the new count each time a race ends.</summary>
    public event Action<int>? RaceEnded;

    public AutoPhase Phase { get; private set; }

    /// <summary>Main buttons clicked and boss taps begun (for logs and tests).</summary>
    public int Clicks => menu.Clicks;
    public int Taps => boss.Taps;

    /// <summary>The slot the runner is being steered to, if any.</summary>
    public Transform? SteeringTarget => steering.Target;

    protected override void OnCreate()
    {
        finger = new AutoFinger(World.Input);
        menu = new MenuPresser(World, finger);
        boss = new BossTapper(World, finger);
        steering = new RaceSteering(World, finger) { Skill = skill };
        zooWalk = new ZooWalk(World, finger);
        shopping = new ShopVisit(World, finger);
        offers = new OfferTaker(World);
        rewards = new RewardsPlayer(World, finger);
        adCards = new AdCardCloser(World, finger);
    }

    protected override void OnLateUpdate()
    {
        var gm = RunnerView.Manager(World);
        var state = gm?.GameStateController.CurrentGameState ?? GameState.NONE;
        WatchState(state);
        Phase = Act(gm, state);
    }

    void WatchState(GameState state)
    {
        if (state == lastState) return;
        if (state == GameState.IN_GAME) steering.Restart();
        lastState = state;
        if (state != GameState.END_GAME) return;
        RacesEnded++;
        RaceEnded?.Invoke(RacesEnded);
    }

    AutoPhase Act(GameManager? gm, GameState state)
    {
        // A click under way is finished before anything else.
        if (menu.IsClicking) { menu.Step(); return AutoPhase.Menu; }
        // A sponsor card stops the game under it: it is waited out and closed before anything else is looked at
        // (a click of the reward screens under way gets its lift first).
        if (!rewards.IsClicking && adCards.Step()) return AutoPhase.Menu;
        if (gm?.UiController is { } ui && ui.IsAlive() && boss.Step(ui) is { } bossPhase)
        {
            menu.Reset();
            return bossPhase;
        }
        if (shopping.Step(gm, state)) return AutoPhase.Menu;
        if (state != GameState.IN_GAME && rewards.Step(gm)) return AutoPhase.Menu;
        // The pre-start tap resumes a revived race close before a row: the runner steers while the tapped screen
        // settles (a drag presses no button), or it would lose a third of a second there.
        if (menu.IsSettling && state == GameState.IN_GAME && gm != null && RunnerView.Race(gm) is { } settlingRace
            && RunnerView.RunnerOf(settlingRace) is { } settlingRunner)
        {
            menu.Step();
            steering.Step(settlingRace, settlingRunner);
            return AutoPhase.Race;
        }
        if (menu.Step(offers.Find(gm)))
        {
            if (menu.IsClicking && menu.Pressed is { } pressed) offers.Pressed(gm, pressed);
            return AutoPhase.Menu;
        }
        if (zooWalk.Step()) return AutoPhase.Zoo;
        if (state == GameState.IN_GAME && gm != null && RunnerView.Race(gm) is { } race && RunnerView.RunnerOf(race) is { } runner)
        {
            steering.Step(race, runner);
            return AutoPhase.Race;
        }
        finger.Lift();
        return AutoPhase.Waiting;
    }
}
