using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.UI;

/// <summary>
/// The home screen of the lobby: the lesson number and the keys held, Play (on to the classroom), the settings
/// button, and the ways to the lucky wheel, the character shop, the zoo and the gift box (in UiMainLobby.Gift.cs).
/// </summary>
public sealed partial class UiMainLobby : UICanvas
{
    public const string LessonFormat = "LESSON {0}";
    public const float PlayPulseScale = 1.05f, PlayPulseSeconds = 0.7f;

    public Button? btnHide, btnLuckySpin, btnSkin, btnSetting, btnGift, btnGoZoo;
    /// <summary>The key icons; up to three are filled.</summary>
    public List<Image> listImgKeys = new();
    public Text? txtCurrentLevel;
    /// <summary>The settings popup the settings button opens; without one the button only clicks.</summary>
    public UISetting? uiSetting;
    /// <summary>The top bar, shown with the lobby and left up for the rest of the run.</summary>
    public UiTop? uiTop;

    public Button? BtnPlay => btnHide;

    protected override void OnStart()
    {
        btnHide?.OnClick.AddListener(OnClickBtnPlay);
        btnLuckySpin?.OnClick.AddListener(OnClickBtnSpin);
        btnSkin?.OnClick.AddListener(OnClickBtnShop);
        btnSetting?.OnClick.AddListener(OnClickBtnSetting);
        btnGift?.OnClick.AddListener(OnClickBtnGift);
        btnGoZoo?.OnClick.AddListener(OnClickBtnZoo);
        var game = Game;
        if (game != null) game.ShowPlayButton = ShowPlayButton;
        Init();
    }

    public override void Show(bool _isShown, bool isHideMain)
    {
        // A gift asked for from a lobby that has closed is not given.
        if (!_isShown) giftRequest.Cancel();
        base.Show(_isShown, isHideMain);
        if (!isShow) return;
        Init();
        btnGift?.Object.SetActive(giftOffered);
        uiTop?.Object.SetActive(true);
        if (Game is { } game) Rewards.ChestRoomTrigger.OnLobbyShown(game);
    }

    /// <summary>Play breathes while the lobby is up.</summary>
    protected override void OnOpened()
    {
        var play = btnHide?.Transform;
        if (play == null) return;
        World.Tweens.KillTarget(play);
        play.LocalScale = Vector3.One;
        play.ScaleTo(PlayPulseScale, PlayPulseSeconds).WithEase(Ease.InOutSine).WithLoops(-1, LoopType.Yoyo).WithUnscaledTime().WithTarget(play);
    }

    protected override void PutAway()
    {
        if (btnHide != null) World.Tweens.KillTarget(btnHide.Transform);
        base.PutAway();
    }

    /// <summary>Shows the lobby from code or scene data (the key chest room when it closes).</summary>
    public void ActiveMainLobby() => Show(true, true);

    public void ShowAniHide() => Show(false, true);

    /// <summary>Lays out the keys and the lesson label from the saved data.</summary>
    public void Init()
    {
        var data = Data;
        if (data == null) return;
        KeyIcons.Layout(listImgKeys, data.GetKey());
        if (txtCurrentLevel != null) txtCurrentLevel.Value = string.Format(LessonFormat, data.GetDataLevel().displayLevel);
    }

    /// <summary>Play: off to the classroom, the camera on the lesson's character. Only while the lobby's controller is up.</summary>
    public void OnClickBtnPlay()
    {
        var game = Game;
        if (game?.CurrentLevelManager is not LobbyManager lobby) return;
        Show(false, true);
        UiSound.Button();
        lobby.UiClass.Show(true, true);
        var spot = CharacterCameraSpot.For(game.TypeCharacter);
        if (spot.HasValue) game.MainCamera.Move(spot.Value);
    }

    public void OnClickBtnSpin()
    {
        Game?.UiController.LuckyWheelScreen.Show(true, true);
        UiSound.Button();
    }

    public void OnClickBtnShop()
    {
        Game?.UiController.ShopScreen.Show(true, true);
        UiSound.Button();
    }

    /// <summary>Opens the settings popup (which clicks itself), or only clicks when there is none.</summary>
    public void OnClickBtnSetting()
    {
        if (uiSetting != null) uiSetting.Open();
        else UiSound.Button();
    }

    public void OnClickBtnZoo()
    {
        Show(false, true);
        Game?.LoadLevelBonus();
        UiSound.Button();
    }

    /// <summary>Starts the loaded race straight away.</summary>
    public void OnClickBtnImposter()
    {
        Game?.StartCurrentLevel();
        Show(false, true);
        UiSound.Button();
    }

    /// <summary>A cheat for trying things out: 100000 coins.</summary>
    public void Hack() => Game?.Profile.AddGold(100000, "");

    void ShowPlayButton()
    {
        if (btnHide.IsAlive()) btnHide!.Object.SetActive(true);
    }

    GameManager? Game => LiveGame.Of(World);

    PlayerDataManager? Data => Game?.playerDataManager;
}
