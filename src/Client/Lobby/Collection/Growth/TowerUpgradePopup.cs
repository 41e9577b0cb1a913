/*
 * Switches the advance window between an offer of the next tier and a result with a single button,
 * and starts the attempts. SetData draws the offer, or hands over to SetResultUI at the top tier;
 * both refresh the card through CopyCard and use ShowCosts, whose flag picks the buttons.
 * OnClickConfirm checks the card, locks the buttons and runs StartUpgradeFX, which calls both
 * drawing methods once the outcome is known. OnClickResultConfirm then returns to the offer or
 * closes the window.
 */
namespace Timberkeep.LobbyScreens;

/// <summary>Raises a tower's tier for copies and gold, with a chance of failure.</summary>
public sealed partial class TowerUpgradePopup : TowerWorkshopPopup
{
    /// <summary>
    /// Kept so that OnClickConfirm can ignore a press while an attempt runs, including the pause
    /// after a new option.
    /// </summary>
    private Routine? upgradeFx;

    private static int MaxTier => TableManager.Potential2Table.MaxTier;

    public override void OpenWindow()
    {
        UpgradeFXWhiteBGTween.PutOut();
        SetData();
        base.OpenWindow();
    }

    /// <summary>Draws what the next attempt costs and would bring. At the top tier there is only the result.</summary>
    public void SetData()
    {
        if (CopyCard() is not { } tower)
            return;
        if (tower.Tier == MaxTier)
        {
            SetResultUI();
            ShowBanner(Text.Get(Text.TopTierReached), ButtonStyle.Special);
            return;
        }

        var towerClass = ClassOf(tower);
        // An ID of 0 marks a locked slot. A filled one keeps its ID and position and is valued
        // again one tier up, so a tower at tier 3 shows its power at tiers 3 and 4.
        foreach (var (slot, option) in tower.Potentials.Index())
        {
            var line = PotentialUIdatas[slot];
            if (option.ID == 0)
                line.ShowLocked(PotentialLine.UnlockText(towerClass, slot));
            else
                line.ShowGain(option, TowerManager.GetNextPotentialPower(towerClass, tower.Tier + 1, option.ID, option.PotentialPosition));
        }

        if (TierRowOf(tower) is not { } row)
            return;

        ShowBanner(Text.Format(Text.AdvanceToTier, tower.Tier + 1), ButtonStyle.Neutral);
        ShowCosts(tower, row, isResult: false);
        SetButtonsEnabled(true);
        // The tower's own rate is written beside the chance, not added to it: 30 and 5 read "30% +
        // (5%)".
        Probability.Text = $"{Text.Get(Text.AdvanceChanceCaption)}{row.Advprob}%";
        if (tower.AdvanceRate != 0)
            Probability.Text += $" + ({tower.AdvanceRate}%)";
    }

    /// <summary>Draws the tower as it is now, with a single button to acknowledge it.</summary>
    public void SetResultUI()
    {
        if (CopyCard() is not { } tower)
            return;

        foreach (var (slot, option) in tower.Potentials.Index())
        {
            if (option.ID == 0)
                PotentialUIdatas[slot].ShowLocked(PotentialLine.UnlockText(ClassOf(tower), slot, withSuffix: false));
            else
                PotentialUIdatas[slot].ShowResult(option);
        }

        if (TierRowOf(tower) is { } row)
            ShowCosts(tower, row, isResult: true);
    }

    public void OnClickConfirm()
    {
        if (upgradeFx is { IsRunning: true } || Tower is not { } tower || TierRowOf(tower) is not { } row)
            return;
        // Whether there are enough copies is read from the card's fill and arrow, not from the
        // tower's count, so the card has to be up to date here.
        if (TowerDeckUIdata.UpgradFill.FillAmount < 1 || !TowerDeckUIdata.UpgradArrow.Enabled)
        {
            Toast(Text.NotEnoughCards);
            return;
        }

        // SetData unlocks these again, so an attempt that ends below the top tier has to go
        // through it.
        SetButtonsEnabled(false);
        if (tower.Tier == MaxTier)
        {
            SetResultUI();
            return;
        }

        if (!IsOnline)
        {
            // Offline the copies are taken before the roll, so a failure uses them up too: 12
            // copies with 10 required leave 2.
            tower.Count -= row.Reqamount;
            User.SetTowerData(tower);
        }

        upgradeFx = Run(StartUpgradeFX(tower, row));
    }

    /// <summary>
    /// Effects are stopped first, so that they do not play on over the next offer.
    /// </summary>
    public void OnClickResultConfirm()
    {
        SuccessFX.Clear();
        PlayEffect(false);
        if (Tower?.Tier == MaxTier)
            OnClickClose();
        else
            SetData();
    }

    /// <summary>Plays or stops the effects of a new potential option.</summary>
    public void PlayEffect(bool play)
    {
        foreach (var effect in PotentialOptionAddFXs)
        {
            if (play)
                effect.Play();
            else
                effect.Clear();
        }
    }

    private void SetButtonsEnabled(bool enabled) => Cancel.Interactable = Confirm.Interactable = enabled;

    private void ShowCosts(TowerData tower, Potential2TableData row, bool isResult)
    {
        copies.Active = tower.Tier < MaxTier;
        TowerCost.Text = Text.Get(Text.CardsNeededCaption) + row.Reqamount;
        TowerHaveCount.Text = Text.Get(Text.CardsOwnedCaption) + tower.Count;
        // Having exactly the required number is enough, so 10 of 10 is green.
        TowerHaveCount.Color = tower.Count < row.Reqamount ? Palette.Red : Palette.Green;
        Amounts.Show(GoldCost, row.Advcostamount);
        Probability.Enabled = Cancel.Owner.Active = Confirm.Owner.Active = !isResult;
        ResultConfirm.Owner.Active = isResult;
    }
}
