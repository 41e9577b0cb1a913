using Lobby;
using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Collection;
using Timberkeep.Protocol;
using Timberkeep.Support;
using static Timberkeep.Client.Tests.DeckPageSteps;

namespace Timberkeep.Client.Tests.Hardening;

// Replies to what the player does in the lobby: deck switches that name no deck, claims that name no step, and ends of lists that
// have passed already and move on with every reply.
public sealed partial class BadReplyTests
{
    private const string DeckVisit = "decks";
    private const string ClaimVisit = "claims";
    private const string MinuteVisit = "a-minute-open";

    // The rows are built while the class is initialised, before the fields of this file are, so these are made when asked for.

    /// <summary>Deck indices that name none of the three decks, from both ends.</summary>
    private static Dictionary<string, int> DeckIndices => new()
    {
        ["least"] = int.MinValue,
        ["minus-one"] = -1,
        ["three"] = Core.UserData.DeckCount,
        ["most"] = int.MaxValue,
    };

    /// <summary>Where each list whose end has passed is on show, and the rpc that fetches it.</summary>
    private static Dictionary<string, (Action<OnlineGame> Open, string Rpc)> PastEnds => new()
    {
        ["ranking"] = (game => { game.OpenPage(MenuType.Social); game.Tap("Social Ranking"); }, "GetRankList"),
        ["challenge"] = (game => game.OpenBoard(SpecialModePopup.ChallengeBoard), "GetChallengeModeData"),
        ["shop"] = (game => game.OpenPage(MenuType.Shop), "GetShopItemList"),
        ["pass"] = (game => game.Tap("Button Pass"), "GetPassRewardInfo"),
    };

    /// <summary>The most fetches of a list, the opening's included, while it stays on show for a minute.</summary>
    private const int MostFetchesInAMinute = 2;

    private static void AddReplyRows(Action<string, Action<RpcScript>, string> add)
    {
        foreach (var (end, index) in DeckIndices)
        {
            add($"deck-switch-{end}", calls =>
            {
                calls.Rewrite<ChangeTowerDeckIndexResponse>("ChangeTowerDeckIndex", reply => reply.DeckIndex = index);
                calls.Rewrite<ChangeMonsterDeckIndexResponse>("ChangeMonsterDeckIndex", reply => reply.DeckIndex = index);
            }, DeckVisit);
            add($"deck-slots-{end}", calls =>
            {
                calls.Rewrite<ChangeTowerDeckSlotResponse>("ChangeTowerDeckSlot", reply => reply.DeckIndex = index);
                calls.Rewrite<ChangeMonsterDeckSlotResponse>("ChangeMonsterDeckSlot", reply => reply.DeckIndex = index);
            }, DeckVisit);
        }

        add("decks-too-many", calls => calls.Rewrite<UserDataResponse>(UserData, reply =>
        {
            var (towers, monsters) = (reply.Decks[0], reply.MonsterDecks[0]);
            towers.Towers.Add(towers.Towers);
            monsters.MonsterTableIDs.Add(monsters.MonsterTableIDs);
            for (var deck = 0; deck < 50; deck++)
            {
                reply.Decks.Add(towers.Clone());
                reply.MonsterDecks.Add(monsters.Clone());
            }
        }), Lobby);

        foreach (var (end, steps) in new Dictionary<string, int> { ["minus-one"] = -1, ["most"] = int.MaxValue })
        {
            add($"pass-claim-steps-{end}", calls => calls.Rewrite<ReceivePassRewardResponse>("ReceivePassReward", reply =>
                (reply.LastFreeRewardIndex, reply.LastPaidRewardIndex) = (steps, steps)), ClaimVisit);
        }

        add("mail-claim-unknown-towers", calls => calls.Rewrite<ReceiveMailResponse>("ReceiveMail", reply =>
            (reply.Reward ??= new()).AddTowers.Add(new Common.RewardCommonData.Types.RewardTowerInfo { TowerTableID = int.MaxValue, Count = int.MinValue })),
            ClaimVisit);

        foreach (var (end, value) in new Dictionary<string, float> { ["nan"] = float.NaN, ["infinity"] = float.PositiveInfinity, ["below-none"] = -1e9f })
        {
            add($"ranking-percent-{end}", calls => calls.Rewrite<RankListResponse>("GetRankList", reply =>
                (reply.MyRank, reply.MyRankPercent) = (1000, value)), Lobby);
            add($"tower-fractions-{end}", calls => calls.Rewrite<UserDataResponse>(UserData, reply =>
            {
                foreach (var tower in reply.Towers)
                {
                    tower.BonusAdvanceRate = value;
                    tower.Potentials.Insert(0, new Common.TowerPotentialData { PotentialTableID = 40001, Value = value });
                }
            }), Lobby);
        }

        // Each reply names an end a second later than the one before, and all of them long past.
        foreach (var list in PastEnds.Keys)
        {
            var replies = 0;
            long End() => BinaryDateTime.Write(new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(Interlocked.Increment(ref replies)));
            add($"past-end-{list}", list switch
            {
                "ranking" => calls => calls.Rewrite<RankListResponse>("GetRankList", reply => reply.NextRefreshTime = End()),
                "challenge" => calls => calls.Rewrite<GetChallengeModeDataResponse>("GetChallengeModeData", reply => reply.EndTime = End()),
                "shop" => calls => calls.Rewrite<GetShopItemListResponse>("GetShopItemList", reply => reply.NextRefreshTime = reply.NextWeeklyRefreshTime = End()),
                _ => calls => calls.Rewrite<GetPassRewardInfoResponse>("GetPassRewardInfo", reply => reply.ExpireTime = End()),
            }, MinuteVisit);
        }
    }

