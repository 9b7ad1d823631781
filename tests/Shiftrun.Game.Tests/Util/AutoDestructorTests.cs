/*
 * Checks that an object with an AutoDestructor is removed after its time in the configured way,
 * and that switching it off stops the clock. Puff makes a template whose objects live for 0.5 s,
 * which is 30 frames; tests spawn one from SimplePool and run the host to either side of that
 * limit.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Tests.Util;

public class AutoDestructorTests
{
    readonly World world = new();
    readonly HeadlessHost host;

    public AutoDestructorTests() => host = new HeadlessHost(world);

    static Template Puff(bool toPool, TypeDestroy type) => new("Puff", (w, parent) =>
    {
        var o = new SceneObject(w, "Puff", parent);
        var d = o.AddComponent<AutoDestructor>();
        d.timeDestroy = 0.5f;
        d.isPutToPool = toPool;
        d.typeDestroy = type;
        return o;
    });

    [Theory]
    [InlineData(false, TypeDestroy.Disable)]
    [InlineData(false, TypeDestroy.Destroy)]
    [InlineData(false, TypeDestroy.PutToPool)]
    [InlineData(true, TypeDestroy.Destroy)]
    public void AfterItsTime_TheObjectIsRemovedAsConfigured(bool toPool, TypeDestroy type)
    {
        var template = Puff(toPool, type);
        var puff = SimplePool.Spawn(template, Vector3.Zero, Quaternion.Identity);

        host.Run(20);   // a third of a second: still there
        Assert.True(puff.ActiveSelf);
        host.Run(20);

        // isPutToPool wins over typeDestroy: with true and Destroy, the object goes to the pool
        // and is not destroyed.
        bool pooled = toPool || type == TypeDestroy.PutToPool;
        Assert.False(puff.ActiveInHierarchy);
        Assert.Equal(type == TypeDestroy.Destroy && !pooled, puff.IsDestroyed);
        // The template is new in each case, so its free count can only come from this object.
        Assert.Equal(pooled ? 1 : 0, SimplePool.FreeCount(template));
    }

    [Fact]
    public void SwitchedOffEarly_CancelsTheRemoval_AndSwitchedOnStartsTheClockAgain()
    {
        var template = Puff(false, TypeDestroy.Destroy);
        var puff = SimplePool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        host.Run(20);

        puff.SetActive(false);
        // Twenty frames before and forty now pass the limit, so a clock that ignored the switch
        // would have destroyed it.
        host.Run(40);
        Assert.False(puff.IsDestroyed);

        puff.SetActive(true);
        host.Run(20);
        // Active for 40 frames in total but 20 since being switched on, so the clock must have
        // started from zero rather than carried on.
        Assert.False(puff.IsDestroyed);
        host.Run(20);
        Assert.True(puff.IsDestroyed);
    }
}
