using Shiftrun.Engine;

namespace Shiftrun.Game.Util;

/// <summary>The free copies of one template.</summary>
internal sealed class ObjectPool(Template template)
{
    readonly Stack<SceneObject> free = new();

    public Template Template { get; } = template;
    public int FreeCount => free.Count;

    public void Push(SceneObject o) => free.Push(o);

    /// <summary>A free copy that still exists, or null.</summary>
    public SceneObject? Pop()
    {
        while (free.Count > 0)
        {
            var o = free.Pop();
            if (o.IsAlive() && !o.DestroyPending) return o;
        }
        return null;
    }
}
