namespace Timberkeep.Core;

public static partial class Text
{
    public const int SpareCardsBecameGold = 140047; // "Spare cards of top-tier towers became {0} gold."
    public const int GoodsValue = 600012; // "x{0} value"
    public const int TowerBoxContents = 600015;
    public const int ChanceCommon = 600016; // "Common {0}%"
    public const int ChanceAdvanced = 600017; // "Advanced {0}%"
    public const int ChanceRare = 600018; // "Rare {0}%"
    public const int ChanceHero = 600019; // "Hero {0}%"
    public const int BuyGoldQuestion = 600023; // "Buy {0} gold?"
}
