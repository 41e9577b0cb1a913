using Lobby;
using Timberkeep.Protocol;
using static Lobby.CanPlayFriendlyMatchResponse.Types;

namespace Timberkeep.LobbyScreens;

/// <summary>Asks before a co-operation match is paid for. It lies over the current window and stays off the stack of windows.</summary>
public sealed class CoopCostNotiPopup : PopupWindow
{
    private readonly UiImage currency = Kit.Image().Size(64);

    /// <summary>The notice, while one is on the screen.</summary>
    public static CoopCostNotiPopup? Showing =>
        LobbyPopupManager.Get()?.Owner.Get<CoopCostNotiPopup>() is { IsOpen: true } open ? open : null;

    public Label CoopCost { get; } = Kit.Label("", 46).Tinted(Palette.Gold);

    /// <summary>Is told whether the server finds that the player can pay.</summary>
    public Action<bool>? CallEnterCheck { get; set; }

    /// <summary>Goes on at once while a free entry is left, and otherwise once the player has agreed to a fee that can be paid.</summary>
    public void WhenAffordable(Action proceed)
    {
        if (TableManager.UserData.SpecialModeData.CoopTicketCount > 0)
        {
            proceed();
            return;
        }

        CallEnterCheck = canPay =>
        {
            if (canPay)
                proceed();
            else
                MatchEntry.Toast(Text.NotEnoughCrystal);
        };
        OpenWindow();
    }

    public override void OpenWindow()
    {
        if (MatchEntry.FindFee(SpecialFeeTable.CoopID) is not { } fee)
            return;

        Amounts.Show(CoopCost, fee.Costvalue, prefix: "x");
        currency.Sprite = Assets.FindSprite($"Sprite/{fee.Costicon}");
        ReOpen();
    }

    public void OnClckEnter()
    {
        if (MatchEntry.IsOnline)
            PacketManager.CanPlayFriendlyMatch(OnAnswer);
        else
            OnClickClose();
    }

    protected override IUiElement BuildPanel() =>
        Kit.Window(Text.Coop, OnClickClose,
            Kit.Well(
                Kit.Glow(230, Palette.Blue.WithAlpha(0.6f)).AtX(-130),
                Kit.Icon("ModeCoop", 140).AtX(-130),
                Kit.Row(10, currency, CoopCost).AtX(100)).Height(180).Top(6),
            Kit.Paragraph(Text.CoopFeeNotice, 28).Height(100).Top(198),
            Kit.Button(Text.EnterMatch, ButtonStyle.Confirm, OnClckEnter, 38).Size(300, 96).Bottom()).Size(600, 510);

    protected override void _OnClckClose()
    {
        Close();
        ClosePopup();
    }

    protected override void ClosePopup() => CallEnterCheck = null;

    private void OnAnswer(CanPlayFriendlyMatchResponse reply)
    {
        if (reply.Result is CanPlayFriendlyMatchResult.Success or CanPlayFriendlyMatchResult.NotEnoughResource)
            CallEnterCheck?.Invoke(reply.Result == CanPlayFriendlyMatchResult.Success);
        else
            Log.Error(reply.Result.SchemaName());
        OnClickClose();
    }
}
