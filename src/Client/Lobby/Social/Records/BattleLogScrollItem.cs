/*
 * Draws one record as a card, with the player's side above, the other side below and the outcome
 * on a ribbon. The popup sets the profile callback and then calls SetData, which overwrites what
 * the previous record left, as a row serves one record after another. SetData also keeps both
 * sides and the rival's id, because the click handlers wired in the constructor carry only a slot
 * or a side and look up the rest when pressed.
 */
namespace Timberkeep.LobbyScreens;

/// <summary>One game of the battle records: its outcome over the two sides.</summary>
public sealed class BattleLogScrollItem : Component
{
    public const string TemplatePath = "Scrollitem/Battle Log Item";

    /// <summary>
    /// These four are indexes into TitleTexts and RibbonStyles, and the first three into
    /// ResultPoints as well, so the order of those arrays has to follow them.
    /// </summary>
    private const int WinTitle = 0;
    private const int LoseTitle = 1;
    private const int DrawTitle = 2;
    private const int CoopTitle = 3;

    private static readonly ButtonStyle[] RibbonStyles = [ButtonStyle.Confirm, ButtonStyle.Danger, ButtonStyle.Stone, ButtonStyle.Special];

    private readonly UiImage ribbon = Kit.Image("Ui/RibbonStone");
    /// <summary>
    /// Kept from SetData for the tower buttons, which rebuild a deck only when one is pressed.
    /// </summary>
    private BattleData mySide;
    private BattleData otherSide;

    public BattleLogScrollItem()
    {
        UserLog = new(ButtonStyle.Neutral, () => OnClickOpenProfileButton(isMine: true), OnClckMyTowerInfo);
        OtherUserLog = new(ButtonStyle.Wood, () => OnClickOpenProfileButton(isMine: false), OnClickOtherUserTowerInfo);
        Kit.Card(
            UserLog.Top(70),
            OtherUserLog.Top(200),
            MiddleTitle.Size(120, 40).Left(48).Top(169),
            ribbon.Width(420).Top(2).With(Kit.Row(10, [.. TitleTexts, .. ResultPoints]).AtY(7)))
            .FillWidth(10).Height(326).Carrying(this);
    }

    /// <summary>Given a user id and a name. Without it the row's profile buttons do nothing.</summary>
    public Action<uint, string>? OnCallBackProfileClick { get; set; }

    public uint OtherUserServerID { get; private set; }

    /// <summary>For a win, a loss, a draw and a co-operation game.</summary>
    public Label[] TitleTexts { get; } =
        [Kit.Label(Text.Victory, 32), Kit.Label(Text.Defeat, 32), Kit.Label(Text.Draw, 32), Kit.Label("", 32)];

    /// <summary>For a win, a loss and a draw.</summary>
    public Label[] ResultPoints { get; } = [Kit.Label("", 30).Tinted(Palette.Gold), Kit.Label("", 30), Kit.Label("", 30)];

    public Label MiddleTitle { get; } = Kit.Label("", 30).Tinted(Palette.Gold);
    public BattleLogUI UserLog { get; }
    public BattleLogUI OtherUserLog { get; }

    public void SetData(BattleRecord record, bool isDuel)
    {
        // The kind of game is tested first, because WinResult means nothing for a co-operation
        // game. In a duel, whatever is neither a win nor a loss is titled a draw.
        var title = !isDuel ? CoopTitle : record.WinResult switch
        {
            BattleResult.Win => WinTitle,
            BattleResult.Lose => LoseTitle,
            _ => DrawTitle,
        };
        ShowOnly(TitleTexts, title);
        // CoopTitle, 3, lies past the end of this array of three, so a co-operation game shows
        // none of the points labels.
        ShowOnly(ResultPoints, title);
        ribbon.Sprite = Kit.Skin("Ribbon", RibbonStyles[title]);
        MiddleTitle.Text = Text.Get(isDuel ? Text.Versus : Text.Together);
        if (isDuel)
        {
            // A duel has a fixed title and puts the score change in the points label of the same
            // index. A co-operation game has no such label, so its score is written into the title
            // itself, which starts out empty.
            Amounts.ShowChange(ResultPoints[title], record.ChageScore, "(", ")");
            OtherUserServerID = record.OtherUserData.UserID;
        }
        else
        {
            Amounts.ShowIn(TitleTexts[title], Text.Points, record.ChageScore);
        }

        // Follows the popup, which hands over a profile callback for duels only.
        UserLog.ProfileButton.Sinks = OtherUserLog.ProfileButton.Sinks = isDuel;
        (mySide, otherSide) = (record.MyData, record.OtherUserData);
        UserLog.SetItemData(record.MyData);
        OtherUserLog.SetItemData(record.OtherUserData);
    }

    public void OnClickOpenProfileButton(bool isMine) =>
        OnCallBackProfileClick?.Invoke(isMine ? PacketManager.UserID : OtherUserServerID, OtherUserLog.PlayerName.Text);

    public void OnClckMyTowerInfo(int index) => OpenTower(mySide, index);

    public void OnClickOtherUserTowerInfo(int index) => OpenTower(otherSide, index);

    // The tower is rebuilt only now: a row that scrolls past makes nothing that it does not show.
    private static void OpenTower(BattleData side, int index) => TowerInfoPopup.OpenSlot(side.RestoreTowers(), index);

    /// <summary>
    /// Visits the whole array, so that the label of the previous record is switched off as the new
    /// one comes on; an index outside the array leaves them all off.
    /// </summary>
    private static void ShowOnly(Label[] labels, int shown)
    {
        for (var index = 0; index < labels.Length; index++)
            labels[index].Owner.Active = index == shown;
    }
}
