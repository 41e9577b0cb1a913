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

    /// <summary>
    /// A download of the player's data has been lost, refused or unreadable since the last whole one arrived, so that what the
    /// lobby shows may be behind the account (what a lost request did is only known there). The lobby then asks again.
    /// </summary>
    public static bool UserDataBehind => State.userDataBehind;

    private static bool IsSuccess(UserDataResponse reply) => reply.Result == UserDataResponse.Types.UserDataResult.Success;

    /// <summary>
    /// Reads a Success reply into a draft of the player's data and takes it over whole. A reply that cannot be read
    /// changes nothing and ends as a lost one does.
    /// </summary>
    private static void Download(Action<UserDataResponse, UserData> read, Action<UserDataResponse> callback, Action? onFailure)
    {
        var unreadable = false;
        CallLobby(lobby => lobby.GetUserDataAsync(Identity), Answer, Lost, apply: reply =>
        {
            if (!IsSuccess(reply))
            {
                Log.Error(reply.Result.SchemaName());
                State.userDataBehind = true;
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
                (unreadable, State.userDataBehind) = (true, true);
                return;
            }

            TableManager.UserData.Commit(draft);
            if (read == UserDataReader.ReadAll)
                State.userDataBehind = false;
        });

        void Lost()
        {
            State.userDataBehind = true;
            onFailure?.Invoke();
        }

        void Answer(UserDataResponse reply)
        {
            if (!unreadable)
            {
                callback(reply);
                return;
            }

            // As a lost reply does, it gives the input back unless another request still holds it off.
            if (State.inputRequest == null)
                State.LobbyInputRequestFailed?.Invoke();
            onFailure?.Invoke();
        }
    }
}
