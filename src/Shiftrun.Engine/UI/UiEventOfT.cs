namespace Shiftrun.Engine.UI;

/// <summary>
/// A list of listeners taking one value, called in the order they were added. Listeners may add or remove listeners while it
/// runs: removed ones are skipped at once, added ones run from the next call.
/// </summary>
public sealed class UiEvent<T>
{
    Action<T>?[] listeners = new Action<T>?[2];
    int count, running;
    bool holes;

    public int ListenerCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < count; i++) if (listeners[i] != null) n++;
            return n;
        }
    }

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (count == listeners.Length) Array.Resize(ref listeners, count * 2);
        listeners[count++] = listener;
    }

    /// <summary>Removes every registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action<T> listener)
    {
        for (int i = 0; i < count; i++)
            if (listeners[i] != null && listeners[i]!.Equals(listener)) { listeners[i] = null; holes = true; }
        if (running == 0) Compact();
    }

    public void RemoveAllListeners()
    {
        for (int i = 0; i < count; i++) listeners[i] = null;
        holes = true;
        if (running == 0) Compact();
    }

    public void Invoke(T value)
    {
        running++;
        try
        {
            int n = count;
            for (int i = 0; i < n; i++) listeners[i]?.Invoke(value);
        }
        finally
        {
            if (--running == 0) Compact();
        }
    }

    void Compact()
    {
        if (!holes) return;
        int w = 0;
        for (int r = 0; r < count; r++) if (listeners[r] != null) listeners[w++] = listeners[r];
        for (int i = w; i < count; i++) listeners[i] = null;
        count = w;
        holes = false;
    }
}
