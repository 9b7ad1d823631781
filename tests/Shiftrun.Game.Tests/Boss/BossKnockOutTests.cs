/*
 * Follows the finishing blow from the needle to the broken wall. BossFinish.ForceFinish turns the
 * needle's force into a vector, Boss.KnockOutPush keeps ten times its z, and Die lets the ragdoll
 * go with that push. Die also sets which wall piece is solid, from the force bar, so the needle
 * must be placed before Die is called.
 */
using System.Numerics;
using Shiftrun.Game.Bosses;

namespace Shiftrun.Game.Tests.Bosses;

public class BossKnockOutTests
{
    [Theory]
    [InlineData(5f, 7f, 2f, 20f)]
    [InlineData(0f, 6f, 22f, 220f)]
    [InlineData(-3f, 0f, -1f, -10f)]
    public void Only_the_z_of_the_finishing_force_pushes_the_boss(float x, float y, float z, float push)
    {
        // The push is ten times z and keeps its sign: 2 gives 20 and -1 gives -10.
        Assert.Equal(new Vector3(0f, 0f, push), Boss.KnockOutPush(new Vector3(x, y, z)));
    }

    [Fact]
    public void Die_hands_the_boss_to_physics_and_pushes_its_first_body_along_the_course()
    {
        var fight = new BossFight();
        var body = fight.Boss.RigidbodiesRagdoll[0];
        Assert.True(body.IsKinematic);

        fight.Boss.Die(new Vector3(5f, 7f, 2f));

        Assert.All(fight.Boss.RigidbodiesRagdoll, b => Assert.False(b.IsKinematic));
        // A running animator would go on posing the bones that physics now moves.
        Assert.False(fight.Boss.animator!.Enabled);
        fight.Frames(1);
        // A continuous force of 20 over one step on body 0: the joints share its momentum, 20 × step along z, with
        // the rest of the figure, nothing sideways; body 0, the one pushed, moves faster than the figure as a whole.
        Vector3 momentum = Vector3.Zero;
        foreach (var bone in fight.Boss.RigidbodiesRagdoll) momentum += bone.Velocity * bone.Mass;
        float expected = 20f * fight.World.Time.FixedDelta;
        Assert.InRange(momentum.Z, expected * 0.8f, expected * 1.05f);
        Assert.InRange(momentum.X, -0.01f, 0.01f);
        Assert.True(body.Velocity.Z > expected / fight.Boss.RigidbodiesRagdoll.Sum(b => b.Mass));
    }

    [Fact]
    public void Die_blocks_the_end_wall_by_the_force_bar_only_while_the_wall_is_there()
    {
        var fight = new BossFight();
        var wall = fight.Ring.Wall;
        // Force falls with the needle's distance from the middle, so position 0 is full strength.
        fight.Hud.ForceBar.positionLocal = 0f; // a perfect blow

        fight.Boss.Die(Vector3.UnitZ);

        Assert.True(wall.List_WallEndGame[^1].IsSolid);
        // For a perfect blow the piece before the last must stay open, or the boss would be
        // stopped too early.
        Assert.False(wall.List_WallEndGame[^2].IsSolid);

        var other = new BossFight();
        // With the wall switched off, Die must leave its pieces as they were.
        other.Ring.Wall.Object.SetActive(false);
        other.Boss.Die(Vector3.UnitZ);
        Assert.False(other.Ring.Wall.List_WallEndGame[^1].IsSolid);
    }

    [Theory]
    [InlineData(1f, 5)]   // a perfect blow breaks every piece but the last
    [InlineData(0.5f, 3)] // a medium one three
    [InlineData(0f, 1)]   // a weak one only the first
    public void The_knocked_out_boss_flies_into_the_wall_and_breaks_more_pieces_the_stronger_the_blow(float force, int broken)
    {
        var fight = new BossFight();
        fight.Hud.ForceBar.MaxPosition = 400f;
        // The needle is placed from the wanted force: 0.5 puts it at 200 of 400. MaxPosition is
        // fixed above, so the width of the track does not matter.
        fight.Hud.ForceBar.positionLocal = 400f * (1f - force);
        var d = fight.Data;
        d.ForceX1Finish = new Vector3(0f, 6f, 14f);
        d.BaseForceFinish = new Vector3(0f, 4f, 8f);
        var finish = BossFinish.ForceFinish(d, fight.Hud.ForceBar.GetForce());

        fight.Boss.Die(finish);
        // Four seconds are 240 frames, time for the flight and the breaks.
        fight.Seconds(4f);

        int count = 0;
        foreach (var piece in fight.Ring.Wall.List_WallEndGame) if (piece.isBrooked) count++;
        Assert.Equal(broken, count);
        Assert.False(fight.Ring.Wall.List_WallEndGame[^1].isBrooked);
    }

    [Theory]
    [InlineData(1f, 22f)]
    [InlineData(0.5f, 15f)]
    [InlineData(0f, 8f)]
    public void The_finishing_force_scales_only_z_with_the_needle(float needleForce, float z)
    {
        var d = new Shiftrun.Game.Data.DataGame { ForceX1Finish = new Vector3(1f, 6f, 14f), BaseForceFinish = new Vector3(2f, 4f, 8f) };

        // x and y are plain sums, 1 + 2 and 6 + 4, whatever the needle says. z is 8 + 14 × force,
        // so half force gives 15.
        var force = BossFinish.ForceFinish(d, needleForce);

        Assert.Equal(new Vector3(3f, 10f, z), force);
    }
}
