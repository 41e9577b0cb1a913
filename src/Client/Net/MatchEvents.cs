using Timberkeep.Protocol;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using Body = Game.NotifyInGamePacketResponse.Types.InGamePacket.BodyOneofCase;
using MatchKind = Lobby.ReserveMatchRequest.Types.MatchType;
using Packet = Game.NotifyInGamePacketResponse.Types.InGamePacket;

namespace Timberkeep.Net;

/// <summary>Turns the events of a match into calls on the battle scene. Each handler returns its event's id.</summary>
internal readonly partial struct MatchEvents(IMatchListener battle)
{
    private const int WavesPerBoss = 5;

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
        var reward = e.Reward ?? new();
        var specialWin = outcome == BattleResult.Win && PacketManager.MatchType is MatchKind.RandomAbility or MatchKind.Cooperation;
        var cards = (e.ReceiveExtraReward ? e.ExtraReward : specialWin ? reward : null)?.AddTowers.FirstOrDefault();

        User.Money.ResultStar = User.Money.Star + e.Star;
        if (e.ReceiveExtraReward)
            User.Money.ResultGold += e.ExtraReward?.AddGold ?? 0;
        battle.GameEnd(new MatchResult(
            outcome, e.Score, e.ChangeScore, reward.AddGold, reward.AddCash, cards != null, cards?.TowerTableID ?? 0, cards?.Count ?? 0, e.LimitCrystalReward));
    }

    private static Vector3 At(Game.Vector2 point, bool myArena) => PacketManager.ArenaPosition(new Vector2(point.X, point.Y), myArena);

    /// <summary>An outcome of a newer server: the match is over all the same, and is shown as a draw.</summary>
    private static BattleResult OnUnknown(ResultData.Types.ResultType result)
    {
        Log.Error($"Not Found ResultType === {result.SchemaName()}");
        return BattleResult.Draw;
    }

    private static int? OnUnknown(Body kind)
    {
        Log.Error($"Not Found Case === {kind.SchemaName()}");
        return null;
    }

    private int On(ChangeWaveData e)
    {
        battle.CurrentWave = e.Wave;
        battle.WaveTimerStart(true);
        battle.SetSummonMonsterCost(e.SummonMonster1Cost, e.SummonMonster2Cost);
        if (e.Wave % WavesPerBoss == 1)
            battle.SetBossSkillIcon(e.BossAbilityTableID, e.BossMonsterTableID, false);
        return e.ID;
    }

    private int On(CreateMonsterData e)
    {
        battle.SpawnMonster(e.MonsterID, e.MonsterTableID, e.MaxLife, e.Life, At(e.Position, e.MyArena), e.MyArena, e.GoldMonster);
        return e.ID;
    }

    private int On(MoveMonsterData e)
    {
        battle.SetMonsterDestPosition(e.MyArena, e.MonsterID, At(e.DestPosition, e.MyArena), e.Duration);
        return e.ID;
    }

    private int On(ArriveDestMonsterData e)
    {
        battle.ArriveDestMonster(e.MyArena, e.MonsterID, e.RemainLife);
        return e.ID;
    }

    private int On(HitMonsterData e)
    {
        battle.ReceiveDamage(e.MyArena, e.Attack.AttackID, e.MonsterID, e.Damage, e.Life, e.ShieldDamage, e.ShieldLife);
        return e.ID;
    }

    private int On(DieMonsterData e)
    {
        battle.MonsterDie(e.MyArena, e.MonsterID);
        return e.ID;
    }

    private int On(UseEmoticonData e)
    {
        if (!e.MyArena)
            battle.ReceiveEmoticon(e.EmoticonTableID);
        return e.ID;
    }

    private int On(CountDownData e)
    {
        battle.SetCountDown(e.Seconds);
        return e.ID;
    }

    private int On(ChallengeWaveData e)
    {
        battle.WaveReady(e.Wave, e.ExpireDuration, e.CurrentScore, e.Monsters);
        return e.ID;
    }

    private int On(CooperationData e)
    {
        battle.SetCoopInfo(e.CurrentScore, e.RemainLife);
        return e.ID;
    }

    private int On(ChangeSummonMonsterData e)
    {
        battle.ChangeSummonMonster(e.MyArena, e.Index, e.MonsterTableID, e.SummonMonsterCost);
        return e.ID;
    }
}
