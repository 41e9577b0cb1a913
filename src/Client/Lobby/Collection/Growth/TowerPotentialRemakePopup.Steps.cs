using Timberkeep.Protocol;
using static Lobby.ApplyTowerPotentialOptionResponse.Types;
using static Lobby.ResetTowerPotentialOptionResponse.Types;
using static Lobby.RestoreTowerPotentialOptionResponse.Types;

namespace Timberkeep.LobbyScreens;

// The three steps: re-roll, then apply or restore.
public sealed partial class TowerPotentialRemakePopup
{
    // About 10 ms of rolling a frame.
    private const int OfflineRollsPerFrame = 4000;

    /// <summary>The first effect of a result is playing: until it ends, the result can be neither applied nor restored.</summary>
    public bool IsRevealing => ResultUI.ResultFx[0].Owner.Active;

    /// <summary>The id of the message for the first price of a re-roll that the player cannot pay, or 0.</summary>
    public int CheckCost(string logMsg, bool log)
    {
        var check = Tower is { } tower ? CheckPrices(tower) : null;
        if (log && check is { ErrorStringID: not 0 })
            Log.Error($"{logMsg} {check}");
        return check?.ErrorStringID ?? 0;
    }

    /// <summary>Re-rolls. Whether the player can pay is for the lobby to say.</summary>
    public void OnClickConfirm()
    {
        if (Tower is not { } tower)
            return;
        if (!IsOnline)
        {
            Run(RollOffline(tower));
            return;
        }

        BeginRequest();
        PacketManager.TowerRemakePotentialOptions(tower.InstanceID, reply => OnRerolled(tower, reply), () => CatchUp());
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

        var gold = User.Money.Gold;
        BeginRequest();
        PacketManager.RestoreTowerPotentialOption(remakeTower.InstanceID, OnRestored, () => CatchUp(() => User.Money.Gold < gold));
    }

    /// <summary>The first of a re-roll's two prices that cannot be paid or, when both can, the first.</summary>
    private static PriceCheck? CheckPrices(TowerData tower)
    {
        if (TierRowOf(tower) is not { } row)
            return null;

        PriceCheck[] prices = [new(row.Resetcost1, row.Resetcost1amount), new(row.Resetcost2, row.Resetcost2amount)];
        return Array.Find(prices, price => price.ErrorStringID != 0) ?? prices[0];
    }

    private static bool HaveSameOptions(TowerData one, TowerData other) =>
        one.Potentials.Select(option => (option.ID, option.Power))
            .SequenceEqual(other.Potentials.Select(option => (option.ID, option.Power)));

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

    // The rolls are spread over frames, with the input off as it is while a server answers, so that no frame stalls.
    private IEnumerator<Wait> RollOffline(TowerData tower)
    {
        BeginRequest();
        var rolled = tower;
        foreach (var step in OfflineReroll.InSteps(tower, OfflineRollsPerFrame))
        {
            rolled = step;
            yield return Wait.Frame;
        }

        EndRequest();
        ShowRoll(tower, rolled);
    }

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

    /// <summary>A step has got no reply. If the fresh data shows that it settled the roll, the comparison is over.</summary>
    private void CatchUp(Func<bool>? isSettled = null)
    {
        EndRequest();
        LobbyUIManager.Required.CatchUp(() =>
        {
            if (isSettled?.Invoke() == true)
                InitPopup();
        });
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
            case ResetTowerPotentialOptionResult.NotEnoughCost:
                CheckPrices(tower)?.ReportRefused();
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
        }, () => CatchUp(() => remakeTower == rolled && Tower is { } owned && HaveSameOptions(owned, rolled)));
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
        var check = new PriceCheck(RewardType.Gold, TierRowOf(remakeTower)?.Returncostamount ?? 0);
        switch (reply.Result)
        {
            case RestoreTowerPotentialOptionResult.Success:
                check.ReportPaid();
                PacketManager.RefreshMoney(ShowMoney);
                InitPopup();
                break;
            case RestoreTowerPotentialOptionResult.NotEnoughCost:
                check.ReportRefused();
                break;
            default:
                Log.Error(reply.Result.SchemaName());
                break;
        }
    }
}
