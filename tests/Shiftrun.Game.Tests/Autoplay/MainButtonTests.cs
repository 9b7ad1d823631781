/*
 * Puts one tagged button on a bare canvas, lets the built-in player loose on it, and judges the
 * player by the clicks that arrive and the finger it holds down. Each test builds its own Rig,
 * changes the button or adds a second canvas, and only then attaches the player, so the player's
 * first look already meets the changed screen. Rig.Frames then drives the world and records the
 * touch left after each frame, while the button's listener records click frames. The timing tests
 * take their bounds from MenuPresser's constants, so they follow when those are tuned.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Input;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Autoplay;
using Shiftrun.Game.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.Tests.Autoplay;

/// <summary>Which buttons the built-in player presses, in a bare interface with no game around it.</summary>
public class MainButtonTests
{
    public enum Setup { Tagged, Untagged, CoveredByVeil, NotInteractable, GroupNotInteractable, Hidden }

    sealed class Rig
    {
        public readonly World World = new(7);
        public readonly Button Button;
        public readonly Canvas Canvas;
        /// <summary>
        /// Counted from ClickFrames, so the number of clicks and their frames cannot disagree.
        /// </summary>
        public int Clicks => ClickFrames.Count;
        public readonly List<int> ClickFrames = new();
        public readonly List<(int Frame, TouchPhase Phase, Vector2 At)> Touches = new();

        /// <summary>
        /// With closesOnClick the button hides itself in its own listener, so a rig yields one
        /// click however long it runs; without it the button stays up to be pressed again.
        /// </summary>
        public Rig(bool closesOnClick = true)
        {
            Canvas = UiCanvases.Create(World, "Screens", 0);
            Button = UiKit.Button(Canvas.Transform, "BtnPlay", "PLAY", ButtonStyle.Primary).Button;
            Button.Object.Tag = MainButtonScan.MainButtonTag;
            Button.OnClick.AddListener(() =>
            {
                ClickFrames.Add(World.Time.FrameCount);
                if (closesOnClick) Button.Object.SetActive(false);
            });
        }

        public void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                FrameLoop.RunFrame(World, HeadlessHost.FrameSeconds);
                // Read after the frame has run. A frame without a touch adds nothing, so each
                // entry carries its frame number to show whether two touches were adjacent.
                if (World.Input.TryGetTouch(InputState.MouseFingerId, out var t)) Touches.Add((World.Time.FrameCount, t.Phase, t.Position));
            }
        }
    }

    [Theory]
    [InlineData(Setup.Tagged, 1)]
    [InlineData(Setup.Untagged, 0)]
    [InlineData(Setup.CoveredByVeil, 0)]
    [InlineData(Setup.NotInteractable, 0)]
    [InlineData(Setup.GroupNotInteractable, 0)]
    [InlineData(Setup.Hidden, 0)]
    public void OnlyAShownInteractableUncoveredMainButtonIsPressed(Setup setup, int clicks)
    {
        var rig = new Rig();
        // Tagged has no case: it is the rig as built, the control that shows 180 frames are enough
        // for a press.
        switch (setup)
        {
            case Setup.Untagged: rig.Button.Object.Tag = "Untagged"; break;
            // The veil's canvas is created with 10 against the rig's 0, so it lies in front of a
            // button that is itself unchanged.
            case Setup.CoveredByVeil: UiKit.Dim(UiCanvases.Create(rig.World, "Popup", 10).Transform); break;
            case Setup.NotInteractable: rig.Button.Interactable = false; break;
            // The button's own Interactable stays true here; only the group on its canvas refuses.
            case Setup.GroupNotInteractable: rig.Canvas.Object.AddComponent<CanvasGroup>().Interactable = false; break;
            case Setup.Hidden: rig.Button.Object.SetActive(false); break;
        }
        AutoPlayer.Attach(rig.World);
        rig.Frames(180);
        Assert.Equal(clicks, rig.Clicks);
        // No clicks would also be the result of pressing and missing, so the finger must never
        // have gone down at all.
        if (clicks == 0) Assert.Empty(rig.Touches);
    }

    [Fact]
    public void AClickIsAPressAndALiftAtTheButtonsCentreOnConsecutiveFrames()
    {
        var rig = new Rig();
        // Taken before the player is attached, because the button hides itself once it is clicked.
        var centre = rig.Button.GetComponent<RectTransform>()!.GetWorldRect().Center;
        AutoPlayer.Attach(rig.World);
        rig.Frames(120);
        // The button closes on its click, so only one press fits: one frame with Began, one with
        // Ended.
        Assert.Equal(2, rig.Touches.Count);
        var (downFrame, down, downAt) = rig.Touches[0];
        var (upFrame, up, upAt) = rig.Touches[1];
        Assert.Equal((TouchPhase.Began, TouchPhase.Ended), (down, up));
        Assert.Equal(downFrame + 1, upFrame);
        Assert.Equal(centre, downAt);
        Assert.Equal(centre, upAt);
    }

    [Fact]
    public void ItLooksBeforePressingAndPressesAgainOnlyAfterTheScreenSettles()
    {
        var rig = new Rig(closesOnClick: false);
        AutoPlayer.Attach(rig.World);
        // Click frames are absolute frame numbers, so the count at attaching serves as their zero
        // point.
        int attached = rig.World.Time.FrameCount;
        rig.Frames(240);
        // Three clicks give at least two gaps; with fewer than two clicks the loop below would
        // check nothing.
        Assert.True(rig.Clicks >= 3, $"{rig.Clicks} clicks");
        // Seen on the first frame, pressed after the look, clicked as the finger lifts two frames later.
        Assert.InRange(rig.ClickFrames[0] - attached, MenuPresser.MinLookFrames + 2, MenuPresser.MaxLookFrames + 4);
        // A button that stays up is pressed again, but not before the screen has settled and been looked at.
        for (int i = 1; i < rig.ClickFrames.Count; i++)
            Assert.InRange(rig.ClickFrames[i] - rig.ClickFrames[i - 1],
                MenuPresser.SettleFrames + MenuPresser.MinLookFrames, MenuPresser.SettleFrames + MenuPresser.MaxLookFrames + 4);
    }

    [Fact]
    public void OfTwoMainButtonsTheFrontOneIsPressed()
    {
        var rig = new Rig();
        var front = UiCanvases.Create(rig.World, "Popup", 10);
        var ok = UiKit.Button(front.Transform, "BtnOk", "OK", ButtonStyle.Primary).Button;
        // Set apart from the rig's button, so the front one should win by the player's choice and
        // not by covering the other.
        ok.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 500);
        ok.Object.Tag = MainButtonScan.MainButtonTag;
        int okClicks = 0;
        ok.OnClick.AddListener(() => { okClicks++; ok.Object.SetActive(false); });
        AutoPlayer.Attach(rig.World);
        rig.Frames(MenuPresser.MaxLookFrames + 2);
        Assert.Equal((1, 0), (okClicks, rig.Clicks));
        // With the popup's button gone, the screen's own comes next.
        rig.Frames(MenuPresser.SettleFrames + MenuPresser.MaxLookFrames + 2);
        Assert.Equal(1, rig.Clicks);
    }

    [Fact]
    public void LookingForAButtonEveryFrameAllocatesNothing()
    {
        var rig = new Rig();
        // The veil keeps the player searching on every frame without ever pressing, so what is
        // measured is the search alone.
        UiKit.Dim(UiCanvases.Create(rig.World, "Popup", 10).Transform);
        AutoPlayer.Attach(rig.World);
        // Warm-up, so that one-time allocations of the first frames stay out of the measurement.
        rig.Frames(30);
        Assert.Equal(0, Allocations.Fewest(() => { for (int i = 0; i < 100; i++) FrameLoop.RunFrame(rig.World, HeadlessHost.FrameSeconds); }));
    }
}
