/*
 * Tests the race level controller in two ways. Stacking, spacing, tint and finish tests take a
 * game from Lobby, place a bare controller in it with Level, and step the host once, since the
 * course is read only after that step. The tests of the sky, the set-up, the finish and the start
 * load a whole race through RaceRig. Template names carry their index, which lets Expected replay
 * the spacing rule from the drawn sections; some tests name T1, the high wall, and T4, the enemy
 * section, directly.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Tests.Flow;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>The race level controller: set-up, the course it stacks and dresses, the sky and the race start.</summary>
public class RaceLevelTests
{
    /// <summary>Section templates named by their index, each a bare section with one tinted, textured floor renderer.</summary>
    static List<Template> Templates(int count)
    {
        var list = new List<Template>();
        for (int i = 0; i < count; i++)
        {
            // Declared inside the loop so that each build delegate captures its own name. Expected
            // parses the number back out of it, so the form must stay one letter followed by the
            // index.
            string name = "T" + i;
            list.Add(new Template(name, (world, parent) =>
            {
                var root = new SceneObject(world, name, parent);
                var map = root.AddComponent<CourseSection>();
                var floor = new SceneObject(world, "Floor", root.Transform).AddComponent<MeshRenderer>();
                var tint = new SceneObject(world, "Tint", root.Transform).AddComponent<GroundMaterial>();
                // The same floor goes into the tint's list and, below, into the section's own
                // list, so the level tint and the course texture can both be read back from one
                // renderer.
                tint.meshRenderer.Add(floor);
                map.groundMaterial = tint;
                map.meshRenderersMapChange.Add(floor);
                return root;
            }));
        }
        return list;
    }

    /// <summary>A level controller placed in a running game the way a race scene places one, with its own tuning.</summary>
    static GameController Level(GameRun run, int numberPlayer, int numberTrap, int templates, DataGame? data = null)
    {
        // Without data of its own a level gets freshly loaded content. Both template lists are
        // then overwritten on that object, a caller's included, with the same names in each, so
        // one- and two-player levels draw from equal sets.
        data ??= GameContent.Load(GameContent.DefaultDirectory).DataGame;
        data.ListMapTrap1 = Templates(templates);
        data.ListMapTrap2 = Templates(templates);
        var world = run.World;
        return world.Build(() =>
        {
            var controller = new SceneObject(world, "GameController").AddComponent<GameController>();
            controller.dataGame = data;
            controller.numberPlayer = numberPlayer;
            controller.numberTrap = numberTrap;
            controller.MapParent = new SceneObject(world, "MapParent");
            // Away from the origin, so a section's local and world positions differ by 24 along z.
            // The stacking tests compare local positions, the finish tests world positions.
            controller.MapParent.Transform.Position = new Vector3(0f, 0f, 24f);
            controller.CourseEnd = new SceneObject(world, "Finish").Transform;
            return controller;
        });
    }

    /// <summary>
    /// The seed decides the order in which sections are drawn, so tests that need a certain order
    /// try several. The caller disposes the run.
    /// </summary>
    static GameRun Lobby(int seed = 1)
    {
        var run = new GameRun(seed);
        run.StartInLobby();
        return run;
    }

    /// <summary>Where each placed section should sit, replaying the stacking rule over the order they were drawn in.</summary>
    static List<Vector3> Expected(GameController level)
    {
        // Relies on the level's map list holding the sections in the order they were drawn,
        // because each one's push acts on those before it.
        var data = level.dataGame!;
        var positions = new List<Vector3>();
        foreach (var section in level.map)
        {
            int t = int.Parse(section.Name[1..]);
            bool high = t == GameController.HighWallTemplate, enemy = t == GameController.EnemyTemplate;
            // A high wall lifts by SpaceHighWall and moves ahead by SpaceBetween2Map; an enemy
            // section does not lift and moves ahead by EnemySpacing instead; other sections only
            // move ahead by SpaceBetween2Map.
            var push = new Vector3(0f, high ? data.SpaceHighWall : 0f, enemy && !high ? data.EnemySpacing : data.SpaceBetween2Map);
            // Each new section pushes those already placed and then takes the origin itself. With
            // three plain sections the first ends at twice SpaceBetween2Map, the second at once,
            // the third at zero. The first one's own push finds an empty list and moves nothing.
            for (int i = 0; i < positions.Count; i++) positions[i] += push;
            positions.Add(Vector3.Zero);
        }
        return positions;
    }

    /// <summary>
    /// Asks for as many sections as there are templates, so six distinct names prove that none was
    /// drawn twice.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Sections_are_drawn_once_each_and_stacked_backwards_with_the_spacing_rules(int seed)
    {
        using var run = Lobby(seed);
        var level = Level(run, numberPlayer: 1, numberTrap: 6, templates: 6);
        run.Host.Step();

        Assert.Equal(6, level.map.Count);
        Assert.Equal(6, level.map.Select(m => m.Name).Distinct().Count());
        Assert.All(level.map, m => Assert.Same(level.MapParent!.Transform, m.Transform.Parent));
        Assert.All(level.map, m => Assert.Same(level, m.raceLevel));
        var expected = Expected(level);
        for (int i = 0; i < expected.Count; i++) Assert.Equal(expected[i], level.map[i].Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, level.map[^1].Transform.LocalPosition);
        // Both flags must read false once the course stands, although T1 and T4 are among the six
        // sections drawn.
        Assert.False(level.hasHighWall || level.hasEnemy);
    }

    /// <summary>
    /// With two sections, the push of the last one is the only thing that moves the first, so the
    /// position of map[0] shows a single rule by itself. Seeds are tried until both T1 and T4 have
    /// come last.
    /// </summary>
    [Fact]
    public void The_high_wall_drawn_last_lifts_the_course_and_the_enemy_section_pushes_it_further()
    {
        var seen = new HashSet<string>();
        for (int seed = 1; seed < 40 && seen.Count < 2; seed++)
        {
            using var run = Lobby(seed);
            var level = Level(run, numberPlayer: 1, numberTrap: 2, templates: 5);
            run.Host.Step();
            var data = level.dataGame!;
            string last = level.map[1].Name;
            var first = level.map[0].Transform.LocalPosition;
            if (last == "T1")
            {
                Assert.Equal(new Vector3(0f, data.SpaceHighWall, data.SpaceBetween2Map), first);
                seen.Add(last);
            }
            else if (last == "T4")
            {
                Assert.Equal(new Vector3(0f, 0f, data.EnemySpacing), first);
                seen.Add(last);
            }
        }
        // Without this the test would pass having compared nothing, if no seed up to 39 drew T1 or
        // T4 last.
        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// The section drawn first lies farthest out. Its own push moves no other section, but it does
    /// set the gap to the finish: a T1 there puts the finish SpaceHighWall higher, and a T4 puts it
    /// EnemySpacing ahead rather than SpaceBetween2Map.
    /// </summary>
    [Fact]
    public void The_finish_goes_to_the_far_end_of_the_first_section_placed()
    {
        for (int seed = 1; seed <= 4; seed++)
        {
            using var run = Lobby(seed);
            var level = Level(run, numberPlayer: 1, numberTrap: 5, templates: 5);
            run.Host.Step();
            var data = level.dataGame!;
            var far = level.map[0];
            bool high = far.Name == "T1", enemy = far.Name == "T4";
            var end = far.Transform.Position + new Vector3(0f, high ? data.SpaceHighWall : 0f, enemy ? data.EnemySpacing : data.SpaceBetween2Map);
            Assert.Equal(end, level.CourseEnd!.Position);
        }
    }

    [Fact]
    public void Without_sections_the_tint_is_still_drawn_and_the_finish_sits_at_the_course_start()
    {
        using var run = Lobby();
        var level = Level(run, numberPlayer: 1, numberTrap: 0, templates: 5);
        run.Host.Step();
        Assert.Empty(level.map);
        // The hue is discarded because only saturation and value have constants to compare with;
        // three decimals leave room for rounding in the colour conversion.
        Color.ToHsv(level.ColorGround, out _, out float s, out float v);
        Assert.Equal(GameController.GroundSaturation, s, 3);
        Assert.Equal(GameController.GroundValue, v, 3);
        // No section has pushed anything, so the finish stays where the map parent stands.
        Assert.Equal(level.MapParent!.Transform.Position, level.CourseEnd!.Position);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-2)]
    public void A_level_kind_other_than_one_or_two_players_builds_no_course(int players)
    {
        using var run = Lobby();
        var level = Level(run, numberPlayer: players, numberTrap: 3, templates: 5);
        run.Host.Step();
        Assert.Empty(level.map);
        // Unlike a valid level with zero sections, which still draws a tint, a player count of 0,
        // 3 or -2 leaves the colour at its default.
        Assert.Equal(default, level.ColorGround);
    }

    /// <summary>
    /// Sections are not repeated, so a request for eight out of five has to end when the list runs
    /// out, with five placed.
    /// </summary>
    [Fact]
    public void More_sections_asked_than_the_list_holds_places_them_all_and_stops()
    {
        using var run = Lobby();
        var level = Level(run, numberPlayer: 2, numberTrap: 8, templates: 5);
        run.Host.Step();
        Assert.Equal(5, level.map.Count);
    }

    [Fact]
    public void Every_section_takes_the_level_tint_and_the_display_levels_course_texture()
    {
        using var run = Lobby();
        var level = Level(run, numberPlayer: 1, numberTrap: 4, templates: 5);
        run.Host.Step();
        // The texture is chosen by the display level, which is held apart from the level number
        // that picks the race.
        var texture = PrefabStorage.Instance!.textures_map[GameController.CourseTextureIndex(run.GameManager.DataLevel.displayLevel)];
        foreach (var section in level.map)
        {
            var floor = section.meshRenderersMapChange[0];
            // Tint and texture are read from the renderer's property block, where the level is
            // expected to write them for each floor.
            Assert.Equal(level.ColorGround, floor.PropertyBlock.GetColor(ShaderProperty.Color));
            Assert.Same(texture, floor.PropertyBlock.GetTexture(ShaderProperty.MainTex));
        }
    }

    /// <summary>
    /// The rows fit (displayLevel - 1) mod 3: level 4 gives 3 mod 3 = 0, and level 15 gives 14 mod
    /// 3 = 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 0)]
    [InlineData(15, 2)]
    public void The_course_texture_follows_the_display_level_in_threes(int displayLevel, int texture) =>
        Assert.Equal(texture, GameController.CourseTextureIndex(displayLevel));

    [Fact]
    public void A_race_level_picks_one_of_the_stored_skies_and_blends_its_fog_into_it()
    {
        using var rig = new RaceRig();
        var settings = rig.World.Render.Settings;
        Assert.Contains(settings.Sky, PrefabStorage.Instance!.skyboxes);
        Assert.True(settings.FogEnabled);
        Assert.Equal(settings.Sky!.HorizonColor, settings.FogColor);
    }

    [Fact]
    public void Set_up_leaves_the_runner_idle_at_its_start_as_its_revive_point_and_registers_the_level()
    {
        using var rig = new RaceRig();
        Assert.Same(rig.Race, rig.Game.GameManager.CurrentLevelManager);
        Assert.False(rig.Race.isStartGame);
        Assert.False(rig.Race.isEndGame);
        Assert.Equal(characterState.Idle, rig.State);
        Assert.False(rig.Runner.canMove);
        // Holds because the rig has stepped one frame only and the runner cannot move yet, so its
        // present position is still its start.
        Assert.Equal(rig.Position, rig.Runner.PositionRevive);
        Assert.Equal(rig.Data.BaseSpeed, rig.Runner.Speed);
        Assert.True(rig.Runner.CanBump);
        Assert.Same(rig.Runner, rig.Race.rand);
        Assert.Same(rig.Race, rig.Runner.gameController);
        Assert.Same(rig.Runner.transformCharacter, rig.Game.GameManager.MainCamera.target);
    }

    [Fact]
    public void The_real_course_ends_in_the_finish_right_after_its_last_section()
    {
        using var rig = new RaceRig(level: 4);
        Assert.Equal(4, rig.Race.map.Count);
        var finish = rig.Race.CourseEnd!.Position;
        var far = rig.Race.map[0].Transform.Position;
        // A window of 30 to 50 m rather than one sum, since the gap depends on which section was
        // drawn first.
        Assert.True(finish.Z > far.Z + 30f && finish.Z < far.Z + 50f, $"finish at {finish}, far section at {far}");
        var ring = rig.Race.PositionWin!.Position;
        Assert.InRange(ring.Z, finish.Z + Content.Course.CourseTemplates.WinZ, finish.Z + Content.Course.CourseTemplates.FinishLength);
        Assert.NotNull(rig.Race.Boss);
        Assert.Same(rig.Race, rig.Race.Boss!.GameController);
        Assert.NotNull(rig.Race.WallEndGame);
    }

    [Fact]
    public void Play_starts_the_runner_and_announces_the_race_once()
    {
        using var rig = new RaceRig(level: 2);
        rig.Start();
        Assert.True(rig.Race.isStartGame);
        Assert.Equal(characterState.Run, rig.State);
        Assert.True(rig.Runner.canMove);
        var started = Assert.Single(rig.EventsNamed("race_started"));
        Assert.Equal(2, started.GetProperty("level").GetInt32());
        Assert.Equal(rig.Game.GameManager.DataLevel.displayLevel, started.GetProperty("displayLevel").GetInt32());
        Assert.Equal(1, started.GetProperty("players").GetInt32());
        Assert.Equal(rig.Race.numberTrap, started.GetProperty("traps").GetInt32());

        // A second start must do nothing: the event count stays at one.
        rig.Race.OnStartGame();
        Assert.Single(rig.EventsNamed("race_started"));
    }

    [Fact]
    public void In_a_two_player_level_the_bot_starts_in_the_same_frame_and_bumps_count_only_then()
    {
        using var rig = new RaceRig(level: 3);
        // Puts a bare bot in the level's slot, so what is asserted on it below comes from the race
        // start alone.
        var bot = new SceneObject(rig.World, "Bot").AddComponent<Bot>();
        rig.Race.bot = bot;
        // Lowered by hand so that the assert after the start can pass only if the start itself
        // raised it.
        rig.Runner.CanBump = false;
        rig.Start();
        // No frame is stepped after Start, so the bot and the runner must both have been set going
        // within that one call.
        Assert.True(bot.isRunning && bot.canMove);
        Assert.True(rig.Runner.CanBump);
        Assert.Equal(characterState.Run, rig.State);
        Assert.Equal(2, rig.EventsNamed("race_started").Single().GetProperty("players").GetInt32());
    }
}
