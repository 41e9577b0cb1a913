/*
 * Drives the window that rerolls a tower's options, by taps on the screen, and compares what it
 * shows with the client's player data and, online, with the services' account. Tests reach it
 * through AtWindow, or offline through AtOfflineDeckPage and Open; Roll then taps the reroll
 * button and lets the reveal play out. A roll shows a result that is pending until it is applied
 * or restored. The static properties look the window and the option up at every access, so a value
 * from before a step has to be kept in a local first.
 */
using System.Reflection;
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Accounts;
using static Timberkeep.Client.Tests.DeckPageSteps;

namespace Timberkeep.Client.Tests;

public sealed class PotentialRerollTests
{
    private static TowerPotentialRemakePopup Window => LobbyPopupManager.Window<TowerPotentialRemakePopup>();

    /// <summary>
    /// The buttons are told apart by their position in Window.Buttons alone, so a new order there
    /// makes these tests tap the wrong one.
    /// </summary>
    private static Button Reroll => Window.Buttons[1];

    private static Button Restore => Window.Buttons[2];

    private static Button Apply => Window.Buttons[3];

    /// <summary>
    /// Read anew at each access, so after a restart it gives the option of the freshly loaded
    /// player.
    /// </summary>
    private static PotentialDatas Option => User.GetTowerData(Fire)!.Potentials[0];

    private static string RolledText => Window.ResultUI.ResultCurrentPower[0].Label.Text;

    [Fact]
    public void ARollIsRestoredForGoldOrAppliedAndThenOutlivesARestart()
    {
        // A roll costs 50 gold and 1 crystal and a restore another 100 gold, so the sum below is
        // gold - 150 and crystal - 1 with the old option back in place.
        using var game = AtWindow();
        var (old, gold, crystal) = (Option, User.Money.Gold, User.Money.Crystal);
        Roll(game);
        game.Tap(Restore);
        game.Step();
        Assert.Equal((old, gold - 50 - 100, crystal - 1), (Option, User.Money.Gold, User.Money.Crystal));

        Roll(game);
        // The text has to be taken while the result is on show; after Apply the same words must
        // stand in the window's own list.
        var rolled = RolledText;
        game.Tap(Apply);
        Assert.Equal(rolled, Window.Potentials[0].Label.Text);
        var applied = Option;
        Assert.NotEqual(old.ID, applied.ID);

        using var again = game.Restart();
        Assert.Equal(applied, Option);
        // The duel deals its towers from the restarted game, so the option is checked in play as
        // well as in the lobby.
        Assert.Equal(applied.Power, again.StartDuel().Single(dealt => dealt.TableID == Fire).GetPotentialPower(applied.ID));
    }

    [Fact]
    public void TheButtonsAndClosingWaitForTheRevealAndClosingAfterItAppliesTheRoll()
    {
        using var game = AtWindow();
        var old = Option;
        // Tapped without Roll's second of waiting, so the steps that follow fall into the reveal.
        // The two handlers are called directly, which runs them whether or not their buttons take
        // a tap.
        game.Tap(Reroll);
        Window.OnClickPotentailConfirm();
        Window.OnClickRollBack();
        game.PressKey(Key.Back);
        Assert.Equal(0, PacketManager.PendingRequests);
        Assert.True(TowerInfo.IsOpen);
        // Neither the client's copy nor the account may have taken the pending roll yet.
        Assert.Equal((old.ID, old.ID), (Option.ID, game.Account.FindTowerOfKind(Fire)!.Potentials[0].ID));

        game.Tap(TowerInfo.RemakeButton);
        Roll(game);
        // Now the reveal is over, and leaving by the back key applies the roll: client, account
        // and the tower's information must all show the new option.
        game.PressKey(Key.Back);
        Assert.True(TowerInfo.IsOpen);
        Assert.NotEqual(old.ID, Option.ID);
        Assert.Equal(Option.ID, game.Account.FindTowerOfKind(Fire)!.Potentials[0].ID);
        Assert.StartsWith(TowerManager.GetPotentialName(Option.ID), TowerInfo.PotentialOptions[0].Label.Text);
    }

