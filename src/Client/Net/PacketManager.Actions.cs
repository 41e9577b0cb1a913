/*
 * Sends the player's in-match actions to the game service: building, advancing and selling towers,
 * summoning monsters, using emoticons and starting challenge waves. Each public method first
 * checks receiveGameResult and sends nothing once it is set; otherwise it passes CallGame a
 * request carrying RoomIdentity and a handler for the reply. The handlers sort refusals into those
 * that pass quietly, those that are logged, and those that also run ServerErrorCallBack. Where a
 * method takes a callback, it runs for refusals too, so the callback has to look at Result itself.
 */
using Game;
using ServerLog;
using Timberkeep.Protocol;
using AdvanceResult = Game.AdvanceTowerResponse.Types.AdvanceTowerResult;
using ChallengeResult = Game.StartChallengeWaveResponse.Types.StartChallengeWaveResult;
using CreateResult = Game.CreateTowerResponse.Types.CreateTowerResult;
using EmoticonResult = Game.UseEmoticonResponse.Types.UseEmoticonResult;
using SummonResult = Game.SummonMonsterResponse.Types.SummonMonsterResult;

namespace Timberkeep.Net;

// The player's actions in a match. A reply only accepts or refuses; what changes on the field comes on the event stream.
// Once a match has started, the stream also reports the end of the room, so NotExistRoom is an error only before that.
public sealed partial class PacketManager
{
    /// <summary>
    /// Turns the position into the map's slot index, since the request carries the index and not
    /// the position. There is no callback: the caller learns nothing here of acceptance or refusal.
    /// </summary>
    public static void CreateTower(Vector3 position, int tableID)
    {
        if (receiveGameResult)
        {
            Log.Error($"CreateTower Nick Name : {NickName},  receiveGameResult : {true}, Time : {Clock.UtcNow}");
            RecordInGame("CreateTower", $"CreateTower Fail. Nick Name : {NickName} / receiveGameResult : true", Severity.Error);
            return;
        }

        // An index of -1 means that the position matches no tower slot of the map being played.
        // The method then ends here, so the server is never asked about such a position.
        var slot = TableManager.MapTable.GetTowerIndex(TableManager.UserData.PlayMapID, position);
        if (slot == -1)
        {
            Log.Error($"Wrong Position Index, Nick Name : {NickName}, Time : {Clock.UtcNow}");
            // The local function reads slot from the enclosing method, so this record shows
            // Position Index : -1. It can be called only after slot has been assigned.
            RecordRefusal("CreateTower Fail. NickName :", "Position Error", Severity.Error);
            return;
        }

        Log.Info($"Send Create Tower NickName :{NickName}, towerData.TableID : {tableID},  Position Index : {slot}, Time : {Clock.UtcNow}");
        RecordInGame("CreateTower", $"Send Create. NickName :{NickName} / towerData.TableID : {tableID}, Position Index : {slot} ");
        CallGame(
            game => game.CreateTowerAsync(new() { Request = RoomIdentity, PositionIndex = slot, TowerTableID = tableID }),
            reply => OnResult(reply.Result),
            failure => RecordRefusal("Receive CreateTower Fail. NickName : ", failure.Message, Severity.Exception));

        // Handles an answer that did arrive; a call that fails on the way goes to the failure
        // handler above, which records it with Severity.Exception instead.
        void OnResult(CreateResult result)
        {
            // A missing room is passed over only while State.inGameStart is set. Before that it
            // falls through to the switch and reaches ServerErrorCallBack.
            if (result == CreateResult.Success || (result == CreateResult.NotExistRoom && State.inGameStart))
                return;

            // The log line comes first and the record after it, whatever the refusal.
            var name = result.SchemaName();
            switch (result)
            {
                // Too little wood can happen in ordinary play, so it is logged as a warning, and
                // the player hears a sound in place of an error.
                case CreateResult.NotEnoughResource:
                    Log.Warning($"CreateTower NickName : {NickName}, {MatchType},  Error.Log : {name}, Time : {Clock.UtcNow}");
                    RecordRefusal("Receive CreateTower Fail. NickName : ", name, Severity.Error);
                    SoundManager.Instance.Play(Sound.NotEnoughWood);
                    break;
                case CreateResult.NotExistRoom:
                    Log.Error($"Create Tower Error CreateTowerResult.NotExistRoom NickName : {NickName}");
                    RecordRefusal("Receive CreateTower Fail. NickName : ", name, Severity.Error);
                    ServerErrorCallBack();
                    break;
                // Refusals without a case of their own are logged and recorded, but the match goes
                // on.
                default:
                    Log.Error($"CreateTower NickName : {NickName},  {MatchType}, Error.Log : {name},Time : {Clock.UtcNow}");
                    RecordRefusal("Receive CreateTower Fail. NickName : ", name, Severity.Error);
                    break;
            }
        }

        // Gives the refusals and failures one format. The nickname follows the opening directly,
        // so the opening has to end with its own label and spacing.
        void RecordRefusal(string opening, string reason, Severity severity) => RecordInGame(
            "CreateTower", $"{opening}{NickName} / Fail Reason[{reason}] / towerData.TableID : {tableID} / Position Index : {slot}", severity);
    }

