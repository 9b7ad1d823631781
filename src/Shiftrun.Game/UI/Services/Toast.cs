/*
 * Show queues a message, and Next moves the queue's head into the panel; OnUpdate calls Next again
 * when the time runs out, until an empty queue hides the panel.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI.Services;

/// <summary>A short message at the top of the screen for <see cref="ShowSeconds"/> (real time); later ones wait their turn.</summary>
public sealed class Toast : Behaviour
{
    public const float ShowSeconds = 4f;
    public const int MaxWaiting = 4;

    public SceneObject panel = null!;
    public Text text = null!;
    readonly Queue<string> waiting = new();
    float left;

    public string? Showing => panel.ActiveSelf ? text.Value : null;

    public void Show(string message)
    {
        // Drops the oldest waiting message when full: with message 1 showing and 2 to 5 waiting,
        // message 6 pushes out 2.
        if (waiting.Count >= MaxWaiting) waiting.Dequeue();
        waiting.Enqueue(message);
        if (!panel.ActiveSelf) Next();
    }

    void Next()
    {
        if (waiting.Count == 0) { panel.SetActive(false); return; }
        text.Value = waiting.Dequeue();
        panel.SetActive(true);
        left = ShowSeconds;
    }

    protected override void OnUpdate()
    {
        if (!panel.ActiveSelf) return;
        left -= World.Time.UnscaledDelta;
        if (left <= 0) Next();
    }
}