    /// <summary>
    /// Each case is short in one purse: 49 gold against a price of 50 with crystals to spare, then
    /// exactly 50 gold with no crystal for the price of 1.
    /// </summary>
    [Theory]
    [InlineData(49, 10, Text.NotEnoughGold)]
    [InlineData(50, 0, Text.NotEnoughCrystal)]
    public void AnUnaffordableRollGivesAToastAndChangesNothing(int gold, int crystal, int message)
    {
        using var game = AtWindow(account => (account.Wallet.Gold, account.Wallet.Crystal) = (gold, crystal));
        game.Tap(Reroll);

        Assert.Equal(Text.Get(message), Toast);
        Assert.True(Reroll.Owner.IsLive);
        Assert.Equal((gold, crystal), (game.Account.Wallet.Gold, game.Account.Wallet.Crystal));
    }

    [Fact]
    public void AnUnaffordableRestoreKeepsTheResultOnShow()
    {
        // The roll takes the whole 50 gold, so nothing is left for the 100 that a restore costs,
        // and the result must stay open to be applied.
        using var game = AtWindow(account => account.Wallet.Gold = 50);
        Roll(game);
        game.Tap(Restore);

        Assert.Equal(Text.Get(Text.NotEnoughGold), Toast);
        Assert.True(Apply.Owner.IsLive);
    }

    [Fact]
    public void FailedRequestsLeaveTheWindowUsable()
    {
        using var game = AtWindow();
        // Each of the three requests fails once. The bare tap on Reroll uses up the first failure,
        // so the Roll after it succeeds; Restore and Apply then use up theirs.
        foreach (var step in new[] { "Reset", "Restore", "Apply" })
            game.Calls.Fail($"{step}TowerPotentialOption", times: 1);
        game.Tap(Reroll);
        Roll(game);
        game.Tap(Restore);
        game.Tap(Apply);
        Assert.True(Apply.Owner.IsLive);

        var old = Option;
        // No failure is left, so the apply that closing sends goes through and the option changes.
        game.PressKey(Key.Back);
        Assert.False(Window.IsOpen);
        Assert.NotEqual(old.ID, Option.ID);
    }

    [Theory]
    [InlineData("Reset")]
    [InlineData("Restore")]
    [InlineData("Apply")]
    public void AStepWhoseReplyIsLostEndsOnTheStartScreenWithTheTrueOptionsAndMoney(string step)
    {
        using var game = AtWindow();
        // With a lost reply the services have carried out the step though the client never hears
        // of it, so the account is what the client has to match in the end.
        game.Calls.LoseReply($"{step}TowerPotentialOption");
        Roll(game);
        // For "Reset" the roll itself is the step whose reply is lost, so there is no result to
        // tap on.
        if (step != "Reset")
            game.Tap(step == "Apply" ? Apply : Restore);

        game.AssertAgreesWithServices();
        Assert.True(Reroll.Owner.IsLive);
        var option = game.Account.FindTowerOfKind(Fire)!.Potentials[0];
        Assert.StartsWith(TowerManager.GetPotentialName(option.ID), Window.Potentials[0].Label.Text);
    }

    [Fact]
    public void ATowerWithoutOptionsCannotBeRerolled()
    {
        // An empty first option makes the remake button answer with a toast, so here AtWindow
        // returns with the window closed.
        using var game = AtWindow(account => account.FindTowerOfKind(Fire)!.Potentials[0] = default);
        Assert.Equal(Text.Get(Text.NoPotentialYet), Toast);
        Assert.False(Window.IsOpen);
    }

    [Fact]
    public void OfflineRollsAreFreeAndSwingBetweenTheExtremes()
    {
        using var game = AtOfflineDeckPage();
        // From position 50 an offline roll aims at the bottom of the range, which is why the
        // applied option is expected at 0.
        User.GetTowerData(Fire)!.Potentials[0].PotentialPosition = 50;
        var gold = User.Money.Gold;
        Open(game);
        Roll(game);
        game.Tap(Apply);
        Assert.Equal(0, Option.PotentialPosition);

        Roll(game);
        // Restoring brings back the 0 applied before, and the gold equals the amount at the start,
        // after two rolls and a restore.
        game.Tap(Restore);
        Assert.Equal((0, gold), (Option.PotentialPosition, User.Money.Gold));
    }

