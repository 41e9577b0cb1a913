/*
 * Builds, levels and removes the towers of both players as the server's events tell. The player's
 * towers sit on sites that exist beforehand and pass through DoTowerLevelUp, which either starts a
 * construction or finishes at once; the opponent's are made anew on their site and take their
 * level directly. Each side has a dictionary by server id, and a tower's entry must be there
 * before later events can find it. ResultLevel holds the level a construction leads to, so it has
 * to be set before DoTowerLevelUp is called.
 */
using ServerLog;

namespace Timberkeep.Battle;

// The events that put up, change and take down towers.
public abstract partial class OnlinePlaySceneManager
{
    private const string CreationContext = "InGamePacket Receive CreateTower";
    /// <summary>
    /// How far the indicator may be from a tower and still count as standing on it.
    /// </summary>
    private const float SamePlace = 0.05f;

    private readonly Dictionary<int, InGameTowerData> dicCreatedTowers = [];
    private readonly Dictionary<int, InGameTowerData> dicOtherFieldTowers = [];

    /// <summary>The opponent's towers by the server's id.</summary>
    public IReadOnlyDictionary<int, InGameTowerData> OtherFieldTowers => dicOtherFieldTowers;

    /// <summary>A search among the player's towers goes on among the opponent's.</summary>
    public InGameTowerData? GetFieldTowerBySeverID(int serverID, bool isMine) =>
        (isMine ? dicCreatedTowers.GetValueOrDefault(serverID) : null) ?? dicOtherFieldTowers.GetValueOrDefault(serverID);

    /// <summary>
    /// Null when there is no map or when no site of the opponent contains the point;
    /// OtherPlayerCreateTower then refuses the tower.
    /// </summary>
    public Transform? GetOtherPlayerTowerTransform(Vector3 point) =>
        MapInfo?.OtherUserTowerPosition.FirstOrDefault(site => site.BoundsContain(point))?.Transform;

    /// <summary>
    /// Puts a tower of the player's on the site at the position. Every check comes before the site
    /// is changed, so a refused event leaves it as it was.
    /// </summary>
    public void CreateTower(int positionIndex, int towerID, int tableID, int fromTableID, float duration, int level, Vector3 position)
    {
        if (GetFieldTowerByWorld(position) is not { } tower)
        {
            Log.Error($"Not Found FieldTowerByWorld _position : {position}, NickName : {User.NickName}");
            RecordCreation(
                $"Not Found Field Tower By World Position / _towerPositionIndex : {positionIndex} / _position : {position}",
                Severity.Error);
            return;
        }

        // A repeated id has to stop here: the Add further down throws on a key that is already
        // present.
        if (dicCreatedTowers.ContainsKey(towerID)
            || User.GetPlayTowerData(tableID) is not { } card
            || TableManager.TowerTable.GetData(tableID) is not { } row)
        {
            Log.Error($"Tower {towerID} was not built: it stands already, or its card {tableID} is not in the deck.");
            return;
        }

        if (tower.TowerData != null)
        {
            Log.Error($"Tower {towerID} takes the site of tower {tower.ServerID}, which was never taken down.");
            // Must run before the site gets its new ServerID, because the old tower is found and
            // its effects are ended by the old id.
            DeleteTower(tower.ServerID, myArena: true);
        }

        (tower.TowerPositionIndex, tower.ServerID, tower.ChangeTowerID) = (positionIndex, towerID, fromTableID);
        (tower.TowerData, tower.ProjectileName, tower.LevelSprites) = (new TowerData(card), row.Projectile, LevelSprites);
        // Potential power is in percent: 15 becomes 0.15.
        tower.SalePriceUp = card.GetPotentialPower(PotentialType.SalePrice) * 0.01f;
        tower.LevelUpReduceReqWood = card.GetPotentialPower(PotentialType.LevelUpDiscount) * 0.01f;
        tower.SetTowerDamageEffectType();

        // A random tower keeps what it becomes to itself until it is built.
        var shown = (fromTableID != 0 ? User.GetPlayTowerData(fromTableID) : null) ?? card;
        // A fromTableID of 0, or one that is not in the deck, shows the tower's own card.
        tower.ShowPicture(shown.TableID, shown.Tier);

        ClearSelection();
        dicCreatedTowers.Add(towerID, tower);
        // DoTowerLevelUp reads its target from here. On a zero duration it goes straight to
        // FinishConstruction, which would otherwise set a stale level.
        tower.ResultLevel = level;
        DoTowerLevelUp(tower, duration);
        RecordCreation($"Create Success / TowerID : {towerID}");
    }