    /// <summary>
    /// When the result of the game is already in, the method returns without running the callback,
    /// so a caller must not wait on it to restore a button or other state. The same holds for
    /// selling, summoning and emoticons.
    /// </summary>
    public static void AdvanceTower(int serverID, Action<AdvanceTowerResponse>? callback)
    {
        if (receiveGameResult)
        {
            Log.Error($"AdvanceTower Nick Name : {NickName},  receiveGameResult : {true}, Time : {Clock.UtcNow}");
            return;
        }

        CallGame(game => game.AdvanceTowerAsync(new() { Request = RoomIdentity, TowerID = serverID }), reply =>
        {
            // The callback runs before the sound and the log, and an exception from it would skip
            // both.
            callback?.Invoke(reply);
            if (reply.Result == AdvanceResult.NotEnoughResource)
                SoundManager.Instance.Play(Sound.NotEnoughWood);
            else if (reply.Result is not (AdvanceResult.Success or AdvanceResult.GameEnd))
                Log.Error($"AdvanceTower Nick Name : {NickName},  Error.Log : {reply.Result.SchemaName()}");
        });
    }

    /// <summary>
    /// The tower is named by its server id. Besides the log, refusals and failed calls are also
    /// written with RecordInGame, which advancing a tower does not do.
    /// </summary>
    public static void SellTower(int serverID, Action<SellTowerResponse>? callback)
    {
        if (receiveGameResult)
        {
            Record($"SellTower Fail. NickName : {NickName} / receiveGameResult : true", Severity.Error);
            Log.Error($"SellTower NickName : {NickName},  receiveGameResult : {true}, Time : {Clock.UtcNow}");
            return;
        }

        CallGame(
            game => game.SellTowerAsync(new() { Request = RoomIdentity, TowerID = serverID }),
            OnReply,
            failure => Record($"Receive SellTower Fail. NickName : {NickName} / Fail Reason[{failure.Message}]", Severity.Exception),
            recordsFirst: true);

        // Unlike the handlers of the other tower actions, this one lets no result but Success pass
        // without an error line. The callback comes last, after the record and the log.
        void OnReply(SellTowerResponse reply)
        {
            if (reply.Result != SellTowerResponse.Types.SellTowerResult.Success)
            {
                var name = reply.Result.SchemaName();
                Record($"SellTower NickName : {NickName} / Fail Reason[{name}] / towerData. _serverID : {serverID}", Severity.Error);
                Log.Error($"SellTower NickName : {NickName},  Error.Log : {name}");
            }

            callback?.Invoke(reply);
        }

        static void Record(string message, Severity severity) => RecordInGame("SellTower", message, severity);
    }

