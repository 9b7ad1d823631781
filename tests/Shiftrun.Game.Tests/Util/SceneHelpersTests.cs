/*
 * Pins down small helpers with worked numbers: angles on the ground plane, replacing vector
 * components, shared waits, a value that swings between two bounds, and a component that applies a
 * preset position and scale. The tests are independent of each other, and only the positioner
 * needs a world and scene objects.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Tests.Util;

public class SceneHelpersTests
{
    /// <summary>
    /// The angle runs in degrees from +X towards +Z and ignores Y. A direction below the X axis
    /// would come out negative and is brought into range by a full turn: (1, 3, -1) is -45, so 315.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1, 270)]
    [InlineData(0, 0, -5, 270)]
    [InlineData(1, 0, 0, 0)]
    [InlineData(0, 0, 1, 90)]
    [InlineData(-1, 0, 0, 180)]
    [InlineData(1, 3, -1, 315)]
    public void GetAngleFromVector_LiesIn0To360(float x, float y, float z, float expected) =>
        Assert.Equal(expected, VectorMath.GetAngleFromVector(new Vector3(x, y, z)), 3);

    [Theory]
    [InlineData(30)]
    [InlineData(200)]
    [InlineData(359)]
    public void AngleAndVector_RoundTrip(float angle)
    {
        // The way back only sees the direction, so the length of 1 and the flat Y are checked
        // separately.
        var v = VectorMath.GetVectorFromAngle(angle);
        Assert.Equal(0f, v.Y);
        Assert.Equal(1f, v.Length(), 4);
        Assert.Equal(angle, VectorMath.GetAngleFromVector(v), 2);
    }

    [Fact]
    public void Set_ReplacesOnlyTheGivenComponents()
    {
        Assert.Equal(new Vector3(1, 9, 3), VectorMath.Set(new Vector3(1, 2, 3), y: 9));
        Assert.Equal(new Vector2(5, 2), VectorMath.Set(new Vector2(1, 2), x: 5));
        Assert.Equal(new Vector2(1, 3), VectorMath.ToVectorXZ(new Vector3(1, 2, 3)));
    }

    [Fact]
    public void Yielders_ShareOneWaitPerDurationInHundredths()
    {
        // Durations are rounded, not cut off, to hundredths: 0.501 and 0.499 both become 50 and
        // share one wait, while 0.51 becomes 51 and gets its own.
        var a = Yielders.Get(0.501f);
        var b = Yielders.Get(0.499f);

        Assert.Same(a, b);
        Assert.Equal(0.5f, a.Seconds, 5);
        Assert.NotSame(a, Yielders.Get(0.51f));
    }

    [Fact]
    public void PingPongValue_KeepsItsPaceAtAnyFrameRate()
    {
        // Speed is the change per 1/60 s, scaled by the time passed: 60 steps of 0.01 and 30 steps
        // of 0.02 both reach 0.6. The bounds of 10 lie too far off for a turn to interfere.
        var at60 = new PingPongValue(0f, 0.01f, -10f, 10f);
        var at30 = new PingPongValue(0f, 0.01f, -10f, 10f);

        for (int i = 0; i < 60; i++) at60.Step(1f / 60f);
        for (int i = 0; i < 30; i++) at30.Step(1f / 30f);

        Assert.Equal(0.6f, at60.Value, 4);
        Assert.Equal(at60.Value, at30.Value, 4);
    }

    [Fact]
    public void PingPongValue_ClampsAtABoundAndTurnsBack()
    {
        // The start lies under the lower bound: 0 + 0.1 is still below 2, so the value is lifted
        // to 2 and the speed changes sign.
        var belowRange = new PingPongValue(0f, 0.1f, 2f, 3f);
        Assert.Equal(2f, belowRange.Step(1f / 60f));
        Assert.Equal(-0.1f, belowRange.Speed, 5);

        // 0.95 + 0.1 passes 1 and is cut to 1, without carrying the excess over. The next step
        // already runs downwards, to 0.9.
        var nearTop = new PingPongValue(0.95f, 0.1f, 0f, 1f);
        Assert.Equal(1f, nearTop.Step(1f / 60f));
        Assert.Equal(0.9f, nearTop.Step(1f / 60f), 4);
    }

    [Fact]
    public void PresetPositioner_AppliesThePresetWhenEnabled_LocallyOrInTheWorld()
    {
        // The world has to exist before the objects below, which are made without naming one.
        _ = new World();
        var parent = new SceneObject("Parent");
        // The offset tells the two modes apart: the local child with the same preset ends up at X
        // 11 in the world, the other at X 1.
        parent.Transform.Position = new Vector3(10, 0, 0);
        var local = Preset(parent, isLocally: true);
        var world = Preset(parent, isLocally: false);

        Assert.Equal(new Vector3(1, 2, 3), local.Transform.LocalPosition);
        Assert.Equal(new Vector3(1, 2, 3), world.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), world.Transform.LocalScale);

        // SetPosition remembers where the object stands and ResetPosition returns it there. The
        // move to zero in between shows that the value comes from memory.
        world.Transform.Position = new Vector3(4, 4, 4);
        world.SetPosition();
        world.Transform.Position = Vector3.Zero;
        world.ResetPosition();
        Assert.Equal(new Vector3(4, 4, 4), world.Transform.Position);
    }

    /// <summary>
    /// The object is made inactive so that the fields are filled in before the component is
    /// enabled, which is when it applies the preset. On an active object it would run with its
    /// default fields.
    /// </summary>
    static PresetPositioner Preset(SceneObject parent, bool isLocally)
    {
        var o = new SceneObject("Child", parent.Transform, active: false);
        var p = o.AddComponent<PresetPositioner>();
        p.presetPosition = new Vector3(1, 2, 3);
        p.presetScale = new Vector3(2, 2, 2);
        p.canSet = true;
        p.isLocally = isLocally;
        o.SetActive(true);
        return p;
    }
}
