/*
 * Drives the shop page of a simulated game and checks what it shows, sells and requests, mostly by
 * changing the replies to GetShopItemList. xUnit makes a new instance for each test, so the game
 * field starts afresh and Dispose ends it. A changed reply has to be registered before EnterShop
 * or EnterLobby, because the list is fetched on the way in. The ShopManager is read after that,
 * once its sections are filled. Refresh times and offer ends are reached by setting FakeTime and
 * stepping the game with RunFor, without real waiting.
 */
using Lobby;
using SkiaSharp;
using Timberkeep.LobbyScreens;
using Timberkeep.Engine.Tests;
using Timberkeep.Protocol;
using static Lobby.GetShopItemListResponse.Types;

namespace Timberkeep.Client.Tests;

/// <summary>
/// Allocation is measured in this class, so it joins the collection named by AllocationMeter.Alone;
/// xUnit does not run the tests of one collection side by side.
/// </summary>
[Collection(AllocationMeter.Alone)]
public sealed class ShopCatalogueTests : IDisposable
{
    private const string List = "GetShopItemList";

    private readonly OnlineGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_section_has_goods_and_the_page_scrolls_without_allocating()
    {
        var shop = game.EnterShop();
        Assert.All(shop.CatogoryRoot.Values, section => Assert.True(section.Active, section.Name));
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));
        using var painter = new Painter();
        var canvas = surface.Canvas;

        // The first passes load the pictures, size the buffers and let the price counters, which hold still, settle into runs.
        ScrollThrough();
        ScrollThrough();
        ScrollThrough();

        // The measured pass repeats the same 41 positions as the warm-up passes, so whatever it
        // allocates is a cost of every scroll and not of first use.
        Assert.Equal(0, AllocationMeter.Measure(ScrollThrough));

        void ScrollThrough()
        {
            for (var frame = 0; frame <= 40; frame++)
            {
                // Multiplying before dividing takes the page from 0 at frame 0 through half the
                // range at frame 20 to the full range at frame 40, both ends included.
                shop.ScrollView.Distance = shop.ScrollView.Range * frame / 40;
                game.Loop.Step(HeadlessHost.FrameSeconds);
                painter.Begin(canvas, SKRect.Create(90, 160));
                game.Loop.Draw(painter);
                painter.End();
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_list_the_shop_sells_what_needs_none_and_the_pass_opens(bool refused)
    {
        // The discard turns the conditional into a statement, so exactly one of the two runs: a
        // reply that arrives with InvalidUser, or a call that fails outright. Both must leave the
        // shop in the same state.
        _ = refused
            ? game.Calls.Rewrite<GetShopItemListResponse>(List, list => list.Result = GetShopItemListResult.InvalidUser)
            : game.Calls.Fail(List);

        game.EnterLobby();
        Assert.Single(game.Log.Errors);
        game.Tap("Button Pass");

        var shop = LobbyManager.Required.ShopManager;
        // Tower and Gold are the sections that stay active without a list; the others are hidden
        // because their goods come from it.
        Assert.Equal([ShopType.Tower, ShopType.Gold], shop.CatogoryRoot.Where(root => root.Value.Active).Select(root => root.Key));
        Assert.True(LobbyPopupManager.Window<SeasonPassPopup>().IsOpen);
    }

    [Fact]
    public void A_short_section_is_hidden_and_a_package_with_none_left_is_grey()
    {
        game.Calls.Rewrite<GetShopItemListResponse>(List, list =>
        {
            // Single throws if the item is missing or listed twice, so a change to the catalogue
            // shows up here. Removing it leaves two goods for the three slots of the emoticon
            // section, which is then hidden whole and logged.
            list.Items.Remove(list.Items.Single(item => item.ShopTableID == 50401));
            list.LimitItems[0].RemainCount = 0;
        });

        var shop = game.EnterShop();

        Assert.False(shop.CatogoryRoot[ShopType.Emoticon].Active);
        Assert.True(game.Log.Mentions("Count : 2 /  UI Count : 3"));
        // The three lists below follow the same package order: the first has 0 of 3 left, so its
        // button is off and its icon grey, while the other two keep their full counts.
        Assert.Equal(["0/3", "2/2", "3/3"], shop.RemainingNumbers.Select(label => label.Text));
        Assert.Equal([false, true, true], shop.WeeklyProductBuyButtons.Select(button => button.Interactable));
        Assert.Equal([true, false, false], shop.WeeklyProducs.Select(slot => slot.FullIcon.Greyscale));
    }

    /// <summary>
    /// A count below zero is shown as 0 and is sold out, 7 is shown as it came although the maximum
    /// is 3, and a huge count is shortened to 99+.
    /// </summary>
    [Theory]
    [InlineData(-5, "0/3", true)]
    [InlineData(7, "7/3", false)]
    [InlineData(int.MaxValue, "99+", false)]
    public void What_is_left_of_a_package_is_the_servers_count_from_none_up(int left, string shown, bool soldOut)
    {
        game.Calls.Rewrite<GetShopItemListResponse>(List, list => list.LimitItems[0].RemainCount = left);

        var shop = game.EnterShop();

        Assert.Equal((shown, soldOut), (shop.RemainingNumbers[0].Text, shop.WeeklyProducs[0].FullIcon.Greyscale));

        // The line that tells a sold-out pack is not greyed with its card.
        Assert.Equal(Palette.White, shop.WeeklyProducs[0].Content1!.Color);
        game.Inspect($"shop-weekly-left-{left}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Passing_a_refresh_time_restocks_once(bool endOfWeek)
    {
        var shop = game.EnterShop();
        game.Buy(shop.TowerNames[0]);
        game.CloseWindows();
        // The end is read before the clock moves, because the restock replaces it with a later
        // one.
        var end = endOfWeek ? shop.WeeklyProductEndTime : shop.EventGoodsEndTime;

        // One second before the end plus half a second of play is still short of it, so the counts
        // taken next hold the requests made before the restock. The following three seconds cross
        // the end.
        game.FakeTime.SetUtcNow(end.AddSeconds(-1));
        game.RunFor(0.5f);
        var (requests, mailRequests) = (game.Calls.Count(List), game.Calls.Count("GetMailList"));
        game.RunFor(3);

        // Exactly one more request of each kind is expected, although many frames pass after the
        // end has been crossed.
        Assert.Equal((requests + 1, mailRequests + 1), (game.Calls.Count(List), game.Calls.Count("GetMailList")));
        Assert.Equal(end.AddDays(1), shop.EventGoodsEndTime);
        // The clock now stands 2.5 seconds past the old end and the new one is a day after that,
        // which leaves 23:59:57.5, shown as 0 days and 23 hours.
        Assert.Equal(Text.Format(Text.DaysHoursLeft, 0, 23), shop.EventGoodsRefreshRemainTime.Text);
        Assert.True(shop.UpgradeNoti.Owner.Active);
    }

    [Fact]
    public void An_end_time_that_has_passed_when_it_comes_is_asked_about_again_a_minute_later()
    {
        var past = BinaryDateTime.Write(game.FakeTime.GetUtcNow().AddMinutes(-1));
        // Both refresh times are already a minute old when the reply arrives. Asking again at once
        // would bring the same answer and repeat without pause.
        game.Calls.Rewrite<GetShopItemListResponse>(List, list => list.NextRefreshTime = list.NextWeeklyRefreshTime = past);

        Assert.True(game.EnterShop().IsInitialized);
        // At 55 seconds the list has been requested once, on entry; ten seconds later, past the
        // full minute, it has been requested a second time.
        game.RunFor(55);
        Assert.Equal(1, game.Calls.Count(List));
        game.RunFor(10);
        Assert.Equal(2, game.Calls.Count(List));
    }

    [Theory]
    [InlineData(14, 1)]
    [InlineData(15, 24)]
    public void Without_a_refresh_time_the_offer_ends_at_the_next_turn_of_the_day(int hour, int hoursLeft)
    {
        // The day turns at 15:00 UTC. At 14:00 the offer has one hour left, and at exactly 15:00
        // it already runs to the next turn, 24 hours on. Using tomorrow's date moves the clock
        // forward whatever hour the game starts at.
        var now = game.FakeTime.GetUtcNow().UtcDateTime.Date.AddDays(1).AddHours(hour);
        game.FakeTime.SetUtcNow(now);
        game.Calls.Rewrite<GetShopItemListResponse>(List, list => list.NextRefreshTime = 0);

        Assert.Equal(now.AddHours(hoursLeft), game.EnterShop().EventGoodsEndTime);
        Assert.Contains("result.NextRefreshTime is Zero!!! 0000", game.Log.Errors);
    }

    [Fact]
    public void A_limited_offer_counts_down_and_goes_with_its_window()
    {
        game.EnterLobby(account => account.LimitedOffersEnd = game.FakeTime.GetUtcNow().AddSeconds(10));
        var board = LobbyManager.Required.ShopManager.ParentBoard;
        var window = LobbyPopupManager.Window<LimitedGoodsPopup>();

        // With ten seconds left the text to tap still reads 01h, while the opened window counts
        // down to the second.
        game.TapText("01h");
        game.RunUntil(() => window.LimitTimer.Text == "00:00:01");
        Assert.True(window.IsOpen);
        game.RunFor(2.1f);

        Assert.False(window.IsOpen);
        Assert.Empty(board.Children);
        Assert.Empty(TableManager.UserData.LimitedGoodsList);
    }

    [Fact]
    public void The_top_bar_leads_to_the_section_of_a_currency()
    {
        var lobby = game.EnterLobby();

        // The second of play afterwards gives the page time to arrive; a position from 0.13 to
        // 0.17 is accepted.
        lobby.OnClickShopButton(2);
        game.RunFor(1);

        Assert.Equal(0.15f, LobbyManager.Required.ShopManager.ScrollView.NormalizedPosition, tolerance: 0.02f);
    }

    [Fact]
    public void The_developer_buttons_need_their_setting()
    {
        Assert.Empty(game.EnterShop().ScrollView.Owner.GetAllBelow<Label>().FindAll(label => label.Text == Text.Get(Text.RestockShop)));
        BuildSettings.Current = BuildSettings.Current with { DeveloperButtons = true };
        // The page built earlier has no developer buttons, so the lobby is loaded again for the
        // changed setting to take effect.
        game.LoadLobby();
        game.OpenPage(MenuType.Shop);
        var shop = LobbyManager.Required.ShopManager;
        // The spread copies the values. A plain reference would compare the array with itself if
        // the restock refilled it in place.
        int[] before = [.. shop.GoodsIndex];
        shop.ScrollView.NormalizedPosition = 0;

        game.TapText(Text.RestockShop);
        game.Step(2);
        Assert.NotEqual(before, shop.GoodsIndex);

        game.TapText(Text.DeleteTestAccount);
        game.RunUntilScene(SceneName.Logo);
        Assert.Equal(1, game.Calls.Count("TEST_DeleteAccount"));
    }
}
