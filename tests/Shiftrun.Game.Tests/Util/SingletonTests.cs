/*
 * Exercises how Singleton resolves Instance: it returns the component already known, otherwise
 * searches the loaded ones, otherwise copies the template named by the attribute. Three nested
 * types cover the cases: Plain has no template, Made has a usable one and Hollow has one lacking
 * the component. Creation inside World.Build is held back until the build ends, so the tests can
 * choose whether a read or the components' own awakening settles which one stays. The resolved
 * instance is static state, and every test makes a new World before touching it.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Tests.Util;

public class SingletonTests
{
    /// <summary>No attribute: never created from a template.</summary>
    public sealed class Plain : Singleton<Plain>
    {
        public int awakes;
        public bool wasDuplicate;
        /// <summary>
        /// Records isDestroy as it stands when OnAwake runs, which shows whether the component had
        /// been marked as a duplicate by then.
        /// </summary>
        protected override void OnAwake() { awakes++; wasDuplicate = isDestroy; }
    }

    /// <summary>
    /// The path is the key looked up in World.Resources, and isDontDestroy moves the copy into the
    /// persistent scene.
    /// </summary>
    [Singleton("Test/Made", isDontDestroy: true)]
    public sealed class Made : Singleton<Made> { }

    [Singleton("Test/Hollow")]
    public sealed class Hollow : Singleton<Hollow> { }

    /// <summary>
    /// Names no world, so a World must have been made before the call.
    /// </summary>
    static T Add<T>(string name) where T : Component, new() => new SceneObject(name).AddComponent<T>();

    [Fact]
    public void NoneLoadedAndNoTemplate_GivesNone_AndALaterReadSearchesAgain()
    {
        var world = new World();

        // The failed search is not remembered as an answer, which is why the read further down can
        // still find a component.
        Assert.Null(Plain.Instance);
        Assert.False(Plain.Instantiated);

        // Inside a build the new object is not created yet, so only a search can find it.
        var found = world.Build(() =>
        {
            var added = Add<Plain>("Late");
            return (added, read: Plain.Instance);
        });
        Assert.Same(found.added, found.read);
        Assert.True(Plain.Instantiated);
    }

    [Fact]
    public void TwoLoaded_FirstReadKeepsTheFirstAndDestroysTheOtherAtOnce()
    {
        var world = new World();
        var (first, second, read) = world.Build(() =>
        {
            var a = Add<Plain>("A");
            var b = Add<Plain>("B");
            return (a, b, Plain.Instance);
        });

        Assert.Same(first, read);
        // No frame has been stepped, so the read itself destroyed the duplicate at once, unlike a
        // duplicate found on awakening, which goes with the next step.
        Assert.True(second.Object.IsDestroyed);
        Assert.False(first.Object.IsDestroyed);
        Assert.False(first.wasDuplicate);
    }

    [Fact]
    public void TwoCreatedInOneLoad_TheFirstStays_AndTheDuplicateGoingLeavesItResolved()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        // Instance is not read here, so the order of awakening decides: A registers first and B
        // finds the place taken.
        var (first, second) = world.Build(() => (Add<Plain>("A"), Add<Plain>("B")));

        Assert.False(first.wasDuplicate);
        Assert.True(second.wasDuplicate);
        Assert.Equal(1, first.awakes);
        // A duplicate still gets its OnAwake call, so derived classes have to check isDestroy
        // there before doing work meant for the real instance.
        Assert.Equal(1, second.awakes);

        host.Step();

        Assert.True(second.Object.IsDestroyed);
        Assert.False(first.Object.IsDestroyed);
        // The duplicate's own destruction must not clear the static reference, since that belongs
        // to the first component.
        Assert.True(Plain.Instantiated);
        Assert.Same(first, Plain.Instance);
    }

    [Fact]
    public void ALaterDuplicate_DestroysItselfAndTheFirstStays()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        var first = Add<Plain>("A");
        host.Step();

        var later = Add<Plain>("A again");
        host.Step();

        Assert.True(later.wasDuplicate);
        Assert.True(later.Object.IsDestroyed);
        Assert.Same(first, Plain.Instance);
    }

    [Fact]
    public void DestroyingTheSingleton_MakesTheNextReadSearchAgain()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        var first = Add<Plain>("A");
        Assert.Same(first, Plain.Instance);

        Component.Destroy(first.Object);
        Assert.Null(Plain.Instance);   // going at the end of the frame already counts as gone
        host.Step();
        // Instantiated is checked after the step, once the destruction has been carried out.
        Assert.False(Plain.Instantiated);

        var next = world.Build(() => Add<Plain>("B"));
        Assert.Same(next, Plain.Instance);
    }

    [Fact]
    public void FromTemplate_CopyIsNamedAfterTheTypeAndSurvivesSceneLoads()
    {
        var world = new World();
        world.Resources["Test/Made"] = new Template("MadeTemplate", (w, parent) =>
        {
            // The copy, the template and the type have different names, so the check for "Made"
            // proves that the object was renamed after its type.
            var o = new SceneObject(w, "Copy", parent);
            o.AddComponent<Made>();
            return o;
        });

        var made = Made.Instance;

        Assert.NotNull(made);
        Assert.Equal("Made", made.Name);
        Assert.Same(world.Scenes.Persistent, made.Object.Scene);
        Assert.Same(made, Made.Instance);
    }

    [Fact]
    public void TemplateWithoutTheComponent_LeavesItUnresolvedAndNothingBehind()
    {
        var world = new World();
        SceneObject? copy = null;
        // The lambda also stores the copy in the outer variable, the only way for the test to see
        // that the useless object was destroyed after the component was not found on it.
        world.Resources["Test/Hollow"] = new Template("HollowTemplate", (w, parent) => copy = new SceneObject(w, "NoComponent", parent));

        Assert.Null(Hollow.Instance);
        Assert.False(Hollow.Instantiated);
        Assert.True(copy!.IsDestroyed);
    }

    [Fact]
    public void MissingTemplate_GivesNoneAndStaysUnresolved()
    {
        _ = new World();

        Assert.Null(Made.Instance);
        Assert.False(Made.Instantiated);
    }

    [Fact]
    public void SettingNone_Unresolves()
    {
        _ = new World();
        _ = Add<Plain>("A");
        // Already true without any read of Instance, because the component registers itself when
        // created.
        Assert.True(Plain.Instantiated);

        // Clears only the reference. The component still exists, and Instantiated reports the
        // unresolved state without searching for it.
        Plain.Instance = null;

        Assert.False(Plain.Instantiated);
    }
}
