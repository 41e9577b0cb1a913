using System.Globalization;
using Game;
using Lobby;
using Timberkeep.Protocol;
using static Lobby.CancelFriendlyMatchResponse.Types;
using static Lobby.CreateFriendlyMatchResponse.Types;
using static Lobby.JoinFriendlyMatchResponse.Types;
using CreateMode = Lobby.CreateFriendlyMatchRequest.Types.FriendlyMatchMode;
using JoinMode = Lobby.JoinFriendlyMatchRequest.Types.FriendlyMatchMode;
using MatchKind = Lobby.ReserveMatchRequest.Types.MatchType;
using RoomKind = Game.EnterRoomResponse.ExtraInfoOneofCase;

namespace Timberkeep.LobbyScreens;

/// <summary>A match between friends: one creates it and is given a code, the other joins with that code.</summary>
public sealed partial class FriendShipMatchPopup : PopupWindow
{
    // The room is being entered, and the window can no longer be closed.
    private bool matchstart;

    public enum PopupType
    {
        GameSelect,
        CreateSelect,
        TowerTierTypeSelect,
        MatchingWait,
        CodeInput,

        /// <summary>Lies over whichever step is showing.</summary>
        Help,
    }

    private static CoopCostNotiPopup CoopCostNotiPopup => LobbyPopupManager.Window<CoopCostNotiPopup>();

    private static JoinMode ChosenMode => PacketManager.MatchType == MatchKind.Cooperation ? JoinMode.Cooperation : JoinMode.Normal;

    public bool IsShowing(PopupType step) => StepObject[(int)step].Active;

    public override void OpenWindow()
    {
        Initialized();
        base.OpenWindow();
    }

    /// <summary>Goes to the choice of the mode.</summary>
    public void Initialized()
    {
        ShowStep(PopupType.GameSelect);
        if (MatchEntry.FindFee(SpecialFeeTable.CoopID) is not { } fee)
            return;

        var tickets = TableManager.UserData.SpecialModeData.CoopTicketCount;
        CoopEnterCount.Owner.Active = tickets > 0;
        CoopEnterCount.Text = Text.Format(Text.CoopFreeEntries, Amounts.Brief(tickets), Amounts.Brief(fee.Dailyfree));
        CoopEnterCost.Owner.Active = tickets <= 0;
        Amounts.Show(CoopEnterCost, fee.Costvalue);
        TowerDeckUIdata.SetSprite(coopCostIcon, fee.Costicon);
    }

    public void OnClickBack() => Initialized();

    public void OnClickHelp() => StepObject[(int)PopupType.Help].Active = !IsShowing(PopupType.Help);

    /// <param name="type">0 for a duel, 2 for co-operation.</param>
    public void OnClickGameTypeSelect(int type)
    {
        PacketManager.MatchType = (MatchKind)type;
        if (PacketManager.MatchType == MatchKind.Cooperation)
            CoopCostNotiPopup.WhenAffordable(() => ShowStep(PopupType.CreateSelect));
        else
            ShowStep(PopupType.CreateSelect);
    }

    public void OnCickGameCreate()
    {
        if (PacketManager.MatchType == MatchKind.Normal)
            ShowStep(PopupType.TowerTierTypeSelect);
        else
            OnClickTowerTierType(false);
    }

    /// <param name="fixed">All towers of both players play at one and the same tier.</param>
    public void OnClickTowerTierType(bool @fixed)
    {
        MatchingCode.Text = NoCode;
        ShowStep(PopupType.MatchingWait);
        if (!MatchEntry.IsOnline)
            return;

        var playMode = @fixed ? JoinMode.Normal : ChosenMode;
        var createMode = @fixed ? CreateMode.FixedTowerTier : playMode == JoinMode.Cooperation ? CreateMode.Cooperation : CreateMode.Normal;
        PacketManager.CreateFriendlyMatch(createMode, reply => OnCreated(reply, playMode), OnNotCreated);
    }

    /// <summary>Leads to the field for the code or, from there, joins.</summary>
    public void OnClickGameJoin()
    {
        if (!IsShowing(PopupType.CodeInput))
        {
            ShowStep(PopupType.CodeInput);
            InputMatchingCode.Text = "";
            InputMatchingCode.Focus();
        }
        else if (!int.TryParse(InputMatchingCode.Text, CultureInfo.InvariantCulture, out var code))
        {
            MatchEntry.Toast(Text.InvalidMatchCode);
        }
        else if (MatchEntry.IsOnline)
        {
            InputMatchingCode.Unfocus();
            MatchEntry.SetLobbyInput(false);
            PacketManager.JoinFriendlyMatch(code, ChosenMode, OnGuestJoined, OnNoReply);
        }
    }

