using Timberkeep.Rules;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ResultData.Types;

namespace Timberkeep.LocalServices.Matches;

/// <summary>
/// Two players hold out with shared lives for a shared score. A summon walks the summoner's own road, for points and wood, and its
/// button then offers another monster.
/// </summary>
internal sealed class CooperationRules(Match match) : ModeRules(match)
{
    // The match counts as won when the team gets beyond this wave.
    private const int WaveToBeat = 5;
    private const int SummonPoints = 3;
    private const int BossPoints = 20;
    private const float StandInSkill = 0.7f;

    private int killPoints;

    public override int Score =>
        BattleFormulas.CoopWaveScore(Match.Tables.PlayTable.GetData(PlayTable.CoopID) ?? Match.Play, Match.Wave) + killPoints;

    private int Lives => Match.Arenas.Min(arena => arena.Lives);

    public override void AfterTick()
    {
        if (Lives == 0)
        {
            Match.End(_ => Match.Wave > WaveToBeat ? ResultType.Win : ResultType.Lose);
        }
    }

    /// <summary>The computer takes over, so that the partner can play on.</summary>
    public override void OnLeft(Arena arena)
    {
        if (arena.Other is { Player.IsComputer: false, Outcome: null })
        {
            Match.HandToComputer(arena, StandInSkill);
        }
        else
        {
            Match.End(_ => ResultType.Lose);
        }
    }

    public override Arena? SummonTarget(Arena summoner) => summoner;

    public override void OnSummoned(Arena summoner, int slot)
    {
        MonsterTableData[] summonable = Match.Tables.MonsterTable.GetDatasByType(Monstertype.SummonSpecial);
        if (summonable.Except(summoner.SummonSlots.Select(each => each.Monster)).ToList() is [_, ..] fresh)
        {
            MonsterTableData next = Match.Random.Pick(fresh)!;
            summoner.SummonSlots[slot].Monster = next;
            Match.Events.SummonChanged(summoner, slot, next);
        }
    }

    public override void OnKilled(Monster monster)
    {
        killPoints += monster.Row.Monstertype switch
        {
            Monstertype.Boss => BossPoints,
            Monstertype.SummonSpecial => SummonPoints,
            _ => 1,
        };
        Report();
    }

    public override void OnLifeLost(Arena arena)
    {
        arena.Other?.Lives = arena.Lives;
        Report();
    }

    protected override void OnWaveStarted() => Report();

    private void Report() => Match.Events.CooperationChanged(Score, Lives);
}
