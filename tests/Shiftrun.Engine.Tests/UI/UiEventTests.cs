/*
 * Pins the order in which UiEvent calls its listeners and what happens when they are added or
 * removed, both between calls and from inside a running one.
 */
using Shiftrun.Engine.UI;

namespace Shiftrun.Engine.Tests.UI;

public class UiEventTests
{
    [Fact]
    public void Listeners_run_in_order_and_removal_takes_every_registration()
    {
        var log = new List<string>();
        var e = new UiEvent();
        Action a = () => log.Add("a");
        e.AddListener(a);
        e.AddListener(() => log.Add("b"));
        e.AddListener(a);
        e.Invoke();
        Assert.Equal(new[] { "a", "b", "a" }, log);

        // One call drops both registrations of the same delegate, leaving only "b".
        e.RemoveListener(a);
        log.Clear();
        e.Invoke();
        Assert.Equal(new[] { "b" }, log);
        Assert.Equal(1, e.ListenerCount);

        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal(0, e.ListenerCount);
    }

    [Fact]
    public void A_listener_may_remove_others_and_add_new_ones_while_the_event_runs()
    {
        var log = new List<int>();
        var e = new UiEvent<int>();
        Action<int> second = v => log.Add(v * 10);
        // In the first call the second listener is removed before its turn and the added one must
        // wait, so only 1 is logged. The second call logs 2, then 200 from the listener added
        // earlier; the one added during it waits again.
        e.AddListener(v => { log.Add(v); e.RemoveListener(second); e.AddListener(x => log.Add(x * 100)); });
        e.AddListener(second);
        e.Invoke(1);
        Assert.Equal(new[] { 1 }, log);
        log.Clear();
        e.Invoke(2);
        Assert.Equal(new[] { 2, 200 }, log);
    }
}
