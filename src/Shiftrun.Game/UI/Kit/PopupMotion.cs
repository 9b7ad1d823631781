using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI.Kit;

/// <summary>
/// How a popup comes and goes: its content scales in with a little overshoot while the whole popup fades in,
/// and it fades out (taking no input meanwhile) before it is put away. Runs on real time, so it also plays
/// while the game is paused.
/// </summary>
public sealed class PopupMotion : Behaviour
{
    public Transform? content;
    public CanvasGroup? group;
    public float startScale = 0.7f;
    public float popSeconds = 0.32f;
    public float fadeInSeconds = 0.12f;
    public float fadeOutSeconds = 0.16f;

    /// <summary>True from <see cref="PlayOut"/> until its fade ends or a new <see cref="PlayIn"/> cancels it.</summary>
    public bool IsClosing { get; private set; }

    public void PlayIn()
    {
        Stop();
        var g = group;
        if (g != null)
        {
            g.Interactable = true;
            g.BlocksRaycasts = true;
            g.Alpha = 0f;
            World.Tweens.Fade(g, () => g.Alpha, a => g.Alpha = a, 1f, fadeInSeconds).WithUnscaledTime();
        }
        if (content != null)
        {
            content.LocalScale = new Vector3(startScale, startScale, 1f);
            content.ScaleTo(new Vector3(1f), popSeconds).WithEase(Ease.OutBack).WithUnscaledTime();
        }
    }

    /// <summary>Fades out, then calls <paramref name="done"/>; at once when there is nothing to fade.</summary>
    public void PlayOut(Action done)
    {
        Stop();
        var g = group;
        if (g == null || fadeOutSeconds <= 0f || !Object.ActiveInHierarchy)
        {
            done();
            return;
        }
        IsClosing = true;
        g.Interactable = false;
        g.BlocksRaycasts = false;
        World.Tweens.Fade(g, () => g.Alpha, a => g.Alpha = a, 0f, fadeOutSeconds).WithUnscaledTime()
            .WhenCompleted(() => { IsClosing = false; done(); });
    }

    void Stop()
    {
        IsClosing = false;
        if (group != null) World.Tweens.KillTarget(group);
        if (content != null)
        {
            World.Tweens.KillTarget(content);
            content.LocalScale = Vector3.One;
        }
    }
}
