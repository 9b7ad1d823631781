using System.Numerics;
using System.Text.Json;
using Shiftrun.Engine;
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Tests.Flow;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>
/// A race level loaded through the real game (main scene, lobby, race scene), with every game event recorded.
/// Helpers feed a finger as a player would and step frames at 60 Hz.
/// </summary>
sealed class RaceRig : IDisposable
{
    public const int Fps = 60;
    /// <summary>Far beyond any course: trap fixtures are built here, away from the level's own sections.</summary>
    public const float ClearZ = 600f;

    public GameRun Game { get; }
    public GameController Race { get; }
    public List<(string Name, JsonElement Json)> Events { get; } = new();
    Vector2 finger;

    public RaceRig(int level = 2, int seed = 1, IPreferences? prefs = null, GameContent? content = null, Action<GameManager>? beforeLoad = null)
    {
        Game = new GameRun(seed, prefs, content);
        Game.World.Events.Emitted += OnEvent;
        Game.StartInLobby();
        Game.GameManager.DataLevel.level = level;
        beforeLoad?.Invoke(Game.GameManager);
        Race = Game.LoadRaceLevel();
        Game.Host.Step();
    }

    public World World => Game.World;
    public Runner Runner => Race.player!;
    public DataGame Data => Race.dataGame!;
    public Vector3 Position => Runner.transformCharacter.Position;
    /// <summary>The state last asked for (a form change reads ChangeHero although the runner already runs).</summary>
    public characterState State => Runner.characterFSM.CurrentState;
    /// <summary>The state the machine is in now.</summary>
    public characterState ActiveState => (characterState)Runner.characterFSM.GetCurrentState();

    void OnEvent(string name, string line) => Events.Add((name, JsonDocument.Parse(line).RootElement.Clone()));

    public IEnumerable<JsonElement> EventsNamed(string name) => Events.Where(e => e.Name == name).Select(e => e.Json);

    /// <summary>Play on the pre-start screen.</summary>
    public void Start() => Game.GameManager.StartCurrentLevel();

    public void Frames(int count) => Game.Host.Run(count);

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds * Fps));

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public void Until(Func<bool> condition, int maxFrames = 600) => Game.RunUntil(condition, maxFrames);

    // ---- the finger ----

    public void Press(float x = 270f, float y = 300f)
    {
        finger = new Vector2(x, y);
        World.Input.FeedPointer(finger, true);
    }

    /// <summary>Drags by <paramref name="dx"/> pixels on each of <paramref name="frames"/> frames.</summary>
    public void Drag(float dx, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            finger.X += dx;
            World.Input.FeedPointer(finger, true);
            Game.Host.Step();
        }
    }

    /// <summary>Holds the finger where it is for <paramref name="frames"/> frames.</summary>
    public void Hold(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Input.FeedPointer(finger, true);
            Game.Host.Step();
        }
    }

    public void Lift()
    {
        World.Input.FeedPointer(finger, false);
        Game.Host.Step();
    }

    /// <summary>Presses and releases a screen button through the pointer, as a player taps it (two frames).</summary>
    public void TapButton(Component button)
    {
        var at = Tests.UI.UiRig.CenterOf(button);
        World.Input.FeedPointer(at, true);
        Game.Host.Step();
        World.Input.FeedPointer(at, false);
        Game.Host.Step();
    }

    // ---- placing the runner and fixtures ----

    /// <summary>Puts the runner on open ground far from the course, with no section around it.</summary>
    public void MoveToClearGround(float x = 0f)
    {
        Runner.Teleport(new Vector3(x, 0f, ClearZ));
        Runner.CourseSection = null;
        Game.Host.Step();
    }

    /// <summary>Distance (z) ahead of the runner for something it should reach in <paramref name="seconds"/> at the base speed.</summary>
    public float Ahead(float seconds) => Position.Z + Runner.Speed * seconds;

    public void Dispose()
    {
        World.Events.Emitted -= OnEvent;
        Game.Dispose();
    }
}
