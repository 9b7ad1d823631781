/*
 * Checks how brick walls and enemy groups in a placed section react when something touches them:
 * pieces turn from kinematic to moving, the obstacle counts as broken, and sounds are counted. The
 * tests start from Section, which builds a fixture and places one template, and then find the
 * obstacle in the section's tree. Most of them move a tagged probe to a point given by InFrontOf
 * and step frames before reading the game components. Sound recorders are created before the
 * touch, so that they count what it plays.
 */
using System.Numerics;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Course;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Tests.Course;

public class WallAndEnemyTests
{
    /// <summary>
    /// Positions in the list that CreateListMapTrap1 returns. If that list is reordered, these must
    /// follow, or the searches for a WallPiece or an Enemy come back empty.
    /// </summary>
    const int BrickWall = 2, EnemySquad = 4;

    /// <summary>
    /// Places the chosen template in a fixture of its own and runs one frame before handing it
    /// over, so no test sees pieces another one has moved. The seed goes to the fixture; tests that
    /// don't name one share seed 3.
    /// </summary>
    static (CourseFixture, CourseSection) Section(int index, int seed = 3)
    {
        var f = new CourseFixture(seed);
        var map = f.Place(CourseTemplates.CreateListMapTrap1(f.Data, CourseFixture.Assets)[index], new FixedRaceLevel(2));
        f.Frames(1);
        return (f, map);
    }

    /// <summary>
    /// A point on the wall's -Z side, 0.8 from its position, 1.2 up and half a unit to the side.
    /// </summary>
    static Vector3 InFrontOf(WallPiece wall) => wall.Transform.Position + new Vector3(0.5f, 1.2f, -0.8f);

    /// <summary>
    /// Measured from the collider's box and not from the transform. The point lies 0.5 past the
    /// box's lowest Z, so with a near face at Z 10 the probe goes to 10.5, already inside a box
    /// deeper than that.
    /// </summary>
    static Vector3 InFrontOf(Enemy enemy)
    {
        var b = enemy.GetComponent<BoxCollider>()!.Bounds;
        return new Vector3(0, 1.2f, b.Min.Z + 0.5f);
    }

    [Fact]
    public void A_punched_wall_becomes_falling_bodies_and_counts_as_broken()
    {
        var (f, map) = Section(BrickWall);
        var wall = map.Object.GetComponentInChildren<WallPiece>()!;
        var enter = SectionTemplateTests.Subtree(map.Object).Single(o => o.Tag == CourseTags.EnterTrap);
        // ToList takes the positions now. Left as a lazy query, it would be evaluated after the
        // fall and compare each block with itself.
        var start = wall.listWallPiece.Select(b => b.Transform.Position).ToList();
        using var sound = new RecordingCourseSound();
        var fist = f.Probe(CourseTags.RightHand);
        f.Frames(1);
        // Shows that the blocks were still held before the punch, so the release checked below
        // comes from the touch.
        Assert.All(wall.listWallPiece, b => Assert.True(b.IsKinematic));

        f.Touch(fist, InFrontOf(wall));
        Assert.True(wall.BreakableWall!.isBrooked);
        Assert.True(TrapGate.IsBrooked(enter));
        Assert.All(wall.listWallPiece, b => Assert.False(b.IsKinematic));
        Assert.Equal(1, sound.PunchWall);

        f.Frames(120);
        // Only blocks that start above height 2 are asked to drop a full unit, as lower ones have
        // less room to fall. The check that some exist matters because Assert.All passes on an
        // empty list.
        var topRow = Enumerable.Range(0, start.Count).Where(i => start[i].Y > 2f).ToList();
        Assert.NotEmpty(topRow);
        Assert.All(topRow, i => Assert.True(wall.listWallPiece[i].Transform.Position.Y < start[i].Y - 1f,
            $"block {i} fell only from {start[i].Y} to {wall.listWallPiece[i].Transform.Position.Y}"));
        // Low blocks may slide or tip and hardly fall, so for the whole wall a move of 0.3 in any
        // direction is enough.
        Assert.All(Enumerable.Range(0, start.Count), i => Assert.True(Vector3.Distance(start[i], wall.listWallPiece[i].Transform.Position) > 0.3f));
    }

