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

    /// <summary>
    /// Reads a Success reply into a draft of the player's data and takes it over whole. A reply that cannot be read
    /// changes nothing and ends as a lost one does.
    /// </summary>
    private static void Download(Action<UserDataResponse, UserData> read, Action<UserDataResponse> callback, Action? onFailure)
    {
        var unreadable = false;
        CallLobby(lobby => lobby.GetUserDataAsync(Identity), Answer, onFailure, apply: reply =>
        {
            if (!IsSuccess(reply))
            {
                Log.Error(reply.Result.SchemaName());
                return;
            }

            var draft = TableManager.UserData.Draft();
            try
            {
                read(reply, draft);
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                Log.Error($"GetUserData - NickName : {NickName}, Unreadable reply : {failure}");
                unreadable = true;
                return;
            }

            TableManager.UserData.Commit(draft);
        });

        void Answer(UserDataResponse reply)
        {
            if (!unreadable)
            {
                callback(reply);
                return;
            }

            State.LobbyRequestFailed?.Invoke();
            onFailure?.Invoke();
        }
    }
}
