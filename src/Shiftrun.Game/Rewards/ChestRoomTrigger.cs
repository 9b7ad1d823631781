using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Rewards;

/// <summary>
/// Opens the chest room when the main lobby shows with three keys or more, with the current end-game gift as
/// its prize. A room left with keys in hand opens again only once more keys have come in.
/// </summary>
public static class ChestRoomTrigger
{
    public static bool OnLobbyShown(GameManager game)
    {
        var ui = game.UiController;
        var room = ui.PopupChestKey;
        if (room == null || room.IsShow) return false;
        int keys = game.Profile.GetKey();
        if (keys < ChestRoom.KeysToOpen || keys <= room.keysWhenLeft) return false;
        var prize = GiftTrack.Current(game.playerDataManager, game.playerDataManager.DataRewardEndGame?.Datas);
        if (prize == null) return false;
        room.Show(true, true);
        room.Init(prize);
        return true;
    }
}