    [Fact]
    public void OfflineRollsGoOnUntilTheFirstOptionLandsOnItsTargetOrTheRollsRunOut()
    {
        using var game = AtOfflineDeckPage();
        var tower = User.GetTowerData(Fire)!;
        tower.Tier = 10;
        var types = TableManager.TowerTable.GetPotentialIDs(Fire)!;
        // A type that none of the tower's options holds, so that it is free to be rolled.
        var narrow = types.First(type => !tower.Potentials.Any(option => option.ID == type));
        void Ranges(Func<int, PotentialData> range)
        {
            // The ranges sit in a private dictionary keyed by class, tier and type, so reflection
            // overwrites its entries in place. Renaming that field breaks this test at run time,
            // not when it is compiled.
            var ranges = (Dictionary<(int, int, int), PotentialData>)typeof(Potential2Table)
                .GetField("dicPotentialData", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(TableManager.Potential2Table)!;
            foreach (var type in types)
                ranges[(TableManager.TowerTable.GetData(Fire)!.Class, tower.Tier, type)] = range(type);
        }

        // One type lands on the bottom of its range every other roll, the others once in a thousand and one: rolling until the
        // target is hit makes that type the usual winner, where the first roll's type would win only now and then.
        Ranges(type => new PotentialData(0, type == narrow ? 1 : 1000));
        tower.Potentials[0].PotentialPosition = 50;
        var firsts = Enumerable.Range(0, 100).Select(_ => OfflineReroll.Of(tower).Potentials[0]).ToList();
        Assert.All(firsts, option => Assert.Equal(0, option.PotentialPosition));
        // The bound leaves room for chance: now and then another type lands on 0 first.
        Assert.InRange(firsts.Count(option => option.ID == narrow), 80, 100);

        // With two values to a range, no position from 90 to 99 can come up, and the last of the rolls stands.
        Ranges(_ => new PotentialData(0, 1));
        tower.Potentials[0].PotentialPosition = 10;
        Assert.Contains(OfflineReroll.Of(tower).Potentials[0].PotentialPosition, (float[])[0, 100]);
    }

    [Fact]
    public void AnOfflineRollEndsWhenNoTypeIsFree()
    {
        using var game = AtOfflineDeckPage();
        var old = Option;
        // Overwrites the array that the table hands out with the ID the tower already has, so a
        // roll finds no other type to take. It must end with the option as it was and without a
        // logged error.
        Array.Fill(TableManager.TowerTable.GetPotentialIDs(Fire)!, old.ID);
        Open(game);
        Roll(game);
        game.Tap(Apply);

        Assert.Equal(old, Option);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    public void TheThreeScreensReadWell(Language language)
    {
        using var game = AtWindow(account => account.SetFireTower(tier: 3, copies: 1), language);
        Roll(game);
        game.Inspect($"reroll-result-{language.Tag()}");
        game.Tap(Apply);
        game.Inspect($"reroll-{language.Tag()}");
        game.TapText(Text.PotentialRanges);
        game.Inspect($"reroll-ranges-{language.Tag()}");
        // The ranges are one text with a line for each type, so the number of lines equals the
        // number of types; a line break at the end would add one.
        Assert.Equal(TableManager.TowerTable.GetPotentialIDs(Fire)!.Length, Window.PotentialInfo.Text.Split('\n').Length);
    }

    private static OnlineGame AtWindow(Action<Account>? prepare = null, Language language = Language.English)
    {
        var game = AtDeckPage(prepare, language);
        Open(game);
        return game;
    }

    /// <summary>
    /// Takes the base type so that online and offline games can share it. A test that changes the
    /// tower offline does so before this call.
    /// </summary>
    private static void Open(TestGame game)
    {
        game.OpenTower(Fire);
        game.Tap(TowerInfo.RemakeButton);
    }

    private static void Roll(TestGame game)
    {
        game.Tap(Reroll);
        // One second outlasts the reveal; before that the result's buttons do nothing. Tests of a
        // refused or failed roll tap Reroll themselves, as no reveal follows.
        game.RunFor(1);
    }
}
