namespace Timberkeep.Core;

/// <summary>What the client knows of a player: the local one, or the opponent of a match. A bad id or index changes nothing.</summary>
public sealed partial class UserData
{
    public const int DeckCount = 3;
    public const int EmoticonSlots = 6;

    public string NickName { get; set; } = "";

    public int RankScore { get; set; }

    /// <summary>The map of the present or latest match.</summary>
    public int PlayMapID { get; set; }

    /// <summary>The player owns the paid track of the season pass.</summary>
    public bool BuyPass { get; set; }

    /// <summary>The present match is a friendly one.</summary>
    public bool FriendMatch { get; set; }

    /// <summary>The account is linked to a social login.</summary>
    public bool SocialConnect { get; set; }

    public SepeialModeData SpecialModeData { get; } = new();

    public MoneyData Money { get; } = new();

    public TowerDeck[] TowerDecks { get; private set; } = [];

    public List<TowerData> HaveTowers { get; private set; } = [];

    /// <summary>Emoticon ids by slot; 0 marks an empty one.</summary>
    public int[] EmoticonDeck { get; private set; } = [];

    public List<int> HaveEmoticonIDs { get; private set; } = [];

    public MonsterDeck[] SummonMonsterDeck { get; private set; } = [];

    public List<int> HaveSummonMonsterIDs { get; private set; } = [];

    /// <summary>The expiry of each limited offer as a binary date and time, by shop id.</summary>
    public Dictionary<int, long> LimitedGoodsList { get; private set; } = [];

    /// <summary>Whether each reward of the rank road has been received, by its id.</summary>
    public Dictionary<int, bool> GradeRewardInfo { get; } = [];

    public int SelectedTowerDeckIndex { get; set; }

    public int SelectedMonsterDeckIndex { get; set; }

    /// <summary>The deck of the present or latest match; null before the first.</summary>
    public TowerDeck? PlayTowerDeck { get; set; }

    public TowerDeck SelectedTowerDeck => TowerDecks[SelectedTowerDeckIndex];

    public MonsterDeck SelectedMonsterDeck => SummonMonsterDeck[SelectedMonsterDeckIndex];

    /// <summary>Makes empty decks and collections. Without a lobby service to fill them, they get the offline starting set.</summary>
    public void Initialized(bool usingWebData)
    {
        TowerDecks = [.. Enumerable.Range(0, DeckCount).Select(_ => new TowerDeck())];
        SummonMonsterDeck = [.. Enumerable.Range(0, DeckCount).Select(_ => new MonsterDeck())];
        EmoticonDeck = new int[EmoticonSlots];
        HaveTowers = [];
        HaveEmoticonIDs = [];
        HaveSummonMonsterIDs = [];
        LimitedGoodsList = [];
        if (!usingWebData)
            FillOffline();
    }

    /// <summary>0 when the local player can pay the price, else the id of the message to show. A negative price is never payable.</summary>
    public int MoneyCheck(RewardType type, int price)
    {
        var money = TableManager.UserData.Money;
        switch (type)
        {
            case RewardType.Gold:
                return Shortage(money.Gold, Text.NotEnoughGold);
            case RewardType.Crystal:
                return Shortage(money.Crystal, Text.NotEnoughCrystal);
            case RewardType.Ticket:
                return Shortage(money.Ticket, Text.NotEnoughTickets);
            case RewardType.Star or RewardType.None:
                return 0;
            default:
                Log.Error($"Not Found Price Type === {type}");
                return 0;
        }

        int Shortage(int held, int message) => price < 0 || held < price ? message : 0;
    }

    public void AddMonsterInfo(int tableID) => AddOnce(HaveSummonMonsterIDs, tableID, "Already MonsterInfo!!!");

    public void AddEmoticon(int tableID) => AddOnce(HaveEmoticonIDs, tableID, "Already Have Emoticon!!!");

    /// <summary>Puts a copy of an owned tower into a deck slot. An instance that the player does not own is ignored.</summary>
    public void RefreshTowerDeck(int deckIndex, int index, int instanceID)
    {
        if (CheckIndex(deckIndex, DeckCount, "TowerDecks Deck Index Error _deckIndex")
            && CheckIndex(index, TowerDeck.Size, "TowerDecks Index Error _index")
            && HaveTowers.Find(tower => tower.InstanceID == instanceID) is { } owned)
        {
            TowerDecks[deckIndex].Towers[index] = new TowerData(owned);
        }
    }

    /// <summary>Chooses the decks for the next match. An index outside the three decks is logged and leaves that choice as it was.</summary>
    public void SelectDecks(int towerDeckIndex, int monsterDeckIndex)
    {
        if (CheckIndex(towerDeckIndex, DeckCount, "SelectedTowerDeckIndex Error _deckIndex"))
            SelectedTowerDeckIndex = towerDeckIndex;
        if (CheckIndex(monsterDeckIndex, DeckCount, "SelectedMonsterDeckIndex Error _deckIndex"))
            SelectedMonsterDeckIndex = monsterDeckIndex;
    }

    public void RefreshMonsterDeck(int deckIndex, int index, int tableID)
    {
        if (CheckIndex(deckIndex, DeckCount, "SummonMonsterDeck Deck Index Error _deckIndex")
            && CheckIndex(index, MonsterDeck.Size, "SummonMonsterDeck MonsterIDs Index Error _deckIndex"))
        {
            SummonMonsterDeck[deckIndex].MonsterIDs[index] = tableID;
        }
    }

    public void RefreshEmoticonDeck(int index, int tableID)
    {
        if (CheckIndex(index, EmoticonSlots, "EmoticonDeck Deck Index Error _deckIndex"))
            EmoticonDeck[index] = tableID;
    }

    /// <summary>Records a limited offer, unless it has expired, its end cannot be read, or it is known already.</summary>
    public void AddLimitedGoods(int shopTableID, long time)
    {
        if (!Util.IsTimeOver(time, "LimitedGoods ExpireTime"))
            LimitedGoodsList.TryAdd(shopTableID, time);
    }

    /// <summary>
    /// Refills a list of owned ids from a server's, in its order, each id once. The ids that come again are logged in one line,
    /// with how many there were.
    /// </summary>
    public static void FillOnce(List<int> owned, IReadOnlyCollection<int> ids, string complaint)
    {
        owned.Clear();
        owned.Capacity = Math.Max(owned.Capacity, ids.Count);
        var seen = new HashSet<int>(ids.Count);
        var (again, first) = (0, 0);
        foreach (var id in ids)
        {
            if (seen.Add(id))
                owned.Add(id);
            else if (again++ == 0)
                first = id;
        }

        if (again > 0)
            Log.Error($"{complaint} :: {again} repeated, the first TableID === {first}");
    }

    private static void AddOnce(List<int> owned, int tableID, string complaint)
    {
        if (owned.Contains(tableID))
            Log.Error($"{complaint} :: TableID === {tableID}");
        else
            owned.Add(tableID);
    }

    private static bool CheckIndex(int index, int count, string complaint)
    {
        var inside = index >= 0 && index < count;
        if (!inside)
            Log.Error($"{complaint} === {index}");
        return inside;
    }
}
