/*
 * Tests path finding on NavGrid directly and through NavAgent components that walk the paths.
 * Cells are addressed by x and z; with the origin at zero and a cell size of 1, cell (x, z) has
 * its centre at x + 0.5, z + 0.5. Agent tests set a destination and then run frames of 1/60 s, in
 * which an agent at speed 4 covers about 0.067 units. Grid tests need no frames and read the
 * answers at once.
 */
using System.Numerics;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Engine.Tests.Physics;

public class NavigationTests
{
    /// <summary>20 x 20 unit cells from the origin with a wall along x = 10 for z in [0, 15).</summary>
    static NavGrid WalledGrid()
    {
        var grid = new NavGrid(Vector3.Zero, 1f, 20, 20);
        // Rows 15 to 19 stay open and are the only way from one side to the other.
        for (int z = 0; z < 15; z++) grid.SetWalkable(10, z, false);
        return grid;
    }

    static NavAgent Agent(PhysicsScene s, NavGrid grid, Vector3 position)
    {
        var agent = s.Object("Agent", position).AddComponent<NavAgent>();
        agent.Grid = grid;
        agent.Speed = 4f;
        return agent;
    }

    [Fact]
    public void An_agent_walks_around_a_wall_to_its_destination_without_entering_blocked_cells()
    {
        var s = new PhysicsScene();
        var grid = WalledGrid();
        var agent = Agent(s, grid, new Vector3(5.5f, 0, 5.5f));
        var goal = new Vector3(15.5f, 0, 5.5f);
        s.Frames();

        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.HasPath);
        // The shortest way bends round the wall's end at z = 15: about 10.5 up, 1 across and 10.5
        // down, 22 in all.
        Assert.True(agent.RemainingDistance > 20f, "the way round is longer than the 10 straight units");
        // A route listed cell by cell would have more than 20 points, so this checks that straight
        // stretches are merged into single legs.
        Assert.InRange(agent.Path.Count, 3, 5);

        float previous = agent.RemainingDistance;
        // 600 frames allow 40 units of walking, ample for the route; the loop normally ends when
        // the agent arrives and HasPath turns false.
        for (int frame = 0; frame < 600 && agent.HasPath; frame++)
        {
            s.Frames();
            Assert.True(grid.TryGetCell(agent.Transform.Position, out int x, out int z) && grid.IsWalkable(x, z),
                $"stood in a blocked cell at {agent.Transform.Position}");
            // The distance left may never grow, so a step back or a detour on the way fails here.
            // The small allowance is for float rounding.
            Assert.True(agent.RemainingDistance <= previous + 1e-4f);
            previous = agent.RemainingDistance;
        }

