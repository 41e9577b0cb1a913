/*
 * Plays one-off effects and keeps the lasting ones in a shared list, where each is known by its
 * owner's id, its arena and its ability's table id. ActiveEffect finds the target and the buff,
 * then sends the work to ShowOnMonster or ShowOnTower; only the latter adds to the list, as
 * SetAreaEffect does for effects on the ground. RemoveEffect, EndEffectsOf and a deactivating
 * SetAreaEffect look entries up again by the same three values. AdvanceEffects moves the held
 * effects on and drops those whose time is up.
 */
namespace Timberkeep.Battle;

// The effects that the scene holds, and the events that put effects on towers and on the ground.
public abstract partial class OnlinePlaySceneManager
{
    private const float ShortEffectSeconds = 1;
    private const float LongEffectSeconds = 1.5f;

    /// <summary>
    /// An entry has to carry OwnerOid, Area and TableID before it is added, because IndexOfEffect
    /// finds it by these alone.
    /// </summary>
    private readonly List<EffectManager> effects = [];

    /// <summary>Plays the effect at a resource path once. Without a rotation it keeps its own.</summary>
    public void InstanteEffectPlay(string path, float time, Vector3 position, Quaternion? rotation = null, float scale = 1) =>
        FieldEffects.Play(path, time, position, scale, rotation);

    /// <summary>Starts an effect and keeps it until its time is up or, with no time, until an event ends it.</summary>
    public void HoldEffect(EffectManager holder, string path, Vector3 position, float seconds = 0, float scale = 1)
    {
        holder.StartEffect(path, position, seconds, scale);
        effects.Add(holder);
    }

    /// <summary>Shows that a tower uses an ability. Returns whether there was anything to show.</summary>
    public bool TowerAction(int towerID, bool myArena, int abilityTableID, int value)
    {
        // Loop effects are turned away here, and so is a site without a card. False tells the
        // caller that neither sound nor effect was started.
        if (TableManager.TowerAbilTable.GetData(abilityTableID) is not { Buffeffecttower: not "" } ability
            || ability.Bufftype == TowerBuffType.TowerLoopEffect
            || GetFieldTowerBySeverID(towerID, myArena) is not { TowerData: not null } tower)
        {
            return false;
        }

        SoundManager.Instance.Play(ability.Towersound);
        if (abilityTableID is TowerAbility.GatherWood or TowerAbility.StealWood)
            RobWoodTween.Show(Hud.HudParent, value, tower.Position);
        InstanteEffectPlay(FieldEffects.Folder + ability.Buffeffecttower, ShortEffectSeconds, tower.Position);
        return true;
    }

    /// <summary>
    /// A monster of the receiver's id wins over a tower of the same id, and is looked for in both
    /// arenas; myArenaReceiver counts only in the search for a tower.
    /// </summary>
    public void ActiveEffect(bool myArenaReceiver, int abilityTableID, int receiverID, bool myArenaCaster, int casterID, int value)
    {
        var monster = MonsterManager.GetMonster(receiverID);
        var tower = monster == null ? GetFieldTowerBySeverID(receiverID, myArenaReceiver) : null;
        if (monster == null && tower == null)
        {
            Log.Error($"Not Found Target ID : {receiverID} / _targetArea : {myArenaReceiver}");
            return;
        }

        // FindBuff also plays the sound of a tower's ability, so the sound is heard even if
        // nothing is shown below. It logs an unknown id itself.
        if (FindBuff(abilityTableID) is not { } buff)
            return;

        // Heal and Wither are settled by ability id before the buff type is looked at, so they
        // show even where their row has the type None.
        switch (abilityTableID)
        {
            case MonsterAbility.Heal when monster == null:
                Log.Error($"Not Found targetMonster ID : {receiverID} / _targetArea : {myArenaReceiver}");
                return;
            case MonsterAbility.Heal:
                InstanteEffectPlay(buff.Path, LongEffectSeconds, monster.Transform.Position);
                return;
            case MonsterAbility.Wither when tower == null:
                Log.Error($"Not Found Tower ID === {receiverID}");
                return;
            case MonsterAbility.Wither:
                SoundManager.Instance.Play(Sound.TowerSmash);
                InstanteEffectPlay(buff.Path, LongEffectSeconds, tower.Position);
                return;
        }

        // Other abilities need both a name and a type; a row that lacks either shows nothing and
        // is not an error.
        if (buff.Name.Length == 0 || buff.Type == TowerBuffType.None)
            return;

        // The caster may be null, which matters only to a meteor. In the other branch the tower is
        // certain, since the method has returned if both targets were missing.
        if (monster != null)
            ShowOnMonster(monster, buff, GetFieldTowerBySeverID(casterID, myArenaCaster), value);
        else
            ShowOnTower(tower!, buff, receiverID, myArenaReceiver, casterID);
    }

    public void RemoveEffect(int targetID, bool myArena, int abilityTableID)
    {
        if (MonsterManager.GetMonster(targetID) is { } monster)
        {
            // A boss that shows the skill itself never got a held effect for it, so the rest is
            // skipped.
            if (BossSkillActive(active: false, targetID, myArena: false, abilityTableID))
                return;

            if (TableManager.TowerAbilTable.GetData(abilityTableID)?.Bufftype == TowerBuffType.Shield)
                monster.RemoveShield();
            else
                monster.RemoveBuff(abilityTableID);
        }
        else if (GetFieldTowerBySeverID(targetID, myArena) is { TowerDamageEffectType: TowerDamageEffectType.AreaHealth } tower)
        {
            // Undoes what ShowOnTower does to the FX of such a tower when it is sealed.
            tower.FX?.Active = true;
        }

        // Monsters pass here too. If nothing is held for the target the index is -1, which
        // EndEffect ignores.
        EndEffect(IndexOfEffect(targetID, myArena, abilityTableID));
    }

