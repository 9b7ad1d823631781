/*
 * Keeps items in one array that doubles when full; only the first Count entries are valid, and
 * CameraPass refills and sorts its lists for each camera.
 */
namespace Shiftrun.Desktop.Rendering;

/// <summary>A reused, growable list of draw items, sorted in place without allocating.</summary>
public sealed class DrawList
{
    static readonly Comparison<DrawItem> NearFirst = static (a, b) => a.DistanceSq.CompareTo(b.DistanceSq);
    static readonly Comparison<DrawItem> FarFirst = static (a, b) => b.DistanceSq.CompareTo(a.DistanceSq);

    DrawItem[] items = new DrawItem[256];

    public int Count { get; private set; }

    /// <summary>
    /// The reference points into the current array, so don't hold it across an Add that may grow
    /// it.
    /// </summary>
    public ref DrawItem this[int index] => ref items[index];

    public void Clear()
    {
        // Drops references to renderers and meshes while keeping the capacity.
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public void Add(in DrawItem item)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = item;
    }

    public void SortNearFirst() => items.AsSpan(0, Count).Sort(NearFirst);

    public void SortFarFirst() => items.AsSpan(0, Count).Sort(FarFirst);
}
