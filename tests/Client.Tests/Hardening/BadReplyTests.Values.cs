using Lobby;
using Timberkeep.Battle;
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.Support;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using static Timberkeep.Client.Tests.DeckPageSteps;

namespace Timberkeep.Client.Tests.Hardening;

// Values that pass every check of their type and still name what cannot be: a potential's power past the range that its type rolls
// in, decks that hold towers and monsters the tables do not have, and rewards that carry a balance past the largest it can hold.
public sealed partial class BadReplyTests
{
    private const string TowerVisit = "tower-windows";
    private const string RichVisit = "rich-claims";
    private const string DeckTabsVisit = "deck-tabs";
    private const string SeasonVisit = "season-end";
    private const string FriendlyVisit = "friendly-match";
    private const string CardsVisit = "mail-cards";
    private const string RefreshVisit = "money-refresh";

    // Built on the first call, since the order in which the parts of the class set their fields up is not given.
    private static Dictionary<string, Action<Account>>? preparations;

    /// <summary>What a row does to the account before the game starts, beyond what its visit does.</summary>
    private static Dictionary<string, Action<Account>> Preparations => preparations ??= [];

    private static void AddValueRows(Action<string, Action<RpcScript>, string> add)
    {
        // A thousand times the power that was rolled lies far past the top of its range, and a thousandth of it below the bottom.
        foreach (var (end, factor) in new Dictionary<string, float> { ["above"] = 1000, ["below"] = 0.001f })
        {
            void Scale(IEnumerable<Common.TowerPotentialData> potentials)
            {
                foreach (var potential in potentials)
                    potential.Value *= factor;
            }

            var name = $"potential-power-{end}-range";
            Preparations[name] = account => account.SetFireTower(tier: 3, copies: 30);
            add(name, calls =>
            {
                calls.Rewrite<UserDataResponse>(UserData, reply =>
                {
                    foreach (var tower in reply.Towers)
                        Scale(tower.Potentials);
                });
                calls.Rewrite<ResetTowerPotentialOptionResponse>("ResetTowerPotentialOption", reply => Scale(reply.Potentials));
            }, TowerVisit);
        }

        // The services' wallet stops at the most that a balance holds, and so must the client's sum of what it was granted.
        const string Rich = "claim-amounts-most";
        Preparations[Rich] = account =>
            (account.Wallet.Gold, account.Wallet.Crystal, account.Wallet.Ticket) = (int.MaxValue - WelcomeGold, int.MaxValue, int.MaxValue);
        add(Rich, calls =>
        {
            calls.Rewrite<ReceiveMailResponse>("ReceiveMail", reply => Most(reply.Reward ??= new()));
            calls.Rewrite<ReceivePassRewardResponse>("ReceivePassReward", reply => Most(reply.RewardData ??= new()));
        }, RichVisit);

        // Each deck's first slot names a tower that the player holds and the tables do not have, and a monster and an emoticon that
        // they do not have. On the deck page that is from the second download on, which follows a duel, so that the slots held
        // something before.
        foreach (var visit in new[] { DeckTabsVisit, DeckVisit })
        {
            var downloads = 0;
            add($"deck-unknown-ids-{visit}", calls => calls.Rewrite<UserDataResponse>(UserData, reply =>
            {
                if (visit == DeckTabsVisit && Interlocked.Increment(ref downloads) == 1)
                    return;
                reply.Towers.Add(new Lobby.TowerData { ID = UnknownTower, TableID = int.MaxValue, Count = 1 });
                foreach (var deck in reply.Decks)
                    deck.Towers[0] = UnknownTower;
                foreach (var deck in reply.MonsterDecks)
                    deck.MonsterTableIDs[0] = int.MaxValue;
                reply.EmoticonDeck.Slot1 = int.MaxValue;
            }), visit);
        }

        add("deck-slots-unknown-ids", calls =>
        {
            calls.Rewrite<ChangeTowerDeckSlotResponse>("ChangeTowerDeckSlot", reply => reply.Slots[0] = int.MaxValue);
            calls.Rewrite<ChangeMonsterDeckSlotResponse>("ChangeMonsterDeckSlot", reply => reply.Slot1 = int.MaxValue);
        }, DeckVisit);
        add("own-deck-unknown-ids", calls => calls.Rewrite<Game.EnterRoomResponse>("EnterRoom", reply =>
        {
            foreach (var user in reply.Users.Where(user => user.DisplayName == Player))
            {
                user.Towers[0].Tower.TableID = int.MaxValue;
                (user.SummonMonsterTableIDs[0], user.EmoticonTableIDs[0]) = (int.MaxValue, int.MaxValue);
            }
        }), Duel);

        foreach (var extreme in new[] { int.MinValue, 0, int.MaxValue })
        {
            var end = extreme switch { int.MinValue => "least", 0 => "none", _ => "most" };
            add($"season-numbers-{end}", calls => calls.Rewrite<GetSeasonResultResponse>("GetSeasonResult", reply =>
                (reply.Result, reply.CurrentSeason, reply.LastSeasonScore, reply.NewSeasonScore) =
                (GetSeasonResultResponse.Types.GetSeasonResultResult.GetResult, extreme, extreme, extreme)), SeasonVisit);

            // Waves count from 1, so one below that leaves the wave shown as it was; a wave far on is shown, as briefly as it can be.
            var (kind, logged) = extreme < 1 ? ("ChangeWave", $"Wave is {extreme}, and waves count from 1; wave 1 stays") : (null, null);
            StreamRows[$"event-wave-{end}"] = new(kind, logged, (script, _) =>
            {
                script.Send(new ChangeWaveData { Wave = extreme, SummonMonster1Cost = 1, SummonMonster2Cost = 1 });
                Assert.Equal(extreme < 1 ? 1 : extreme, OnlinePlaySceneManager.Required.CurrentWave);
            });
            add($"event-wave-{end}", _ => { }, Events);
        }

        // A friend joins by typing the code's digits, so one below none names a match that nobody can join.
        foreach (var (end, code) in new Dictionary<string, int> { ["least"] = int.MinValue, ["minus-one"] = -1 })
        {
            add($"friendly-code-{end}", calls => calls.Rewrite<CreateFriendlyMatchResponse>("CreateFriendlyMatch", reply => reply.MatchCode = code),
                FriendlyVisit);
        }

        // One kind of tower twice, each time with as many copies as a count holds.
        add("mail-claim-towers-most", calls => calls.Rewrite<ReceiveMailResponse>("ReceiveMail", reply =>
        {
            var copies = new Common.RewardCommonData.Types.RewardTowerInfo { TowerTableID = Fire, Count = int.MaxValue };
            (reply.Reward ??= new()).AddTowers.Add([copies, copies.Clone()]);
        }), CardsVisit);
    }