    protected override void _OnClckClose()
    {
        if (matchstart)
            return;

        if (IsShowing(PopupType.Help))
        {
            OnClickHelp();
        }
        else if (IsShowing(PopupType.MatchingWait) && MatchEntry.IsOnline)
        {
            MatchEntry.SetLobbyInput(false);
            PacketManager.CancelFriendlyMatch(OnCancelled);
        }
        else
        {
            base._OnClckClose();
        }
    }

    private static int RefusalText(bool isShortage) => isShortage ? Text.NotEnoughCrystal : Text.FriendlyMatchFailed;

    private void ShowStep(PopupType step)
    {
        Log.Info($"Friendly match window at {step}");

        // A notice about one step, such as a wrong code, is over once the window moves on.
        PopupMananger.Instance.TweenOpenEnd();
        foreach (var (index, panel) in StepObject.Index())
            panel.Active = index == (int)step;

        // A match that waits for a friend has to be cancelled.
        backButton.Owner.Active = step is not (PopupType.GameSelect or PopupType.MatchingWait);
    }

    private void OnCreated(CreateFriendlyMatchResponse reply, JoinMode playMode)
    {
        if (reply.Result != CreateFriendlyMatchResult.Success)
        {
            Log.Error(reply.Result.SchemaName());
            StartOver(RefusalText(reply.Result == CreateFriendlyMatchResult.NotEnoughResource));
        }
        else if (IsOpen && IsShowing(PopupType.MatchingWait))
        {
            Log.Info($"Friendly match code: {reply.MatchCode}");
            MatchingCode.SetNumber(reply.MatchCode);
            PacketManager.JoinFriendlyMatch(reply.MatchCode, playMode, OnCreatorJoined, OnNoReply);
        }
        else
        {
            // The player's cancel overtook the creation, so the match would stay open.
            PacketManager.CancelFriendlyMatch(null);
        }
    }

    private void OnCreatorJoined(JoinFriendlyMatchResponse reply)
    {
        if (reply.Result == JoinFriendlyMatchResult.Success)
            EnterRoom();
        else if (reply.Result != JoinFriendlyMatchResult.CancelByUser)
            StartOver(RefusalText(reply.Result == JoinFriendlyMatchResult.NotEnoughResource));
    }

    private void OnGuestJoined(JoinFriendlyMatchResponse reply)
    {
        if (reply.Result == JoinFriendlyMatchResult.Success)
        {
            EnterRoom();
        }
        else if (reply.Result == JoinFriendlyMatchResult.InvalidMatchCode)
        {
            MatchEntry.Toast(Text.InvalidMatchCode);
            MatchEntry.SetLobbyInput(true);
        }
        else
        {
            // The code stays in its field, to be tried again or left.
            Log.Error(reply.Result.SchemaName());
            MatchEntry.SetLobbyInput(true);
        }
    }

    private void OnCancelled(CancelFriendlyMatchResponse reply)
    {
        if (reply.Result != CancelFriendlyMatchResult.Success)
            Log.Info($"CancelFriendlyMatch : {reply.Result.SchemaName()}");

        // The friend may have joined just before the cancel arrived, and that match is played.
        if (matchstart)
            return;

        MatchEntry.SetLobbyInput(true);
        if (reply.Result == CancelFriendlyMatchResult.Success && IsOpen)
            base._OnClckClose();
        else if (reply.Result == CancelFriendlyMatchResult.NotMatchingUser)
            Initialized();
    }

    private void EnterRoom()
    {
        matchstart = true;
        MatchEntry.EnterRoom(LeaveForBattle, refusal =>
        {
            Log.Error(refusal);
            StartOver(Text.FriendlyMatchFailed);
        });
    }

    private void LeaveForBattle(EnterRoomResponse room)
    {
        var isCoop = room.ExtraInfoCase == RoomKind.Cooperation;
        PacketManager.MatchType = isCoop ? MatchKind.Cooperation : MatchKind.Normal;
        if (isCoop || room.ExtraInfoCase == RoomKind.Normal)
        {
            TableManager.UserData.FriendMatch = true;
            MatchEntry.LoadBattle(isCoop ? SceneName.Coop : SceneName.Duel);
            return;
        }

        // A random-ability room is a known kind, only not one that a friendly match plays.
        if (room.ExtraInfoCase != RoomKind.RandomAbility)
            Log.Error($"Not Found ExtraInfoCase : {room.ExtraInfoCase}");
        PacketManager.DisconnectGameClinet();
        StartOver(Text.FriendlyMatchFailed);
    }

    private void OnNoReply() => StartOver(Text.NoConnection);

    // Without an answer that can be read, the server may still have opened the match, which would wait for a friend who can never
    // be told its code.
    private void OnNotCreated()
    {
        PacketManager.CancelFriendlyMatch(null);
        OnNoReply();
    }

    private void StartOver(int reasonText)
    {
        matchstart = false;
        Initialized();
        MatchEntry.SetLobbyInput(true);
        MatchEntry.Toast(reasonText);
    }
}
