using System.Numerics;

namespace Shiftrun.Engine.Tests.Tweening;

/// <summary>Plain values to tween, with a log of what the tween callbacks did.</summary>
internal sealed class Box
{
    public float F;
    public int I;
    public Vector2 V2;
    public Vector3 V3;
    public Quaternion Q = Quaternion.Identity;
    public Color C = Color.White;
    public readonly List<string> Log = new();

    public Action Note(string what) => () => Log.Add(what);
}
