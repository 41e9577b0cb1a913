using Game;
using Timberkeep.Protocol;

namespace Timberkeep.LobbyScreens;

/// <summary>What the ways from the lobby into a match have in common.</summary>
internal static class MatchEntry
{
    private const float MusicFadeSeconds = 1;

    public static bool IsOnline => PacketManager.Instance.UsingServer;

    public static void SetLobbyInput(bool on) => LobbyUIManager.Required.Evs.Enabled = on;

    public static void Toast(int textId) => PopupMananger.Instance.TweenPopupOpen(Text.Get(textId), refused: true);

    /// <summary>Connects to the game server that the lobby has named and enters the room. A refusal closes the connection again.</summary>
    /// <param name="onRefused">Is given the name of the refusal.</param>
    public static void EnterRoom(Action<EnterRoomResponse> onEntered, Action<string> onRefused)
    {
        PacketManager.InitGameClient();
        PacketManager.EnterRoom(room =>
        {
            if (room.Result == EnterRoomResponse.Types.EnterRoomResult.Success)
            {
                onEntered(room);
                return;
            }

            PacketManager.DisconnectGameClinet();
            onRefused(room.Result.SchemaName());
        });
    }

    public static void LogRefusedRoom(string refusal) =>
        Log.Error($"EnterRoom Fail result2.Result : {refusal}, NickName : {TableManager.UserData.NickName}");

    /// <summary>Leaves the lobby, whose input goes off, for a battle scene.</summary>
    public static void LoadBattle(string scene)
    {
        SoundManager.Instance.SetBGMFade(fadeOut: true, MusicFadeSeconds);
        FadeManager.Instance.ChangeLoadingImageToScene(scene, autoClear: false);
    }

    public static SpecialFeeTableData? FindFee(int id)
    {
        var fee = TableManager.SpecialFeeTable.GetData(id);
        if (fee == null)
            Log.Error($"Not Found SpecialPeeTable ID : {id}");
        return fee;
    }

    /// <summary>Says that the player has too little of the fee's currency.</summary>
    public static void ToastShortage(SpecialFeeTableData fee) => Toast(TableManager.UserData.MoneyCheck(fee.Costtype, -1));

    /// <summary>For the log, when the server and the client disagree on whether a fee can be paid.</summary>
    public static string DescribePurse(SpecialFeeTableData fee) => new PriceCheck(fee.Costtype, fee.Costvalue).ToString();
}
