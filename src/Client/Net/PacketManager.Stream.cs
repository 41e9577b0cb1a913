using Game;
using Grpc.Core;
using ServerLog;
using Timberkeep.Protocol;
using Packet = Game.NotifyInGamePacketResponse.Types.InGamePacket;

namespace Timberkeep.Net;

public sealed partial class PacketManager
{
    /// <summary>The scope of the log while the match's events are applied: an error in it is a fault of the client or the server.</summary>
    public const string ApplyingMatchEvents = "Applying match events";

    private const int MostReconnections = 10;
    private const float ReconnectPauseSeconds = 0.5f;

    /// <summary>Starts reading the match's events, from the one after the last that was applied.</summary>
    public static void InGamePacket()
    {
        if (State.gameClient is { } client)
            GameLoop.Current.Launch(new StreamRun(client).Read);
    }

    private static IEnumerator<Wait> ReconnectInGame()
    {
        var client = State.gameClient;
        yield return Wait.RealSeconds(ReconnectPauseSeconds);
        if (State.disconnect || receiveGameResult || State.gameClient != client)
        {
            RecordInGame(
                "ReconnectInGame",
                $"Create InGamePacket Fail / NickName : {NickName} / disconnect : {State.disconnect} / receiveGameResult : {receiveGameResult} ",
                Severity.Error);
            yield break;
        }

        State.tryReconnectCount++;
        State.DropStream();
        RecordStream("InGamePacket Remove Info");
        yield return Wait.RealSeconds(ReconnectPauseSeconds);
        InGamePacket();
    }

    private static void RecordStream(string context) =>
        RecordInGame(context, $"NickName : {NickName} / Client InGamePacketID : {State.ingamePacketID} / Server GameRoomID : {GameRoomID}");

    /// <summary>One opening of the event stream, read until it ends, breaks or is superseded.</summary>
    private sealed class StreamRun(GameService.GameServiceClient client)
    {
        private readonly int ingameID = ++State.ingamePacketID;
        private readonly int gameRoomID = GameRoomID;
        private bool inSwitch;
        private Packet.BodyOneofCase lastReceivePacketType;

        private bool IsStale => State.disconnect || State.gameClient != client || ingameID != State.ingamePacketID || gameRoomID != GameRoomID;

        private string Rooms => $"gameRoomID : {gameRoomID}, GameRoomID : {GameRoomID}";

        public async Task Read()
        {
            State.StreamReaders++;
            try
            {
                var request = new NotifyInGamePacketRequest { Request = RoomIdentity, StartPacketID = State.ResumePoint };
                using var stream = State.stream = client.NotifyInGamePacket(request);
                RecordStream("InGamePacket Create Info");
                while (await stream.ResponseStream.MoveNext())
                {
                    if (!Apply(stream.ResponseStream.Current))
                        return;
                }

                OnEndWithoutResult();
            }
            catch (Exception failure)
            {
                // A reader that was cancelled by leaving, or by its successor, has nothing to report.
                if (!IsStale)
                    OnFailure(failure);
            }
            finally
            {
                State.StreamReaders--;
                State.receiveGameResult = false;
            }
        }

        /// <summary>Returns whether to go on reading.</summary>
        private bool Apply(NotifyInGamePacketResponse message)
        {
            // A superseded run's message came on its own stream, which says nothing of the current one, so it neither clears
            // the count of reconnections nor re-arms the watchdog.
            if (IsStale)
            {
                RecordInGame(
                    "InGamePacket Return Stream Dispose",
                    $"NickName : {NickName} / disconnect : {State.disconnect} / Prev Client InGamePacketID : {ingameID} != " +
                    $"Current Client InGamePacketID : {State.ingamePacketID} / Prev Server GameRoomID : {gameRoomID} != " +
                    $"Current Server GameRoomID : {GameRoomID}",
                    Severity.Error);
                return false;
            }

            if (State.tryReconnectCount != 0)
            {
                Log.Error(
                    $"Reconect Success ~ NickName : {NickName}, tryReconnectCount : {State.tryReconnectCount} , " +
                    $"Client InGamePacketID : {State.ingamePacketID}, gameRoomID : {gameRoomID}, Server GameRoomID : {GameRoomID}");
            }

            (State.tryReconnectCount, State.lastPacketTime) = (0, SilenceLimitSeconds);
            using var applying = Log.Logger.BeginScope(ApplyingMatchEvents);
            var battle = Battle.OnlinePlaySceneManager.Get() ?? throw new InvalidOperationException("No battle scene is open.");
            var events = new MatchEvents(battle);
            events.TakeWood(message.MyResourceAmount, message.GainWoodRate);
            var repeats = new Repeats();
            try
            {
                for (var i = 0; i < message.Data.Count && !State.disconnect; i++)
                {
                    var packet = message.Data[i];
                    (inSwitch, lastReceivePacketType) = (true, packet.BodyCase);
                    if (packet.BodyCase == Packet.BodyOneofCase.Result)
                    {
                        EndMatch(battle, packet.Result);
                        return false;
                    }

                    if (MatchEvents.IdOf(packet) is { } known && State.appliedEvents.Contains(known))
                        repeats.Note(known);
                    else if (events.Dispatch(packet) is { } id)
                        NoteApplied(id);
                }
            }
            finally
            {
                repeats.Report();
            }

            return !State.disconnect;
        }

