using System.Globalization;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Cameras;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.Services;

namespace Shiftrun.Game.UI;

/// <summary>
/// The classroom screen of the lobby scene: one card per classmate, the teacher and back buttons, and Play,
/// which races the lesson's character. A locked classmate can be raced once by watching a video.
/// Built by <see cref="UiClassmateBuilder"/>.
/// </summary>
public sealed class UiClassmate : UICanvas
{
    public const string LessonFormat = "LESSON {0} - {1}";
    public const string UnlockFormat = "{0} - {1}";
    public const string VideoPlacement = "video_unlock_char_lobby";
    /// <summary>Results of a rewarded-video request.</summary>
    public const int NoInternet = 0, NoVideo = 3;

    public List<ItemStudent> ListStudents = new();
    public Button? btnTeacher, btnBack, btnPlay, btnUnlock, btnPlayOther;
    /// <summary>Play's label, the label of "play the lesson's character instead" and the video button's label.</summary>
    public Text? txtPlay1, txtPlay2, txtPlayUnlock;
    /// <summary>The race-once-by-video group, shown while a locked classmate is looked at.</summary>
    public SceneObject? GroupUnlock;
    /// <summary>The character looked at.</summary>
    public int idCharSelected;

    /// <summary>The lobby whose characters greet the camera.</summary>
    public LobbyManager? lobby;
    /// <summary>Name plate of the character looked at, and its padlock.</summary>
    public Text? txtName;
    public SceneObject? objNameLock;
    /// <summary>
    /// Asks for a rewarded video: (reward callback, placement, log) gives 0 without a connection, 1 or 2 when
    /// one is shown (the callback runs on the reward), 3 when there is nothing to show.
    /// </summary>
    public Func<Action<int>, string, bool, int> showAdsReward = AskAdService;
    /// <summary>The video's request; the video button is off while it is in flight.</summary>
    public readonly RewardedRequest videoRequest = new();

    Func<Action<int>, string, bool, RewardAdStatus>? askVideo;

    static GameManager Game => GameManager.Instance;

    protected override void OnStart()
    {
        btnTeacher?.OnClick.AddListener(OnClickViewTeacher);
        btnBack?.OnClick.AddListener(OnClickBtnBack);
        btnPlay?.OnClick.AddListener(OnClickPlay);
        btnPlayOther?.OnClick.AddListener(OnClickPlay);
        btnUnlock?.OnClick.AddListener(OnClickBtnPlayVideo);
        for (int i = 0; i < ListStudents.Count; i++) ListStudents[i].Init(this);
    }

    /// <summary>Opens on the lesson's character: every card at rest, Play labelled with the lesson, the featured one waving.</summary>
    public override void Show(bool _isShown, bool isHideMain)
    {
        base.Show(_isShown, isHideMain);
        if (!isShow) return;
        videoRequest.Cancel();
        if (btnUnlock != null) btnUnlock.Interactable = true;
        ActiveBtnTeacher(true);
        ResetBtnStudents();
        var character = Game.TypeCharacter;
        string lesson = LessonText((int)character);
        SetText(txtPlay1, lesson);
        SetText(txtPlay2, lesson);
        if (character == TypeCharacter.Teacher) ActiveBtnTeacher(false);
        // A locked classmate looked at before the screen was closed is no longer the one in view.
        idCharSelected = (int)character;
        ShowPlay(true);
        ShowName((int)character, isLocked: false);
        RefreshLocks();
        lobby?.Greet(character);
    }

    public void ActiveBtnTeacher(bool isActive) => btnTeacher?.Object.SetActive(isActive);

    /// <summary>Every card gets the not-selected look.</summary>
    public void ResetBtnStudents()
    {
        for (int i = 0; i < ListStudents.Count; i++) ListStudents[i].Rest();
    }

