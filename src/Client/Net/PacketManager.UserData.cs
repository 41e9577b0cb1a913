using Lobby;
using Timberkeep.Protocol;

namespace Timberkeep.Net;

public sealed partial class PacketManager
{
    public static void GetUserData(Action<UserDataResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.GetUserDataAsync(Identity), callback, onFailure);

    /// <summary>Rebuilds the player's data from the lobby's. A refusal changes nothing and counts as a failure.</summary>
    public static void RefreshUserData(Action? callback, Action? onFailure = null) =>
        Download(UserDataReader.ReadAll, reply => (IsSuccess(reply) ? callback : onFailure)?.Invoke(), onFailure);

    /// <summary>Copies just the four balances. A refusal changes nothing, and still calls back.</summary>
    public static void RefreshMoney(Action? callback, Action? onFailure = null) =>
        Download(UserDataReader.ReadMoney, _ => callback?.Invoke(), onFailure);

    /// <summary>Refills just the limited offers. A refusal changes nothing, and still calls back.</summary>
    public static void RefreshLimitedGoodsList(Action? callback, Action? onFailure = null) =>
        Download(UserDataReader.ReadLimitedGoods, _ => callback?.Invoke(), onFailure);

    private static bool IsSuccess(UserDataResponse reply) => reply.Result == UserDataResponse.Types.UserDataResult.Success;

    private static void Download(Action<UserDataResponse, UserData> read, Action<UserDataResponse> callback, Action? onFailure)
    {
        CallLobby(lobby => lobby.GetUserDataAsync(Identity), callback, onFailure, apply: reply =>
        {
            if (IsSuccess(reply))
                read(reply, TableManager.UserData);
            else
                Log.Error(reply.Result.SchemaName());
        });
    }
}