        // The point to resume from never moves back, or a new stream would repeat what has been applied.
        private static void NoteApplied(int id)
        {
            State.appliedEvents.Add(id);
            if (id > State.receivePacketID)
                State.receivePacketID = id;
            else
                Log.Error($"Event {id} came out of order, after event {State.receivePacketID}.");
        }

        /// <summary>The events of a message that had been applied before, told in one line however many there are.</summary>
        private struct Repeats
        {
            private int count;
            private int first;
            private int last;

            public void Note(int id)
            {
                if (count++ == 0)
                    first = id;
                last = id;
            }

            public readonly void Report()
            {
                if (count > 0)
                    Log.Error($"{count} events that had been applied came again, from {first} to {last}, and were skipped.");
            }
        }

        private static void EndMatch(IMatchListener battle, Packet.Types.ResultData result)
        {
            Exit(null);
            (State.receiveGameResult, State.MatchOver, State.lastPacketTime) = (true, true, 0);
            new MatchEvents(battle).EndGame(result);
        }

        private void OnEndWithoutResult()
        {
            if (IsStale)
                return;
            Log.Error($"Not receiveGameResult NickName : {NickName}, {Rooms} / Last PacketType : {lastReceivePacketType.SchemaName()}");
            ServerErrorCallBack();
        }

        private void OnFailure(Exception failure)
        {
            var (type, count) = (failure.GetType().Name, State.tryReconnectCount);
            if (failure is RpcException)
            {
                Log.Error($"Recoonect Try NickName : {NickName}, {Rooms}, RpcException : {failure.Message}");
                ReconnectOrGiveUp(
                    "RpcException Reconnect InGamePacket",
                    $"Create InGamePacket / NickName : {NickName} / tryReconnectCount : {count} / RpcException : {failure.Message} ",
                    $"Recoonect Count Over NickName : {NickName}, RpcException : {failure.Message}",
                    $"Recoonect Count Over move To LogoScene NickName : {NickName}");
            }
            else if (inSwitch)
            {
                // The event would fail again on a new stream, so there is no point in reconnecting.
                using var applying = Log.Logger.BeginScope(ApplyingMatchEvents);
                RecordInGame("InGamePacket", $"inSwitch : true / ExceptionType : {type} / Exception : {failure}", Severity.Error);
                Log.Error(
                    $"inSwitch Exception / NickName : {NickName} / {Rooms} / ExceptionType : {type}: Exception : {failure}");
                ServerErrorCallBack();
            }
            else
            {
                // Before the first message the watchdog is not armed, so a run that ended here without reconnecting would leave
                // the match waiting for good; the reconnections are counted and end in the popup.
                Log.Error($"Recoonect Try NickName : {NickName}, {Rooms}, Exception Type : {type}, Exception : {failure}");
                ReconnectOrGiveUp(
                    "Exception Reconnect InGamePacket",
                    $"Create InGamePacket / NickName : {NickName} / tryReconnectCount : {count} / Exception Type : {type} / Exception : {failure}",
                    $"Recoonect Count Over NickName : {NickName}, Type : {type}, Exception : {failure}",
                    $"Recoonect Count Over move To LogoScene... NickName : {NickName}");
            }
        }

        private static void ReconnectOrGiveUp(string retryContext, string retryRecord, string givingUpLine, string leavingLine)
        {
            if (State.tryReconnectCount < MostReconnections)
            {
                RecordInGame(retryContext, retryRecord);
                Instance.Run(ReconnectInGame());
                return;
            }

            Log.Error(givingUpLine);
            ShowConnectionLost(leavingLine);
        }
    }
}
