using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Content.Scenes;
using Shiftrun.Game.Course;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Tests.Runners;

namespace Shiftrun.Game.Tests.Bots;

/// <summary>
/// A two-player race level loaded through the real game, with the bot built by <see cref="BotBuilder"/> and set up
/// the way the race scene and the level controller do it. Helpers put the racers on open ground, far from the
/// level's own course, where test fixtures are built.
/// </summary>
sealed class BotRig : IDisposable
{
    public const int TwoPlayerLevel = 3;
    /// <summary>The bot stands beside the runner at the start.</summary>
    public const float StartX = 2f;
    /// <summary>Open ground for the bot's fixtures, beyond the course and the runner's own test ground.</summary>
    public const float ClearZ = 900f;

    public RaceRig Race { get; }
    public Bot Bot { get; }

    public BotRig(int seed = 1)
    {
        Race = new RaceRig(level: TwoPlayerLevel, seed: seed);
        Assert.Equal(2, Race.Race.numberPlayer);
        var edges = Race.World.FindFirst<TrackEdges>()!;
        Bot = BotBuilder.Build(null, Race.Data);
        Bot.Transform.Position = new Vector3(StartX, 0f, RaceLevelSceneBuilder.RunnerStartZ);
        Bot.gameController = Race.Race;
        Bot.BlockL = edges.BlockL;
        Bot.BlockR = edges.BlockR;
        Race.Race.bot = Bot;
        Bot.Init();
        Race.Frames(1);
    }

    public World World => Race.World;
    public Runner Runner => Race.Runner;
    public Vector3 Position => Bot.Transform.Position;
    /// <summary>The state the bot's machine is in now.</summary>
    public characterState State => Bot.botFSM.ActiveState;

    public void Frames(int count) => Race.Frames(count);

    public void Seconds(float seconds) => Race.Seconds(seconds);

    public void Until(Func<bool> condition, int maxFrames = 600) => Race.Until(condition, maxFrames);

    /// <summary>The bot on open ground at <paramref name="x"/>, with no section, its revive point there.</summary>
    public void BotOnClearGround(float x = 0f, float z = ClearZ)
    {
        var at = new Vector3(x, 0f, z);
        Bot.Teleport(at);
        Bot.CourseSection = null;
        Bot.PositionRevive = Bot.PositionStartBeforeTrap = at;
        Race.Game.Host.Step();
    }

    /// <summary>The runner at (<paramref name="x"/>, 0, <paramref name="z"/>), standing, with no section.</summary>
    public void RunnerAt(float x, float z)
    {
        Runner.Teleport(new Vector3(x, 0f, z));
        Runner.CourseSection = null;
        Race.Game.Host.Step();
    }

    /// <summary>Gives the bot <paramref name="form"/> as its own form for this level.</summary>
    public void OwnForm(HeroForm form)
    {
        Bot.type_owner = Bot.heroForm = Bot.idHuman = (int)form;
        Bot.skinCharacter?.ChangeSkin((int)form);
    }

    /// <summary>The bot's own race start (the runner stays where it is).</summary>
    public void StartBot() => Bot.StartRun();

    public void Dispose() => Race.Dispose();
}
