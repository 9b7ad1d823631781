using Shiftrun.Engine;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI.Services;

/// <summary>
/// The start-up overlay: its bar fills over <see cref="timeLoading"/> seconds (real time) while the lobby loads
/// behind it, but never ends before the lobby is up; then the overlay fades out in <see cref="FadeSeconds"/> and goes.
/// Shown once per start.
/// </summary>
public sealed class StartLoading : Behaviour
{
    public const float FadeSeconds = 0.2f;
    /// <summary>How far the bar may run while the lobby is still loading.</summary>
    public const float WaitingFill = 0.95f;

    public CanvasGroup group = null!;
    public Image imgLoading = null!;
    public float timeLoading = 2;
    /// <summary>The lobby has loaded.</summary>
    public Func<bool> LobbyReady { get; set; } = () => true;

    double elapsed;
    double fade = -1;

    protected override void OnStart()
    {
        World.Events.Emit("screen_shown", ("screen", nameof(StartLoading)));
        imgLoading.FillAmount = 0;
        group.Alpha = 1;
    }

    protected override void OnUpdate()
    {
        float dt = World.Time.UnscaledDelta;
        if (fade >= 0)
        {
            fade += dt;
            group.Alpha = 1 - (float)(fade / FadeSeconds);
            if (fade >= FadeSeconds) Object.SetActive(false);
            return;
        }
        elapsed += dt;
        float target = timeLoading <= 0 ? 1 : (float)Math.Min(1, elapsed / timeLoading);
        bool ready = LobbyReady();
        imgLoading.FillAmount = ready ? target : Math.Min(target, WaitingFill);
        if (ready && target >= 1) fade = 0;
    }
}