    /// <summary>
    /// Looks at character <paramref name="id"/>: the lesson's character keeps Play; an unlocked one becomes the
    /// lesson's character; a locked one offers the race-once video. Ids outside the classroom are ignored.
    /// </summary>
    public void SetupCharacter(int id)
    {
        if (!Enum.IsDefined((TypeCharacter)id))
        {
            Log.Warning($"UiClassmate: no classroom character {id}.");
            return;
        }
        idCharSelected = id;
        var game = Game;
        if (id == (int)game.TypeCharacter)
        {
            ShowName(id, isLocked: false);
            ShowPlay(true);
            return;
        }
        if (game.PlayerDataManager.GetUnlockCharacter(id))
        {
            game.TypeCharacter = (TypeCharacter)id;
            string lesson = LessonText(id);
            SetText(txtPlay1, lesson);
            // The other Play button races the lesson's character too, so its label follows.
            SetText(txtPlay2, lesson);
            ShowName(id, isLocked: false);
            ShowPlay(true);
            return;
        }
        SetText(txtPlayUnlock, string.Format(CultureInfo.InvariantCulture, UnlockFormat, DisplayLevel, NameOf(id)));
        ShowName(id, isLocked: true);
        ShowPlay(false);
    }

    /// <summary>Called by a card: that classmate waves.</summary>
    public void Greet(TypeCharacter character) => lobby?.Greet(character);

    public void OnClickViewTeacher()
    {
        // The teacher has no card, so no card stays selected.
        ResetBtnStudents();
        SetupCharacter((int)TypeCharacter.Teacher);
        SoundManager.Instance?.PlayFxSound(SoundManager.Other.HeyYou);
        Game.MainCamera.Move(TypeScreenCam.Teacher);
        ActiveBtnTeacher(false);
        Game.TypeCharacter = TypeCharacter.Teacher;
        lobby?.Greet(TypeCharacter.Teacher);
        UiSound.Button();
    }

    /// <summary>Loads the race level of the progress record, raced as the lesson's character. A second press while it loads does nothing.</summary>
    public void OnClickPlay()
    {
        if (Game.IsLevelLoading) return;
        Game.LoadLevel();
        UiSound.Button();
    }

    /// <summary>Races the locked classmate looked at once, after a rewarded video; it stays locked.</summary>
    public void OnClickBtnPlayVideo()
    {
        int id = idCharSelected;
        askVideo ??= (onRewarded, placement, log) => (RewardAdStatus)showAdsReward(onRewarded, placement, log);
        if (videoRequest.Ask(askVideo, VideoPlacement, true, _ => OnRewardedVideo(id)) is not { } status) return;
        if (videoRequest.InFlight && btnUnlock != null) btnUnlock.Interactable = false;
        int result = (int)status;
        if (result == NoVideo) PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoVideo);
        else if (result == NoInternet) PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoInternet);
        UiSound.Button();
    }

    public void OnClickBtnBack()
    {
        Show(false, true);
        Game.MainCamera.Move(TypeScreenCam.MainLobby);
        Game.UiController.UiMainLobby.Show(true, true);
        UiSound.Button();
    }

    void OnRewardedVideo(int id)
    {
        var game = Game;
        if (!this.IsAlive() || game.IsLevelLoading) return;
        game.TypeCharacter = (TypeCharacter)id;
        game.LoadLevel();
    }

    void ShowPlay(bool isPlay)
    {
        GroupUnlock?.SetActive(!isPlay);
        btnPlay?.Object.SetActive(isPlay);
    }

    void ShowName(int id, bool isLocked)
    {
        SetText(txtName, NameOf(id));
        objNameLock?.SetActive(isLocked);
    }

    void RefreshLocks()
    {
        var data = Game.PlayerDataManager;
        for (int i = 0; i < ListStudents.Count; i++)
            ListStudents[i].ShowLock(!data.GetUnlockCharacter((int)ListStudents[i].type));
    }

    static int DisplayLevel => Game.DataLevel.displayLevel;

    static string LessonText(int id) => string.Format(CultureInfo.InvariantCulture, LessonFormat, DisplayLevel, NameOf(id));

    /// <summary>The character's enum name, as the lesson texts show it.</summary>
    static string NameOf(int id) => ((TypeCharacter)id).ToString();

    static void SetText(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }

    /// <summary>The running ad service; "no video" without one.</summary>
    static int AskAdService(Action<int> onRewarded, string placement, bool isAutoLog) =>
        (int)RewardedVideos.Show(onRewarded, placement, isAutoLog);

    protected override void OnUpdate()
    {
        // The card went without paying: the video can be asked for again.
        if (videoRequest.Poll() && btnUnlock != null) btnUnlock.Interactable = true;
    }
}
