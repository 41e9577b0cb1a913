using Lobby;

namespace Timberkeep.LobbyScreens;

/// <summary>The special modes: their cards on the lobby's event page, and a board for each from which it is entered.</summary>
public sealed partial class SpecialModePopup : PopupWindow
{
    public const int RandomBoard = 0;
    public const int CoopBoard = 1;
    public const int ChallengeBoard = 2;

    private const int BoardCount = 3;

    private bool isEnterRandomMode;

    private static UserData User => TableManager.UserData;

    /// <summary>Draws the free entries that are left, or the fees.</summary>
    /// <param name="refreshServerData">Ask the server for the free entries first.</param>
    public void RefreshUI(bool refreshServerData)
    {
        HideFees();
        if (!refreshServerData)
            ShowFees();
        else if (MatchEntry.IsOnline)
            PacketManager.GetUserData(OnUserData, onFailure: ShowFees);
    }

    /// <summary>Draws the entry terms of the random-ability board or the challenge board.</summary>
    public void Initialized(int type)
    {
        var (tickets, feeId) = type == RandomBoard
            ? (User.SpecialModeData.RandomAbilityModeTicketCount, SpecialFeeTable.RandomAbilityID)
            : (User.SpecialModeData.CLPModeTicketCount, SpecialFeeTable.ChallengeID);
        if (type is not (RandomBoard or ChallengeBoard) || MatchEntry.FindFee(feeId) is not { } fee)
            return;

        if (tickets > 0)
        {
            FreeTitles[type].Active = ChallengeCounts[type].Owner.Active = true;
            ChallengeCounts[type].Text = Text.Format(Text.FreeEntries, Amounts.Brief(tickets), Amounts.Brief(User.BuyPass ? fee.Passfree : fee.Dailyfree));
            return;
        }

        CostParents[type].Active = ChallengeCosts[type].Owner.Active = Costs[type].Enabled = true;
        Amounts.Show(Costs[type], fee.Costvalue);
        Amounts.Show(ChallengeCosts[type], fee.Costvalue);
        TowerDeckUIdata.SetSprite(PriceIcons[type], fee.Costicon);
        TowerDeckUIdata.SetSprite(ChallengeCostIcons[type], fee.Costicon);
    }

    /// <summary>What the card of the random-ability or the challenge board shows: the free entries that are left, or the fee.</summary>
    public string EntryTerms(int board) => ChallengeCounts[board].Owner.Active
        ? ChallengeCounts[board].Text
        : $"{ChallengeCosts[board].Text} {ChallengeCostIcons[board].Sprite?.Name}";

    public void OpenWindow(int openType)
    {
        if (openType == RandomBoard && !isEnterRandomMode)
            return;

        BoardVisibleSetting(openType);
        BoardsContentsSetting(openType);
        OpenWindow();
    }

    public void BoardVisibleSetting(int type)
    {
        foreach (var (index, board) in Boards.Index())
            board.Active = index == type;
    }

    public void BoardsContentsSetting(int type)
    {
        if (SourceTitles.ElementAtOrDefault(type) is { } title)
        {
            ModeTitles[type].Text = title.Text;
            ModeIcons[type].Sprite = SourceIcons[type].Sprite;
            ModeIcons[type].SetNativeSize();
        }

        if (type == RandomBoard)
            ModeAnnounces[type].Text = Text.Get(Text.RandomModeRules);
        else if (type == ChallengeBoard)
            LoadChallenge();
    }

    protected override void OnCreate()
    {
        HideFees();
        isEnterRandomMode = !MatchEntry.IsOnline;
        if (MatchEntry.IsOnline)
            PacketManager.GetModeStatus(status => OpenButtons[RandomBoard].Interactable = isEnterRandomMode = status.CanEnterRandomAbility);
        else
            RefreshUI(false);
    }

    private void OnUserData(UserDataResponse reply)
    {
        // A refusal carries no counts, and zeros would ask a fee for entries that are free.
        if (reply.Result == UserDataResponse.Types.UserDataResult.Success)
        {
            User.SpecialModeData.RandomAbilityModeTicketCount = reply.RandomAbilityTicketCount;
            User.SpecialModeData.CLPModeTicketCount = reply.ChallengeTicketCount;
        }

        RefreshUI(false);
    }

    private void ShowFees()
    {
        Initialized(RandomBoard);
        Initialized(ChallengeBoard);
    }

    private void HideFees()
    {
        for (var i = 0; i < BoardCount; i++)
        {
            ChallengeCosts[i].Owner.Active = ChallengeCounts[i].Owner.Active = CostParents[i].Active = FreeTitles[i].Active = false;
            Costs[i].Enabled = PriceIcons[i].Enabled = ChallengeCostIcons[i].Enabled = false;
        }
    }
}