        Assert.False(agent.HasPath);
        Assert.True(Vector3.Distance(goal, agent.Transform.Position) < 1e-3f, $"ended at {agent.Transform.Position}");
    }

    [Fact]
    public void An_agent_faces_where_it_walks_and_stops_short_by_the_stopping_distance()
    {
        var s = new PhysicsScene();
        var grid = new NavGrid(new Vector3(-10, 0, -10), 0.5f, 40, 40);
        var agent = Agent(s, grid, Vector3.Zero);
        // This allows over 160 degrees per frame, so the quarter turn from +z to +x is done in the
        // first frame and Forward can be compared exactly.
        agent.AngularSpeed = 10000f;
        agent.StoppingDistance = 1f;
        s.Frames();

        Assert.True(agent.SetDestination(new Vector3(6, 0, 0)));
        s.Frames(5);
        Assert.True(Vector3.Distance(Vector3.UnitX, agent.Transform.Forward) < 1e-3f, $"forward {agent.Transform.Forward}");
        Assert.Equal(4f, agent.Velocity.Length(), 3);

        // The 125 frames could cover over 8 units, so it is the stopping distance that ends the
        // walk at 6 - 1 = 5. Arriving must also clear the path and the velocity.
        s.Frames(120);
        Assert.Equal(5f, agent.Transform.Position.X, 3);
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Turning_is_limited_by_the_angular_speed()
    {
        var s = new PhysicsScene();
        var agent = Agent(s, new NavGrid(new Vector3(-10, 0, -10), 1f, 20, 20), Vector3.Zero);
        agent.AngularSpeed = 90f;
        s.Frames();

        // The target lies about 86 degrees to the left, far more than ten frames can turn, so the
        // agent is still turning when it is checked.
        agent.SetDestination(new Vector3(-8, 0, 0.5f));
        s.Frames(10);

        // Ten frames at 90 degrees per second turn it 15 degrees from +z towards -x.
        Assert.Equal(345f, agent.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void Unreachable_or_blocked_destinations_return_false_and_leave_the_agent_still()
    {
        var s = new PhysicsScene();
        var grid = new NavGrid(Vector3.Zero, 1f, 20, 20);
        // Builds a closed square ring. The cells 13 to 15 inside it stay walkable, so the first
        // destination is an open cell that no route reaches, which is a different case from a
        // blocked cell.
        for (int i = 12; i <= 16; i++)
        {
            grid.SetWalkable(i, 12, false);
            grid.SetWalkable(i, 16, false);
            grid.SetWalkable(12, i, false);
            grid.SetWalkable(16, i, false);
        }
        var agent = Agent(s, grid, new Vector3(2.5f, 0, 2.5f));
        s.Frames();

        Assert.False(agent.SetDestination(new Vector3(14.5f, 0, 14.5f)), "walled in");
        Assert.False(agent.SetDestination(new Vector3(12.5f, 0, 14.5f)), "a blocked cell");
        Assert.False(agent.SetDestination(new Vector3(25f, 0, 2f)), "off the grid");
        Assert.False(agent.HasPath);
        s.Frames(30);
        Assert.Equal(new Vector3(2.5f, 0, 2.5f), agent.Transform.Position);

        // An agent without its own Grid falls back to the one on the physics world, looked up when
        // the destination is set: the same call fails before the assignment and succeeds after it.
        // The target's height of 1 does not matter.
        var lost = s.Object("Lost", Vector3.Zero).AddComponent<NavAgent>();
        Assert.False(lost.SetDestination(Vector3.One), "no grid at all");
        s.World.Physics.NavGrid = grid;
        Assert.True(lost.SetDestination(Vector3.One), "the physics world's grid");
    }

    [Fact]
    public void Paths_never_cut_a_blocked_corner()
    {
        var grid = new NavGrid(Vector3.Zero, 1f, 12, 12);
        // The blocked cells meet at the point (6, 6), and so do the start cell (5, 6) and the goal
        // cell (6, 5). Squeezing through that point would take about 1.41 units; the way round
        // takes at least 3.4, so 2.5 separates the two.
        grid.SetWalkable(5, 5, false);
        grid.SetWalkable(6, 6, false);
        var path = new List<Vector3>();

        Assert.False(grid.HasLineOfSight(new Vector3(5.5f, 0, 6.5f), new Vector3(6.5f, 0, 5.5f)));
        Assert.True(grid.FindPath(new Vector3(5.5f, 0, 6.5f), new Vector3(6.5f, 0, 5.5f), path));

        float length = 0;
        for (int i = 1; i < path.Count; i++) length += Vector3.Distance(path[i - 1], path[i]);
        Assert.True(length > 2.5f, $"went through the gap: {length}");
        // Merging legs must not bring a cut corner back, so each leg has to pass the same sight
        // test.
        for (int i = 1; i < path.Count; i++) Assert.True(grid.HasLineOfSight(path[i - 1], path[i]));
    }

    /// <summary>
    /// Start, end and whether the view is clear, on a 10 x 10 grid with cells 3 to 6 of row z = 5
    /// blocked. The diagonal meets cell (5, 5) and the line at x = 4.9 meets cell (4, 5). A line of
    /// no length in an open cell is clear; one ending off the grid at x = -1 is not.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool> Sightlines => new()
    {
        { new Vector3(0.5f, 0, 0.5f), new Vector3(9.5f, 0, 0.5f), true },
        { new Vector3(0.5f, 0, 0.5f), new Vector3(9.5f, 0, 9.5f), false },
        { new Vector3(0.5f, 0, 9.5f), new Vector3(9.5f, 0, 9.5f), true },
        { new Vector3(4.9f, 0, 3.5f), new Vector3(4.9f, 0, 9.5f), false },
        { new Vector3(3.5f, 0, 3.5f), new Vector3(3.5f, 0, 3.5f), true },
        { new Vector3(0.5f, 0, 0.5f), new Vector3(-1f, 0, 0.5f), false },
    };

    [Theory]
    [MemberData(nameof(Sightlines))]
    public void Line_of_sight_stops_at_blocked_cells_and_the_grid_edge(Vector3 from, Vector3 to, bool clear)
    {
        var grid = new NavGrid(Vector3.Zero, 1f, 10, 10);
        for (int x = 3; x <= 6; x++) grid.SetWalkable(x, 5, false);
        Assert.Equal(clear, grid.HasLineOfSight(from, to));
    }

    [Fact]
    public void Solid_collider_footprints_block_cells_and_triggers_do_not()
    {
        var s = new PhysicsScene();
        s.Box("Cage", new Vector3(10, 1, 10), new Vector3(2, 2, 2));
        var turned = s.Box("Turned", new Vector3(4, 1, 4), new Vector3(2.8f, 2, 0.2f));
        turned.Transform.Rotation = MathX.Euler(0, 45, 0);
        s.Box("Pad", new Vector3(15, 0, 15), new Vector3(4, 1, 4), trigger: true);
        // Its underside is at y = 9, above the height band from 0 to 2 passed below, so it must
        // not block the ground under it.
        s.Box("Sky", new Vector3(2, 10, 16), new Vector3(2, 2, 2));
        var grid = new NavGrid(Vector3.Zero, 1f, 20, 20);

        grid.BlockSolidColliders(s.World.Physics, 0f, 2f);

        // The cage covers 9 to 11 on both axes, ending exactly on cell borders. The loop takes in
        // the ring around it to check that cells it only touches stay open.
        for (int x = 8; x <= 11; x++)
            for (int z = 8; z <= 11; z++)
                Assert.True((x is 9 or 10 && z is 9 or 10) == !grid.IsWalkable(x, z), $"cell {x},{z}");
        // The turned wall runs from (3, 5) to (5, 3): its bounds reach cell (5, 5), the wall does not.
        Assert.False(grid.IsWalkable(3, 4));
        Assert.False(grid.IsWalkable(4, 3));
        Assert.True(grid.IsWalkable(5, 5), "only the wall itself blocks, not its bounding box");
        Assert.True(grid.IsWalkable(15, 15));
        Assert.True(grid.IsWalkable(2, 16));

        // The padding widens the cage to 8.5 to 11.5, which reaches into cell 8 but not cell 7.
        grid.BlockSolidColliders(s.World.Physics, 0f, 2f, padding: 0.5f);
        Assert.False(grid.IsWalkable(8, 10));
        Assert.True(grid.IsWalkable(7, 10));
    }

    [Fact]
    public void Warp_moves_at_once_and_drops_the_path()
    {
        var s = new PhysicsScene();
        var agent = Agent(s, WalledGrid(), new Vector3(1.5f, 0, 1.5f));
        s.Frames();
        Assert.True(agent.SetDestination(new Vector3(5.5f, 0, 5.5f)));

        agent.Warp(new Vector3(3, 0, 18));
        s.Frames(10);

        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(new Vector3(3, 0, 18), agent.Transform.Position);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_goes_on_when_released()
    {
        var s = new PhysicsScene();
        var agent = Agent(s, WalledGrid(), new Vector3(1.5f, 0, 1.5f));
        s.Frames();
        agent.SetDestination(new Vector3(5.5f, 0, 1.5f));
        agent.IsStopped = true;
        s.Frames(30);
        Assert.Equal(new Vector3(1.5f, 0, 1.5f), agent.Transform.Position);
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        // 90 frames allow 6 units for the remaining 4, and the agent must land on the goal
        // exactly, without a new SetDestination.
        s.Frames(90);
        Assert.Equal(new Vector3(5.5f, 0, 1.5f), agent.Transform.Position);
    }

    [Fact]
    public void Bad_grid_sizes_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new NavGrid(Vector3.Zero, 0f, 4, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => new NavGrid(Vector3.Zero, 1f, 0, 4));
        // Valid indices run from 0 to 3 here, so 4 is the first one past the edge.
        Assert.Throws<ArgumentOutOfRangeException>(() => new NavGrid(Vector3.Zero, 1f, 4, 4).SetWalkable(4, 0, false));
    }
}
