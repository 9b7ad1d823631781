/*
 * Tests the end wall, whose pieces a boss breaks through until a solid one stops it. Some tests
 * use a bare wall with plain trigger boxes, which is enough to see which pieces Block turns solid.
 * Others take the wall that EndWallBuilder makes, either inside a BossFight or alone in a world,
 * and run frames so that physics and trigger contacts do the work. The order of List_WallEndGame
 * matters throughout: index 0 is the nearest piece and the last index the farthest.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Bosses;
using Shiftrun.Game.Content.Bosses;
using Shiftrun.Game.Tests.Flow;

namespace Shiftrun.Game.Tests.Bosses;

public class EndWallTests
{
    /// <summary>
    /// Builds a wall without bricks. Each piece gets its collider by hand, and its place in the
    /// list is the index the tests expect.
    /// </summary>
    static WallEndGame Wall(World world, int pieces)
    {
        var wall = new SceneObject(world, "Wall").AddComponent<WallEndGame>();
        for (int i = 0; i < pieces; i++)
        {
            var o = new SceneObject(world, $"Piece{i}", wall.Transform);
            var box = o.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            var piece = o.AddComponent<EndWallPiece>();
            piece.collider = box;
            wall.List_WallEndGame.Add(piece);
        }
        return wall;
    }

    /// <summary>
    /// Joins the indexes of the solid pieces in list order, so one comparison checks both how many
    /// are solid and which ones.
    /// </summary>
    static string SolidPieces(WallEndGame wall)
    {
        var solid = new List<int>();
        for (int i = 0; i < wall.List_WallEndGame.Count; i++)
            if (wall.List_WallEndGame[i].IsSolid) solid.Add(i);
        return string.Join(",", solid);
    }

    /// <summary>
    /// With six pieces the indexes run from 0 to 5. A force of 0.8 or more makes the last one
    /// solid, 0.4 up to 0.8 the last three, and less than 0.4 the last five, so piece 0 stays
    /// breakable in every case.
    /// </summary>
    [Theory]
    [InlineData(1f, "5")]
    [InlineData(0.8f, "5")]         // strong
    [InlineData(0.79f, "3,4,5")]
    [InlineData(0.4f, "3,4,5")]     // medium
    [InlineData(0.39f, "1,2,3,4,5")] // weak: the last five
    [InlineData(0f, "1,2,3,4,5")]
    [InlineData(-0.3f, "1,2,3,4,5")]
    [InlineData(1.2f, "5")]         // above 1: only the last
    public void The_force_decides_which_of_the_last_pieces_turn_solid(float force, string solid)
    {
        var wall = Wall(new World(1), 6);

        wall.Block(force);

        Assert.Equal(solid, SolidPieces(wall));
    }

    [Fact]
    public void Block_reads_the_force_where_the_needle_stopped()
    {
        var fight = new BossFight();
        var bar = fight.Hud.ForceBar;
        var wall = fight.Ring.Wall;
        wall.ForceBar = bar;
        // Halfway from the centre to the right end gives 1 − 0.5 = 0.5, which falls in the medium
        // band and makes three pieces solid.
        bar.positionLocal = bar.MaxPosition * 0.5f; // force 0.5

        wall.Block();

        Assert.Equal("3,4,5", SolidPieces(wall));
    }

    [Fact]
    public void A_short_wall_is_reported_and_a_weak_blow_makes_only_the_pieces_it_has_solid()
    {
        var wall = Wall(new World(1), 3);
        using var log = new LogCapture();

        Assert.False(BossLevelCheck.CheckEndWall(wall));
        // A force of 0 asks for five solid pieces but only three exist, so Block has to stop at
        // the start of the list.
        wall.Block(0f);

        Assert.Equal("0,1,2", SolidPieces(wall));
        // The capture is still open while Block runs, so a single line also shows that the blow
        // itself logs nothing.
        Assert.Single(log.Lines);
        Assert.Contains("3 pieces", log.Lines[0]);
        Assert.True(BossLevelCheck.CheckEndWall(Wall(new World(2), 5)));
    }

    [Fact]
    public void The_built_wall_has_at_least_five_pieces_of_bricks_one_behind_the_other()
    {
        var fight = new BossFight();
        var pieces = fight.Ring.Wall.List_WallEndGame;

        Assert.True(pieces.Count >= WallEndGame.RequiredPieces);
        for (int i = 1; i < pieces.Count; i++)
            Assert.True(pieces[i].Transform.Position.Z > pieces[i - 1].Transform.Position.Z);
        Assert.All(pieces, p => Assert.True(p.listWallPiece.Count >= 5 && p.listWallPiece.TrueForAll(b => b.IsKinematic)));
        Assert.True(pieces[0].Transform.Position.Z > fight.Boss.Transform.Position.Z, "the wall stands behind the boss");
    }

    [Fact]
    public void A_body_tagged_boss_flying_in_bursts_a_piece_into_falling_bodies_and_a_solid_piece_stops_it()
    {
        var world = new World(1);
        var floor = new SceneObject(world, "Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 60f);
        var wallSpot = new SceneObject(world, "Spot").Transform;
        wallSpot.Position = new Vector3(0f, 0f, 4f);
        var wall = EndWallBuilder.Build(wallSpot);
        // Pieces 0 and 1 can still break, so the flyer must burst both before it meets the solid
        // one.
        wall.List_WallEndGame[2].SetSolid();

        var flyer = new SceneObject(world, "Flyer") { Tag = BossTags.Boss };
        flyer.Transform.Position = new Vector3(0f, 1.2f, 0f);
        flyer.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 2f, 1f);
        var body = flyer.AddComponent<Rigidbody>();
        body.Mass = BossRingBuilder.BossMass;
        for (int i = 0; i < 2; i++) FrameLoop.RunFrame(world, BossFight.Frame);
        body.Velocity = new Vector3(0f, 0f, 14f);

        var first = wall.List_WallEndGame[0];
        // Heights are taken before the impact, because each brick is measured against its own
        // start.
        var brickHeights = first.listWallPiece.ConvertAll(b => b.Transform.Position.Y);
        for (int i = 0; i < 120; i++) FrameLoop.RunFrame(world, BossFight.Frame);

        Assert.True(first.isBrooked && wall.List_WallEndGame[1].isBrooked);
        Assert.All(first.listWallPiece, b => Assert.False(b.IsKinematic));
        int fallen = 0;
        // A brick counts as fallen when it has dropped more than 0.2 or is no longer active, as an
        // inactive brick may not have got that far down.
        for (int i = 0; i < first.listWallPiece.Count; i++)
            if (first.listWallPiece[i].Transform.Position.Y < brickHeights[i] - 0.2f || !first.listWallPiece[i].Object.ActiveInHierarchy) fallen++;
        Assert.True(fallen >= 5, $"{fallen} bricks fell");
        var solid = wall.List_WallEndGame[2];
        Assert.False(solid.isBrooked);
        Assert.All(solid.listWallPiece, b => Assert.True(b.IsKinematic));
        Assert.True(flyer.Transform.Position.Z < solid.Transform.Position.Z, "the solid piece stopped the flyer");
    }

    [Fact]
    public void Other_bodies_pass_through_a_standing_piece_without_breaking_it()
    {
        var world = new World(1);
        var wall = EndWallBuilder.Build(new SceneObject(world, "Spot").Transform);
        var runner = new SceneObject(world, "Runner") { Tag = "Player" };
        runner.Transform.Position = new Vector3(0f, 1f, -3f);
        runner.AddComponent<BoxCollider>().IsTrigger = true;
        runner.AddComponent<Rigidbody>().IsKinematic = true;
        FrameLoop.RunFrame(world, BossFight.Frame);

        // Puts the runner right inside the piece; the three frames give the contact time to be
        // noticed.
        runner.Transform.Position = wall.List_WallEndGame[0].Transform.Position;
        for (int i = 0; i < 3; i++) FrameLoop.RunFrame(world, BossFight.Frame);

        Assert.False(wall.List_WallEndGame[0].isBrooked);
    }
}
