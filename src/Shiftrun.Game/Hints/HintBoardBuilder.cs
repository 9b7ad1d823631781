/*
 * Assembles the hint overlay once, under the given front transform, and hands back the coach. An
 * outer holder carries both the board and the coach, while everything visible sits in a child that
 * starts inactive and that the board switches on and off. Build fills in the references the board
 * works through, then gives the coach that board and the UI controller. From then on the coach
 * picks a hint each frame and calls the board's Show.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.Hints;

/// <summary>Builds the hint board on the front canvas (hidden) and the coach that drives it.</summary>
public static class HintBoardBuilder
{
    static readonly Vector2 PillSize = new(900f, 150f);
    static readonly Vector2 PictureSize = new(130f, 130f);
    static readonly Color Pill = new(0.11f, 0.14f, 0.25f, 0.72f);

    public static HintCoach Build(Transform front, UiController ui)
    {
        var holder = UiKit.Rect(front, "Hints").Fill();
        var board = holder.Object.AddComponent<HintBoard>();
        var root = UiKit.Rect(holder.Transform, "Board").Fill();
        board.root = root.Object;

        var pill = UiKit.Rounded(root.Transform, "Pill", Pill, 60f);
        pill.Rect.Place(new Vector2(0.5f, 0f), PillSize, new Vector2(0f, board.raceY));
        // Hints appear while the player drags or taps, so no graphic here may catch the pointer.
        pill.RaycastTarget = false;
        board.pill = pill.Rect;

        var text = UiKit.Label(pill.Transform, "TxtHint", HintBoard.SteerText, 64f, UiTheme.TextLight, outline: true);
        text.Rect.Fill(40f, 10f, 40f, 10f);
        // Hints differ in length but share one line, so longer ones shrink from 64 towards 28
        // instead of wrapping.
        text.Wrap = false;
        text.BestFit = true;
        text.BestFitMin = 28f;
        text.BestFitMax = 64f;
        board.text = text;

        // A trap hint: the trap, an arrow, the form that beats it, on top of the pill.
        var pictures = UiKit.Rect(pill.Transform, "Pictures").Place(new Vector2(0.5f, 1f), new Vector2(420f, PictureSize.Y), new Vector2(0f, 20f));
        // Pivoting on the bottom edge makes the row grow upwards from 20 units above the pill.
        pictures.Pivot = new Vector2(0.5f, 0f);
        board.imgTrap = Picture(pictures.Transform, "ImgTrap", new Vector2(0f, 0.5f));
        board.imgForm = Picture(pictures.Transform, "ImgForm", new Vector2(1f, 0.5f));
        var arrow = UiKit.Label(pictures.Transform, "Arrow", ">", 90f, UiTheme.Gold, outline: true);
        arrow.Rect.Center(new Vector2(120f, PictureSize.Y));
        board.pictures = pictures.Object;
        pictures.Object.SetActive(false);

        var hand = UiKit.Rect(root.Transform, "Hand").Place(new Vector2(0.5f, 0f), new Vector2(170f));
        // With the pivot on the top edge, the hand hangs below the point that Animate sets.
        hand.Pivot = new Vector2(0.5f, 1f);
        var handImage = hand.Object.AddComponent<Image>();
        handImage.Sprite = HintSprites.Hand;
        handImage.PreserveAspect = true;
        handImage.RaycastTarget = false;
        board.hand = hand;
        // Derived from the real button, replacing the board's defaults; Animate pulses the hand 60
        // to 84 units below this centre.
        board.tapButtonY = Content.Bosses.BossHudBuilder.TapButtonBottom + Content.Bosses.BossHudBuilder.TapButtonSize.Y / 2f;
        board.bossY = Content.Bosses.BossHudBuilder.TapButtonBottom + Content.Bosses.BossHudBuilder.TapButtonSize.Y + 90f;
        root.Object.SetActive(false);

        var coach = holder.Object.AddComponent<HintCoach>();
        coach.board = board;
        coach.ui = ui;
        return coach;
    }

    /// <summary>
    /// Returns the inner image, not its white frame, because Show swaps the sprite on it.
    /// </summary>
    static Image Picture(Transform parent, string name, Vector2 anchor)
    {
        var frame = UiKit.Rounded(parent, name + "Frame", Color.White, 30f);
        frame.Rect.Place(anchor, PictureSize);
        frame.RaycastTarget = false;
        var image = UiKit.Rect(frame.Transform, name).Fill(10f).Object.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
