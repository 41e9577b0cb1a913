using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Auth;
using Common;
using Lobby;
using Timberkeep.LocalServices;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.Rules;
using Xunit.Abstractions;
using static Lobby.PurchaseShopItemResponse.Types;

namespace Timberkeep.Desktop.Tests;

public sealed class KillTests(ITestOutputHelper output)
{
    private const int Kills = 8;

    /// <summary>The wooden box, the shop's first, for gold.</summary>
    private const int BoxId = 50101;

    private static readonly Regex Faults = new("damaged|could not be (read|saved)|Critical");

    /// <summary>How far a kill had come through a purchase, as the services' log tells it.</summary>
    private enum Moment
    {
        /// <summary>Nothing was said of the purchase; with no hold the services say nothing until they answer.</summary>
        BeforeTheWrite,

        /// <summary>The account was written and the transaction held open; nothing may be left of the purchase.</summary>
        InsideTheWrite,

        /// <summary>The hold was over and the commit had begun, but was not said to be done.</summary>
        Committing,

        CommittedUnanswered,
        Dealt,
    }

    [Fact]
    public void Killing_the_game_at_random_moments_loses_neither_its_preferences_nor_its_account()
    {
        var random = new Random(29);
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display);
        game.CreateAccount("Keeper");

        // Each start logs in and writes the preferences and the accounts again; the kills fall anywhere in that.
        for (var kill = 0; kill < Kills; kill++)
        {
            game.Start();
            Thread.Sleep(random.Next(100, 4000));
            game.Kill();
        }

        var logBefore = game.Log.Length;
        game.Open();
        string LastStart() => game.Log[logBefore..];
        game.WaitUntil(() => LastStart().Contains("Scene loaded: LobbyScene") || LastStart().Contains("Scene loaded: CreateNameScene"));
        game.Quit();

