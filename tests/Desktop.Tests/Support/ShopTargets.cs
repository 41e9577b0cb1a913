using Timberkeep.Client.Tests;
using Timberkeep.Core;
using Timberkeep.Engine.Ui;
using Timberkeep.LobbyScreens;

using static Timberkeep.Desktop.Tests.Learning;

namespace Timberkeep.Desktop.Tests;

/// <summary>
/// Where a new player turns the wheel over the shop to bring its first tower box into view, how many notches that takes,
/// where the box, the price in its window and the buttons of the cards it deals are then, in screen coordinates. They are
/// read from a headless copy of the game that does the same, which also tells what the box costs.
/// </summary>
public sealed record ShopTargets(Vector2 CalendarOk, Vector2 ShopTab, Vector2 List, int Notches, Vector2 Box, Vector2 Buy, Vector2 OpenAll, Vector2 CloseBox)
{
    // Far more than the page is long.
    private const int MostNotches = 40;

    /// <summary>The gold that the box costs.</summary>
    public int BoxPrice { get; private init; }

    public static ShopTargets Find()
    {
        using var game = new OnlineGame();
        var calendarOk = EnterLobbyPastCalendar(game);

        var shopTab = LobbyUIManager.Required.Toggles[(int)MenuType.Shop].Toggle.Rect.ScreenBounds.Center;
        game.OpenPage(MenuType.Shop);
        game.RunFor(ArrivalSeconds);
        var shop = LobbyManager.Required.ShopManager;
        var list = shop.ScrollView.Viewport.ScreenBounds.Center;
        var box = shop.TowerShopItemUIs[0].ItemIcon;

        // A notch at a time, until the box has risen to the middle of the list.
        var notches = 0;
        while (box.Rect.ScreenBounds.Center.Y < list.Y && notches < MostNotches)
        {
            game.MovePointer(list);
            Input.Push(new InputEvent(InputKind.Wheel, new Vector2(0, -1)));
            game.RunFor(ArrivalSeconds / 3);
            notches++;
        }

        game.RunFor(ArrivalSeconds);
        var boxAt = box.Rect.ScreenBounds.Center;
        Assert.True(TestGame.IsVisible(box) && Math.Abs(boxAt.Y - list.Y) < shop.ScrollView.Viewport.Size.Y / 3, $"The wheel left the box at {boxAt}.");
        game.Tap(boxAt);
        game.RunFor(ArrivalSeconds);
        Assert.IsType<TowerShopPopup>(PopupMananger.Instance.EtcPopup);
        var buy = game.Find("Button Buy").Rect.ScreenBounds.Center;
        var gold = TableManager.UserData.Money.Gold;
        game.Tap(buy);
        var dealt = shop.TowerBoxBuyResultPopup;
        game.RunUntil(() => dealt.ResultButtonBG.Active, 10);
        game.RunFor(ArrivalSeconds);
        var openAll = Tap(game, dealt.AllOpenButton.Rect);
        var closeBox = Tap(game, dealt.CloseButton.Rect);
        Assert.False(dealt.IsOpen);

        var found = new ShopTargets(calendarOk, shopTab, list, notches, boxAt, buy, openAll, closeBox)
        { BoxPrice = gold - TableManager.UserData.Money.Gold };
        Assert.True(found.BoxPrice > 0, $"{found} found the box free.");
        return found;
    }

    private static Vector2 Tap(OnlineGame game, UiRect button)
    {
        var centre = button.ScreenBounds.Center;
        game.Tap(centre);
        game.RunFor(ArrivalSeconds);
        return centre;
    }
}