    [Fact]
    public void A_wall_the_runner_broke_stays_broken_when_the_bot_reaches_it_and_nothing_plays_or_moves_again()
    {
        var (f, map) = Section(BrickWall);
        var wall = map.Object.GetComponentInChildren<WallPiece>()!;
        using var sound = new RecordingCourseSound();
        var fist = f.Probe(CourseTags.RightHand);
        var botFist = f.Probe(CourseTags.BotRightHand);
        f.Frames(1);
        f.Touch(fist, InFrontOf(wall));
        // Long enough for the blocks to settle; the positions taken next are what later movement
        // is measured against.
        f.Frames(300);
        var settled = wall.listWallPiece.Select(b => b.Transform.Position).ToList();

        // Blocks thrown past the track's end or sides may still be falling; the rest lie still on the track.
        var resting = Enumerable.Range(0, settled.Count)
            .Where(i => wall.listWallPiece[i].Object.ActiveSelf && wall.listWallPiece[i].Velocity.Length() < 0.2f).ToList();
        // Keeps the checks on resting blocks from passing on an empty or tiny list. With 10
        // blocks, at least 6 must have come to rest.
        Assert.True(resting.Count > settled.Count / 2, "most blocks came to rest on the track");

        // The bot's fist comes first, then the runner's again one unit to the side, so both kinds
        // of breaker meet a wall that is already broken. The punch count must stay at the 1 from
        // the first touch.
        f.Touch(botFist, InFrontOf(wall));
        f.Touch(fist, InFrontOf(wall) + new Vector3(-1, 0, 0));
        Assert.Equal(1, sound.PunchWall);
        Assert.Equal(0, sound.WallBreak);
        Assert.True(wall.BreakableWall!.isBrooked);
        // The limits leave room for slight settling: a block may creep up to 0.2 or move slower
        // than 1, but a new push would exceed that.
        Assert.All(resting, i => Assert.True(wall.listWallPiece[i].Velocity.Length() < 1f, $"block {i} was pushed again ({wall.listWallPiece[i].Velocity})"));
        Assert.All(resting, i => Assert.True(Vector3.Distance(settled[i], wall.listWallPiece[i].Transform.Position) < 0.2f));
    }

    /// <summary>
    /// The tag alone varies between the rows. Either fist and the boss break the wall, but the
    /// runner's fist plays the punch, the boss plays the break sound and the bot plays nothing. The
    /// last two rows show that touching is not enough: other tags leave the wall whole and silent.
    /// </summary>
    [Theory]
    [InlineData(CourseTags.RightHand, true, 1, 0)]
    [InlineData(CourseTags.BotRightHand, true, 0, 0)]
    [InlineData(CourseTags.Boss, true, 0, 1)]
    [InlineData("Player", false, 0, 0)]
    [InlineData("Untagged", false, 0, 0)]
    public void What_touches_the_wall_decides_whether_it_breaks_and_what_it_plays(string tag, bool breaks, int punchSounds, int breakSounds)
    {
        var (f, map) = Section(BrickWall);
        var wall = map.Object.GetComponentInChildren<WallPiece>()!;
        using var sound = new RecordingCourseSound();
        var probe = f.Probe(tag);
        f.Frames(1);
        f.Touch(probe, InFrontOf(wall));
        Assert.Equal(breaks, wall.BreakableWall!.isBrooked);
        // Compared with the negated flag, so one line covers both outcomes: blocks are released
        // when the wall breaks and still held when it does not.
        Assert.All(wall.listWallPiece, b => Assert.Equal(!breaks, b.IsKinematic));
        Assert.Equal(punchSounds, sound.PunchWall);
        Assert.Equal(breakSounds, sound.WallBreak);
    }

    [Fact]
    public void A_punched_enemy_group_bursts_apart_once()
    {
        var (f, map) = Section(EnemySquad);
        var enemy = map.Object.GetComponentInChildren<Enemy>()!;
        var enter = SectionTemplateTests.Subtree(map.Object).Single(o => o.Tag == CourseTags.EnterTrap);
        var heads = enemy.rigidbodies.Where(b => b.Object.Name == "Head").ToList();
        var start = heads.Select(h => h.Transform.Position).ToList();
        using var sound = new RecordingCourseSound();
        var fist = f.Probe(CourseTags.RightHand);
        f.Frames(1);
        // The gate must read as unbroken first; otherwise the same check after the punch would
        // prove nothing.
        Assert.False(TrapGate.IsBrooked(enter));

        f.Touch(fist, InFrontOf(enemy));
        Assert.True(enemy.EnemyGroup!.isBrooked);
        Assert.True(TrapGate.IsBrooked(enter));
        Assert.False(enemy.fx!.ActiveSelf);
        Assert.All(enemy.ani, a => Assert.False(a.Enabled));
        Assert.All(enemy.rigidbodies, b => Assert.False(b.IsKinematic));
        Assert.Equal(1, sound.PunchBody);

        f.Frames(20);
        // Each head must travel more than one unit, which alone would also hold if the figures
        // were thrown whole. The spread of the first six bodies, more than 0.8 along X or Z, shows
        // that parts left each other.
        Assert.All(Enumerable.Range(0, heads.Count), i => Assert.True(Vector3.Distance(start[i], heads[i].Transform.Position) > 1f));
        var parts = enemy.rigidbodies.Take(6).Select(b => b.Transform.Position).ToList();
        Assert.True(parts.Max(p => p.X) - parts.Min(p => p.X) > 0.8f || parts.Max(p => p.Z) - parts.Min(p => p.Z) > 0.8f, "the figure's parts flew apart");

        // A second punch from the runner and one from the bot reach a group that has already
        // burst, and the body sound must still have played once.
        f.Touch(fist, InFrontOf(enemy) + new Vector3(1, 0, 0));
        var botFist = f.Probe(CourseTags.BotRightHand);
        f.Touch(botFist, InFrontOf(enemy));
        Assert.Equal(1, sound.PunchBody);
    }

