using Lobby;
using ServerLog;
using Timberkeep.Protocol;
using static Lobby.CancelMatchResponse.Types;
using static Lobby.ReserveMatchResponse.Types;
using MatchKind = Lobby.ReserveMatchRequest.Types.MatchType;

namespace Timberkeep.LobbyScreens;

/// <summary>The waiting screen of a match that the server pairs: it reserves the match, shows tips meanwhile and enters the room.</summary>
public sealed partial class BattlePopup : BaseObject<BattlePopup>
{
    private const int SoundsPerOpening = 5;
    private const float TipSeconds = 4;
    private const string ShortageLogContext = "ReserveMatch Resource Check Error";

    /// <summary>How long a cancel that found nothing to cancel waits before it is sent again.</summary>
    private const float CancelAgainSeconds = 0.5f;

    private Routine? tipPrint;

    /// <summary>A reservation has been sent and not yet answered.</summary>
    private bool reserving;

    public bool IsOpen => BG.Active;

    private static CoopCostNotiPopup CoopCostNotiPopup => LobbyPopupManager.Window<CoopCostNotiPopup>();

    private static UserData User => TableManager.UserData;

    private static SpecialFeeTableData? RandomAbilityFee => MatchEntry.FindFee(SpecialFeeTable.RandomAbilityID);

    /// <summary>Looks for a duel. Without servers the screen only waits to be cancelled.</summary>
    public void OpenVS()
    {
        Dress(MatchKind.Normal, Text.FindingOpponent);
        ShowPanel();
        if (MatchEntry.IsOnline)
            Reserve(MatchKind.Normal, errorStringID: 0);
    }

    /// <param name="type">1 for random ability, 2 for co-operation.</param>
    public void OpenSpecialMatch(int type)
    {
        switch ((MatchKind)type)
        {
            case MatchKind.Normal:
                break;
            case MatchKind.Cooperation:
                Dress(MatchKind.Cooperation, Text.FindingPartner);
                CoopCostNotiPopup.WhenAffordable(() => ReservMatch(MatchKind.Cooperation, errorStringID: 0));
                break;
            case MatchKind.RandomAbility:
                Dress(MatchKind.RandomAbility, Text.FindingRandomModeOpponent);

                // The server decides, even when the player seems short: the entry may be a free one.
                if (RandomAbilityFee is { } fee)
                    ReservMatch(MatchKind.RandomAbility, User.MoneyCheck(fee.Costtype, fee.Costvalue));
                break;
            default:
                Log.Error("Type miss match");
                break;
        }
    }

    /// <param name="errorStringID">The text of the shortage that the client has found by itself, or 0.</param>
    public void ReservMatch(MatchKind matchType, int errorStringID)
    {
        if (!MatchEntry.IsOnline)
            return;

        ShowPanel();
        Reserve(matchType, errorStringID);
    }

    /// <summary>Online, the reservation's own reply closes the screen. A match that was made meanwhile is still played.</summary>
    public void OnClickCancel()
    {
        if (!DuelCancelButton.Interactable)
            return;

        SetButtonBlock(true);
        if (!MatchEntry.IsOnline)
        {
            ClosePopup();
            return;
        }

        MatchEntry.SetLobbyInput(false);
        Cancel();
    }

    public void SetButtonBlock(bool block) => DuelCancelButton.Interactable = !block;

    public void ClosePopup()
    {
        StopActivities();
        BG.Active = VSRootPanel.Owner.Active = false;
        SetButtonBlock(false);
        MatchEntry.SetLobbyInput(true);
    }

    public void SetTips()
    {
        tipPrint?.Stop();
        tipPrint = Run(TipPrint(0));
    }

    /// <summary>Shows one tip after another, never the same twice running unless it is the only one.</summary>
    public IEnumerator<Wait> TipPrint(int prevIndex)
    {
        var tips = TableManager.TipsTable.Rows;
        Tip.Owner.Parent!.Active = tips.Count > 0;
        while (tips.Count > 0)
        {
            prevIndex = (prevIndex + Dice.Below(1, tips.Count)) % tips.Count;
            Tip.Text = Text.Get(tips[prevIndex].StringID);
            yield return Wait.Seconds(TipSeconds);
        }
    }

