namespace Timberkeep.LobbyScreens;

/// <summary>A window that improves the tower of the information window, with the deck page cleared away behind it.</summary>
public abstract class TowerWorkshopPopup : PopupWindow
{
    public TowerDeckUIdata TowerDeckUIdata { get; } = TowerDeckUIdata.Create();

    protected static UserData User => TableManager.UserData;

    protected static TowerManager TowerManager => LobbyManager.Required.TowerManager;

    protected static bool IsOnline => PacketManager.Instance.UsingServer;

    /// <summary>The owned tower of the card. A download of the player's data replaces the record, so it is looked up each time.</summary>
    protected TowerData? Tower => User.GetTowerData(TowerDeckUIdata.TableID);

    /// <summary>An outcome that has been paid for is still to be shown, so not even the back key closes the window.</summary>
    protected bool AwaitsOutcome { get; set; }

    public override void OpenWindow()
    {
        ShowDeckPage(false);
        base.OpenWindow();
    }

    protected static int ClassOf(TowerData tower) => TableManager.TowerTable.GetData(tower.TableID)?.Class ?? 0;

    /// <summary>The row of a tower's class and tier; a missing one is logged.</summary>
    protected static Potential2TableData? TierRowOf(TowerData tower)
    {
        var row = TableManager.Potential2Table.GetPotentail2TableData(ClassOf(tower), tower.Tier);
        if (row == null)
            Log.Error("Not Found Pot2tableData");
        return row;
    }

    protected static void SetInput(bool enabled) => LobbyUIManager.Required.Evs.Enabled = enabled;

    protected static void Toast(int textID) => PopupMananger.Instance.TweenPopupOpen(Text.Get(textID), refused: true);

    /// <summary>Takes over the information window's card, and gives its owned tower.</summary>
    protected TowerData? CopyCard()
    {
        TowerDeckUIdata.CopyData(LobbyPopupManager.Window<TowerInfoPopup>().TowerDeckUIdata);
        return Tower;
    }

    /// <summary>The card, floating over a dais in front of rays; 340 high.</summary>
    protected SceneObject BuildDais(Color light) => Kit.Group(
        Kit.Rays(440, light.WithAlpha(0.55f)).AtY(30),
        Kit.Image("Collection/Pedestal").AtY(-120),
        TowerDeckUIdata.AtY(44).Scaled(1.3f)).Height(340);

    protected override void _OnClckClose()
    {
        if (!AwaitsOutcome)
            base._OnClckClose();
    }

    protected override void ClosePopup() => ShowDeckPage(true);

    private static void ShowDeckPage(bool visible)
    {
        TowerManager.ScrollView.Owner.Active = visible;
        LobbyUIManager.Required.SetBottomMenuVisible(visible);
    }
}