    [Fact]
    public void Pieces_that_fall_off_the_track_are_switched_off()
    {
        var (f, map) = Section(EnemySquad);
        var enemy = map.Object.GetComponentInChildren<Enemy>()!;
        var fist = f.Probe(CourseTags.RightHand);
        f.Frames(1);
        f.Touch(fist, InFrontOf(enemy));
        var part = enemy.rigidbodies[0];
        // Height -10 is still within the allowed depth, so the test relies on FallenPieces.Depth
        // being greater than 10. The next position is one unit below the limit, and there the part
        // must be switched off within three frames.
        part.Transform.Position = new Vector3(30, -10, 30);
        f.Frames(3);
        Assert.True(part.Object.ActiveSelf);
        part.Transform.Position = new Vector3(30, -FallenPieces.Depth - 1, 30);
        f.Frames(3);
        Assert.False(part.Object.ActiveSelf);
        // Pieces are switched off one by one, not as a group: another part stays active unless it
        // has itself dropped below the limit.
        Assert.True(enemy.rigidbodies[1].Object.ActiveSelf || enemy.rigidbodies[1].Transform.Position.Y < -FallenPieces.Depth);
    }

    [Fact]
    public void The_bot_bursts_an_enemy_without_a_sound()
    {
        var (f, map) = Section(EnemySquad);
        var enemy = map.Object.GetComponentInChildren<Enemy>()!;
        using var sound = new RecordingCourseSound();
        var fist = f.Probe(CourseTags.BotRightHand);
        f.Frames(1);
        f.Touch(fist, InFrontOf(enemy));
        Assert.True(enemy.EnemyGroup!.isBrooked);
        Assert.Equal(0, sound.PunchBody);
    }

    [Fact]
    public void Every_figure_of_a_group_wears_the_same_villain_and_every_villain_turns_up()
    {
        // One section per seed gives one villain per seed. The twelve seeds together must produce
        // all three, so a change in how the villain is drawn may call for other seeds.
        var seen = new HashSet<HeroForm>();
        for (int seed = 0; seed < 12; seed++)
        {
            var (_, map) = Section(EnemySquad, seed);
            var group = map.Object.GetComponentInChildren<RandomEnemy>()!;
            // The expected texture is looked up by the group's villain and compared by reference,
            // so a figure in another villain's skin fails even if the two textures look alike.
            var texture = CourseFixture.Assets.VillainSkins.dictTextureSkin[group.Villain];
            foreach (var figure in group.randomEnemies)
                Assert.All(figure.skin, r => Assert.Same(texture, r.PropertyBlock.GetTexture(ShaderProperty.MainTex)));
            seen.Add(group.Villain);
        }
        // The set has no order of its own. Order sorts by enum value, so the expected list must be
        // written in that order too.
        Assert.Equal([HeroForm.Titan, HeroForm.Glider, HeroForm.Octo], seen.Order());
    }

    [Fact]
    public void A_figure_without_a_skin_for_the_form_keeps_its_look()
    {
        var (_, map) = Section(EnemySquad);
        var figure = map.Object.GetComponentInChildren<RandomEnemy>()!.randomEnemies[0];
        // The look from the section's own set-up is the reference: neither Init call below may
        // replace it.
        var before = figure.skin[0].PropertyBlock.GetTexture(ShaderProperty.MainTex);
        figure.Init((int)HeroForm.Brute);
        Assert.Same(before, figure.skin[0].PropertyBlock.GetTexture(ShaderProperty.MainTex));
        // With data cleared, Init must neither throw nor touch the texture, even for Titan, a form
        // that groups do wear.
        figure.data = null;
        figure.Init((int)HeroForm.Titan);
        Assert.Same(before, figure.skin[0].PropertyBlock.GetTexture(ShaderProperty.MainTex));
    }

    [Fact]
    public void Enemy_figures_idle_until_they_burst()
    {
        var (f, map) = Section(EnemySquad);
        var enemy = map.Object.GetComponentInChildren<Enemy>()!;
        var arm = enemy.rigidbodies.First(b => b.Object.Name == "ArmR").Transform;
        f.Frames(2);
        // A quaternion is a value, so this keeps the arm's pose from now. Twenty frames later it
        // must differ, which shows that the idle animation really moves the body and is not merely
        // enabled.
        var a = arm.LocalRotation;
        f.Frames(20);
        Assert.NotEqual(a, arm.LocalRotation);
        Assert.All(enemy.ani, x => Assert.True(x.Enabled && x.Controller != null));
        Assert.IsType<Animator>(enemy.ani[0]);
    }
}
