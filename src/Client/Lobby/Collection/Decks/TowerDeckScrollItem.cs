namespace Timberkeep.LobbyScreens;

/// <summary>A row of the tower collection. Its cards are hidden until they are filled.</summary>
public sealed class TowerDeckScrollItem : Component
{
    public const string TemplatePath = "Scrollitem/Tower Deck Item";
    public const int Length = 5;

    public TowerDeckUIdata[] TowerDeckUIdatas { get; } = [.. Enumerable.Range(0, Length).Select(_ => TowerDeckUIdata.Create().Clickable())];

    public static SceneObject Build()
    {
        var row = new TowerDeckScrollItem();
        row.OffDecks();
        return Arrange(row.TowerDeckUIdatas).Carrying(row);
    }

    /// <summary>Five cards side by side, with room for their tier plates and copies bars.</summary>
    public static SceneObject Arrange(TowerDeckUIdata[] cards) =>
        Kit.Group([.. cards.Select((card, i) => card.At((i - Length / 2) * (TowerDeckUIdata.Width + 5), 7))])
            .Height(TowerDeckUIdata.FullHeight);

    public void OffDecks()
    {
        foreach (var card in TowerDeckUIdatas)
            card.Owner.Active = false;
    }
}
