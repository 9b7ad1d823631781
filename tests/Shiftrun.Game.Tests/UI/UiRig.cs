/*
 * Builds the interface in a world of its own and moves it on by whole frames, with no real clock
 * involved. Seconds rounds up to whole frames, taking off a thousandth first so that float error
 * in an exact multiple does not add one. The taps and the waits all go through Frame.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

/// <summary>A fresh world on a window of the given size with the game's whole interface built, and a finger to poke it with.</summary>
sealed class UiRig
{
    public World World { get; }
    public UiController Ui { get; }
    public Transform CoinParent { get; }
    public Transform CoinCounter { get; }
    public int ButtonSounds { get; private set; }

    public UiRig(int width = 540, int height = 960)
    {
        World = new World(1);
        World.Screen.SetSize(width, height);
        // A static hook, set before the build so that sounds made while building count too; the
        // newest rig takes it over.
        UiSound.PlayButton = () => ButtonSounds++;
        Ui = UiRootBuilder.Build(World, out var coinParent, out var coinCounter);
        CoinParent = coinParent;
        CoinCounter = coinCounter;
        Frame();
    }

    /// <summary>
    /// The instance is static and looked up on each access.
    /// </summary>
    public WaitingCanvas Waiting => WaitingCanvas.Instance!;
    public PopupDialogCanvas Dialog => PopupDialogCanvas.Instance!;

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) FrameLoop.RunFrame(World, HeadlessHost.FrameSeconds);
    }

    /// <summary>Frames for <paramref name="seconds"/> of real time.</summary>
    public void Seconds(float seconds) => Frame((int)MathF.Ceiling(seconds / HeadlessHost.FrameSeconds - 1e-3f));

    /// <summary>
    /// Press and release need a frame each, so a tap moves the world on by two.
    /// </summary>
    public void Tap(Vector2 at)
    {
        World.Input.FeedPointer(at, true);
        Frame();
        World.Input.FeedPointer(at, false);
        Frame();
    }

    public void Tap(Component c) => Tap(CenterOf(c));

    /// <summary>
    /// Needs a RectTransform on the component's object.
    /// </summary>
    public static Vector2 CenterOf(Component c) => c.Object.GetComponent<RectTransform>()!.GetWorldRect().Center;
}
