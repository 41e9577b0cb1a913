/*
 * Carries out the server's events for waves and monsters: the wave timer, boss announcements, and
 * a monster's arrival on the field, walk and end. SpawnMonster checks and announces, then leaves
 * the making to MonsterManager. MonsterDie and ArriveDestMonster start the monster's exit and then
 * call Forget, which frees its id and may release the next waiting boss announcement. Events can
 * come in the wrong order, so an end for an unknown monster is noted and its later spawn is
 * refused.
 */
namespace Timberkeep.Battle;

// The events of waves and monsters.
public abstract partial class OnlinePlaySceneManager
{
    private const float ArrivalFadeSeconds = 1;

    private static readonly Vector3 WaveTimerOffset = new(30, 0, 0);

    // Announcements that wait for the present boss to go.
    private readonly Queue<int> bossSkillIDs = [];
    /// <summary>
    /// Moves in step with bossSkillIDs: the two are filled and emptied together, so that the heads
    /// always belong to one announcement.
    /// </summary>
    private readonly Queue<int> bossTableDs = [];
    private bool bossAnnounced;
    private WaveTimer? waveTimerUI;

    public void WaveTimerStart(bool start)
    {
        // The old timer goes first, so a second start replaces it and there is never more than
        // one.
        PoolManager.Remove(waveTimerUI?.Owner);
        waveTimerUI = null;
        if (!start || MapInfo == null)
            return;

        var play = TableManager.PlayTable.First;
        var place = BattleCamera.ToScreen(MapInfo.WayPoints[0].Position) + WaveTimerOffset;
        // IsSpawnStart turns true with the first monster, so the wait before it uses Startterm and
        // later waits use Waveterm.
        waveTimerUI = WaveTimer.Show(Hud.HudParent, place, MonsterManager.IsSpawnStart ? play.Waveterm : play.Startterm);
    }

    public void SetBossSkillIcon(int abilityTableID, int monsterTableID, bool forced)
    {
        if (TableManager.MonsterAbilTable.GetData(abilityTableID) is not { } skill)
        {
            Log.Error($"SetBossSkillIcon === {abilityTableID}");
        }
        else if (TableManager.MonsterTable.GetData(monsterTableID) is not { } boss)
        {
            Log.Error($"monsterTableData is null === {monsterTableID}");
        }
        else if (bossAnnounced && !forced && MonsterManager.GetBoss(myArena: true) != null)
        {
            // Only a boss standing in the player's own arena holds an announcement back, and only
            // after one has been shown. Forget shows the waiting ones, one for each of the
            // player's bosses that leaves.
            bossSkillIDs.Enqueue(abilityTableID);
            bossTableDs.Enqueue(monsterTableID);
        }
        else
        {
            bossAnnounced = true;
            Hud.ShowBoss(skill, boss);
        }
    }

    // The opponent's half is the player's turned half a circle about the vertical axis.
    public Vector3 RoadStart(bool myArena)
    {
        // With no map or no way points the road starts at zero. A start of (3, 0, -8) becomes (-3,
        // 0, 8) for the opponent.
        var start = MapInfo?.WayPoints is [var first, ..] ? first.Position : Vector3.Zero;
        return myArena ? start : start with { X = -start.X, Z = -start.Z };
    }

    public void SpawnMonster(int monsterID, int tableID, int maxLife, int life, Vector3 position, bool myArena, bool goldMonster)
    {
        // Taking the note also clears it, so a later monster with the same id is let in.
        if (MonsterManager.TakeEndedFirst(monsterID))
        {
            Log.Error($"Monster {monsterID} came after its end, and is left off the field");
            return;
        }

        var type = TableManager.MonsterTable.GetData(tableID)?.Monstertype;
        // A SummonSpecial monster leaves the timer running. An unknown table id gives null here,
        // which ends the timer like any other type.
        if (type != Monstertype.SummonSpecial && waveTimerUI != null)
        {
            WaveTimerStart(false);
            SoundManager.Instance.Play(Sound.WaveHorn);
        }

        if (type == Monstertype.Boss && myArena)
        {
            Hud.Announce(Text.BossApproaches);
            SoundManager.Instance.Play(Sound.BossWarning);
        }

        MonsterManager.SpawnMonster(monsterID, tableID, maxLife, life, position, myArena, goldMonster);
    }

    public void SetMonsterDestPosition(bool myArena, int monsterID, Vector3 destination, float duration)
    {
        if (duration == 0)
            Log.Info($"_monsterID === {monsterID}  [Duration zero return]");
        else if (MonsterManager.GetMonster(monsterID) is { } monster)
            monster.WalkTo(destination, duration);
        else
            Log.Error($"SetMonsterDestPosition Not Found Monster _monsterID === {monsterID}");
    }

    public void ArriveDestMonster(bool myArena, int monsterID, int remainLife)
    {
        if (myArena)
        {
            // Life is taken over before the monster is looked up, so the count is right even if
            // the monster is unknown.
            Life = remainLife;
            ArriveMonster();
        }
        else
        {
            OtherUserLife = remainLife;
        }

        if (MonsterManager.GetMonster(monsterID) is not { } monster)
        {
            Log.Error($"Not Fount Monster Area : {myArena} / Monster ID : {monsterID}");
            // SpawnMonster reads this note if the monster comes after all.
            MonsterManager.NoteEndedFirst(monsterID);
            return;
        }

        monster.AlphaControllStart(ArrivalFadeSeconds);
        // The id is freed at once, while the body is still fading.
        Forget(monster);
    }

    public void MonsterDie(bool myArena, int monsterID)
    {
        if (MonsterManager.GetMonster(monsterID) is not { } monster)
        {
            Log.Error($"MonsterDie Not Found Monster MonsterID : {monsterID}");
            MonsterManager.NoteEndedFirst(monsterID);
            return;
        }

        monster.DieAction();
        Forget(monster);
    }

    // By the monster's own arena, whatever the event says: an entry left behind would point at a pooled object's next life.
    private void Forget(OnlineMonster monster)
    {
        MonsterManager.RemoveMonster(monster.InMyArena, monster.MonsterID);
        // Forced, because with another boss still standing the announcement would otherwise go
        // back to the end of the queue.
        if (monster is { InMyArena: true, IsBoss: true } && bossSkillIDs.Count > 0)
            SetBossSkillIcon(bossSkillIDs.Dequeue(), bossTableDs.Dequeue(), forced: true);
    }
}
