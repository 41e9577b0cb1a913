using Timberkeep.Rules;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ResultData.Types;
using static Game.StartChallengeWaveResponse.Types;

namespace Timberkeep.LocalServices.Matches;

/// <summary>One player, wave by wave. Before each wave the player may trade wood for score, which also raises the wood rate.</summary>
internal sealed class ChallengeRules(Match match) : ModeRules(match)
{
    private const int SecondsToDecide = 20;

    // The client answers by itself when the time is up; only a silent one is overruled.
    private const int SecondsOfGrace = 5;
    private const float SecondsAfterWave = 1.5f;
    private const int PointsPerWave = 10;
    private const int WavesPerGuest = 3;

    private List<Spawn>? announced;
    private bool allSent;
    private int score;

    public override int Score => score;

    // These waves do not overlap, so each takes twice as long and is easier to hold.
    public override float Pace => 1.4f;

    private Arena Arena => Match.Arenas[0];

    public override void Begin() => Announce();

    public override void AfterTick()
    {
        if (Arena.Lives == 0)
        {
            Match.End(_ => ResultType.Lose);
        }
        else if (allSent && !Arena.Monsters.Any())
        {
            allSent = false;
            score += PointsPerWave * Match.Wave;
            Match.After(SecondsAfterWave, Announce);
        }
    }

    public override void OnLeft(Arena arena) => Match.End(_ => ResultType.Lose);

    public override Arena? SummonTarget(Arena summoner) => null;

    public StartChallengeWaveResult StartWave(int woodToScore)
    {
        if (announced is null || Match.IsOver)
        {
            return StartChallengeWaveResult.AlreadyPlayingWave;
        }

        if (!Arena.Spend(woodToScore))
        {
            return StartChallengeWaveResult.InvalidWoodToScore;
        }

        score += woodToScore;
        Arena.WoodRate += BattleFormulas.TradedWoodRate(woodToScore, Match.Wave);
        Match.Waves.Send(announced, () => allSent = true);
        announced = null;
        return StartChallengeWaveResult.Success;
    }

    private void Announce()
    {
        List<Spawn> wave = announced = Match.Waves.PrepareNext();

        // Nobody summons here, so the summonable monsters come as guests, more and more of them.
        MonsterTableData[] guests = Match.Tables.MonsterTable.GetDatasByType(Monstertype.SummonSpecial);
        for (int i = 0; i < Math.Min(Match.Wave / WavesPerGuest, guests.Length); i++)
        {
            wave.Insert(Match.Random.Next(wave.Count), new Spawn(guests[(Match.Wave + i) % guests.Length], Match.Waves.Strength));
        }

        Match.Events.ChallengeWaveAnnounced(Match.Wave, wave, score, SecondsToDecide);
        Match.After(SecondsToDecide + SecondsOfGrace, () =>
        {
            if (announced == wave)
            {
                StartWave(0);
            }
        });
    }
}
