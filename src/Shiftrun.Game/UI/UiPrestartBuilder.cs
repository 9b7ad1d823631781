/*
 * Builds the inactive pre-start screen and fills in the fields of UiPrestart, which wires the
 * clicks and runs the pulse. The full-window tap area is created first, so that the label and the
 * back button come after it among the root's children.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>The pre-start screen: a see-through button over the whole window, "TAP TO PLAY" low on it and a back button top left.</summary>
public static class UiPrestartBuilder
{
    public static UiPrestart Build(Transform parent)
    {
        var root = UiKit.Rect(parent, "UiPrestart", active: false).Fill();
        var prestart = root.Object.AddComponent<UiPrestart>();

        var tapArea = UiKit.Rect(root.Transform, "BtnTapToPlay").Fill();
        var veil = tapArea.Object.AddComponent<Image>();
        // The image is invisible and only gives the button a surface over the whole window.
        veil.Color = Color.Clear;
        var tap = tapArea.Object.AddComponent<Button>();
        // Scale 1 and a white tint cancel the press effect, which would otherwise act on the full
        // window.
        tap.PressedScale = 1f;
        tap.PressedTint = Color.White;
        tap.Object.Tag = "MainButton";
        prestart.btnTapToPlay = tap;

        var label = UiKit.Label(root.Transform, "TxtTapToPlay", UiPrestart.TapToPlay, 110f, UiTheme.TextLight, outline: true);
        label.Rect.Place(new Vector2(0.5f, 0), new Vector2(900f, 170f), new Vector2(0, 380f));
        label.Wrap = false;
        label.BestFit = true;
        label.BestFitMin = 30f;
        label.BestFitMax = 110f;
        // UiPrestart scales this label up to 1.12, so its 900 wide box reaches 1008 at the peak.
        prestart.txtTapToPlay = label;

        var back = UiKit.Button(root.Transform, "BtnBack", UiPrestart.BackLabel, ButtonStyle.Secondary, size: new Vector2(260f, UiKit.SmallButtonHeight));
        back.Root.Place(new Vector2(0, 1), new Vector2(260f, UiKit.SmallButtonHeight), new Vector2(40f, -50f));
        prestart.btnBack = back.Button;
        return prestart;
    }
}
