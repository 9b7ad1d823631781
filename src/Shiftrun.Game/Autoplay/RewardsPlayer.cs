using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Flow;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Autoplay;

/// <summary>
/// The built-in player's rewards: in the main lobby it opens the wheel whenever the free spin is available and
/// spins it, then closes the wheel; it takes every gift the reward popup offers by its video (declining when no
/// video comes), claims what the wheel gives, and opens chests while it has keys, asking once per offer for more.
/// Clicks go through the pointer like a person's: a look, a press, a lift, a pause.
/// </summary>
internal sealed class RewardsPlayer
{
    const int LookFrames = 15, SettleFrames = 20;

    readonly World world;
    readonly AutoFinger finger;
    Button? target;
    int lookLeft, settleLeft, coveredFrames;
    /// <summary>A wanted button covered this long is left to the other phases.</summary>
    const int GiveUpCoveredFrames = 120;
    bool releasing;
    RewardEndGameRef askedVideoFor;
    Rewards.ChestRoom? askedRoom;
    int askedRoomVideos = -1;

    public RewardsPlayer(World world, AutoFinger finger)
    {
        this.world = world;
        this.finger = finger;
    }

    public int Clicks { get; private set; }

    /// <summary>True while a click of ours is under way: its lift comes next frame.</summary>
    public bool IsClicking => releasing;

    /// <summary>One frame; true while a reward screen or a click of ours has the finger.</summary>
    public bool Step(GameManager? gm)
    {
        if (releasing)
        {
            finger.Lift();
            releasing = false;
            settleLeft = SettleFrames;
            Clicks++;
            return true;
        }
        if (gm == null || !gm.UiController.IsAlive()) return false;
        // The message popup ("No Video!") is the menu's to close.
        if (PopupDialogCanvas.Instance is { isShow: true }) return false;
        // After a click of ours the screen gets time to change before anyone looks again.
        if (settleLeft > 0) { settleLeft--; return true; }

        var wanted = Choose(gm, gm.UiController);
        if (wanted == null) { target = null; return Busy(gm.UiController); }
        if (wanted != target) { target = wanted; lookLeft = LookFrames; }
        if (finger.IsDown) { finger.Lift(); return true; }
        if (lookLeft-- > 0) return true;
        if (!ScreenHit.IsPressable(world, wanted, out var centre))
        {
            target = null;
            return ++coveredFrames < GiveUpCoveredFrames;
        }
        coveredFrames = 0;
        finger.Press(centre);
        Pressing(gm.UiController, wanted);
        releasing = true;
        target = null;
        return true;
    }

    static bool Busy(UiController ui) => ui.PopupRewardEndGame.IsShow || ui.PopupChestKey.IsShow || ui.LuckyWheelScreen.IsShow;

    Button? Choose(GameManager gm, UiController ui)
    {
        var popup = ui.PopupRewardEndGame;
        if (popup.IsShow) return ChoosePopup(popup);
        var room = ui.PopupChestKey;
        if (room.IsShow) return ChooseRoom(room);
        var wheel = ui.LuckyWheelScreen;
        if (wheel.IsShow)
        {
            if (wheel.IsSpinning) return null;
            return wheel.FreeSpinAvailable ? wheel.btnFreeSpin : wheel.btnClose;
        }
        var lobby = ui.UiMainLobby;
        if (lobby.IsShow && wheel.FreeSpinAvailable && gm.CurrentLevelManager is Lobby.LobbyManager) return lobby.btnLuckySpin;
        return null;
    }

    Button? ChoosePopup(PopupRewardEndGame popup)
    {
        if (popup.type != TypeDialogReward.END_GAME) return popup.btnClaim;
        // Each gift's video is asked for once; with none to be had the gift is declined.
        return askedVideoFor != new RewardEndGameRef(popup._reward) ? popup.btnVideo : popup.btnClose;
    }

    Button? ChooseRoom(PopupChestKey room)
    {
        if (room.Room is not { } rules) return room.btnClose;
        if (rules != askedRoom) { askedRoom = rules; askedRoomVideos = -1; }
        if (rules.Keys > 0)
            foreach (var chest in room.listChest)
                if (!chest.IsOpen) return chest.btnChest;
        if (room.btnVideo is { } video && video.Object.ActiveSelf && askedRoomVideos != rules.NumberWatchVideo) return video;
        return room.btnDone is { } done && done.Object.ActiveSelf ? done : room.btnClose;
    }

    /// <summary>A video button is being pressed: its offer counts as asked for, whatever the answer.</summary>
    void Pressing(UiController ui, Button button)
    {
        if (button == ui.PopupRewardEndGame.btnVideo) askedVideoFor = new RewardEndGameRef(ui.PopupRewardEndGame._reward);
        else if (button == ui.PopupChestKey.btnVideo && ui.PopupChestKey.Room is { } rules)
        {
            askedRoom = rules;
            askedRoomVideos = rules.NumberWatchVideo;
        }
    }

    /// <summary>Which reward the popup shows, compared by identity.</summary>
    readonly record struct RewardEndGameRef(object? Reward);
}
