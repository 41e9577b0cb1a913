using Timberkeep.Protocol;
using static Lobby.ApplyTowerPotentialOptionResponse.Types;
using static Lobby.ResetTowerPotentialOptionResponse.Types;
using static Lobby.RestoreTowerPotentialOptionResponse.Types;

namespace Timberkeep.LobbyScreens;

// The three steps: re-roll, then apply or restore.
public sealed partial class TowerPotentialRemakePopup
{
    private const int MostOfflineRolls = 100_000;

    private bool IsRevealing => ResultUI.ResultFx[0].Owner.Active;

    /// <summary>The id of the message for the first price of a re-roll that the player cannot pay, or 0.</summary>
    public int CheckCost(string logMsg, bool log)
    {
        if (Tower is not { } tower || TierRowOf(tower) is not { } row)
            return 0;

        foreach (var (currency, price) in new[] { (row.Resetcost1, row.Resetcost1amount), (row.Resetcost2, row.Resetcost2amount) })
        {
            if (User.MoneyCheck(currency, price) is not 0 and var message)
            {
                if (log)
                    LogPriceMismatch(logMsg, currency, price);
                return message;
            }
        }

        return 0;
    }

    /// <summary>Re-rolls. Whether the player can pay is for the lobby to say.</summary>
    public void OnClickConfirm()
    {
        if (Tower is not { } tower)
            return;
        if (!IsOnline)
        {
            ShowRoll(tower, RollOffline(tower));
            return;
        }

        BeginRequest();
        PacketManager.TowerRemakePotentialOptions(tower.InstanceID, reply => OnRerolled(tower, reply), EndRequest);
    }

    /// <summary>Applies the new options.</summary>
    public void OnClickPotentailConfirm()
    {
        if (!IsRevealing)
            Apply();
    }

    /// <summary>Drops the new options.</summary>
    public void OnClickRollBack()
    {
        if (IsRevealing)
            return;
        if (!IsOnline)
        {
            InitPopup();
            return;
        }

        BeginRequest();
        PacketManager.RestoreTowerPotentialOption(remakeTower.InstanceID, OnRestored, EndRequest);
    }

    /// <summary>
    /// Offline rolls swing between the extremes: a poor first option comes back nearly perfect, and any other at its very worst.
    /// </summary>
    private static TowerData RollOffline(TowerData tower)
    {
        var rolled = new TowerData(tower);
        var target = tower.Potentials[0].PotentialPosition <= 10 ? Dice.Below(90, 100) : 0;
        var types = TableManager.TowerTable.GetPotentialIDs(tower.TableID) ?? [];
        var hasFreeType = types.Except(tower.Potentials.Select(option => option.ID)).Any();
        for (var rolls = 0; hasFreeType && rolls < MostOfflineRolls; rolls++)
        {
            User.CreatePotentialOptions(rolled);
            if (rolled.Potentials[0].PotentialPosition == target)
                break;
        }

        return rolled;
    }

    private static TowerData ReadRoll(TowerData tower, IEnumerable<Common.TowerPotentialData> potentials)
    {
        var options = new PotentialDatas[TowerData.PotentialSlots];
        foreach (var (slot, received) in potentials.Take(options.Length).Index().Where(entry => entry.Item.Value != 0))
        {
            if (TableManager.Potential1Table.GetData(received.PotentialTableID) == null)
            {
                Log.Error($"Not Found p1 TableData ID === {received.PotentialTableID}");
                continue;
            }

            options[slot] = new PotentialDatas(received.PotentialTableID, received.Value);
            User.CalculatePotentialOptionPosition(ref options[slot], tower.Tier, tower.TableID);
        }

        var rolled = new TowerData(tower);
        User.PotentialDataChange(rolled, options);
        return rolled;
    }

    private static void ShowMoney() => LobbyUIManager.Required.RefreshMoney(RewardType.None);

    private void BeginRequest()
    {
        AwaitsOutcome = true;
        SetInput(false);
    }

    private void EndRequest()
    {
        AwaitsOutcome = false;
        SetInput(true);
    }

    private void ShowRoll(TowerData tower, TowerData rolled)
    {
        remakeTower = rolled;
        SetButtonVisible(ResultButtons);
        PopupTitle.Text = Text.Get(Text.PotentialResultTitle);
        ResultUI.ConfirmButton.Interactable = false;
        ResultUI.ResultPanel.Owner.Active = true;
        RemakeResult(tower, ResultUI);
    }

    private void OnRerolled(TowerData tower, Lobby.ResetTowerPotentialOptionResponse reply)
    {
        EndRequest();
        switch (reply.Result)
        {
            case ResetTowerPotentialOptionResult.Success:
                ShowRoll(tower, ReadRoll(tower, reply.Potentials));
                CheckCost("Success", log: true);
                PacketManager.RefreshMoney(() =>
                {
                    ShowMoney();
                    LobbyPopupManager.Window<AchievementPopup>().NotiRefresh();
                });
                break;
            case ResetTowerPotentialOptionResult.NotEnoughCost when CheckCost("", log: false) is not 0 and var message:
                Toast(message);
                break;
            case ResetTowerPotentialOptionResult.NotEnoughCost:
                var row = TierRowOf(tower);
                LogPriceMismatch("NotEnoughProperty", row?.Resetcost1 ?? RewardType.None, row?.Resetcost1amount ?? 0);
                break;
            default:
                Log.Error(reply.Result.SchemaName());
                break;
        }
    }

    private void Apply()
    {
        var rolled = remakeTower;
        if (!IsOnline)
        {
            Store(rolled);
            return;
        }

        BeginRequest();
        PacketManager.ApplyTowerPotentialOption(rolled.InstanceID, reply =>
        {
            EndRequest();
            if (reply.Result == ApplyTowerPotentialOptionResult.Success)
                Store(rolled);
        }, EndRequest);
    }

    private void Store(TowerData rolled)
    {
        User.SetTowerData(rolled);
        User.RefreshAbility(rolled.TableID);
        TowerManager.RefreshData();
        InitPopup();
    }

    private void OnRestored(Lobby.RestoreTowerPotentialOptionResponse reply)
    {
        EndRequest();
        var price = TierRowOf(remakeTower)?.Returncostamount ?? 0;
        switch (reply.Result)
        {
            case RestoreTowerPotentialOptionResult.Success:
                ReportGoldTaken(price);
                PacketManager.RefreshMoney(ShowMoney);
                InitPopup();
                break;
            case RestoreTowerPotentialOptionResult.NotEnoughCost:
                ReportGoldRefused(price);
                break;
            default:
                Log.Error(reply.Result.SchemaName());
                break;
        }
    }
}