    /// <param name="deckSlot">The monster's slot in the player's deck, 0 or 1.</param>
    public static void SummonMonster(int deckSlot, Action<SummonMonsterResponse>? callback)
    {
        if (receiveGameResult)
        {
            Log.Error($"SummonMonster Nick Name : {NickName},  receiveGameResult : {true}");
            return;
        }

        CallGame(game => game.SummonMonsterAsync(new() { Request = RoomIdentity, MonsterIndex = deckSlot }), reply =>
        {
            // A cool-down that is no time would leave the button waiting for good; without one the server is asked at once.
            if (reply.Result == SummonResult.Success && MatchValues.Timer(reply.CoolTime, 0) is var coolTime && coolTime != reply.CoolTime)
            {
                // The Timer overload used in the condition does not log, so it is done here. A
                // CoolTime of -1 or NaN becomes 0, and 5000 becomes 3600; a value from 0 to 3600
                // stays as it is and skips this block.
                Log.Error(
                    $"SummonMonster Nick Name : {NickName},  CoolTime : {MatchValues.Show(reply.CoolTime)}, and {MatchValues.Show(coolTime)} is taken");
                // The reply itself is changed, and before the callback gets it, so the callback of
                // a successful summon sees only the corrected time. Moving the callback above this
                // block would hand it the raw value.
                reply.CoolTime = coolTime;
            }

            if (reply.Result == SummonResult.NotExistRoom)
                OnRoomMissing("SummonMonsterResult");
            else if (reply.Result is not (SummonResult.Success or SummonResult.NotEnoughResource or SummonResult.GameEnd))
                Log.Error($"SummonMonster Nick Name : {NickName},  Error.Log : {reply.Result.SchemaName()}");
            // Too few resources and an ended game get no log line above; the callback is the only
            // place that hears of them.
            callback?.Invoke(reply);
        });
    }

    /// <summary>
    /// A missing room is handled before the callback runs, so ServerErrorCallBack may already have
    /// been called by the time the callback sees the reply.
    /// </summary>
    public static void UseEmoticon(int tableID, Action<UseEmoticonResponse>? callback)
    {
        if (receiveGameResult)
        {
            Log.Error($"UseEmoticon Nick Name : {NickName},  receiveGameResult : {true}, Time : {Clock.UtcNow}");
            return;
        }

        CallGame(game => game.UseEmoticonAsync(new() { Request = RoomIdentity, EmoticonTableID = tableID }), reply =>
        {
            if (reply.Result == EmoticonResult.NotExistRoom)
                OnRoomMissing("UseEmoticonResult");
            else if (reply.Result != EmoticonResult.Success)
                Log.Error($"UseEmoticon Nick Name : {NickName},  Error.Log : {reply.Result.SchemaName()}");
            callback?.Invoke(reply);
        });
    }

    /// <summary>
    /// Passes woodToScore on unchecked; the server judges it and answers InvalidWoodToScore if it
    /// will not take it.
    /// </summary>
    public static void StartChallengeWave(int woodToScore)
    {
        if (receiveGameResult)
            return;

        CallGame(game => game.StartChallengeWaveAsync(new() { Request = RoomIdentity, WoodToScore = woodToScore }), reply =>
        {
            // These two refusals concern this one request, so they are only logged and the match
            // continues. Other refusals take the next branch, which leads to ServerErrorCallBack.
            if (reply.Result is ChallengeResult.InvalidWoodToScore or ChallengeResult.AlreadyPlayingWave)
            {
                Log.Error($"StartChallengeWave Error result.Result : {reply.Result.SchemaName()}, NickName : {NickName}");
            }
            else if (reply.Result != ChallengeResult.Success)
            {
                Log.Error($"StartChallengeWave Exit result.Result : {reply.Result.SchemaName()}, NickName : {NickName}");
                ServerErrorCallBack();
            }
        });
    }

    /// <summary>
    /// Shared by summoning and emoticons. The resultType text serves only to tell in the log which
    /// request met the missing room.
    /// </summary>
    private static void OnRoomMissing(string resultType)
    {
        if (State.inGameStart)
            return;
        Log.Error($"{resultType}.NotExistRoom NickName : {NickName}");
        ServerErrorCallBack();
    }
}
