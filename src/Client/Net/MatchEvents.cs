/*
 * Routes each match packet to the handler for its body and turns it into calls on battle. Dispatch
 * applies an event and IdOf only reads its id, so a new kind has to be added to both switches.
 * Handlers pass the sent numbers through the MatchValues helpers first, then either go on with a
 * usable value or skip the event. TakeWood and EndGame stand outside Dispatch and are called
 * directly. The struct holds nothing but the listener: the wave lives in battle.CurrentWave, and
 * the player's totals in TableManager.UserData.
 */
using System.Runtime.CompilerServices;
using Timberkeep.Protocol;
using static Timberkeep.Net.MatchValues;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using Body = Game.NotifyInGamePacketResponse.Types.InGamePacket.BodyOneofCase;
using MatchKind = Lobby.ReserveMatchRequest.Types.MatchType;
using Packet = Game.NotifyInGamePacketResponse.Types.InGamePacket;

namespace Timberkeep.Net;

/// <summary>Turns the events of a match into calls on the battle scene. Each handler returns its event's id.</summary>
internal readonly partial struct MatchEvents(IMatchListener battle)
{
    /// <summary>
    /// The first wave of each group of five shows the boss icon: waves 1, 6, 11 and so on.
    /// </summary>
    private const int WavesPerBoss = 5;

    /// <summary>
    /// Read anew at each use, so a UserData that is replaced between events is picked up.
    /// </summary>
    private static UserData User => TableManager.UserData;

    /// <summary>Applies any event but the result. Returns its id, or null for a kind that this client does not know.</summary>
    public int? Dispatch(Packet packet) => packet.BodyCase switch
    {
        Body.ChangeWave => On(packet.ChangeWave),
        Body.CreateMonster => On(packet.CreateMonster),
        Body.MoveMonster => On(packet.MoveMonster),
        Body.ArriveDestMonster => On(packet.ArriveDestMonster),
        Body.CreateTower => On(packet.CreateTower),
        Body.AdvanceTower => On(packet.AdvanceTower),
        Body.SellTower => OnTowerGone(packet.BodyCase, packet.SellTower.ID, packet.SellTower.TowerID, packet.SellTower.MyArena),
        Body.DestroyTower => OnTowerGone(packet.BodyCase, packet.DestroyTower.ID, packet.DestroyTower.TowerID, packet.DestroyTower.MyArena),
        Body.AttackTower => On(packet.AttackTower),
        Body.HitMonster => On(packet.HitMonster),
        Body.DieMonster => On(packet.DieMonster),
        Body.ActiveDisplayAction => On(packet.ActiveDisplayAction),
        Body.InactiveDisplayAction => On(packet.InactiveDisplayAction),
        Body.ArenaDisplayAction => On(packet.ArenaDisplayAction),
        Body.UseEmoticon => On(packet.UseEmoticon),
        Body.DegradeTower => On(packet.DegradeTower),
        Body.CountDown => On(packet.CountDown),
        Body.ChallengeWave => On(packet.ChallengeWave),
        Body.Cooperation => On(packet.Cooperation),
        Body.ChangeSummonMonster => On(packet.ChangeSummonMonster),
        _ => OnUnknown(packet.BodyCase),
    };

    /// <summary>The id of an event of a kind that this client applies; null for the result and for a kind that it does not know.</summary>
    public static int? IdOf(Packet packet) => packet.BodyCase switch
    {
        Body.ChangeWave => packet.ChangeWave.ID,
        Body.CreateMonster => packet.CreateMonster.ID,
        Body.MoveMonster => packet.MoveMonster.ID,
        Body.ArriveDestMonster => packet.ArriveDestMonster.ID,
        Body.CreateTower => packet.CreateTower.ID,
        Body.AdvanceTower => packet.AdvanceTower.ID,
        Body.SellTower => packet.SellTower.ID,
        Body.DestroyTower => packet.DestroyTower.ID,
        Body.AttackTower => packet.AttackTower.ID,
        Body.HitMonster => packet.HitMonster.ID,
        Body.DieMonster => packet.DieMonster.ID,
        Body.ActiveDisplayAction => packet.ActiveDisplayAction.ID,
        Body.InactiveDisplayAction => packet.InactiveDisplayAction.ID,
        Body.ArenaDisplayAction => packet.ArenaDisplayAction.ID,
        Body.UseEmoticon => packet.UseEmoticon.ID,
        Body.DegradeTower => packet.DegradeTower.ID,
        Body.CountDown => packet.CountDown.ID,
        Body.ChallengeWave => packet.ChallengeWave.ID,
        Body.Cooperation => packet.Cooperation.ID,
        Body.ChangeSummonMonster => packet.ChangeSummonMonster.ID,
        _ => null,
    };

    /// <summary>Shows the wood that a message brings. A rate that is no percentage leaves the one shown before.</summary>
    public void TakeWood(int wood, float rate)
    {
        // The rate and the wood are judged apart, so a bad rate does not hold back the wood that
        // came with it.
        if (IsWoodRate(rate))
            battle.SetWoodAcquisitionRate(rate);
        else
            Log.Error($"GainWoodRate is {Show(rate)}, and the rate shown before is kept");
        if (wood < 0)
            Log.Error($"MyResourceAmount is {wood}, and 0 is taken");
        // A count of -3 is shown as 0, while 0 and above pass unchanged.
        battle.SetWoodInfo(Math.Max(wood, 0));
    }

    /// <summary>Enters the stars and the extra gold, and hands the result to the scene. A reward that is missing counts as none.</summary>
    public void EndGame(ResultData e)
    {
        var outcome = e.Result switch
        {
            ResultData.Types.ResultType.Win => BattleResult.Win,
            ResultData.Types.ResultType.Lose => BattleResult.Lose,
            ResultData.Types.ResultType.Draw => BattleResult.Draw,
            _ => OnUnknown(e.Result),
        };
        // An empty reward in place of null lets the sums below read 0 for gold and crystal without
        // further checks.
        var reward = e.Reward ?? new();
        // The pattern after "is" covers both match kinds, so the win is required for either of
        // them.
        var specialWin = outcome == BattleResult.Win && PacketManager.MatchType is MatchKind.RandomAbility or MatchKind.Cooperation;
        // The extra reward takes precedence when its flag is set, even if it is null or holds no
        // towers; there is no falling back to the plain reward. Without the flag, the plain
        // reward's towers count only for a special win. The first entry is the one shown.
        var cards = (e.ReceiveExtraReward ? e.ExtraReward : specialWin ? reward : null)?.AddTowers.FirstOrDefault();

        // ResultStar is worked out from Star, but ResultGold is added to itself. EndGame should
        // therefore run once per result, as a second run would add the extra gold again.
        User.Money.ResultStar = Sum(User.Money.Star, Earned(e.Star));
        if (e.ReceiveExtraReward)
            User.Money.ResultGold = Sum(User.Money.ResultGold, Earned(e.ExtraReward?.AddGold ?? 0, "ExtraReward.AddGold"));
        var (gold, crystal) = (Earned(reward.AddGold, "Reward.AddGold"), Earned(reward.AddCash, "Reward.AddCash"));
        var count = Earned(cards?.Count ?? 0, "the box's Count");
        // The flag cards != null tells a missing box from one whose count is 0, since both leave
        // count at 0.
        battle.GameEnd(new MatchResult(
            outcome, e.Score, e.ChangeScore, gold, crystal, cards != null, cards?.TowerTableID ?? 0, count, e.LimitCrystalReward));

        // The compiler fills in name with the caller's argument text, so Earned(e.Star) reports
        // under "e.Star". The other callers pass a name because their expressions would read badly
        // or say too little.
        int Earned(int amount, [CallerArgumentExpression(nameof(amount))] string name = "") => Amount(Body.Result, e.ID, amount, name);
    }

    /// <summary>
    /// Reads point without a null check, so a handler has to run Point or Route on the message
    /// first.
    /// </summary>
    private static Vector3 At(Game.Vector2 point, bool myArena) => PacketManager.ArenaPosition(new Vector2(point.X, point.Y), myArena);

    /// <summary>An outcome of a newer server: the match is over all the same, and is shown as a draw.</summary>
    private static BattleResult OnUnknown(ResultData.Types.ResultType result)
    {
        Log.Error($"Not Found ResultType === {result.SchemaName()}");
        return BattleResult.Draw;
    }

    /// <summary>
    /// Reached for the result and for an unset body too, because Dispatch has no arm for them. The
    /// null is what tells the caller that nothing was applied.
    /// </summary>
    private static int? OnUnknown(Body kind)
    {
        Log.Error($"Not Found Case === {kind.SchemaName()}");
        return null;
    }

    private int On(ChangeWaveData e)
    {
        // The current wave goes in as well, so Wave has a number to work with when the sent one is
        // no use.
        var wave = Wave(Body.ChangeWave, e.ID, e.Wave, battle.CurrentWave);
        // Stored before the calls below, so the listener already has the new wave when they reach
        // it.
        battle.CurrentWave = wave;
        battle.WaveTimerStart(true);
        battle.SetSummonMonsterCost(
            Amount(Body.ChangeWave, e.ID, e.SummonMonster1Cost),
            Amount(Body.ChangeWave, e.ID, e.SummonMonster2Cost));
        // If Wave gave back another number than the one sent, the icon stays as it is, because the
        // boss ids belong to the sent wave. Wave 6 passes, as 6 % 5 is 1; wave 7 does not.
        if (wave == e.Wave && wave % WavesPerBoss == 1)
            battle.SetBossSkillIcon(e.BossAbilityTableID, e.BossMonsterTableID, false);
        return e.ID;
    }

    // A monster that the server put nowhere still walks its road, from the start, when its moves come.
    private int On(CreateMonsterData e)
    {
        // Unlike a move, a creation is not skipped for a bad position: later events name the
        // monster by its id, so it has to exist.
        var problem = Point(e.Position, nameof(e.Position));
        if (problem != null)
            Log.Error($"{Body.CreateMonster} {e.ID}: {problem}, and the start of its road is taken");
        // At runs only when Point found no problem, which keeps it from reading a missing
        // position.
        var place = problem == null ? At(e.Position, e.MyArena) : battle.RoadStart(e.MyArena);

        var (maxLife, life) = (Amount(Body.CreateMonster, e.ID, e.MaxLife), Amount(Body.CreateMonster, e.ID, e.Life));
        battle.SpawnMonster(e.MonsterID, e.MonsterTableID, maxLife, life, place, e.MyArena, e.GoldMonster);
        return e.ID;
    }

    // A move that cannot be made leaves the monster on its way to the last point that could.
    private int On(MoveMonsterData e)
    {
        // The duration is tested only if the point is good, so one problem is reported at most. At
        // stays behind the test because it reads the point.
        if (!Skips(Body.MoveMonster, e.ID, Point(e.DestPosition, nameof(e.DestPosition)) ?? Seconds(e.Duration, nameof(e.Duration))))
            battle.SetMonsterDestPosition(e.MyArena, e.MonsterID, At(e.DestPosition, e.MyArena), e.Duration);
        return e.ID;
    }

    private int On(ArriveDestMonsterData e)
    {
        battle.ArriveDestMonster(e.MyArena, e.MonsterID, Amount(Body.ArriveDestMonster, e.ID, e.RemainLife));
        return e.ID;
    }

    private int On(HitMonsterData e)
    {
        // The attack part has to be there before its AttackID is read below. Without it the whole
        // hit is dropped, damage and life included.
        if (Skips(Body.HitMonster, e.ID, Part(e.Attack, nameof(e.Attack))))
            return e.ID;

        var (damage, shieldDamage) = (Amount(Body.HitMonster, e.ID, e.Damage), Amount(Body.HitMonster, e.ID, e.ShieldDamage));
        var (life, shield) = (Amount(Body.HitMonster, e.ID, e.Life), Amount(Body.HitMonster, e.ID, e.ShieldLife));
        // Damage goes with life, then shield damage with shield life. All four are plain ints, so
        // a swapped pair would still compile.
        battle.ReceiveDamage(e.MyArena, e.Attack.AttackID, e.MonsterID, damage, life, shieldDamage, shield);
        return e.ID;
    }

    private int On(DieMonsterData e)
    {
        battle.MonsterDie(e.MyArena, e.MonsterID);
        return e.ID;
    }

    private int On(UseEmoticonData e)
    {
        // An emoticon that carries the player's own arena is not passed on, but its id is returned
        // like any other.
        if (!e.MyArena)
            battle.ReceiveEmoticon(e.EmoticonTableID);
        return e.ID;
    }

    private int On(CountDownData e)
    {
        // The last argument is the time to fall back on, so a countdown without a usable time
        // becomes 0.
        battle.SetCountDown(Timer(Body.CountDown, e.ID, e.Seconds, 0));
        return e.ID;
    }

    // Without a time to decide in, the player still decides: the window waits for the longest time there is.
    private int On(ChallengeWaveData e)
    {
        var seconds = Timer(Body.ChallengeWave, e.ID, e.ExpireDuration, MostSeconds);
        // When no count is negative, the message's own list is passed on. Otherwise each entry is
        // copied before its Count is set, so the packet stays as it was received. With counts 3
        // and -1, both entries are copied and the other fields carry over.
        IReadOnlyList<ChallengeWaveData.Types.ChallengeWaveMonsterData> monsters = e.Monsters.All(entry => entry.Count >= 0)
            ? e.Monsters
            : [.. e.Monsters.Select(entry => new ChallengeWaveData.Types.ChallengeWaveMonsterData(entry)
            {
                Count = Amount(Body.ChallengeWave, e.ID, entry.Count, "a monster's Count"),
            })];
        // The wave is only shown as the one on offer: CurrentWave is read here but not set, as
        // that is left to ChangeWave.
        battle.WaveReady(Wave(Body.ChallengeWave, e.ID, e.Wave, battle.CurrentWave), seconds, Amount(Body.ChallengeWave, e.ID, e.CurrentScore), monsters);
        return e.ID;
    }

    private int On(CooperationData e)
    {
        var (score, life) = (Amount(Body.Cooperation, e.ID, e.CurrentScore), Amount(Body.Cooperation, e.ID, e.RemainLife));
        battle.SetCoopInfo(score, life);
        return e.ID;
    }

    private int On(ChangeSummonMonsterData e)
    {
        // The cost alone is checked. The index and the table id go to the listener as they were
        // sent.
        battle.ChangeSummonMonster(e.MyArena, e.Index, e.MonsterTableID, Amount(Body.ChangeSummonMonster, e.ID, e.SummonMonsterCost));
        return e.ID;
    }
}
