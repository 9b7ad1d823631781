/*
 * Keeps the ordered root objects of one scene; children are reached through their transforms and
 * are not stored here. The scene manager sets the loaded flag and walks the roots to unload them.
 */
namespace Shiftrun.Engine;

/// <summary>A loaded scene: its build index, name and root objects in order.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    internal Scene(string name, int buildIndex) { Name = name; BuildIndex = buildIndex; }

    internal void AddRoot(SceneObject o) { if (!roots.Contains(o)) roots.Add(o); }
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        // Removing first makes the index a position among the other roots: moving A to 2 in A, B,
        // C gives B, C, A. Too large an index means last.
        roots.Remove(o);
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    /// <summary>Every object of the scene, depth-first.</summary>
    public void Collect(List<SceneObject> into)
    {
        foreach (var r in roots) CollectTree(r, into);
    }

    static void CollectTree(SceneObject o, List<SceneObject> into)
    {
        // A parent is added before its children, inactive objects included.
        into.Add(o);
        for (int i = 0; i < o.Transform.ChildCount; i++) CollectTree(o.Transform.GetChild(i).Object, into);
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
