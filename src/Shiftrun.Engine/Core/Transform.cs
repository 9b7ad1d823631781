/*
 * Keeps a local pose and the parent and child links, and derives the world pose from them on
 * demand. A change calls MarkDirty, which flags the transform and its whole subtree; the next read
 * of a world value calls Refresh, which pulls the parent's matrix up to date first and caches the
 * result. World setters convert into the parent's space and store local values. SetParent also
 * reports to the SceneObject, whereas the silent variants leave scene and active state to their
 * caller.
 */
using System.Numerics;

namespace Shiftrun.Engine;

/// <summary>Position, rotation and scale of a scene object, relative to its parent. Left-handed, y-up, +z forward.</summary>
public sealed class Transform
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Transform? parent;
    /// <summary>
    /// List order is the sibling order.
    /// </summary>
    readonly List<Transform> children = new();
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    bool dirty = true;

    /// <summary>Bumped on every change of this transform or an ancestor; lets followers skip work when nothing moved.</summary>
    public int Version { get; private set; }

    public SceneObject Object { get; }

    internal Transform(SceneObject owner) => Object = owner;

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;
    public Transform Root => parent == null ? this : parent.Root;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    /// <summary>
    /// Normalized on each write so that rounding errors do not build up over repeated Rotate calls.
    /// </summary>
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }
    public Vector3 LocalEulerAngles { get => MathX.ToEuler(localRotation); set => LocalRotation = MathX.Euler(value); }

    public Matrix4x4 LocalToWorld { get { Refresh(); return localToWorld; } }
    /// <summary>
    /// Inverted anew on each read, unlike the cached LocalToWorld; keep the result when converting
    /// many points.
    /// </summary>
    public Matrix4x4 WorldToLocal { get { Matrix4x4.Invert(LocalToWorld, out var inv); return inv; } }

    public Vector3 Position
    {
        get { Refresh(); return localToWorld.Translation; }
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // World rotation is parent * local, so the parent's part is taken off on the left: under a
        // parent turned 90 degrees about Y, a world turn of 120 is stored as 30.
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles { get => MathX.ToEuler(Rotation); set => Rotation = MathX.Euler(value); }

    /// <summary>
    /// Multiplies scales axis by axis up the chain and ignores rotations between the levels.
    /// </summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = parent; p != null; p = p.parent) s *= p.localScale;
            return s;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocal);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) { Position = position; Rotation = rotation; }
    /// <summary>
    /// Moves along world axes, while Rotate multiplies on the right and so turns about the object's
    /// own axes.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * MathX.Euler(eulerDegrees);
    public void LookAt(Vector3 worldPoint) => Rotation = MathX.LookRotation(worldPoint - Position);

    /// <summary>Reparents; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // The walk starts at newParent itself, so parenting to itself is refused too. A cycle
        // would make the recursive walks endless.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{Object.Name}' cannot be parented under its own child.");
        // Read before relinking, because a refresh after it would already use the new parent.
        Vector3 pos = Position; Quaternion rot = Rotation; Vector3 scale = LossyScale;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            // Writes the fields rather than the properties, so the subtree is marked dirty once,
            // below.
            if (newParent == null) { localPosition = pos; localRotation = rot; localScale = scale; }
            else
            {
                localPosition = newParent.InverseTransformPoint(pos);
                localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * rot);
                var ps = newParent.LossyScale;
                localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            }
        }
        MarkDirty();
        // Comes last because it may run component callbacks, which should find the links and pose
        // complete.
        Object.OnParentChanged();
    }

    /// <summary>
    /// For a new object only: it has no children, so no cycle check is needed, and the SceneObject
    /// constructor sets scene and active flag itself.
    /// </summary>
    internal void SetParentSilently(Transform p)
    {
        parent = p;
        p.children.Add(this);
        MarkDirty();
    }

    /// <summary>
    /// Used by DestroyNow. Local values are kept, so the world pose is not preserved.
    /// </summary>
    internal void RemoveFromParentSilently()
    {
        parent?.children.Remove(this);
        parent = null;
        MarkDirty();
    }

    /// <summary>
    /// A zero parent scale leaves the value as it is: 2 over 4 gives 0.5, 2 over 0 gives 2.
    /// </summary>
    static float Div(float a, float b) => b == 0 ? a : a / b;

    public void DetachFromParent() => SetParent(null, true);

    public int SiblingIndex => parent?.children.IndexOf(this) ?? Object.Scene?.RootIndexOf(Object) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent == null) { Object.Scene?.SetRootIndex(Object, index); return; }
        parent.children.Remove(this);
        // Count is read after the removal, so the upper limit appends: of three children two
        // remain, and int.MaxValue is clamped to 2, the last place.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        // The pose is unaffected, so nothing is marked dirty and only this transform's Version
        // rises.
        Version++;
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a slash-separated path of names ("Body/ArmL").</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first child with the name and does not go back: if two children are called
            // "Body" and only the second has "ArmL", "Body/ArmL" gives null.
            foreach (var c in current!.children) if (c.Object.Name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of all descendants by name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            // A child is checked before its own descendants, and those before the next sibling;
            // the starting transform is not tested.
            if (c.Object.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>
    /// Does not stop at a child that is already dirty, since its Version must still rise with each
    /// change.
    /// </summary>
    void MarkDirty()
    {
        Version++;
        dirty = true;
        foreach (var c in children) c.MarkDirty();
    }

    void Refresh()
    {
        if (!dirty) return;
        // Matrices here apply left to right: scale, rotation, translation, then the parent.
        // Quaternions apply right to left, hence parent * local on the rotation below.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent == null) { localToWorld = local; worldRotation = localRotation; }
        else { localToWorld = local * parent.LocalToWorld; worldRotation = Quaternion.Normalize(parent.Rotation * localRotation); }
        dirty = false;
    }
}
