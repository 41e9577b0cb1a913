/*
 * Holds three monster entries side by side and passes a tap on one of them to whoever has set
 * CallItemButtonClick. Build makes the row with its entries hidden, and SetData then fills and
 * shows them one at a time, so places without a monster stay unseen.
 */
namespace Timberkeep.LobbyScreens;

/// <summary>A row of the monster collection. Its entries are hidden until they are filled.</summary>
public sealed class MonsterDeckScrollItem : Component
{
    public const string TemplatePath = "Scrollitem/Monster Deck Item";
    public const int Length = 3;

    /// <summary>
    /// Each entry's callback captures its own index, and the handler is looked up only at the tap,
    /// so it can be set after the row is built. Until then a tap does nothing.
    /// </summary>
    private MonsterDeckScrollItem() =>
        MonsterUIs = [.. Enumerable.Range(0, Length).Select(index => new MonsterGuideUI(_ => OnClickDeckClick(index)))];

    public Action<MonsterGuideUI>? CallItemButtonClick { get; set; }

    public MonsterGuideUI[] MonsterUIs { get; }

    public static SceneObject Build()
    {
        var row = new MonsterDeckScrollItem();
        row.OffDecks();
        return Kit.Group([.. row.MonsterUIs.Select((entry, i) => entry.AtX((i - 1) * (MonsterGuideUI.Width + 20)))])
            .Height(MonsterGuideUI.Height + 4).Carrying(row);
    }

    public void OffDecks()
    {
        foreach (var entry in MonsterUIs)
            entry.Button.Owner.Active = entry.CostPanel.Active = false;
    }

    public void OnClickDeckClick(int index) => CallItemButtonClick?.Invoke(MonsterUIs[index]);

    public void SetData(int index, int tableID, bool have)
    {
        MonsterUIs[index].SetData(tableID, have);
        MonsterUIs[index].Button.Owner.Active = true;
    }
}
