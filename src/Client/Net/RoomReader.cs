using Game;
using Timberkeep.Battle;

namespace Timberkeep.Net;

/// <summary>Copies the description of a game room into the two players' models.</summary>
internal static class RoomReader
{
    private const int DeckSize = 5;
    private const int PotentialSlots = 3;

    /// <summary>
    /// Whether a match can be built from the room: the player, and an opponent if the room has one, with their decks
    /// complete, on a map that the client can put on the field. A room may hold the player alone, as a challenge does.
    /// </summary>
    public static bool IsComplete(EnterRoomResponse room, uint userId)
    {
        return room.Users.Any(player => player.UserID == userId)
            && room.Users.All(player => player.Towers.Count is > 0 and <= DeckSize && player.Towers.All(entry => entry.Tower != null))
            && CanLoadMap(room.MapTableID);
    }

    private static bool CanLoadMap(int mapId)
    {
        if (TableManager.MapTable.GetData(mapId) is { } map && Assets.FindTemplate(FieldMaps.Folder + map.Mapicon) != null)
            return true;

        Log.Error($"Map Load Fail ! MapID === {mapId}");
        return false;
    }

    /// <summary>Fills the player's own model from a complete room, and returns the opponent's if there is one.</summary>
    public static UserData? Read(EnterRoomResponse room, uint userId, UserData user)
    {
        var (ownIndex, own) = room.Users.Index().Last(player => player.Item.UserID == userId);
        user.PlayMapID = room.MapTableID;
        Log.Info($"The match is played on map {room.MapTableID}");
        ReadOwn(own, user);

        // The abilities are this room's, with or without an opponent: a room that deals none leaves the player none, which no row
        // of the tables names, rather than the ability of the match before.
        var abilities = room.RandomAbility;
        user.SpecialModeData.SpecialModeTableID = abilities == null ? 0 : ownIndex == 0 ? abilities.User1AbilityTableID : abilities.User2AbilityTableID;
        if (room.Users.LastOrDefault(player => player.UserID != userId) is not { } other)
            return null;

        var opponent = ReadOpponent(other, user);
        if (abilities != null)
            opponent.SpecialModeData.SpecialModeTableID = ownIndex == 0 ? abilities.User2AbilityTableID : abilities.User1AbilityTableID;
        return opponent;
    }

    private static void ReadOwn(InGameUserInfo own, UserData user)
    {
        user.RankScore = own.Score;
        user.NickName = own.DisplayName;
        foreach (var (slot, entry) in own.Towers.Index())
        {
            var potentials = new PotentialDatas[PotentialSlots];
            foreach (var (index, potential) in entry.Tower.Potentials.Take(PotentialSlots).Index())
                potentials[index] = new PotentialDatas { ID = potential.PotentialTableID, Power = Power(entry.Tower, potential) };
            user.AddPlayTowerIndex(
                entry.Tower.TableID, slot, Tier(entry.Tower.Tier), potentials, Prices(entry.AdvanceCost), Prices(entry.SellPrice));
        }

        foreach (var (slot, id) in Slots(own.SummonMonsterTableIDs, MonsterDeck.Size, "monsters"))
            user.RefreshMonsterDeck(user.SelectedMonsterDeckIndex, slot, id);
        foreach (var (slot, id) in Slots(own.EmoticonTableIDs, UserData.EmoticonSlots, "emoticons"))
            user.RefreshEmoticonDeck(slot, id);
    }

    // Ids past a deck's slots have nowhere to go: they are told of in one line.
    private static IEnumerable<(int Slot, int Id)> Slots(Google.Protobuf.Collections.RepeatedField<int> ids, int slots, string what)
    {
        if (ids.Count > slots)
            Log.Error($"The room gives {ids.Count} {what} for a deck of {slots}, and the first {slots} are taken");
        return ids.Take(slots).Index();
    }

    // One price a level, and the building's before them: more are never looked at, and a price below none is none.
    private static int[] Prices(IEnumerable<int> prices) =>
        [.. prices.Take(TableManager.PlayTable.First.Specabil + 1).Select(price => Math.Max(price, 0))];

    // As in the player's own collection, a tier past the table's last is the last.
    private static int Tier(int tier) => Math.Clamp(tier, 0, TableManager.Potential2Table.MaxTier);

    // A power that is no number would make every price and rate that it changes none; the slot is taken as empty. One outside the
    // range that the tables roll it in, at the tower's class and tier, is the nearest end of that range.
    private static float Power(Common.TowerDataSimple tower, Common.TowerPotentialData potential)
    {
        var power = potential.Value;
        if (!float.IsFinite(power))
        {
            Log.Error($"A potential's power is {MatchValues.Show(power)}, and the slot is taken as empty");
            return 0;
        }

        if (power == 0 || PotentialRanges.Of(TableManager.Tables, tower.TableID, Tier(tower.Tier), potential.PotentialTableID) is not { } range
            || PotentialRanges.Holds(range, power))
            return power;

        var nearest = Math.Clamp(power, range.Least, range.Most);
        Log.Error($"A potential's power is {MatchValues.Show(power)}, outside {MatchValues.Show(range.Least)} to "
            + $"{MatchValues.Show(range.Most)}, and {MatchValues.Show(nearest)} is taken");
        return nearest;
    }

    private static UserData ReadOpponent(InGameUserInfo other, UserData user)
    {
        var opponent = new UserData();
        opponent.Initialized(true);
        opponent.NickName = other.DisplayName;
        opponent.RankScore = other.Score;
        opponent.PlayTowerDeck = new TowerDeck();
        foreach (var (slot, entry) in other.Towers.Index())
        {
            if (user.CreateTowerData(entry.Tower.TableID, Tier(entry.Tower.Tier)) is { } tower)
                opponent.PlayTowerDeck.Towers[slot] = tower;
        }

        return opponent;
    }
}
