/*
 * Keeps a growing list of packets for each human player's arena. The event methods pass a builder
 * to Tell, which makes a separate packet for each viewer still playing, and Append numbers and
 * stores it. Conclude writes to one list directly, so a result can still be added once the arena
 * has its outcome and Tell passes it over.
 */
using Google.Protobuf;
using Timberkeep.Rules;
using static Game.NotifyInGamePacketResponse.Types;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using Point = System.Numerics.Vector2;

namespace Timberkeep.LocalServices.Matches;

/// <summary>Everything that has happened in a match, as each human player is told it. An event's number is its index.</summary>
public sealed partial class EventLog
{
    /// <summary>
    /// The field number under which each body holds its event number; Append fails on a body that
    /// lacks it.
    /// </summary>
    private const int IdField = 10000;

    private readonly Dictionary<Arena, List<InGamePacket>> logs;

    /// <summary>
    /// Match leaves out computer players, so asking For about their arenas throws.
    /// </summary>
    internal EventLog(IEnumerable<Arena> viewers) => logs = viewers.ToDictionary(viewer => viewer, _ => new List<InGamePacket>());

    /// <summary>
    /// This is the live list, which grows as the match goes on.
    /// </summary>
    public IReadOnlyList<InGamePacket> For(Arena viewer) => logs[viewer];

    /// <summary>Closes a player's log with the result.</summary>
    public void Conclude(Arena viewer, ResultData result)
    {
        result.Reward ??= new();
        Append(logs[viewer], new() { Result = result });
    }

    /// <summary>
    /// Summon costs are the viewer's own, with 0 for a missing or empty slot. They depend on
    /// Match.Wave, so the wave must have advanced before this call.
    /// </summary>
    internal void WaveStarted(int wave, Spawn boss) => Tell(viewer => new()
    {
        ChangeWave = new()
        {
            Wave = wave,
            BossMonsterTableID = boss.Row.ID,
            BossAbilityTableID = boss.Skill,
            SummonMonster1Cost = viewer.SummonSlots.ElementAtOrDefault(0)?.Cost ?? 0,
            SummonMonster2Cost = viewer.SummonSlots.ElementAtOrDefault(1)?.Cost ?? 0,
        },
    });

    internal void CountDownStarted(float seconds) => Tell(_ => new() { CountDown = new() { Seconds = seconds } });

    /// <summary>
    /// Monsters are counted by kind and sorted by id: rows 7, 3, 7 become one of 3 and two of 7.
    /// </summary>
    internal void ChallengeWaveAnnounced(int wave, List<Spawn> monsters, int score, int seconds) => Tell(_ => new()
    {
        ChallengeWave = new()
        {
            Wave = wave,
            CurrentScore = score,
            ExpireDuration = seconds,
            Monsters =
            {
                monsters.CountBy(monster => monster.Row.ID).OrderBy(kind => kind.Key).Select(
                    kind => new ChallengeWaveData.Types.ChallengeWaveMonsterData { MonsterTableID = kind.Key, Count = kind.Value }),
            },
        },
    });

    internal void CooperationChanged(int score, int lives) =>
        Tell(_ => new() { Cooperation = new() { CurrentScore = score, RemainLife = lives } });

    /// <summary>
    /// The cost is read from the slot, so the slot must already hold the new monster.
    /// </summary>
    internal void SummonChanged(Arena arena, int index, MonsterTableData monster) => Tell(viewer => new()
    {
        ChangeSummonMonster = new()
        {
            MyArena = viewer == arena,
            Index = index,
            MonsterTableID = monster.ID,
            SummonMonsterCost = arena.SummonSlots[index].Cost,
        },
    });

    internal void EmoticonShown(Arena arena, int emoticonId) =>
        Tell(viewer => new() { UseEmoticon = new() { MyArena = viewer == arena, EmoticonTableID = emoticonId } });

    private static Game.Vector2 ToWire(Point point) => new() { X = point.X, Y = point.Y };

    private static void Append(List<InGamePacket> log, InGamePacket packet)
    {
        // Each of the 21 bodies has its own number field, and they share no interface.
        var body = (IMessage)InGamePacket.Descriptor.FindFieldByNumber((int)packet.BodyCase).Accessor.GetValue(packet);
        // The count before adding is the packet's index, so the first event gets 0. Adding first
        // would put every number one too high.
        body.Descriptor.FindFieldByNumber(IdField).Accessor.SetValue(body, log.Count);
        log.Add(packet);
    }

    /// <summary>
    /// The builder runs anew for each viewer because Append writes a number into the packet.
    /// </summary>
    private void Tell(Func<Arena, InGamePacket> describe)
    {
        foreach ((Arena viewer, List<InGamePacket> log) in logs)
        {
            // A player who has left is told no more, while the others still are.
            if (viewer.Outcome is null)
            {
                Append(log, describe(viewer));
            }
        }
    }
}
