/*
 * Checks how scenes load and unload next to each other and which objects go with them. WithScenes
 * registers three builders under indexes 0 to 2, and a builder notes its name in a list when it
 * runs. LoadNow finishes inside the call, while LoadAsync and UnloadAsync return an operation that
 * is driven by running frames until IsDone.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;

namespace Shiftrun.Engine.Tests.Core;

public class SceneTests
{
    const float Dt = 1f / 60f;

    /// <summary>
    /// A scene's index is its position in this array. The builders create objects without naming a
    /// scene, and the tests then find them among the roots of the scene being loaded.
    /// </summary>
    static World WithScenes(List<string> built)
    {
        var w = new World();
        w.Scenes.SetBuildList(new[]
        {
            new SceneEntry("Main", s => { built.Add("Main"); new SceneObject("main-thing").AddComponent<Recorder>(); }),
            new SceneEntry("Lobby", s => { built.Add("Lobby"); new SceneObject("lobby-thing").AddComponent<Recorder>(); }),
            new SceneEntry("Level", s => { built.Add("Level"); new SceneObject("level-thing"); }),
        });
        return w;
    }

    [Fact]
    public void Loads_are_additive_asynchronous_and_keep_the_main_scene()
    {
        var built = new List<string>();
        var w = WithScenes(built);
        var loadedEvents = new List<string>();
        w.Scenes.SceneLoaded += s => loadedEvents.Add(s.Name);
        var main = w.Scenes.LoadNow(0);
        Assert.Equal("main-thing", main.Roots[0].Name);

        var op = w.Scenes.LoadAsync(1);
        Assert.False(op.IsDone);
        // The request alone builds nothing; the Lobby builder runs in a later frame.
        Assert.Equal(new[] { "Main" }, built);
        int frames = 0;
        // The cap of 10 frames makes a load that never finishes fail instead of hanging the test.
        while (!op.IsDone) { FrameLoop.RunFrame(w, Dt); frames++; Assert.True(frames < 10); }
        Assert.True(frames >= 1);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(new[] { "Main", "Lobby" }, loadedEvents);
        var lobby = w.Scenes.GetLoaded(1)!;
        Assert.Equal("lobby-thing", lobby.Roots[0].Name);
        Assert.Same(lobby, lobby.Roots[0].Scene);

        var unload = w.Scenes.UnloadAsync(1);
        // The root can still be fetched after the unload request, since the scene is taken down
        // during frames and not inside the call.
        var lobbyThing = lobby.Roots[0];
        // This load is asked for while the unload is pending, so the two must not disturb each
        // other.
        w.Scenes.LoadAsync(2);
        while (!unload.IsDone) FrameLoop.RunFrame(w, Dt);
        for (int i = 0; i < 3; i++) FrameLoop.RunFrame(w, Dt);
        Assert.True(lobbyThing.IsDestroyed);
        Assert.Null(w.Scenes.GetLoaded(1));
        Assert.NotNull(w.Scenes.GetLoaded(0));
        Assert.NotNull(w.Scenes.GetLoaded(2));
        // Level is loaded as well by now, so scene 0 is not refused for being the last one left.
        Assert.Throws<InvalidOperationException>(() => w.Scenes.UnloadAsync(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => w.Scenes.LoadAsync(9));
    }

    [Fact]
    public void Objects_parented_into_a_scene_belong_to_it_and_persistent_ones_survive()
    {
        var built = new List<string>();
        var w = WithScenes(built);
        w.Scenes.LoadNow(0);
        var op = w.Scenes.LoadAsync(1);
        while (!op.IsDone) FrameLoop.RunFrame(w, Dt);
        var lobbyRoot = w.Scenes.GetLoaded(1)!.Roots[0];
        var child = new SceneObject("spawned", lobbyRoot.Transform);
        var keeper = new SceneObject("keeper", lobbyRoot.Transform);
        // The keeper is taken out of the lobby object first, so that it is a root when it is
        // marked to persist and is not destroyed along with its parent.
        keeper.Transform.SetParent(null);
        w.Scenes.DontDestroyOnLoad(keeper);
        Assert.Same(lobbyRoot.Scene, child.Scene);
        var un = w.Scenes.UnloadAsync(1);
        while (!un.IsDone) FrameLoop.RunFrame(w, Dt);
        Assert.True(child.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
    }
}
