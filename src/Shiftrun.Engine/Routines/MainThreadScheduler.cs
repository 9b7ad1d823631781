using System.Collections.Concurrent;
using System.Reactive.Concurrency;
using System.Reactive.Disposables;

namespace Shiftrun.Engine.Routines;

/// <summary>
/// A reactive scheduler that runs its work on the main thread inside the frame, on a clock of the
/// world (scaled game time, or unscaled). Timers on the scaled clock stand still at time scale 0.
/// </summary>
public sealed class MainThreadScheduler : IScheduler
{
    static readonly DateTimeOffset Epoch = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    sealed class Item
    {
        public double DueSeconds;
        public long Order;
        public Func<IDisposable>? Run;
        public readonly SingleAssignmentDisposable Cancel = new();
    }

    readonly Func<double> clock;
    readonly List<Item> items = new();
    readonly List<Item> due = new();
    long order;

    public MainThreadScheduler(Func<double> clock) => this.clock = clock;

    public DateTimeOffset Now => Epoch + TimeSpan.FromSeconds(clock());
    public int Pending => items.Count;

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action) =>
        Add(clock(), state, action);

    public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action) =>
        Add(clock() + Math.Max(0, dueTime.TotalSeconds), state, action);

    public IDisposable Schedule<TState>(TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action) =>
        Add((dueTime - Epoch).TotalSeconds, state, action);

    IDisposable Add<TState>(double dueSeconds, TState state, Func<IScheduler, TState, IDisposable> action)
    {
        var item = new Item { DueSeconds = dueSeconds, Order = order++ };
        item.Run = () => action(this, state);
        items.Add(item);
        return item.Cancel;
    }

    /// <summary>Runs the work that is due, in due-time order; work scheduled by it waits for the next frame.</summary>
    internal void RunDue()
    {
        if (items.Count == 0) return;
        double now = clock();
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var it = items[i];
            if (it.Cancel.IsDisposed) { items.RemoveAt(i); continue; }
            if (it.DueSeconds <= now + 1e-9) { due.Add(it); items.RemoveAt(i); }
        }
        if (due.Count == 0) return;
        if (due.Count > 1) due.Sort(static (a, b) => a.DueSeconds != b.DueSeconds ? a.DueSeconds.CompareTo(b.DueSeconds) : a.Order.CompareTo(b.Order));
        foreach (var it in due)
            if (!it.Cancel.IsDisposed) it.Cancel.Disposable = it.Run!();
        due.Clear();
    }
}

/// <summary>Results of background work, posted from any thread and run on the main thread in the frame.</summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action) => queue.Enqueue(action);

    internal void RunAll()
    {
        // Only what was queued before this frame's turn; later posts run next frame.
        int n = queue.Count;
        for (int i = 0; i < n && queue.TryDequeue(out var a); i++) a();
    }
}
