namespace Shiftrun.Engine.Rendering;

/// <summary>
/// A list the host walks by index (or as a span) without allocating. Only the render world changes it;
/// removal keeps the order of the rest.
/// </summary>
public sealed class RenderList<T> where T : class
{
    T[] items = new T[16];
    int count;

    public int Count => count;

    public T this[int index] => (uint)index < (uint)count ? items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public ReadOnlySpan<T> AsSpan() => new(items, 0, count);

    public bool Contains(T item) => Array.IndexOf(items, item, 0, count) >= 0;

    internal Span<T> AsWritableSpan() => new(items, 0, count);

    /// <summary>Adds an item not yet listed (components register once per enable).</summary>
    internal void Add(T item)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count++] = item;
    }

    internal bool Remove(T item)
    {
        if (count == 0) return false;
        int i = Array.LastIndexOf(items, item, count - 1, count);
        if (i < 0) return false;
        Array.Copy(items, i + 1, items, i, count - i - 1);
        items[--count] = null!;
        return true;
    }

    /// <summary>Copies the items into <paramref name="buffer"/>, growing it when too small; returns the count.</summary>
    internal int CopyTo(ref T[] buffer)
    {
        if (buffer.Length < count) buffer = new T[items.Length];
        Array.Copy(items, buffer, count);
        return count;
    }
}
