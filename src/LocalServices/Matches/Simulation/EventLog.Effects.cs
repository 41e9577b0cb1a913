/*
 * Builds the packets that show an ability on towers or monsters, take it off again, and switch a
 * pool on the ground on or off. Each builder goes through Tell, which runs it once per viewer,
 * because whose arena is meant depends on who is told. A condition that runs out is ended with the
 * ability and target it was started with.
 */
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ActiveDisplayActionData.Types;
using Point = System.Numerics.Vector2;

namespace Timberkeep.LocalServices.Matches;

// The display of abilities.
public sealed partial class EventLog
{
    /// <param name="receivers">Of one kind and one arena; none when only the caster shows something.</param>
    internal void EffectStarted(IFieldObject? caster, int ability, IFieldObject[] receivers, int value = 0) => Tell(viewer =>
    {
        // The first receiver stands for the whole list when arena and kind are read, hence the
        // rule that they share both. Without receivers the caster stands in, while ReceiverIDs
        // stays empty.
        IFieldObject? receiver = receivers.FirstOrDefault() ?? caster;
        var action = new ActiveDisplayActionData
        {
            MyArenaCaster = viewer == (caster ?? receiver)?.Arena,
            MyArenaReceiver = viewer == receiver?.Arena,
            Receiver = receiver is Monster ? ReceiverType.Monster : ReceiverType.Tower,
            ReceiverIDs = { receivers.Select(each => each.Id) },
            Value = value,
        };
        switch (caster)
        {
            case Tower:
                action.CasterTowerID = caster.Id;
                break;
            case Monster:
                action.CasterMonsterID = caster.Id;
                break;
            default:
                // Reached when the caster is null, as for Heal and Hasten; MyArenaCaster then
                // follows the receiver's arena.
                action.CasterNone = 0;
                break;
        }

        // The table decides, not the caster's kind, since a monster's shield is shown with an id
        // from TowerAbility.
        if (IsTowerAbility(viewer, ability))
        {
            action.TowerAbilityTableID = ability;
        }
        else
        {
            action.MonsterAbilityTableID = ability;
        }

        return new() { ActiveDisplayAction = action };
    });

    internal void EffectEnded(IFieldObject target, int ability) => Tell(viewer =>
    {
        InactiveDisplayActionData action = target is Tower ? new() { TargetTowerID = target.Id } : new() { TargetMonsterID = target.Id };
        action.MyArena = viewer == target.Arena;
        if (IsTowerAbility(viewer, ability))
        {
            action.TowerAbilityTableID = ability;
        }
        else
        {
            action.MonsterAbilityTableID = ability;
        }

        return new() { InactiveDisplayAction = action };
    });

    /// <summary>
    /// The call that ends a pool must pass the same poolId as the one that began it.
    /// </summary>
    internal void PoolChanged(Arena arena, int poolId, int ability, Point point, bool active) => Tell(viewer => new()
    {
        ArenaDisplayAction = new()
        {
            MyArena = viewer == arena,
            ActionObjectID = poolId,
            MonsterAbilityTableID = ability,
            Position = ToWire(point),
            Activate = active,
        },
    });

    private static bool IsTowerAbility(Arena viewer, int ability) => viewer.Match.Tables.TowerAbilTable.GetData(ability) is not null;
}