        Assert.Contains("Scene loaded: LobbyScene", LastStart());
        Assert.DoesNotMatch(Faults, game.Log);
        Assert.NotNull(JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(game.PathOf("preferences.json"))));
    }

    [Fact]
    public void Killing_the_game_as_it_buys_a_box_keeps_every_box_it_dealt_and_no_half_of_one()
    {
        const int Purchases = 3;
        var box = Box.Read();
        var at = ShopTargets.Find();
        Assert.Equal(box.Price, at.BoxPrice);
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display);
        game.CreateAccount("Keeper");
        game.EnterLobbyPastCalendar(at.CalendarOk);
        game.Quit();
        var held = Holding.Of(ReadAccount(game.DataFolder));

        // The kills fall at the press of the price, a moment later, and once the box has dealt its cards.
        for (var purchase = 0; purchase < Purchases; purchase++)
        {
            var mark = game.Log.Length;
            OpenAndPressBuy(game, at, mark);
            if (purchase == Purchases - 1)
                game.WaitForLog(mark, "The box has dealt");
            else
                Thread.Sleep(purchase * 300);
            game.Kill();

            var dealt = game.Says(mark, "The box has dealt");
            var now = Holding.Of(ReadAccount(game.DataFolder));
            var kill = $"purchase {purchase}, {(dealt ? "dealt" : "not dealt")}";
            box.Check(held, now, dealt ? Moment.Dealt : Moment.BeforeTheWrite, reply: null, kill);
            output.WriteLine($"{kill}: {held} became {now}");
            held = now;
        }

        var last = game.Log.Length;
        game.Open();
        game.WaitForScene("LobbyScene", last);
        var (gold, _) = game.Balances(last);
        game.Quit();

        Assert.Equal(held.Gold, gold);
        Assert.DoesNotMatch(Faults, game.Log);
    }

    [Fact]
    public void Killing_the_services_as_the_game_buys_a_box_keeps_every_box_the_game_dealt_and_no_half_of_one()
    {
        var box = Box.Read();
        var at = ShopTargets.Find();
        using var services = new ServicesProcess(TimeSpan.FromMilliseconds(1500));
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display);
        services.Start();
        game.Options = ["--server", services.Address];
        game.CreateAccount("Keeper");
        game.EnterLobbyPastCalendar(at.CalendarOk);
        game.Quit();
        services.Kill();
        var held = Holding.Of(services.ReadAccounts().Single());

        // The services die as the price is pressed, inside the write, and once the game has dealt the box.
        string[] waits = ["", "is written", "The box has dealt"];
        foreach (var (purchase, wait) in waits.Index())
        {
            services.Start();
            game.Options = ["--server", services.Address];
            var (mark, logged) = (game.Log.Length, services.Log.Length);
            OpenAndPressBuy(game, at, mark);
            if (wait == "is written")
                game.WaitUntil(() => services.Log[logged..].Contains($"A purchase of {BoxId} is written"));
            else if (wait != "")
                game.WaitForLog(mark, wait);
            services.Kill();
            game.Kill();

            var dealt = game.Says(mark, "The box has dealt");
            var moment = dealt ? Moment.Dealt : MomentIn(services.Log[logged..]);
            var now = Holding.Of(services.ReadAccounts().Single());
            var kill = $"purchase {purchase}, killed {(wait == "" ? "at the press" : $"once \"{wait}\"")}, {moment}";
            box.Check(held, now, moment, reply: null, kill);
            output.WriteLine($"{kill}: {held} became {now}");
            Assert.True(wait != "is written" || moment == Moment.InsideTheWrite, $"The kill once the purchase was written fell {moment}.");
            held = now;
        }

        Assert.DoesNotMatch(Faults, services.Log);
    }

    [Fact]
    public async Task Killing_the_services_around_and_inside_the_write_of_a_purchase_keeps_every_dealt_box_and_no_half_of_one()
    {
        const int ServiceKills = 24;
        var hold = TimeSpan.FromMilliseconds(400);
        using var services = new ServicesProcess(hold);
        var (box, login, _) = StartBuying(services, ServiceKills);

        // The services hold each written purchase open for the delay before it commits. The kills come at evenly spaced times
        // from the sending of the call to twice the delay after it: before the account is written, while the written
        // transaction waits to commit, and after the commit.
        var moments = new List<Moment>();
        for (var kill = 0; kill < ServiceKills; kill++)
            moments.Add(await KillAfter(services, login, box, hold * 2 * kill / (ServiceKills - 1), $"kill {kill}"));

        var counted = moments.CountBy(moment => moment).ToDictionary();
        var summary = $"Of {ServiceKills} kills: {string.Join(", ", Enum.GetValues<Moment>().Select(m => $"{counted.GetValueOrDefault(m)} {m}"))}.";
        output.WriteLine(summary);
        Assert.True(counted.GetValueOrDefault(Moment.InsideTheWrite) >= ServiceKills / 4, $"Too few kills fell inside the write. {summary}");
        Assert.True(counted.GetValueOrDefault(Moment.Dealt) >= 1, "No kill came after a box had been dealt.");

        services.Start();
        LogIn(services, login);
        services.Kill();
        Assert.DoesNotMatch(Faults, services.Log);
    }

    [Fact]
    public async Task Killing_the_services_at_random_moments_of_a_purchase_that_commits_at_once_keeps_every_dealt_box_and_no_half_of_one()
    {
        const int ServiceKills = 24;
        var random = new Random(31);
        using var services = new ServicesProcess(TimeSpan.Zero);
        var (box, login, answered) = StartBuying(services, ServiceKills);

        // With no delay the commit's own file writes follow the account's at once; kills at random offsets up to a little more
        // than an answered purchase takes land before, among and after them.
        var (paid, dealt) = (0, 0);
        for (var kill = 0; kill < ServiceKills; kill++)
        {
            var gold = services.ReadAccounts().Single().Wallet.Gold;
            var after = answered * 1.5 * random.NextDouble();
            dealt += await KillAfter(services, login, box, after, $"kill {kill}") == Moment.Dealt ? 1 : 0;
            paid += services.ReadAccounts().Single().Wallet.Gold < gold ? 1 : 0;
        }

        var summary = $"An answered purchase took {answered.TotalMilliseconds:0} ms; of {ServiceKills} kills {paid} left a box bought, {dealt} of them answered.";
        output.WriteLine(summary);
        Assert.True(paid >= 1 && paid < ServiceKills, $"The kills did not fall both before and after the commit. {summary}");
        services.Start();
        LogIn(services, login);
        services.Kill();
        Assert.DoesNotMatch(Faults, services.Log);
    }

    /// <summary>
    /// Starts the services with an account that can pay for a box at each kill and two more, and buys a first box, which is
    /// answered, so that the next purchases do not wait for code to be compiled. Tells how long an answered purchase takes.
    /// </summary>
    private static (Box Box, LoginData Login, TimeSpan Answered) StartBuying(ServicesProcess services, int kills)
    {
        var box = Box.Read();
        services.Start();
        var login = new LoginData { UniqueKey = "the key of the kill test" };
        var created = new AuthService.AuthServiceClient(services.Channel).CreateAccount(new() { Login = login, DisplayName = "Keeper" });
        Assert.Equal(CreateAccountResponse.Types.CreateAccountResult.Success, created.Result);
        var user = LogIn(services, login);
        new LobbyService.LobbyServiceClient(services.Channel).TEST_AddProperty(new() { User = user, Gold = (kills + 2) * box.Price });
        Assert.Equal(PurchaseShopItemResult.Success, Buy(services, user).Result);
        services.Kill();

        // Timed as each kill's purchase is made: the first of freshly started services.
        services.Start();
        user = LogIn(services, login);
        var timed = Stopwatch.StartNew();
        Assert.Equal(PurchaseShopItemResult.Success, Buy(services, user).Result);
        var answered = timed.Elapsed;
        services.Kill();
        return (box, login, answered);
    }

    /// <summary>
    /// Starts the services, sends a purchase, kills them the given time later and checks the account that they left: a box
    /// whose purchase was answered or committed is there whole, one killed inside its write not at all, any other whole or not at all.
    /// </summary>
    private static async Task<Moment> KillAfter(ServicesProcess services, LoginData login, Box box, TimeSpan after, string kill)
    {
        var held = Holding.Of(services.ReadAccounts().Single());
        services.Start();
        var user = LogIn(services, login);
        var mark = services.Log.Length;
        var call = new LobbyService.LobbyServiceClient(services.Channel).PurchaseShopItemAsync(new() { User = user, ShopItemTableID = BoxId });
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < after;)
            Thread.Sleep(1);
        services.Kill();

        // Each line of the services' log reaches the file before the call that wrote it returns, so a line that is missing
        // after a kill had not been reached. The log is far below the size at which it is put aside for a new one.
        var reply = call.ResponseAsync.IsCompletedSuccessfully ? await call.ResponseAsync : null;
        var log = services.Log;
        Assert.True(log.Length >= mark, "The services' log was put aside during the kill test.");
        var moment = reply is { Result: PurchaseShopItemResult.Success } ? Moment.Dealt : MomentIn(log[mark..]);
        var now = Holding.Of(services.ReadAccounts().Single());
        box.Check(held, now, moment, reply, $"{kill}, {after.TotalMilliseconds:0} ms after the call, {moment}");
        return moment;
    }

    /// <summary>How far the purchase had come by what the services' log said of it since the call.</summary>
    private static Moment MomentIn(string said) =>
        said.Contains($"A purchase of {BoxId} is committed") ? Moment.CommittedUnanswered
        : said.Contains($"A purchase of {BoxId} commits now") ? Moment.Committing
        : said.Contains($"A purchase of {BoxId} is written") ? Moment.InsideTheWrite
        : Moment.BeforeTheWrite;

    private static RequestUser LogIn(ServicesProcess services, LoginData login)
    {
        var reply = new AuthService.AuthServiceClient(services.Channel).Login(login);
        Assert.Equal(LoginResponse.Types.LoginResult.Success, reply.Result);
        return new RequestUser { UserID = reply.UserID, SessionID = reply.SessionID };
    }

    /// <summary>Starts the game, goes to the shop's first tower box and presses its price.</summary>
    private static void OpenAndPressBuy(GameProcess game, ShopTargets at, int mark)
    {
        game.Open();
        game.WaitForScene("LobbyScene", mark);
        game.TurnTo(at.ShopTab, "Shop");
        var top = game.PatchAt(at.Box);
        game.Scroll(at.List, -at.Notches);
        game.WaitUntilSettled(at.Box, top);
        game.Choose(at.Box, at.Buy);
        game.Click(at.Buy);
    }

    private static PurchaseShopItemResponse Buy(ServicesProcess services, RequestUser user) =>
        new LobbyService.LobbyServiceClient(services.Channel).PurchaseShopItem(new() { User = user, ShopItemTableID = BoxId });

    private static Account ReadAccount(string dataFolder)
    {
        using var store = new AccountStore(new LocalServicesOptions { DataDirectory = dataFolder });
        return store.LoadAll().Single();
    }

    /// <summary>What a box costs and how many cards it deals, from the shipped tables.</summary>
    private sealed record Box(int Price, int Cards)
    {
        public static Box Read()
        {
            var tables = GameTables.Load(Path.Combine(AppContext.BaseDirectory, "content"));
            var row = tables.ShopTable.GetData(BoxId)!;
            Assert.Equal((ShopType.Tower, RewardType.Gold), (row.Category, row.Pricetype));
            Assert.True(tables.RewardTable.GetData(row.Item1)?.Type is RewardType.Tower_random or RewardType.TowerBox && row.Content2 == 0);
            return new Box(row.Price, row.Content1);
        }

        /// <summary>
        /// A dealt or committed box is held, paid and with exactly the cards that were shown; one whose transaction was still
        /// held open is not held at all; any other is held whole or not at all. A new collection is far below the most copies of
        /// a tower, so no card turns into gold.
        /// </summary>
        public void Check(Holding before, Holding after, Moment moment, PurchaseShopItemResponse? reply, string kill)
        {
            var whole = after.Gold == before.Gold - Price && after.Cards == before.Cards + Cards;
            var untouched = after.Gold == before.Gold && after.Cards == before.Cards;
            var seen = $"{kill}: {before} became {after}";
            Assert.True(moment switch
            {
                Moment.Dealt or Moment.CommittedUnanswered => whole,
                Moment.InsideTheWrite => untouched,
                _ => whole || untouched,
            }, seen);
            foreach (var tower in reply?.RewardData.AddTowers ?? [])
                Assert.True(after.Copies.GetValueOrDefault(tower.TowerTableID) - before.Copies.GetValueOrDefault(tower.TowerTableID) == tower.Count, seen);
        }
    }

    private sealed record Holding(int Gold, IReadOnlyDictionary<int, int> Copies)
    {
        public int Cards => Copies.Values.Sum();

        public static Holding Of(Account account) =>
            new(account.Wallet.Gold, account.Towers.ToDictionary(tower => tower.TableId, tower => tower.Count));

        public override string ToString() => $"{Gold} gold and {Cards} cards";
    }
}
