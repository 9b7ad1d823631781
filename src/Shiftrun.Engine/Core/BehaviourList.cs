namespace Shiftrun.Engine;

/// <summary>An ordered list that may change while it is being walked: removals leave a hole that is closed after the walk.</summary>
internal sealed class BehaviourList
{
    Component?[] items = new Component?[64];
    int count, holes, walking;

    public int Count => count - holes;

    public void Add(Component c)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count++] = c;
    }

    public void Remove(Component c)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            if (items[i] != c) continue;
            items[i] = null;
            holes++;
            if (walking == 0) Compact();
            return;
        }
    }

    /// <summary>Calls <paramref name="call"/> on each started item, including those added during the walk.</summary>
    public void ForEachStarted(Action<Component> call)
    {
        walking++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var c = items[i];
                if (c != null && c.started && c.enableDelivered) call(c);
            }
        }
        finally
        {
            walking--;
            if (walking == 0 && holes > 0) Compact();
        }
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < count; r++) if (items[r] != null) items[w++] = items[r];
        for (int i = w; i < count; i++) items[i] = null;
        count = w;
        holes = 0;
    }
}
