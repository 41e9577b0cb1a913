using Common;
using Grpc.Core;
using LobbyClient = Lobby.LobbyService.LobbyServiceClient;

namespace Timberkeep.Net;

// Developer requests. The blocking ones throw an RpcException when the lobby does not answer in time.
public sealed partial class PacketManager
{
    private static LobbyClient OpenLobby =>
        State.lobbyClient ?? throw new RpcException(new Status(StatusCode.Unavailable, "There is no lobby session."));

    public static void TEST_DeleteAccount(Action? callback)
    {
        OpenLobby.TEST_DeleteAccount(Identity, deadline: BlockingDeadline);
        callback?.Invoke();
    }

    public static void TEST_RefreshShop() => OpenLobby.TEST_RefreshShop(new Empty(), deadline: BlockingDeadline);

    public static void TEST_SetScoreResult(int prevSeason, int currentSeason) =>
        Call(
            state => state.lobbyClient,
            lobby => lobby.TEST_SetScoreResultAsync(new() { User = Identity, LastSeasonScore = prevSeason, CurrentSeasonScore = currentSeason }),
            onReply: _ => { },
            onFailure: _ => { },
            Answer.Unawaited);

    /// <summary>A place for a developer to put a request while trying something out; it does nothing.</summary>
    public static void Cheat()
    {
    }
}
