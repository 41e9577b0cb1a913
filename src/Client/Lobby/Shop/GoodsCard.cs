namespace Timberkeep.LobbyScreens;

internal static class GoodsCard
{
    /// <summary>Makes a tower card show something that is not a tower, such as a gift of gold.</summary>
    public static void ShowPlainGoods(this TowerDeckUIdata card, string icon, bool soldOut)
    {
        card.ClearUI();
        TowerDeckUIdata.SetSprite(card.TowerIcon, icon);
        card.Mask.ShowPicture("Shop/GiftCard");
        card.TowerIcon.Greyscale = soldOut;
    }
}
