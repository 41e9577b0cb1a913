/*
 * Carries battle events into the scene as plain calls, so that whoever reads the stream needs only
 * this contract. Towers and monsters arrive with an instance id beside their table id; later calls
 * about them give the instance id, so an implementation must be able to find the object from it.
 * Where a call has a myArena flag, it tells which side is meant. RoadStart, TowerAction,
 * BossSkillActive and the getter of CurrentWave also hand a value back, so they must answer before
 * the caller can go on.
 */
using ChallengeMonster = Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ChallengeWaveData.Types.ChallengeWaveMonsterData;

namespace Timberkeep.Net;

/// <summary>What the event stream tells a battle scene. Positions are world points, already turned for the opponent's half.</summary>
public interface IMatchListener
{
    int CurrentWave { get; set; }

    void SetWoodAcquisitionRate(float rate);

    void SetWoodInfo(int wood);

    void WaveTimerStart(bool start);

    void SetSummonMonsterCost(int firstCost, int secondCost);

    void SetBossSkillIcon(int abilityTableID, int monsterTableID, bool forced);

    /// <summary>Where the road of an arena begins.</summary>
    Vector3 RoadStart(bool myArena);

    void SpawnMonster(int monsterID, int tableID, int maxLife, int life, Vector3 position, bool myArena, bool goldMonster);

    void SetMonsterDestPosition(bool myArena, int monsterID, Vector3 destination, float duration);

    void ArriveDestMonster(bool myArena, int monsterID, int remainLife);

    /// <summary>
    /// Carries a position index and no arena flag, whereas OtherPlayerCreateTower has no index but
    /// is given both tiers.
    /// </summary>
    void CreateTower(int positionIndex, int towerID, int tableID, int fromTableID, float duration, int level, Vector3 position);

    void OtherPlayerCreateTower(int towerID, int tableID, int fromTableID, float duration, int level, Vector3 position, int tier, int fromTier);

    void TowerUpgrade(bool myArena, int towerID, int level, float duration);

    /// <summary>
    /// Unlike TowerUpgrade, this has no arena flag, so the tower must be found by its id alone.
    /// </summary>
    void DegradeTower(int towerID, int level);

    void DeleteTower(int towerID, bool myArena);

    void ProjectileFire(bool myArena, int towerID, int attackID, int monsterID, Vector3 destination, Vector3 start);

    /// <summary>
    /// The attackID has its counterpart in ProjectileFire. Damage to life and to the shield come as
    /// separate amounts, each with its own life value.
    /// </summary>
    void ReceiveDamage(bool myArena, int attackID, int monsterID, int damage, int life, int shieldDamage, int shieldLife);

    void MonsterDie(bool myArena, int monsterID);

    bool TowerAction(int towerID, bool myArena, int abilityTableID, int value);

    /// <summary>Returns true when the boss shows the skill itself, so that no effect is to be put on it.</summary>
    bool BossSkillActive(bool active, int monsterID, bool myArena, int abilityTableID);

    /// <summary>
    /// Receiver and caster each have their own arena flag, so the two may stand on different sides.
    /// </summary>
    void ActiveEffect(bool myArenaReceiver, int abilityTableID, int receiverID, bool myArenaCaster, int casterID, int value);

    void RemoveEffect(int targetID, bool myArena, int abilityTableID);

    /// <summary>
    /// The activate flag lets one call serve for both switching an area on and switching it off.
    /// </summary>
    void SetAreaEffect(bool activate, int objectID, int towerAbilityTableID, int monsterAbilityTableID, bool myArena, Vector3 position);

    void ReceiveEmoticon(int tableID);

    void SetCountDown(float seconds);

    void WaveReady(int wave, float expireDuration, int score, IReadOnlyList<ChallengeMonster> monsters);

    void SetCoopInfo(int score, int remainLife);

    void ChangeSummonMonster(bool myArena, int index, int tableID, int cost);

    void GameEnd(MatchResult result);
}