    /// <summary>Gives the player two towers and two monsters in reserve, and stars for two steps of the pass.</summary>
    private static void Stock(OnlineGame game, Account account)
    {
        foreach (var id in new[] { Thunder, Beaver })
            game.Services.Get<TowerCards>().Give(account, game.Services.Tables.TowerTable.GetData(id)!, copies: 1);
        account.Monsters.AddRange([Boar, Slime]);
        account.Wallet.Star = 20;
    }

    /// <summary>Switches both decks and changes a slot of each, then plays a duel with what the lobby service has.</summary>
    private static bool SwitchDecksThenPlay(OnlineGame game, Language language, string name)
    {
        var script = new ScriptedMatch(game);
        if (!StartUp(game, language, name, account => Stock(game, account)))
            return false;

        game.OpenPage(MenuType.Tower);
        game.Tap(Towers.ToggleDatas[1].Toggle);
        game.RunFor(1);
        game.LiftTower(Thunder);
        game.Tap(Towers.DeckUIDatas[0]);
        game.RunFor(1);
        game.TapText(Text.Monsters);
        game.Tap(Monsters.ToggleDatas[2].Toggle);
        game.RunFor(1);
        game.LiftMonster(Boar);
        game.Tap(Monsters.SelectedDeck[0]);
        game.RunFor(1);
        game.Screenshot($"bad-{name}-decks");

        // Whatever the replies said, the lobby shows the decks that the service is on, lit tabs and cards alike.
        var account = game.Account;
        Assert.Equal((account.ActiveTowerDeck, account.ActiveMonsterDeck), (Towers.SelectedIndex, Monsters.SelectedIndex));
        Assert.True(Towers.ToggleDatas[account.ActiveTowerDeck].Toggle.IsOn && Monsters.ToggleDatas[account.ActiveMonsterDeck].Toggle.IsOn);
        Assert.Equal(account.DeckTowers.Select(tower => tower.TableId), Towers.DeckUIDatas.Select(card => card.TableID));
        Assert.Equal(account.MonsterDecks[account.ActiveMonsterDeck], Monsters.SelectedDeck.Select(slot => slot.ID));

        game.OpenPage(MenuType.Lobby);
        if (EnterDuel(game) is not { } duel)
            return false;

        game.RunUntilPlay();
        Assert.Equal(1, game.Calls.Count("Start"));
        Assert.Equal(account.DeckTowers.Select(tower => tower.TableId), TableManager.UserData.PlayTowerDeck!.Towers.Select(tower => tower.TableID));
        return FinishDuel(game, script, duel, name);
    }

    /// <summary>Claims the welcome mail, which brings the pass, and then three steps of the pass, each after the one before.</summary>
    private static bool ClaimRewards(OnlineGame game, Language language, string name)
    {
        if (!StartUp(game, language, name, account => Stock(game, account)))
            return false;

        var pass = LobbyPopupManager.Window<SeasonPassPopup>();
        game.Tap("Button Mail");
        game.TapText(Text.Receive);
        game.CloseWindows();
        Assert.True(TableManager.UserData.BuyPass);

        game.Tap("Button Pass");
        game.RunFor(0.5f);
        foreach (var reward in new[] { pass.Steps[0].FreeGoods, pass.Steps[0].PassGoods, pass.Steps[1].PassGoods })
        {
            game.Tap(reward);
            game.RunFor(1);
            Assert.Null(PopupMananger.Instance.Toast);
        }

        game.Screenshot($"bad-{name}-claimed");
        Assert.Equal(3, game.Calls.Count("ReceivePassReward"));
        Assert.Equal((1, 2), (game.Account.Pass.FreeStepsReceived, game.Account.Pass.PaidStepsReceived));
        Assert.Equal((1, 2), (TableManager.UserData.Money.LastFreeRewardIndex, TableManager.UserData.Money.LastPaidRewardIndex));
        game.CloseWindows();
        game.AssertAgreesWithServices();
        return true;
    }

    /// <summary>Keeps a list on show for a minute, which may fetch it again only now and then, and shows what came meanwhile.</summary>
    private static bool KeepWindowOpen(OnlineGame game, Language language, string name)
    {
        var (open, rpc) = PastEnds[name["past-end-".Length..]];
        if (!StartUp(game, language, name))
            return false;

        var before = game.Calls.Count(rpc);
        open(game);
        game.RunFor(61);
        game.Screenshot($"bad-{name}-a-minute-later");
        Assert.InRange(game.Calls.Count(rpc) - before, 0, MostFetchesInAMinute);
        if (rpc == "GetRankList")
            Assert.NotEmpty(LobbyPopupManager.Window<RankPopup>().Items);
        if (rpc == "GetChallengeModeData")
            Assert.NotEmpty(LobbyPopupManager.Window<SpecialModePopup>().Owner.GetAllBelow<RankScrollItem>());
        game.CloseWindows();
        game.OpenPage(MenuType.Lobby);
        return true;
    }
}