    /// <summary>
    /// Makes a new tower object for the opponent. The level is set at once; the duration only
    /// delays the unveiling of a random tower.
    /// </summary>
    public void OtherPlayerCreateTower(
        int towerID, int tableID, int fromTableID, float duration, int level, Vector3 position, int tier, int fromTier)
    {
        // All three are checked before anything is made: the id must be new, the position must lie
        // in a known site, and the kind must be in the table.
        if (dicOtherFieldTowers.ContainsKey(towerID)
            || GetOtherPlayerTowerTransform(position) is not { } site
            || TableManager.TowerTable.GetData(tableID) == null)
        {
            Log.Error($"The opponent's tower {towerID} was not built: it stands already, or its site or its kind {tableID} is unknown.");
            return;
        }

        Log.Info($"The opponent built tower {tableID} at {site.Position}");
        var tower = new InGameTowerData();
        tower.Initialized(towerID, tableID, LevelSprites, site, tier, isDuel: true);
        dicOtherFieldTowers.Add(towerID, tower);
        tower.SetLevel(level);

        // A fromTableID equal to the tower's own, or without a row, means that there is nothing to
        // hide.
        if (fromTableID != tableID && TableManager.TowerTable.GetData(fromTableID) is { } disguise)
        {
            // The tier shown is never below the disguise's first: a fromTier of 1 with an
            // Initialtier of 3 shows 3.
            tower.ShowPicture(fromTableID, Math.Max(fromTier, disguise.Initialtier));
            Run(RevealRandomTower(tower, duration));
            RecordCreation($"CreateSuccess / _fromTowerTableID : {fromTableID} / _towerTableID : {tableID}");
        }
    }

    /// <summary>
    /// Takes a tower to the level the server names. The player's tower goes through a construction
    /// of the given duration, while the opponent's changes at once.
    /// </summary>
    public void TowerUpgrade(bool myArena, int towerID, int level, float duration)
    {
        var topLevel = TableManager.PlayTable.First.Specabil;
        if (level > topLevel)
        {
            Log.Error($"Over Server Level : {level}");
            return;
        }

        if (GetFieldTowerBySeverID(towerID, myArena) is not { } tower)
        {
            Log.Error($"Field Tower Not Found _towerID === {towerID}");
            return;
        }

        // After a gap in the stream the gauge is behind the server, which counts from the level that the gauge leads to.
        var present = tower.TowerFunctionType == TowerFunctionType.LevelUp ? tower.ResultLevel : tower.Level;
        // With Level 2 and a construction leading to 3, present is 3: an event for 3 is logged as
        // a repeat, and one for 4 becomes the new target.
        if (level == present)
        {
            Log.Error($"Same Level Current === {present}:: Receive Level ==== {level}");
        }
        else if (!IsOwn(tower))
        {
            // SetLevel is enough here, as the opponent's towers show no construction from this
            // event.
            tower.SetLevel(level);
        }
        else if (present == topLevel)
        {
            // Higher levels were turned away at the top and an equal one just above, so only a
            // lower level gets here. It is ignored.
            Log.Error($"MaxLevel Tower Level : {topLevel}, Server Level : {level}");
        }
        else
        {
            tower.ResultLevel = level;
            CloseTowerMenuAt(tower);
            DoTowerLevelUp(tower, duration);
        }
    }