    private const int WelcomeGold = 1000;

    // An id of an owned tower that no other tower of the account has.
    private const int UnknownTower = 987_654;

    private static void Most(Common.RewardCommonData reward) =>
        (reward.AddGold, reward.AddCash, reward.AddTicket) = (int.MaxValue, int.MaxValue, int.MaxValue);

    /// <summary>
    /// Opens the fire tower's window, its advance and its re-roll, and rolls once and keeps the roll; the options read, and those
    /// kept, each lie in their range, from the worst to the best, and the mean of them is a share.
    /// </summary>
    private static bool OpenTowerWindows(OnlineGame game, Language language, string name)
    {
        if (!StartUp(game, language, name))
            return false;

        game.OpenPage(MenuType.Tower);
        game.OpenTower(Fire);
        game.RunFor(0.5f);
        game.Screenshot($"bad-{name}-info");
        AssertOptionsInRange(TableManager.UserData.GetTowerData(Fire)!);
        Assert.NotEqual(Amounts.NoValue, TowerInfo.PotentialOptionPosition.Text.Split(':')[^1]);

        game.Tap(TowerInfo.UpgradeButton);
        game.RunFor(0.5f);
        game.Screenshot($"bad-{name}-advance");
        game.CloseWindows();

        game.OpenTower(Fire);
        game.Tap(TowerInfo.RemakeButton);
        var remake = LobbyPopupManager.Window<TowerPotentialRemakePopup>();
        var (reroll, apply) = (remake.Buttons[1], remake.Buttons[3]);
        game.Tap(reroll);
        game.RunUntil(() => apply.Owner.IsLive);
        game.RunFor(1);
        game.Screenshot($"bad-{name}-rolled");
        game.Tap(apply);
        game.RunFor(1);
        AssertOptionsInRange(TableManager.UserData.GetTowerData(Fire)!);
        game.CloseWindows();
        return true;
    }

    private static void AssertOptionsInRange(Rules.TowerData tower)
    {
        foreach (var option in tower.Potentials.Where(option => option.ID != 0))
            Assert.InRange(option.PotentialPosition, 0, 100);
    }

    /// <summary>
    /// Plays a duel, and back in the lobby, once the user data has come again, looks at the first deck of each kind: its first slot,
    /// which that download names nothing in, is empty.
    /// </summary>
    private static bool LookAtDecksThenPlay(OnlineGame game, Language language, string name)
    {
        var script = new ScriptedMatch(game);
        if (!StartUp(game, language, name) || EnterDuel(game) is not { } duel)
            return false;

        game.RunUntilPlay();
        FinishDuel(game, script, duel, name);
        game.RunUntil(() => game.Calls.Count(UserData) >= 2 && PacketManager.PendingRequests == 0);

        var user = TableManager.UserData;
        Assert.All(user.TowerDecks, deck => Assert.Equal(0, deck.Towers[0].TableID));
        Assert.All(user.SummonMonsterDeck, deck => Assert.Equal(0, deck.MonsterIDs[0]));
        Assert.Equal(0, user.EmoticonDeck[0]);

        game.OpenPage(MenuType.Tower);
        game.RunFor(0.5f);
        game.Screenshot($"bad-{name}-towers");
        Assert.Equal(0, Towers.DeckUIDatas[0].TableID);
        game.TapText(Text.Monsters);
        game.RunFor(0.5f);
        game.Screenshot($"bad-{name}-monsters");
        Assert.Equal(0, Monsters.SelectedDeck[0].ID);
        game.TapText(Text.Emoticons);
        game.RunFor(0.5f);
        game.Screenshot($"bad-{name}-emoticons");
        game.OpenPage(MenuType.Lobby);
        return true;
    }

