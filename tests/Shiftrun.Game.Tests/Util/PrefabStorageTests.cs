/*
 * Checks that PrefabStorage.Instance settles on the component added first when two exist, whether
 * the read happens inside World.Build or after both objects are created.
 */
using Shiftrun.Engine;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Tests.Util;

public class PrefabStorageTests
{
    [Fact]
    public void TwoLoaded_KeepsTheFirstWarnsAndDestroysTheRest()
    {
        var world = new World();
        var lines = new List<string>();
        // Log.Sink and Log.DiagnosticsEnabled are static, so the old values are kept for the
        // finally block; without that, later tests would go on writing into this list.
        var previousSink = Log.Sink;
        var previousEnabled = Log.DiagnosticsEnabled;
        Log.Sink = lines.Add;
        Log.DiagnosticsEnabled = true;
        try
        {
            var (first, second, read) = world.Build(() =>
            {
                var a = new SceneObject("A").AddComponent<PrefabStorage>();
                var b = new SceneObject("B").AddComponent<PrefabStorage>();
                return (a, b, PrefabStorage.Instance);
            });

            Assert.Same(first, read);
            Assert.True(second.Object.IsDestroyed);
            Assert.Contains(lines, l => l.Contains("There shouldn't be more than one PrefabStorage!"));
        }
        finally
        {
            Log.Sink = previousSink;
            Log.DiagnosticsEnabled = previousEnabled;
        }
    }

    [Fact]
    public void CreatingASecond_KeepsTheFirst_UntilTheFirstGoes()
    {
        var world = new World();
        var first = new SceneObject("A").AddComponent<PrefabStorage>();
        var second = new SceneObject("B").AddComponent<PrefabStorage>();

        Assert.Same(first, PrefabStorage.Instance);

        // The second storage was left alive by the reads above, so once the first is destroyed
        // Instance can move on to it.
        world.DestroyImmediate(first.Object);
        Assert.Same(second, PrefabStorage.Instance);
    }
}
