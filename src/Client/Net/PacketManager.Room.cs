using System.Runtime.CompilerServices;
using Game;
using Grpc.Core;
using Vector2 = System.Numerics.Vector2;

namespace Timberkeep.Net;

public sealed partial class PacketManager
{
    // The server counts in hundredths of a world unit.
    private const float WorldUnitsPerServerUnit = 0.01f;

    /// <summary>Resets the match counters and connects to the game server that the lobby named last.</summary>
    public static void InitGameClient()
    {
        var state = State;
        (state.tryReconnectCount, state.ingamePacketID, state.lastPacketTime, state.receivePacketID) = (0, 0, 0, -1);
        (state.inGameStart, state.disconnect, state.MatchOver) = (false, false, false);
        state.appliedEvents.Clear();
        state.DropGameChannel();
        state.gamechannel = ConnectionState.Open(ConnectionState.Join(GameServerAddress, GamePort));
        state.gameClient = state.gamechannel == null ? null : new(state.gamechannel);
    }

    /// <summary>
    /// Enters the room and, on success, fills both players' match data before it calls back. The opponent of an earlier
    /// match is forgotten, so a room without one has none.
    /// </summary>
    public static void EnterRoom(Action<EnterRoomResponse>? callback)
    {
        CallGame(game => game.EnterRoomAsync(new() { Request = RoomIdentity }), reply =>
        {
            if (reply.Result == EnterRoomResponse.Types.EnterRoomResult.Success)
            {
                MatchUserData = null;
                if (!EnterRoomDataCheck(reply))
                {
                    Log.Error($"Enter Room Result Error !!! NickName {NickName}");
                    Disconnect();
                    Restart();
                    return;
                }

                MatchUserData = RoomReader.Read(reply, UserID, TableManager.UserData);
            }

            callback?.Invoke(reply);
        });
    }

    /// <inheritdoc cref="RoomReader.IsComplete"/>
    public static bool EnterRoomDataCheck(EnterRoomResponse room)
    {
        if (room.Users.Count < 2)
            Log.Info($"EnterRoomDataCheck UserCount : {room.Users.Count}");
        return RoomReader.IsComplete(room, UserID);
    }

    public static void PlayStart(Action<StartResponse>? callback)
    {
        CallGame(game => game.StartAsync(new() { Request = RoomIdentity }), reply =>
        {
            State.inGameStart = reply.Result == StartResponse.Types.StartResult.Success;
            callback?.Invoke(reply);
        }, answer: Answer.Held);
    }

    /// <summary>Leaves the room, blocking until the server has answered. Without a game connection nothing happens.</summary>
    public static void Exit(Action? callback)
    {
        if (State.gameClient == null)
            return;
        if (SendExit())
            callback?.Invoke();
        else
            ServerErrorCallBack();
    }

    /// <summary>Leaves the game server on purpose: the event stream ends quietly and the watchdog stands still.</summary>
    public static void DisconnectGameClinet()
    {
        (State.inGameStart, State.disconnect) = (false, true);
        State.DropGameChannel();
    }

    /// <summary>Turns a server position into a point on the ground.</summary>
    public static Vector3 ReceiveVectorConverter(Vector3 point) => new(point.X * WorldUnitsPerServerUnit, 0, point.Y * WorldUnitsPerServerUnit);

    /// <summary>As <see cref="ReceiveVectorConverter"/>; the opponent's half is turned half a circle.</summary>
    internal static Vector3 ArenaPosition(Vector2 point, bool myArena) => ReceiveVectorConverter(new Vector3(myArena ? point : -point, 0));

    private static bool SendExit()
    {
        try
        {
            State.gameClient?.Exit(new ExitRequest { Request = RoomIdentity }, deadline: BlockingDeadline);
            return true;
        }
        catch (RpcException failure)
        {
            Log.Error(FailureLine(nameof(Exit), failure));
            return false;
        }
    }

    /// <summary>
    /// A game request. A transport failure raises the server error; a reply after the client has left is dropped. Without a game
    /// connection nothing is sent: no room was ever joined, so there is no server to have lost.
    /// </summary>
    /// <param name="recordFailure">The request's own record of a transport failure, written after the failure's log line.</param>
    /// <param name="recordsFirst">Whether the record is written before the log line instead.</param>
    private static void CallGame<TReply>(
        Func<GameService.GameServiceClient, AsyncUnaryCall<TReply>> send,
        Action<TReply> onReply,
        Action<RpcException>? recordFailure = null,
        Answer answer = Answer.AtOnce,
        bool recordsFirst = false,
        [CallerMemberName] string operation = "")
    {
        if (State.disconnect || State.gameClient is not { } client)
        {
            Log.Warning($"{operation} was not sent: there is no game connection.");
            return;
        }

        Call(state => state.gameClient, send, OnReply, OnFailure, answer);

        void OnReply(TReply reply)
        {
            if (State.gameClient == client)
                onReply(reply);
        }

        void OnFailure(RpcException failure)
        {
            if (recordsFirst)
                recordFailure?.Invoke(failure);
            Log.Error(FailureLine(operation, failure));
            if (!recordsFirst)
                recordFailure?.Invoke(failure);
            ServerErrorCallBack();
        }
    }
}
