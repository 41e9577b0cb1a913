/*
 * Builds the gallery page of emoticons and tower cards. CardsPage returns at once with an empty
 * list and starts a routine that waits for the tables, gives the user sample towers and fills the
 * list. Choosing a language calls ListCards again, which builds all rows anew.
 */
namespace Timberkeep.Developer;

public sealed partial class GalleryScene
{
    /// <summary>The emoticons, which play when tapped, and every tower as owned, another player's, for sale, a reward and cleared.</summary>
    private SceneObject CardsPage()
    {
        var list = Kit.ScrollList(out var rows, gap: 0).Named("Card List").Fill(2);
        var languages = LanguageTabs(() => ListCards(rows));
        Run(ListCardsOnceLoaded(rows));
        return Kit.Group(languages.Top(), Kit.Well(list).Top(64));
    }

    private static IEnumerator<Wait> ListCardsOnceLoaded(SceneObject rows)
    {
        // The rows are read from the tables, so nothing can be listed before these are loaded.
        yield return Wait.Until(() => TableManager.LoadComplete);

        GiveSampleCollection();
        ListCards(rows);
    }

    // Some towers are ready to advance, some are on their way and the last few are not owned.
    private static void GiveSampleCollection()
    {
        TableManager.UserData.Initialized(usingWebData: false);
        // Counts run 2, 3, 0, 1 and repeat, so neighbouring cards differ.
        foreach (var (index, tower) in TableManager.UserData.HaveTowers.Index())
            tower.Count = (index + 2) % 4;
    }

    private static void ListCards(SceneObject rows)
    {
        // Without this, each change of language would add a second set below the first.
        rows.DestroyChildren();

        var emoticons = Kit.Grid(4, 120, 120, 24).Into(rows);
        foreach (var emoticon in TableManager.EmoticonTable.Rows)
            EmoticonPlayer.Create().Clickable().Into(emoticons).Initialized(emoticon.ID);

        // The third tower, the sixth and so on are shown as sold out.
        foreach (var (index, tower) in TableManager.TowerTable.Rows.Index())
            rows.With(Kit.Heading(tower.StringID), CardForms(tower, soldOut: index % 3 == 2));
    }

    private static StackLayout CardForms(TowerTableData tower, bool soldOut)
    {
        // Out hands over each card while the row is built, so that it can be filled below.
        var row = Kit.Row(4,
            TowerDeckUIdata.Create().Out(out var owned),
            TowerDeckUIdata.Create().Out(out var rivals),
            TowerDeckUIdata.Create().Out(out var forSale),
            TowerDeckUIdata.CreateReward().Out(out var reward),
            TowerDeckUIdata.Create().Out(out var cleared));
        owned.SetData(tower.ID);
        // A new TowerData keeps the sample collection out of it.
        rivals.SetData(new TowerData { TableID = tower.ID, Tier = TableManager.Potential2Table.MaxTier }, costVisible: true);
        forSale.SetShopGoodsData(tower.ID, soldOut);
        reward.DrawTowerSetData(tower.ID, count: 12, tier: tower.Initialtier + 2);
        cleared.ClearUI();
        return row.Height(TowerDeckUIdata.FullHeight);
    }
}
