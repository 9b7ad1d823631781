/*
 * Builds the reward popup's objects once and hands the pieces that change to the fields of
 * PopupRewardEndGame, which does the showing, hiding and paying. Build creates the panel first,
 * then the picture, the coin label and the buttons inside the panel's content. Texts and sprites
 * set here are only starting values: PopupRewardEndGame.Init picks the real ones for each reward,
 * so a part that should vary must also be assigned to a popup field.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>The reward popup: the item over a turning shine, its coins when owned, and the gift's or the claim's buttons.</summary>
public static class PopupRewardBuilder
{
    public const string Title = "NEW REWARD!";
    public const string VideoLabel = "GET IT", CloseLabel = "NO THANKS", ClaimLabel = "CLAIM";
    public static readonly Vector2 PanelSize = new(860f, 1060f);

    public static PopupRewardEndGame Build(Transform parent)
    {
        var popup = PopupBuilder.Build<PopupRewardEndGame>(parent, "PopupRewardEndGame", PanelSize, out var panel);
        popup.btnBG = null;
        UiKit.Header(panel, Title, UiTheme.Gold);
        var content = panel.Content.Transform;

        var rewards = UiKit.Rect(content, "ObjParentRewards").Place(new Vector2(0.5f, 1), new Vector2(520f), new Vector2(0, -130f));
        // Made before the icon so that it lies behind it; neither picture is a raycast target, so
        // they take no taps.
        var shine = UiKit.Rect(rewards.Transform, "Shine").Fill(-60f).Object.AddComponent<Image>();
        shine.Sprite = ShinePicture.Rays;
        shine.Color = UiTheme.Gold.WithAlpha(0.55f);
        shine.RaycastTarget = false;
        var icon = UiKit.Rect(rewards.Transform, "ImgIcon").Center(new Vector2(340f)).Object.AddComponent<Image>();
        // Stays visible only if Init finds no player data; otherwise Init replaces it.
        icon.Sprite = UiIcons.IconLock;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        popup.objParentRewards = rewards.Object;
        popup.imgIcon = icon;
        popup.imgShine = shine;

        // Init hides this label and shows it again only for a gift whose item is already owned.
        var coins = UiKit.Label(content, "TxtCoinReplace", "+0", 72f, UiTheme.Gold, outline: true);
        coins.Rect.Place(new Vector2(0.5f, 1), new Vector2(600f, 100f), new Vector2(0, -660f));
        popup.txtCoinReplace = coins;

        var video = UiKit.Button(content, "BtnVideo", VideoLabel, ButtonStyle.Primary, UiIcon.Video, new Vector2(600f, 170f));
        video.Root.Place(new Vector2(0.5f, 0), new Vector2(600f, 170f), new Vector2(0, 170f));
        popup.btnVideo = video.Button;

        var close = UiKit.Button(content, "BtnClose", CloseLabel, ButtonStyle.Secondary, size: new Vector2(440f, 110f));
        close.Root.Place(new Vector2(0.5f, 0), new Vector2(440f, 110f), new Vector2(0, 40f));
        popup.btnClose = close.Button;

        // Shares the bottom of the panel with the video and close buttons and overlaps them. That
        // works because Init shows either this button or the other two, never all three.
        var claim = UiKit.Button(content, "BtnClaim", ClaimLabel, ButtonStyle.Gold, size: new Vector2(560f, 170f));
        claim.Root.Place(new Vector2(0.5f, 0), new Vector2(560f, 170f), new Vector2(0, 100f));
        claim.Button.Object.Tag = "MainButton";
        popup.btnClaim = claim.Button;
        return popup;
    }
}