    /// <summary>
    /// Lowers one of the player's towers. A search that finds nothing ends it silently.
    /// </summary>
    public void DegradeTower(int towerID, int level)
    {
        if (GetFieldTowerBySeverID(towerID, isMine: true) is not { } tower)
            return;

        if (tower.TowerFunctionType == TowerFunctionType.LevelUp)
        {
            // During a construction only its target changes; Level is left for the construction's
            // end to set.
            tower.ResultLevel = level;
            return;
        }

        tower.SetLevel(level);
        // Opened again so that an open menu is built from the new level, on which cost and sale
        // price depend.
        if (Hud.TowerMenu.Tower == tower)
            OpenTowerMenu(tower);
    }

    /// <summary>A tower was sold or destroyed.</summary>
    public void DeleteTower(int towerID, bool myArena)
    {
        // Comes before the lookup, so that effects held under this id end even if the tower itself
        // is unknown.
        EndEffectsOf(towerID, myArena);
        if (GetFieldTowerBySeverID(towerID, myArena) is not { } tower)
        {
            PacketManager.SendWriteLog(
                "InGamePacket Client DeleteTower Error",
                $"Tower Not Found. NickName {User.NickName} / MyArena : {myArena} / TowerID : {towerID}",
                Severity.Error,
                outGame: false);
            return;
        }

        (IsOwn(tower) ? dicCreatedTowers : dicOtherFieldTowers).Remove(towerID);
        // The entry is already gone by now, so a later event for this id no longer finds the
        // tower.
        CloseTowerMenuAt(tower);
        tower.Remove();
        if (myArena)
        {
            SoundManager.Instance.Play(Sound.TowerSold);
            Log.Info($"Tower {towerID} has been taken down");
        }
    }

    /// <summary>Starts the construction that leads to the tower's <see cref="InGameTowerData.ResultLevel"/>.</summary>
    public void DoTowerLevelUp(InGameTowerData fieldTower, float constructTime)
    {
        // The indicator is hidden only if it stands on this very tower, so one at another site
        // stays.
        if (Indicator.Transform.Position.CompaerEpsilon(fieldTower.Position, SamePlace))
            Indicator.Owner.Active = false;
        if (fieldTower.Level == 0)
            fieldTower.LayerResolution();
        // A negative time is logged and then treated like zero: the construction finishes at once.
        if (constructTime < 0)
            Log.Error($"ConstructTime === {constructTime}");

        if (constructTime > 0)
            StartConstruction(fieldTower, constructTime);
        else
            FinishConstruction(fieldTower);
    }

    /// <summary>
    /// Asks the tower itself, because GetFieldTowerBySeverID with isMine set can still return one
    /// of the opponent's. DeleteTower relies on this to choose the right dictionary.
    /// </summary>
    private bool IsOwn(InGameTowerData tower) => tower.Field == this;

    private static void FinishConstruction(InGameTowerData tower)
    {
        // The sound has to be chosen before SetLevel, while Level still tells a new tower (0) from
        // a raised one. A target that is not higher stays silent.
        if (tower.ResultLevel > tower.Level)
            SoundManager.Instance.Play(tower.Level == 0 ? Sound.TowerBuilt : Sound.TowerLevelUp);
        tower.SetLevel(tower.ResultLevel);
        // Cleared only after SetLevel has used it; no construction target is left.
        tower.ResultLevel = 0;
    }

    /// <summary>
    /// Runs alongside the game: it waits out the building time, then swaps the disguise for the
    /// tower's real picture. The card is read after the wait, so it is the one the tower holds at
    /// that moment.
    /// </summary>
    private static IEnumerator<Wait> RevealRandomTower(InGameTowerData tower, float seconds)
    {
        RecordCreation("RandomTower SpriteStart");
        yield return Wait.Seconds(seconds);

        // It may have been sold meanwhile.
        if (tower.TowerData is not { } card)
            yield break;

        tower.ShowPicture(card.TableID, card.Tier);
        RecordCreation($"RandomTower Sprite Complete / iconName : {TableManager.TowerTable.GetTowerIconName(card.TableID, card.Tier)}");
    }

    /// <summary>
    /// Sends each step of a creation to the log under one context, so that successes and failures
    /// can be read together.
    /// </summary>
    private static void RecordCreation(string message, Severity severity = Severity.Info) =>
        PacketManager.SendWriteLog(CreationContext, message, severity, outGame: false);
}
