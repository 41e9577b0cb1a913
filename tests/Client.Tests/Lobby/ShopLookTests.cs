/*
 * Walks through the shop and the pass in four languages and hands each screen to Inspect under a
 * name that carries the language tag, so pictures do not overwrite each other. Enter prepares the
 * game for every test: it picks the language, fills the wallet and enters the lobby, and the
 * calling test disposes of it. The last test needs no picture, as it reads the gold amounts back
 * from the digit sprites.
 */
using Timberkeep.LobbyScreens;

namespace Timberkeep.Client.Tests;

/// <summary>Every screen of the shop and the pass, drawn in each language with nothing cut off.</summary>
public class ShopLookTests
{
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Chinese)]
    public void The_shop_and_its_windows_are_legible(Language language)
    {
        using var game = Enter(language);
        var shop = LobbyManager.Required.ShopManager;
        game.Tap(shop.ParentBoard.GetBelow<LimitedGoodsItem>()!.OpenPopupButton);
        Inspect("limited");
        game.PressKey(Key.Back);

        game.OpenPage(MenuType.Shop);
        for (var screen = 0; screen <= 4; screen++)
        {
            // Dividing by 4f keeps the fractions: the five screens stand at 1, 0.75, 0.5, 0.25 and
            // 0.
            shop.ScrollView.NormalizedPosition = 1 - screen / 4f;
            Inspect($"page{screen}");
        }

        (string Name, IUiElement Slot)[] slots =
        [
            ("event", shop.EventUI[0]!), ("gift", shop.TowerNames[0]), ("daily", shop.TowerNames[5]),
            ("gold", shop.GoldShopItemUIs[1].ItemIcon), ("emoticon", shop.EmoticonItemUIs[0].ItemIcon),
            ("monster", shop.MonsterItemUIs[0].ItemIcon), ("box", shop.TowerShopItemUIs[2].ItemIcon),
        ];
        // Each slot is seen twice, before and after its purchase, and the wait lets the purchase
        // play out. Windows are closed at the end of each round so that the next slot can be
        // tapped.
        foreach (var (name, slot) in slots)
        {
            game.Tap(slot);
            Inspect(name);
            game.Tap("Button Buy");
            Inspect($"{name}-bought");
            game.RunFor(4);
            // The box is the slot whose purchase leads on to cards, so they are opened and
            // inspected before the windows close.
            if (name == "box")
            {
                game.TapText(Text.OpenAll);
                Inspect("cards");
            }

            game.CloseWindows();
        }

        void Inspect(string name)
        {
            // Windows get time to settle before the picture is taken.
            game.RunFor(0.7f);
            game.Inspect($"shop-{name}-{language.Tag()}");
        }
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Chinese)]
    public void The_pass_is_legible(Language language)
    {
        using var game = Enter(language);
        game.Inspect($"pass-lobby-{language.Tag()}");
        game.Tap("Button Pass");
        game.RunFor(1);
        game.Inspect($"pass-{language.Tag()}");
        LobbyPopupManager.Window<SeasonPassPopup>().ScrollView.NormalizedPosition = 0;
        game.Step();
        game.Inspect($"pass-vault-{language.Tag()}");
        game.Tap("Button Premium");
        game.RunFor(1);
        game.Inspect($"pass-info-{language.Tag()}");
    }

    [Fact]
    public void Amounts_drawn_in_digits_are_grouped_as_every_amount_is()
    {
        using var game = Enter(Language.English);
        var shop = LobbyManager.Required.ShopManager;

        Assert.Equal(["1,000", "5,500", "24,000"], shop.GoldShopItemUIs.Select(slot => Spelled(slot.TitleNumberPrinter!)));

        // Turns each child sprite back into a character by its index in GoldNumberSprites: 0 to 9
        // are digits and 10 is the comma, so indices 1, 10, 0, 0, 0 spell 1,000. An unknown sprite
        // gives index -1 and a question mark, which fails the comparison instead of being skipped.
        string Spelled(ShopNumberPrinter printer) => string.Concat(printer.Owner.Children.Select(digit =>
            Array.IndexOf(shop.GoldNumberSprites, digit.Get<UiImage>()!.Sprite) switch
            {
                >= 0 and < 10 and var at => (char)('0' + at),
                10 => ',',
                _ => '?',
            }));
    }

    /// <summary>
    /// The language is set before the lobby is entered, so its screens come up in that language.
    /// The wallet must cover the purchases made by the shop test.
    /// </summary>
    private static OnlineGame Enter(Language language)
    {
        var game = new OnlineGame();
        game.Speak(language);
        game.EnterLobby(account =>
            (account.Wallet.Gold, account.Wallet.Crystal, account.Wallet.Star, account.Pass.FreeStepsReceived) = (20_000, 2000, 35, 1));
        return game;
    }
}
