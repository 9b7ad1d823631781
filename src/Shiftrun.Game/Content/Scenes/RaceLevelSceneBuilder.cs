using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Bosses;
using Shiftrun.Game.Content.Course;
using Shiftrun.Game.Content.Runners;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Content.Scenes;

/// <summary>
/// Build index 4+N, race level N: the level controller set up from the level catalogue with the shared race
/// tuning, the start stretch, the parent the controller stacks the sections under, the track edges, the finish
/// (moved to the course's end once the sections are placed) with the boss ring of a boss level, the runner on the
/// start stretch and the sun. The bot of a two-player level joins it with its own work (the bot slot stays empty).
/// </summary>
public static class RaceLevelSceneBuilder
{
    public const float RunnerStartZ = 6f;
    public const float BotStartX = 2f;
    public static readonly Vector3 SunEuler = new(52f, 18f, 0f);
    public static readonly Color SunColor = new(1f, 0.95f, 0.84f);
    public const float SunIntensity = 1f;

    /// <summary>Where the boss ring's near edge sits on the finish piece, a little past the "Win" trigger.</summary>
    public const float BossRingZ = CourseTemplates.WinZ + 6f;

    static CourseAssets? assets;

    public static void Build(Scene scene, GameContent content, LevelEntry level)
    {
        _ = scene;
        var world = World.Current;
        var data = content.DataGame;
        assets ??= new CourseAssets();
        if (data.ListMapTrap1.Count == 0 || data.ListMapTrap2.Count == 0) CourseTemplates.FillSectionLists(data, assets);

        var controller = new SceneObject(world, "GameController").AddComponent<GameController>();
        controller.dataGame = data;
        controller.numberPlayer = level.numberPlayer;
        controller.numberTrap = level.numberTrap;
        controller.isTutorial = level.isTutorial;

        var course = new SceneObject(world, "Course").Transform;
        var start = CourseTemplates.CreateStartPiece(data, assets).Instantiate(course);
        var mapParent = new SceneObject(world, "MapParent", course);
        mapParent.Transform.LocalPosition = new Vector3(0f, 0f, CourseTemplates.StartLength);
        controller.MapParent = mapParent;
        var edges = CourseTemplates.CreateTrackEdges().Instantiate(course).GetComponent<TrackEdges>()!;
        var finish = CourseTemplates.CreateFinish(data, assets).Instantiate(course).GetComponent<FinishPiece>()!;
        controller.CourseEnd = finish.Transform;
        controller.PositionWin = finish.PositionWin;
        controller.loserSpot = finish.loserSpot;
        if (level.numberPlayer == 1) PlaceBossRing(controller, finish, data);
        controller.dressedPieces.Add(start.GetComponent<CourseSection>()!);
        controller.dressedPieces.Add(finish.GetComponent<CourseSection>()!);

        var runner = RunnerBuilder.Build(world, null, new Vector3(0f, 0f, RunnerStartZ), data, GameManager.Instance.dataTextureSkin);
        runner.BlockL = edges.BlockL;
        runner.BlockR = edges.BlockR;
        controller.player = runner;
        FrameRunner(runner);

        if (level.numberPlayer == 2)
        {
            // The computer runner starts beside the player.
            var bot = Bots.BotBuilder.Build(null, data);
            bot.Transform.Position = new Vector3(BotStartX, 0f, RunnerStartZ);
            bot.BlockL = edges.BlockL;
            bot.BlockR = edges.BlockR;
            bot.gameController = controller;
            controller.bot = bot;
        }

        AddSun(world);
    }

    /// <summary>A boss level ends in the boss ring instead of the finish's plain landing platform.</summary>
    static void PlaceBossRing(GameController controller, FinishPiece finish, DataGame data)
    {
        var ring = BossRingBuilder.Build(finish.Transform, data);
        ring.Root.Transform.LocalPosition = new Vector3(0f, 0f, BossRingZ);
        ring.Boss.GameController = controller;
        controller.Boss = ring.Boss;
        controller.PositionWin = ring.PositionWin;
        controller.WallEndGame = ring.Wall;
        finish.Transform.FindDeep("RingBase")?.Object.SetActive(false);
    }

    /// <summary>The main camera starts at its follow pose over the runner; the pre-start screen's fly-in takes over from there.</summary>
    static void FrameRunner(Runner runner)
    {
        var camera = GameManager.Instance.MainCamera;
        if (!camera.IsAlive()) return;
        var at = runner.transformCharacter.Position;
        camera.Transform.SetPositionAndRotation(at + camera.offset, camera.Goc);
        camera.target = runner.transformCharacter;
    }

    static void AddSun(World world)
    {
        var sun = new SceneObject(world, "Sun");
        sun.Transform.EulerAngles = SunEuler;
        var light = sun.AddComponent<Light>();
        light.Color = SunColor;
        light.Intensity = SunIntensity;
    }
}
