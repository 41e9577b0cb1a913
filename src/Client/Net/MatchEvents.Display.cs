/*
 * Applies the display events of a match, which start or end an effect on units or on an area.
 * Dispatch picks the On overload by message type, and each one reduces the message's oneof members
 * to plain ids before it calls battle. An event that is logged or skipped here still yields its
 * id, so the caller can tell it from an unknown kind.
 */
using Timberkeep.Protocol;
using static Timberkeep.Net.MatchValues;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using Body = Game.NotifyInGamePacketResponse.Types.InGamePacket.BodyOneofCase;
using Receiver = Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ActiveDisplayActionData.Types.ReceiverType;

namespace Timberkeep.Net;

// The members of a oneof that are not set read as 0, so their sum is the one that is.
internal readonly partial struct MatchEvents
{
    private const string UnsetCase = "None";

    private int On(ActiveDisplayActionData e)
    {
        // With CasterMonsterID 42 and the other two unset, this is 0 + 42 + 0 = 42.
        var casterID = e.CasterTowerID + e.CasterMonsterID + e.CasterObjectID;
        var value = Amount(Body.ActiveDisplayAction, e.ID, e.Value);
        // This runs ahead of the receiver checks, so a tower still acts when the receiver kind is
        // then refused.
        if (e.HasCasterTowerID && e.HasTowerAbilityTableID)
            battle.TowerAction(casterID, e.MyArenaCaster, e.TowerAbilityTableID, value);

        var abilityID = e.TowerAbilityTableID + e.MonsterAbilityTableID;
        if (e.AbilityCase == ActiveDisplayActionData.AbilityOneofCase.None)
            Log.Error(UnsetCase);

        if (e.Receiver is not (Receiver.Tower or Receiver.Monster or Receiver.Object))
        {
            Log.Error(e.Receiver.SchemaName());
            return e.ID;
        }

        if (e.ReceiverIDs.Count > MostReceivers)
        {
            Log.Error(
                $"{Body.ActiveDisplayAction} {e.ID}: {e.ReceiverIDs.Count} receivers, of which the first {MostReceivers} are taken");
        }

        for (var i = 0; i < Math.Min(e.ReceiverIDs.Count, MostReceivers); i++)
        {
            var receiverID = e.ReceiverIDs[i];
            // A monster ability cast on the caster itself goes to BossSkillActive first, and
            // ActiveEffect follows only if that returns false. With caster 7 and receivers 7 and
            // 8, receiver 8 goes straight to ActiveEffect.
            var castOnItself = e.Receiver == Receiver.Monster && receiverID == casterID && e.HasMonsterAbilityTableID;
            if (!castOnItself || !battle.BossSkillActive(true, casterID, e.MyArenaCaster, abilityID))
                battle.ActiveEffect(e.MyArenaReceiver, abilityID, receiverID, e.MyArenaCaster, casterID, value);
        }

        return e.ID;
    }

    private int On(InactiveDisplayActionData e)
    {
        if (e.TargetCase == InactiveDisplayActionData.TargetOneofCase.None)
            Log.Error(UnsetCase);
        if (e.AbilityCase == InactiveDisplayActionData.AbilityOneofCase.None)
            Log.Error(UnsetCase);

        battle.RemoveEffect(e.TargetTowerID + e.TargetMonsterID + e.TargetObjectID, e.MyArena, e.TowerAbilityTableID + e.MonsterAbilityTableID);
        return e.ID;
    }

    private int On(ArenaDisplayActionData e)
    {
        // Only an activation needs a position; an ending is applied without a look at it.
        if (e.Activate && Skips(Body.ArenaDisplayAction, e.ID, Point(e.Position, nameof(e.Position))))
            return e.ID;

        var point = e.Activate ? At(e.Position, e.MyArena) : Vector3.Zero;
        battle.SetAreaEffect(e.Activate, e.ActionObjectID, e.TowerAbilityTableID, e.MonsterAbilityTableID, e.MyArena, point);
        return e.ID;
    }
}
