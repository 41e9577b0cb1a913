namespace Timberkeep.LobbyScreens;

/// <summary>Describes a monster, while copies of it walk across the window and show what they can do.</summary>
public sealed partial class MonsterInfoPopup : PopupWindow
{
    // Opened from the deck page or the shop, not from the guide.
    private bool opendeck;

    public int CurrentMonsterID { get; private set; }

    private static GuidePopup GuidePopup => LobbyPopupManager.Window<GuidePopup>();

    /// <summary>Shows a monster of the deck page or the shop.</summary>
    public void SetData(MonsterGuideUI monsterUI, bool buttonActive)
    {
        opendeck = true;
        UseButton.Owner.Active = buttonActive;
        SetData(monsterUI);
    }

    /// <summary>Shows a monster of the guide, which comes back when the window is closed.</summary>
    public void SetData(MonsterGuideUI monsterUI)
    {
        StopPreview();
        CurrentMonsterID = monsterUI.ID;
        if (TableManager.MonsterTable.GetData(CurrentMonsterID) is not { } row)
            return;

        MonsterName.Text = monsterUI.MonsterName.Text;
        Icon.Sprite = monsterUI.MonsterIcon.Sprite;
        Icon.SetNativeSize();
        ShowKind(row.Monstertype);
        StartPreview(row);
        AbilityInfoSetting(TableManager.MonsterTable.GetMonsterAbilDatas(row.ID) ?? []);
        costPanel.Active = row.Monstertype == Monstertype.SummonSpecial;
        Amounts.Show(CostWood, row.Reqwood);
        Describe(row);
        WindowFrame.Fit(RootPanel, sections);
    }

    public override void OpenWindow()
    {
        LobbyUIManager.Required.SetLobbyParticleVisible(false);
        base.OpenWindow();
    }

    /// <summary>Lists the abilities, up to the first that the table lacks, and notes those that the preview acts out.</summary>
    public void AbilityInfoSetting(AbilityData[] abilities)
    {
        haveShield = createShield = haveSpawnChield = doDeath = false;
        deathEffectDuration = deathEffectRadius = 0;
        foreach (var tile in MonsterAbilityUIs)
            tile.Hidden();

        foreach (var (tile, ability) in MonsterAbilityUIs.Zip(abilities))
        {
            if (ability.ID == 0)
                continue;
            if (TableManager.MonsterAbilTable.GetData(ability.ID) is not { } row)
                break;

            tile.Show(row, ability.Value);
            haveShield |= row.ID == MonsterAbility.Shield;
            haveSpawnChield |= row.ID == MonsterAbility.Split;
            if (row.ID == deathEffectID)
                (deathEffectDuration, deathEffectRadius) = (row.Value1, row.Value2);
        }
    }

    protected override void ClosePopup()
    {
        StopPreview();
        if (!opendeck)
            GuidePopup.OpenWindow(GuidePopup.MonsterTab);
        opendeck = false;
        UseButton.Owner.Active = false;
        LobbyUIManager.Required.SetLobbyParticleVisible(true);
    }

    private void Describe(MonsterTableData row)
    {
        var isBoss = row.Monstertype == Monstertype.Boss;
        RootBossMonsterDescription.Active = isBoss;
        descriptionPanel.Active = !isBoss;
        if (!isBoss)
        {
            MonsterDescription.Text = Text.Get(row.Explanation);
            return;
        }

        var skills = row.Bossabil.Split('/');
        foreach (var (i, line) in BossMonsterDescriptionUIs.Index())
            line.Show(int.TryParse(skills.ElementAtOrDefault(i), out var id) ? TableManager.MonsterAbilTable.GetData(id) : null);
    }
}
