namespace Shiftrun.Engine;

/// <summary>One entry of the build list: a builder that places a scene's objects the way scene data would.</summary>
public sealed record SceneEntry(string Name, Action<Scene> Build);

/// <summary>An asynchronous scene load or unload; completes on a later frame.</summary>
public sealed class SceneOperation
{
    internal int framesLeft;
    public int BuildIndex { get; }
    public bool IsUnload { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public Scene? Scene { get; internal set; }
    public event Action<SceneOperation>? Completed;

    internal SceneOperation(int buildIndex, bool unload, int frames) { BuildIndex = buildIndex; IsUnload = unload; framesLeft = frames; }
    internal void Complete() { Progress = 1f; IsDone = true; Completed?.Invoke(this); }
}

/// <summary>
/// Scenes by build index, loaded and unloaded additively. Index 0 is the main scene and stays loaded.
/// Loads are committed at the end of a frame, at least one frame after they are asked for.
/// </summary>
public sealed class SceneManager
{
    readonly World world;
    readonly List<SceneEntry> buildList = new();
    readonly List<Scene> loaded = new();
    readonly List<SceneOperation> pending = new();

    /// <summary>Objects created outside any scene load go here until the main scene exists.</summary>
    internal readonly Scene Loose = new("Loose", -1) { IsLoaded = true };
    /// <summary>Objects that survive scene loads.</summary>
    public Scene Persistent { get; } = new("Persistent", -2) { IsLoaded = true };

    public Scene ActiveScene { get; private set; }
    public IReadOnlyList<Scene> Loaded => loaded;
    public int BuildCount => buildList.Count;
    /// <summary>True while a load or unload waits to be committed.</summary>
    public bool IsLoading => pending.Count > 0;
    /// <summary>Frames a load waits before it is committed (at least 1).</summary>
    public int LoadFrames { get; set; } = 2;

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    internal SceneManager(World world) { this.world = world; ActiveScene = Loose; }

    public void SetBuildList(IEnumerable<SceneEntry> entries) { buildList.Clear(); buildList.AddRange(entries); }
    public SceneEntry GetEntry(int index) => buildList[index];

    public Scene? GetLoaded(int buildIndex)
    {
        foreach (var s in loaded) if (s.BuildIndex == buildIndex) return s;
        return null;
    }

    public bool IsLoadedOrLoading(int buildIndex) =>
        GetLoaded(buildIndex) != null || pending.Exists(p => !p.IsUnload && p.BuildIndex == buildIndex);

    public void SetActiveScene(Scene scene) => ActiveScene = scene;

    /// <summary>Builds and commits a scene at once (the main scene at start-up).</summary>
    public Scene LoadNow(int buildIndex)
    {
        CheckIndex(buildIndex);
        return Commit(buildIndex);
    }

    public SceneOperation LoadAsync(int buildIndex)
    {
        CheckIndex(buildIndex);
        var op = new SceneOperation(buildIndex, false, Math.Max(1, LoadFrames));
        pending.Add(op);
        return op;
    }

    public SceneOperation UnloadAsync(int buildIndex)
    {
        if (buildIndex == 0) throw new InvalidOperationException("The main scene stays loaded.");
        var op = new SceneOperation(buildIndex, true, 1);
        pending.Add(op);
        return op;
    }

    void CheckIndex(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene {buildIndex} in the build list of {buildList.Count}.");
    }

    /// <summary>End of frame: advance pending operations; commit those that are due, in the order asked.</summary>
    internal void CommitDue()
    {
        if (pending.Count == 0) return;
        for (int i = 0; i < pending.Count; i++)
        {
            var op = pending[i];
            op.framesLeft--;
            op.Progress = op.framesLeft <= 0 ? 0.9f : 0.9f * (1f - op.framesLeft / (float)(op.framesLeft + 1));
        }
        while (pending.Count > 0 && pending[0].framesLeft <= 0)
        {
            var op = pending[0];
            pending.RemoveAt(0);
            if (op.IsUnload) { Unload(op.BuildIndex); }
            else op.Scene = Commit(op.BuildIndex);
            op.Complete();
        }
    }

    Scene Commit(int buildIndex)
    {
        var entry = buildList[buildIndex];
        var scene = new Scene(entry.Name, buildIndex);
        var previousActive = ActiveScene;
        ActiveScene = scene;
        world.BeginBuild();
        try { entry.Build(scene); }
        finally
        {
            ActiveScene = buildIndex == 0 || previousActive == Loose ? scene : previousActive;
            scene.IsLoaded = true;
            loaded.Add(scene);
            world.EndBuild();
        }
        if (buildIndex == 0) ActiveScene = scene;
        ReserveParticles(scene);
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Particle arrays grow while the scene loads, not on a system's first play.</summary>
    static void ReserveParticles(Scene scene)
    {
        for (int i = 0; i < scene.Roots.Count; i++) Rendering.ParticleSystem.ReserveAll(scene.Roots[i]);
    }

    void Unload(int buildIndex)
    {
        var scene = GetLoaded(buildIndex);
        if (scene == null) return;
        for (int i = scene.Roots.Count - 1; i >= 0; i--) scene.Roots[i].DestroyNow();
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (ActiveScene == scene) ActiveScene = GetLoaded(0) ?? Loose;
        SceneUnloaded?.Invoke(scene);
    }

    public void DontDestroyOnLoad(SceneObject o)
    {
        var root = o.Transform.Root.Object;
        root.MoveToScene(Persistent);
    }

    /// <summary>Every live object of every loaded scene (main, content, persistent, loose).</summary>
    public IEnumerable<Scene> AllScenes()
    {
        yield return Loose;
        foreach (var s in loaded) yield return s;
        yield return Persistent;
    }
}
