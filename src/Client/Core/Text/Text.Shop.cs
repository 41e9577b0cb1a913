/*
 * String-table ids for the shop, its offers and the opening of boxes. Text.Format uses the current
 * culture for numbers, not the chosen game language.
 */
namespace Timberkeep.Core;

public static partial class Text
{
    public const int SpareCardsBecameGold = 140047; // "Spare cards of top-tier towers became {0} gold."
    public const int GoodsValue = 600012; // "x{0} value"
    public const int TowerBoxContents = 600015;
    /// <summary>
    /// The percent sign belongs to the text, so pass the bare number: 12.5 gives "Common 12.5%", or
    /// "12,5%" under a culture with a decimal comma. The same goes for the three chances below.
    /// </summary>
    public const int ChanceCommon = 600016; // "Common {0}%"
    public const int ChanceAdvanced = 600017; // "Advanced {0}%"
    public const int ChanceRare = 600018; // "Rare {0}%"
    public const int ChanceHero = 600019; // "Hero {0}%"
    /// <summary>
    /// An int is written without digit grouping, so 12000 gives "Buy 12000 gold?". A caller that
    /// wants separators must pass an already formatted string.
    /// </summary>
    public const int BuyGoldQuestion = 600023; // "Buy {0} gold?"
    public const int WeeklyPackages = 908000;
    public const int NewcomerPackages = 908001;
    public const int MonthlyPackage = 908002;
    public const int EventOffer = 908003;
    public const int DailyDeals = 908004;
    public const int TowerBoxes = 908005;
    public const int CardCount = 908006; // "{0} cards"
    public const int TodayOnly = 908007;
    public const int StoreUnavailable = 908008;
    public const int AboutGoods = 908009;
    public const int RestockShop = 908010;
    public const int DeleteTestAccount = 908011;
    public const int MonsterForSale = 908012;
    public const int EmoticonForSale = 908013;
    public const int BuyOfferQuestion = 908014;
    public const int PurchaseComplete = 908015;
    public const int NewCards = 908016;
    public const int TapCardToTurn = 908017;
    public const int OpenAll = 908018;
}
