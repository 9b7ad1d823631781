namespace Shiftrun.Game.UI;

/// <summary>Where the interface asks for its sounds; the audio work sets the button click (none until then).</summary>
public static class UiSound
{
    public static Action? PlayButton { get; set; }

    public static void Button() => PlayButton?.Invoke();
}