    /// <summary>Takes the reward of the season that has ended, and opens the pass, which names the season under way.</summary>
    private static bool EndSeason(OnlineGame game, Language language, string name)
    {
        if (!StartUp(game, language, name))
            return false;

        var result = LobbyPopupManager.Window<SeasonResultPopup>();
        game.RunUntil(() => result.GetRewardButton.Owner.Active);
        game.Screenshot($"bad-{name}-result");
        game.Tap(result.GetRewardButton);
        game.RunFor(2);
        game.CloseWindows();
        game.Tap("Button Pass");
        game.RunFor(0.5f);
        game.Screenshot($"bad-{name}-pass");
        game.CloseWindows();
        return true;
    }

    /// <summary>Creates a friendly duel and waits a while for the friend, then cancels it if it is still waiting.</summary>
    private static bool CreateFriendlyMatch(OnlineGame game, Language language, string name)
    {
        if (!StartUp(game, language, name))
            return false;

        game.OpenPage(MenuType.Social);
        game.TapText(Text.FriendlyMatch);
        game.TapText(Text.Duel);
        game.TapText(Text.CreateRoom);
        game.TapText(Text.OwnTiers);
        game.RunFor(2);
        game.Screenshot($"bad-{name}-waiting");
        var window = LobbyPopupManager.Window<FriendShipMatchPopup>();
        if (window.IsOpen && window.IsShowing(FriendShipMatchPopup.PopupType.MatchingWait))
            game.TapText(Text.Cancel);
        game.RunUntil(() => PacketManager.HeldRequests == 0 && LobbyUIManager.Required.Evs.Enabled);
        game.CloseWindows();
        return true;
    }

    /// <summary>
    /// Claims the welcome mail, whose reply deals the fire tower twice, each time as many copies as a count holds, and turns the
    /// cards over: the fire tower's card shows as many as there can be.
    /// </summary>
    private static bool TurnOverMailedCards(OnlineGame game, Language language, string name)
    {
        if (!StartUp(game, language, name))
            return false;

        var box = LobbyPopupManager.Window<TowerBoxBuyResultPopup>();
        game.Tap("Button Mail");
        game.TapText(Text.Receive);
        game.RunUntil(() => box.IsOpen && box.Cards.Any(card => card.ClassType != TowerClassType.none));
        game.RunFor(1);
        game.TapText(Text.OpenAll);
        game.RunFor(1);
        game.Screenshot($"bad-{name}-cards");
        var fire = Assert.Single(box.Cards, card => card.TowerCount.Owner.IsLive && card.TowerCount.Text.Length > 1);
        Assert.True(Says(fire.TowerCount.Text[1..], int.MaxValue), $"The card shows {fire.TowerCount.Text}.");
        game.CloseWindows();
        return true;
    }

    /// <summary>
    /// Buys gold, after which the lobby asks for the balances, and the reply to that names each balance at the row's end of its range:
    /// the top bar ends with what it said, the balances that the purchase did not touch included.
    /// </summary>
    private static bool BuyGoldThenRefresh(OnlineGame game, Language language, string name)
    {
        if (!StartUp(game, language, name))
            return false;

        var extreme = name.EndsWith("least", StringComparison.Ordinal) ? int.MinValue : int.MaxValue;
        game.OpenPage(MenuType.Shop);
        var downloads = game.Calls.Count(UserData);
        game.Calls.Rewrite<UserDataResponse>(UserData, reply => (reply.Gold, reply.Cash, reply.Ticket, reply.Star) = (extreme, extreme, extreme, extreme), times: 1);
        game.Buy(LobbyManager.Required.ShopManager.GoldShopItemUIs[0].ItemIcon);
        game.RunUntil(() => game.Calls.Count(UserData) > downloads && PacketManager.PendingRequests == 0);
        game.CloseWindows();
        game.RunFor(2);
        game.Screenshot($"bad-{name}-bought");
        game.OpenPage(MenuType.Lobby);
        return true;
    }

    /// <summary>Claims the welcome mail and the first free step of the pass, with balances at the most that they hold.</summary>
    private static bool ClaimWhenRich(OnlineGame game, Language language, string name)
    {
        if (!StartUp(game, language, name, account => Stock(game, account)))
            return false;

        game.Tap("Button Mail");
        game.TapText(Text.Receive);
        game.RunFor(2);
        game.CloseWindows();
        game.Tap("Button Pass");
        game.RunFor(0.5f);
        game.Tap(LobbyPopupManager.Window<SeasonPassPopup>().Steps[0].FreeGoods);
        game.RunFor(2);
        game.Screenshot($"bad-{name}-claimed");
        game.CloseWindows();
        return true;
    }
}
