using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Bosses;
using Shiftrun.Game.Content.Rigs;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Tests.Bosses;

/// <summary>
/// The ring's spacing with a runner made like the game's: the figure builder's humanoid with the runner animator at
/// the landing point, small fist triggers tagged "RightHand"/"LeftHand" and a body trigger that counts the boss's fists.
/// </summary>
public class RingReachTests
{
    /// <summary>
    /// Counts entries and not frames of contact, and only for the boss's fist tags, so the runner's
    /// own fists never add to it.
    /// </summary>
    sealed class FistCounter : Behaviour
    {
        public int Hits;
        protected override void OnTriggerEnter(Collider other)
        {
            if (other.Tag == BossTags.BossLeftHand || other.Tag == BossTags.BossRightHand) Hits++;
        }
    }

    sealed class Ring
    {
        /// <summary>
        /// The very long hit time keeps the boss from punching by himself, so any contact comes
        /// from the guard pose or from the punch a test starts.
        /// </summary>
        public readonly BossFight Fight = new(timeBossHit: 100000f);
        public readonly Animator Runner;
        public readonly FistCounter Body;

        /// <summary>
        /// The order matters: the figure must exist before fists can hang on its hands, and the
        /// boxing stance gets 1.5 seconds to settle before the exchange begins.
        /// </summary>
        public Ring()
        {
            var world = Fight.World;
            var runner = new SceneObject(world, "StandIn");
            runner.Transform.Position = Fight.Ring.PositionWin.Position;
            var body = runner.AddComponent<BoxCollider>();
            body.Size = new Vector3(0.8f, 1.8f, 0.4f);
            body.Center = new Vector3(0f, 0.9f, 0f);
            body.IsTrigger = true;
            runner.AddComponent<Rigidbody>().IsKinematic = true;
            Body = runner.AddComponent<FistCounter>();
            var parts = FigureBuilder.Build(runner.Transform, HeroForm.Brute);
            Fist(world, parts.HandR, BossTags.RightHand);
            Fist(world, parts.HandL, BossTags.LeftHand);
            Runner = parts.Object.AddComponent<Animator>();
            Runner.Controller = RunnerController.Create();
            Runner.SetBool(RunnerController.Jump, true); // in the ring: the boxing stance
            Fight.Seconds(1.5f);
            Fight.BeginExchange();
        }

        /// <summary>
        /// The fist is a child of the hand, so the animation carries it along; its body is
        /// kinematic so that physics does not move it as well.
        /// </summary>
        static void Fist(World world, Transform hand, string tag)
        {
            var fist = new SceneObject(world, tag, hand) { Tag = tag };
            fist.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
            var box = fist.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.2f);
            box.IsTrigger = true;
            var body = fist.AddComponent<Rigidbody>();
            body.IsKinematic = true;
        }

        public int BossHeartsLost => Fight.Hud.HeartBar.BossHearts.Lost;
    }

    [Fact]
    public void Fists_held_in_guard_touch_neither_fighter()
    {
        var ring = new Ring();

        // Long enough for the idle movement of both guards to show a touch.
        ring.Fight.Seconds(3f);

        Assert.Equal(0, ring.BossHeartsLost);
        Assert.Equal(0, ring.Body.Hits);
    }

    [Theory]
    [InlineData("PunchBoxing")]
    [InlineData("Punch1Boxing")]
    [InlineData("Punch2Boxing")]
    [InlineData("Punch3Boxing")]
    [InlineData("Punch4Boxing")]
    public void Every_runner_punch_lands_on_the_boss(string punch)
    {
        var ring = new Ring();

        ring.Runner.SetBool(punch, true);
        // One frame is enough to start the punch; the parameter is then cleared so that the same
        // punch does not start again within the 0.8 seconds.
        ring.Fight.Frames(1);
        ring.Runner.SetBool(punch, false);
        ring.Fight.Seconds(0.8f);

        // Equality with the damage of one hit shows that the punch lands, and that it counts only
        // once.
        Assert.Equal(ring.Fight.Data.DamagePlayer, ring.BossHeartsLost);
    }

    [Theory]
    [InlineData("PunchBoxing")]
    [InlineData("Punch1Boxing")]
    [InlineData("Punch2Boxing")]
    [InlineData("Punch3Boxing")]
    [InlineData("Punch4Boxing")]
    public void Every_boss_punch_reaches_the_runner(string punch)
    {
        var ring = new Ring();
        var boss = ring.Fight.Boss.animator!;

        boss.SetBool(punch, true);
        ring.Fight.Frames(1);
        boss.SetBool(punch, false);
        ring.Fight.Seconds(0.8f);

        // One swing may enter the body more than once, so only the first contact is required.
        Assert.True(ring.Body.Hits >= 1);
    }
}
