namespace Timberkeep.LobbyScreens;

/// <summary>The lobby page on which decks are edited: a tab each for towers, emoticons and monsters.</summary>
public static class DeckPage
{
    public const int TowerTab = 0;
    public const int EmoticonTab = 1;
    public const int MonsterTab = 2;

    /// <summary>Registers the rows of the three collections.</summary>
    public static void RegisterTemplates()
    {
        Assets.Register(TowerDeckScrollItem.TemplatePath, TowerDeckScrollItem.Build);
        Assets.Register(MonsterDeckScrollItem.TemplatePath, MonsterDeckScrollItem.Build);
        Assets.Register(EmoticonManager.RowTemplatePath, EmoticonManager.BuildRow);
    }

    /// <summary>Builds the page and the three editors' tabs in it. The editors must not have joined a scene yet.</summary>
    public static SceneObject Build(TowerManager towers, EmoticonManager emoticons, SummonMonsterDeckManager monsters)
    {
        var lists = Kit.Group().Named("Lists").Fill(4);
        towers.BuildTab(lists);
        monsters.BuildTab(lists);
        lists.With(emoticons.ScrollView);
        return Kit.Group(emoticons.BuildTabButtons().Top(14), Kit.Well(lists).Fill(6, 86, 6, 8)).Named("Deck Page");
    }
}