    public void SetAreaEffect(
        bool activate, int objectID, int towerAbilityTableID, int monsterAbilityTableID, bool myArena, Vector3 position)
    {
        if (!activate)
        {
            // The ability is not asked for, so the first effect found of this owner in this arena
            // ends, whatever its table id.
            EndEffect(IndexOfEffect(objectID, myArena));
            return;
        }

        var ofTower = TableManager.TowerAbilTable.GetData(towerAbilityTableID);
        var ofMonster = TableManager.MonsterAbilTable.GetData(monsterAbilityTableID);
        // The tower's row is preferred, and the monster's is used when the tower's gives no name.
        // Only when both give null is the event refused.
        if ((ofTower?.Buffeffect ?? ofMonster?.Aftereffect) is not { } name)
        {
            Log.Error(
                $"SetAreaEffect Active Table ID is Wrong! _towerAbilityTableID : {towerAbilityTableID}, "
                + $"_monsterAbilityTableID : {monsterAbilityTableID}");
            return;
        }

        var holder = new EffectManager { OwnerOid = objectID, Area = myArena, TableID = ofTower?.ID ?? monsterAbilityTableID };
        // No duration is passed, so the effect stays until an event ends it. The scale comes from
        // the monster's row; without one it is 1.
        HoldEffect(holder, FieldEffects.Folder + name, position, scale: ofMonster?.Value2 ?? 1);
    }

    /// <summary>What an ability of either table looks like. That of a tower also makes its sound.</summary>
    private static Buff? FindBuff(int tableID)
    {
        // The tower table is asked first, so an id found in both tables counts as a tower's.
        if (TableManager.TowerAbilTable.GetData(tableID) is { } ofTower)
        {
            SoundManager.Instance.Play(ofTower.Sound);
            return new Buff(tableID, ofTower.Bufftype, ofTower.Buffeffect);
        }

        if (TableManager.MonsterAbilTable.GetData(tableID) is { } ofMonster)
            return new Buff(tableID, ofMonster.Bufftype, ofMonster.Monstereffect);

        Log.Error($"Not Found MonsterAbilTableData ID === {tableID}");
        return null;
    }

    private void ShowOnTower(InGameTowerData tower, Buff buff, int towerID, bool myArena, int casterID)
    {
        // This effect is played once and not held, so it can repeat without meeting the duplicate
        // check below.
        if (buff.Type == TowerBuffType.InstanceHit)
        {
            InstanteEffectPlay(buff.Path, LongEffectSeconds, tower.Position);
            return;
        }

        // One held effect per tower and ability is the rule here. RemoveEffect ends a single
        // entry, so a second one would outlast its removal.
        if (IndexOfEffect(towerID, myArena, buff.TableID) >= 0)
        {
            Log.Warning(
                $"Already Active effect tableID : {buff.TableID} / _targetArea : {myArena} / _targetID : {towerID} / "
                + $"_casterID : {casterID}");
            return;
        }

        if (buff.TableID is MonsterAbility.Seal or TowerAbility.Seal)
        {
            SoundManager.Instance.Play(Sound.TowerSeal);
            // The tower's own area FX goes dark while it is sealed; RemoveEffect lights it again.
            if (tower.TowerDamageEffectType == TowerDamageEffectType.AreaHealth)
                tower.FX?.Active = false;
        }

        HoldEffect(new EffectManager { OwnerOid = towerID, Area = myArena, TableID = buff.TableID }, buff.Path, tower.Position);
    }

    private void AdvanceEffects()
    {
        // Runs from the end, so that removing an entry does not shift one that is still to be
        // visited. The update comes first, so that the remaining time is tested after this step.
        for (var i = effects.Count - 1; i >= 0; i--)
        {
            effects[i].CustomUpdate();
            if (effects[i] is { Inifinity: false, RemainTime: <= 0 })
                effects.RemoveAt(i);
        }
    }

    /// <summary>
    /// Without a table id the last test compares the effect's id with itself and so fits any
    /// ability. Gives -1 when nothing matches.
    /// </summary>
    private int IndexOfEffect(int ownerID, bool myArena, int? tableID = null) =>
        effects.FindIndex(effect => effect.OwnerOid == ownerID && effect.Area == myArena && effect.TableID == (tableID ?? effect.TableID));

    private void EndEffectsOf(int ownerID, bool myArena)
    {
        // Searches afresh after each removal because the indices have shifted; every round takes
        // one entry out, so the loop ends.
        while (IndexOfEffect(ownerID, myArena) is >= 0 and var index)
            EndEffect(index);
    }

    private void EndEffect(int index)
    {
        if (index < 0)
            return;

        effects[index].Destroy();
        effects.RemoveAt(index);
    }

    /// <param name="Name">The effect, named without its folder.</param>
    private readonly record struct Buff(int TableID, TowerBuffType Type, string Name)
    {
        /// <summary>
        /// The folder is joined on even when Name is empty, so a missing effect has to be
        /// recognised by Name, as ActiveEffect does.
        /// </summary>
        public string Path => FieldEffects.Folder + Name;
    }
}
