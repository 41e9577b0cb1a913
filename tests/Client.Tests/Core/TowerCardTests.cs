/*
 * Checks what a tower card displays for owned, missing, rival, shop and reward towers, and how
 * cards are cleared and copied. The tables are loaded before the card is created, and the player's
 * own record of the fire tower is set to tier 3 with 6 copies. Tests change that record and call
 * SetData again, since the card is redrawn only on request.
 */
namespace Timberkeep.Client.Tests;

public sealed class TowerCardTests : IDisposable
{
    private const int Fire = 10001;
    private const int Unowned = 10018;

    private readonly TestGame game = new();
    private readonly TowerDeckUIdata card;
    private readonly TowerData fire;

    public TowerCardTests()
    {
        game.LoadTables();
        card = TowerDeckUIdata.Create();
        // This is the record held in the user data, not a private copy, so changes made to it are
        // seen by the next SetData.
        fire = TableManager.UserData.GetTowerData(Fire)!;
        (fire.Tier, fire.Count, fire.InstanceID) = (3, 6, 77);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Tier 3 needs 8 copies to advance: 6 of 8 fill the bar to 0.75, and 20 are capped at 1.
    /// </summary>
    [Theory]
    [InlineData(6, 0.75f, false)]
    [InlineData(8, 1, true)]
    [InlineData(20, 1, true)]
    public void An_owned_tower_shows_its_way_to_the_next_tier(int copies, float fill, bool ready)
    {
        // The home position is noted before the first SetData, which moves the text 5 to the left.
        // The second call must start from home again: with 6 copies the text ends at 5 left, not
        // 10, and with 8 it returns.
        var firstX = card.Count!.Rect.LocalPosition.X;
        card.SetData(Fire);
        fire.Count = copies;

        Assert.Equal(ready, card.SetData(Fire));

        Assert.Equal((fill, TableManager.Instance.Colors[ready ? 1 : 0]), (card.UpgradFill.FillAmount, card.UpgradFill.Color));
        Assert.Equal(($"{copies} / 8", Text.Format(Text.TierNumber, 3)), (card.Count.Text, card.Level.Text));
        Assert.Equal(ready ? firstX : firstX - 5, card.Count.Rect.LocalPosition.X);
        Assert.Equal(("Sprite/tower_fire_2", 77), (card.TowerIcon.Sprite!.Name, card.InstanceID));
    }

    [Fact]
    public void The_last_tier_offers_no_advance_however_many_copies_are_held()
    {
        fire.Tier = TableManager.Potential2Table.MaxTier;

        Assert.False(card.SetData(Fire));
        Assert.Equal((0f, false), (card.UpgradFill.FillAmount, card.Infos.Active));
    }

    [Fact]
    public void A_tower_is_grey_when_missing_from_the_collection_or_sold_out_but_never_as_a_rivals()
    {
        // Drawing an owned tower first makes sure that the grey is set by the second call and not
        // left from creation.
        card.SetData(Fire);
        card.SetData(Unowned);
        Assert.Equal((true, false), (card.TowerIcon.Greyscale, card.Mask.Greyscale));
        Assert.Equal((false, false), (card.Infos.Active, card.ButtomBG.Active));

        // A record passed in directly is treated as a rival's. Its picture follows the given tier,
        // but its 50 copies and instance ID are not taken over.
        card.SetData(new TowerData { TableID = Unowned, Tier = 9, Count = 50, InstanceID = 5 }, costVisible: true);
        Assert.Equal((false, true), (card.TowerIcon.Greyscale, card.ButtomBG.Active));
        Assert.Equal((Unowned, 0, "Sprite/tower_witch_3"), (card.TableID, card.InstanceID, card.TowerIcon.Sprite!.Name));
        Assert.StartsWith("0 / ", card.Count!.Text);

        card.SetShopGoodsData(Fire, soldOut: true);
        Assert.Equal((true, "6 / 8"), (card.TowerIcon.Greyscale, card.Count.Text));
    }

    /// <summary>
    /// Tier 0 means the player's own tier, so Fire at tier 3 shows picture 2. A tower the player
    /// lacks falls back to picture 1.
    /// </summary>
    [Theory]
    [InlineData(Fire, 0, "Sprite/tower_fire_2")]
    [InlineData(Fire, 9, "Sprite/tower_fire_3")]
    [InlineData(Unowned, 0, "Sprite/tower_witch_1")]
    public void A_reward_shows_the_given_tier_or_else_the_players_own(int towerID, int tier, string picture)
    {
        var reward = TowerDeckUIdata.CreateReward();

        reward.DrawTowerSetData(towerID, 3, tier);

        Assert.Equal((picture, "x3"), (reward.TowerIcon.Sprite!.Name, reward.Count!.Text));
    }

    [Fact]
    public void An_unknown_reward_is_logged_and_leaves_the_picture()
    {
        card.SetData(Fire);

        card.DrawTowerSetData(4, 1, 0);

        Assert.Contains("DrawTowerSetData Error TowerID === 4", game.Log.Errors);
        // The unknown ID is stored even though the picture stays that of the tower before.
        Assert.Equal((4, "Sprite/tower_fire_2"), (card.TableID, card.TowerIcon.Sprite!.Name));
    }

    [Fact]
    public void A_cleared_card_shows_its_back_until_another_is_copied_into_it()
    {
        var other = TowerDeckUIdata.Create();
        other.SetData(Fire);
        card.CopyData(other);

        card.ClearUI();
        // Clearing resets the table ID but keeps the instance ID that came with the copy.
        Assert.Equal((0, 77, "Sprite/card_back", false), (card.TableID, card.InstanceID, card.Mask.Sprite!.Name, card.TowerIcon.Enabled));

        card.CopyData(other);
        Assert.Equal(Appearance(other), Appearance(card));

        // The copied place of the copies text must not be mistaken for its home.
        card.SetData(Fire);
        Assert.Equal(Appearance(other), Appearance(card));
    }

    /// <summary>
    /// Hidden objects are included, so two cards count as equal only if their invisible parts agree
    /// too.
    /// </summary>
    private static object[] Appearance(TowerDeckUIdata card) =>
    [
        card.TableID,
        .. card.Owner.GetAllBelow<UiImage>(includeInactive: true)
            .Select(image => (image.Owner.Active, image.Enabled, image.Sprite, image.Rect.Size, image.FillAmount, image.Color)),
        .. card.Owner.GetAllBelow<Label>(includeInactive: true).Select(label => (label.Text, label.Rect.LocalPosition)),
    ];
}