    private static void ReportShortage(MatchKind matchType, int errorStringID)
    {
        if (matchType == MatchKind.Cooperation)
        {
            MatchEntry.Toast(Text.NotEnoughCrystal);
            PacketManager.SendWriteLog(ShortageLogContext, "Cooperation Ticket Count", Severity.Error, outGame: true);
        }
        else if (matchType != MatchKind.RandomAbility)
        {
            Log.Error("Type Miss Match");
        }
        else if (RandomAbilityFee is { } fee)
        {
            if (errorStringID == 0)
            {
                var message = $"NotEnoughResource {MatchEntry.DescribePurse(fee)}";
                Log.Error(message);
                PacketManager.SendWriteLog(ShortageLogContext, message, Severity.Error, outGame: true);
            }

            MatchEntry.ToastShortage(fee);
        }
    }

    private void ShowPanel()
    {
        Log.Info($"Waiting for a match: {StateAnnounce.Text}");
        BG.Active = VSRootPanel.Owner.Active = true;
        PopupMananger.Instance.PlayPopupOpenAnimation(VSRootPanel);
        PlayEntrance();
        SetTips();
    }

    private void Reserve(MatchKind matchType, int errorStringID)
    {
        reserving = true;
        PacketManager.ReserveMatch(
            matchType,
            reply =>
            {
                reserving = false;
                OnReserved(reply, matchType, errorStringID);
            },
            onFailure: () =>
            {
                reserving = false;
                ClosePopup();
                MatchEntry.Toast(Text.NoConnection);
            });
    }

    /// <summary>
    /// Asks the server to end the reservation, whose own reply then closes the screen. The two calls travel apart, and a cancel that
    /// overtakes its reservation finds nothing to end, after which the reservation would go on to a match; the cancel is then sent
    /// again a moment later, for as long as the reservation is unanswered.
    /// </summary>
    private void Cancel() => PacketManager.CancelMatch(
        reply =>
        {
            if (reply.Result == CancelMatchResult.DoesNotMatching && reserving)
                Run(CancelAgain());
        },
        onFailure: () => SetButtonBlock(FadeManager.Instance.IsChanging));

    private IEnumerator<Wait> CancelAgain()
    {
        yield return Wait.Seconds(CancelAgainSeconds);
        if (reserving)
            Cancel();
    }

    private void OnReserved(ReserveMatchResponse reply, MatchKind matchType, int errorStringID)
    {
        if (reply.Result == ReserveMatchResult.Success)
        {
            MatchEntry.EnterRoom(_ => LeaveForBattle(matchType, errorStringID), refusal => OnRoomRefused(refusal, matchType));
            return;
        }

        ClosePopup();
        if (reply.Result == ReserveMatchResult.AlreadyInGame)
            MatchEntry.Toast(Text.AlreadyInMatch);
        else if (reply.Result == ReserveMatchResult.NotEnoughResource && matchType != MatchKind.Normal)
            ReportShortage(matchType, errorStringID);
        else if (reply.Result != ReserveMatchResult.CancelledByUser)
            Log.Error(reply.Result.SchemaName());
    }

    private void OnRoomRefused(string refusal, MatchKind matchType)
    {
        ClosePopup();
        if (matchType == MatchKind.Normal)
            MatchEntry.LogRefusedRoom(refusal);
        else
            Log.Error(refusal);
    }

    private void LeaveForBattle(MatchKind matchType, int errorStringID)
    {
        var scene = matchType switch
        {
            MatchKind.Normal => SceneName.Duel,
            MatchKind.RandomAbility => SceneName.RandomMode,
            MatchKind.Cooperation => SceneName.Coop,
            _ => null,
        };
        if (scene == null)
        {
            PacketManager.DisconnectGameClinet();
            OnRoomRefused($"Not Found SpecialMatch Case : {matchType}", matchType);
            return;
        }

        if (matchType == MatchKind.Normal)
            tipPrint?.Stop();
        else if (matchType == MatchKind.RandomAbility && errorStringID != 0 && RandomAbilityFee is { } fee)
            Log.Error($"Success {MatchEntry.DescribePurse(fee)}");

        User.LimitedGoodsList.Clear();
        SetButtonBlock(true);
        MatchEntry.LoadBattle(scene);
        SoundManager.Instance.Play(Sound.MatchFound);
    }
}
