/*
 * Keeps the lobby session alive by sending a request once 60 seconds have passed since
 * State.aliveStartTime. LobbyStart sets that time, a request that is due clears it, and a
 * successful reply or a failed call sets it again; null means that nothing is due.
 */
using Lobby;
using Timberkeep.Protocol;
using KeepAliveResult = Lobby.KeepAliveResponse.Types.KeepAliveResult;

namespace Timberkeep.Net;

public sealed partial class PacketManager
{
    private const float KeepAliveSeconds = 60;

    /// <summary>A background request: it leaves the lobby's input alone, and without a session it does nothing.</summary>
    public static void KeepAlive(Action<KeepAliveResponse> callback)
    {
        if (State.lobbyClient == null)
            return;

        Call(state => state.lobbyClient, lobby => lobby.KeepAliveAsync(new() { User = Identity }), callback, failure =>
        {
            Log.Error(FailureLine(nameof(KeepAlive), failure));

            // One lost request must not let the session run out.
            State.aliveStartTime = Clock.RealNow;
        });
    }

    private void SendKeepAliveWhenDue()
    {
        // With a start time of 100 the request is due from 160. A null start makes the comparison
        // false, so nothing is sent.
        if (Clock.RealNow - State.aliveStartTime >= KeepAliveSeconds)
        {
            // Cleared before sending, so that later checks do not send a second request while this
            // one is unanswered.
            State.aliveStartTime = null;
            KeepAlive(OnKeepAliveReply);
        }
    }

    private void OnKeepAliveReply(KeepAliveResponse reply)
    {
        switch (reply.Result)
        {
            case KeepAliveResult.Success:
                // Counts from the reply's arrival, not from the sending.
                State.aliveStartTime = Clock.RealNow;
                if (ConvertServerString(reply.Notice) is { } notice)
                    PopupMananger.Instance.TweenPopupOpen(notice);
                break;
            case KeepAliveResult.Expired:
                Restart();
                break;
            case KeepAliveResult.Maintenance:
                ShowMaintenance(reply.Result.SchemaName());
                break;
            default:
                Log.Error(reply.Result.SchemaName());
                break;
        }
    }
}
