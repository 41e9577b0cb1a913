using System.Globalization;
using MatchKind = Lobby.ReserveMatchRequest.Types.MatchType;

namespace Timberkeep.LobbyScreens;

/// <summary>The lobby's main screen: five pages between a bar of money and a bar of tabs, and what every lobby screen asks of it.</summary>
public sealed partial class LobbyUIManager : BaseObject<LobbyUIManager>
{
    private const int ChallengeMapCategory = 3;

    // The blocked mode that is the single-play stage; type 0 is one that nothing opens.
    private const int SinglePlayBlock = 1;

    // Seconds for the cover to lift before anything flies.
    private const float ArrivalSeconds = 0.8f;

    // Fresh amounts wait until those that were gained elsewhere have been counted.
    private const float CountedSeconds = FlightSeconds + CountSeconds + 0.02f;

    /// <summary>The lobby's input. Screens switch it off while a request must not be disturbed.</summary>
    public UiEventSystem Evs { get; } = new();

    /// <summary>The highlight that the deck editors flash over a changed slot.</summary>
    public TweenPlayer GlowEffectTween { get; set; } = null!;

    private static UserData User => TableManager.UserData;

    private static LobbyManager Managers => LobbyManager.Required;

    /// <summary>Formats the value of an ability or a potential.</summary>
    /// <param name="uiType">The number of decimals, up to 2; 3 when the value is the id of a text.</param>
    /// <param name="uiUnitType">1 for percent, 2 for seconds.</param>
    public static string GetValueString(float power, int uiType, int uiUnitType)
    {
        var number = uiType switch
        {
            0 or 1 or 2 => power.ToString($"N{uiType}", CultureInfo.InvariantCulture),
            3 => Text.Get((int)power),
            _ => "",
        };
        return uiUnitType switch
        {
            1 => number + "%",
            2 => number + Text.Get(Text.SecondsUnit),
            _ => number,
        };
    }

    /// <summary>Marks the profile while a reward of the rank road has been reached and not received.</summary>
    public void ProfileNotiCheck() =>
        ProfilRewardNoti.Enabled = TableManager.RankRewardsTable.Rows.Any(row =>
            row.Rewardamount != 0 && User.GradeRewardInfo.TryGetValue(row.ID, out var received) && !received);

    /// <summary>Shows the free co-operation entries that are left or, with none, the price of one.</summary>
    public void CoopCostTextSet()
    {
        if (TableManager.SpecialFeeTable.GetData(SpecialFeeTable.CoopID) is not { } fee)
            return;

        var tickets = User.SpecialModeData.CoopTicketCount;
        CoopEnterCount.Owner.Active = tickets > 0;
        CoopEnterCount.Text = Text.Format(Text.CoopFreeEntries, Amounts.Brief(tickets), Amounts.Brief(fee.Dailyfree));
        CoopEnterCost.Owner.Active = tickets <= 0;
        Amounts.Show(CoopEnterCost, fee.Costvalue);
        coopCurrency.Sprite = Assets.FindSprite($"Sprite/{fee.Costicon}");
    }

    /// <summary>For what is not open yet. Without servers, any type but 0 leads into the single-play stage.</summary>
    public void OnClickBlock(int type)
    {
        PopupMananger.Instance.TweenPopupOpen(Text.Get(Text.ComingSoon));
        if (PacketManager.Instance.UsingServer || type == 0)
            return;

        SoundManager.Instance.SetBGMFade(fadeOut: true, 1);
        FadeManager.Instance.ChangeScene(SceneName.SinglePlay);
    }

    /// <summary>
    /// The folders of the art that the lobby's pages, windows and shop rows show, the most used first. The waiting screen of a
    /// match shows the banners of the battle's top bar, which is why the battle's "Hud" is one of them.
    /// </summary>
    public static IReadOnlyList<string> ArtFolders { get; } =
        ["Scenery", "Ui", "Icon", "Hud", "Lobby", "Sprite", "Collection", "Social", "Shop", "Monster", "Emoticon", "Pass", "Particle"];

    /// <summary>
    /// Parses on a worker thread the pictures of the pages, windows and shop rows that are not on screen yet. Read when they first
    /// show, they would stall that frame: the parser's code is cold in a run whose other pictures were all kept from the last one,
    /// and its first picture took 0.6 to 0.9 s. The logo starts it, so that it is done by the lobby.
    /// </summary>
    public static void PreloadArt()
    {
        foreach (var folder in ArtFolders)
            Assets.Preload(folder);
        foreach (var folder in ArtFoldersAlone)
            Assets.Preload(folder, subfolders: false);
    }

    /// <summary>
    /// Folders whose own pictures a lobby window shows, without the folders below them: the monster window's portal and gate,
    /// beside the maps, which only the battle shows.
    /// </summary>
    public static IReadOnlyList<string> ArtFoldersAlone { get; } = ["Map"];

    /// <summary>Whether the lobby parses a picture ahead.</summary>
    public static bool PreloadsArt(string picture)
    {
        var folder = picture[..Math.Max(0, picture.LastIndexOf('/'))];
        return ArtFolders.Contains(folder.Split('/')[0]) || ArtFoldersAlone.Contains(folder);
    }

    protected override void _OnAwake()
    {
        PacketManager.LobbyInputRequestFailed += RestoreInput;
        PacketManager.LobbyInputOff = () => !Evs.Enabled;
        PreloadArt();
    }

    protected override void OnDestroyed()
    {
        PacketManager.LobbyInputRequestFailed -= RestoreInput;
        PacketManager.LobbyInputOff = null;
    }

    protected override void OnStart() => Run(StartUp());

    protected override void OnFrame()
    {
        if (Evs.Enabled)
            PacketManager.NoteLobbyInputOn();
        CountMoney();
        FollowSwipe();
        MoveResources();
    }

    private static MenuType FirstPage() =>
        PacketManager.MatchType == MatchKind.RandomAbility
        || TableManager.MapTable.GetData(User.PlayMapID)?.Category == ChallengeMapCategory
            ? MenuType.Event
            : MenuType.Lobby;

    private static void RefreshSpecialModes()
    {
        if (LobbyPopupManager.Required.Owner.Get<SpecialModePopup>() is { } modes)
            modes.RefreshUI(false);
        else
            Log.Error("not found specialModePopup");
    }

    // A swipe or a scene change has the input off for a reason of its own.
    private void RestoreInput() => Evs.Enabled |= !horizontalDraging && !FadeManager.Instance.IsChanging;

    private IEnumerator<Wait> StartUp()
    {
        PassInfo.TitleIamge.Sprite = PassInfo.TitleSprites[PassInfo.LetteringIndex];
        CoopCostTextSet();
        if (PacketManager.Instance.UsingServer)
        {
            RequestPassInfo();
            LobbyPopupManager.Window<AchievementPopup>().NotiRefresh();
        }
        else
        {
            ShowOfflinePass();
        }

        User.FriendMatch = false;
        LayOutPages(FirstPage());
        SetMyInfoUI();
        RefreshMoney(RewardType.None);

        yield return Wait.Seconds(ArrivalSeconds);
        if (LobbyPopupManager.Required.Owner.Get<DailyCheckPopup>() is { IsOpen: true } calendar)
            yield return Wait.Until(() => !calendar.IsOpen);

        SetMoneyFx();
        var fxStarttime = Clock.RealNow;
        if (!PacketManager.Instance.UsingServer)
            yield break;

        // The login has only just downloaded the player's data.
        if (PacketManager.PrevSceneName is SceneName.Title or SceneName.CreateName)
            RefreshEntries();
        else
            PacketManager.RefreshUserData(() => ShowFreshUserData(fxStarttime));
    }

    private void ShowFreshUserData(double fxStarttime)
    {
        var wait = (float)(fxStarttime + CountedSeconds - Clock.RealNow);
        if (wait > 0)
            Run(DelayRefreshMoney(wait));
        else
            RefreshMoney(RewardType.None);

        Managers.TowerManager.RefreshData();
        Managers.ShopManager.InitLimitedGoods();
        Managers.ShopManager.InitSpecialTower();
        Managers.SpecailMonsterDeckEditManager.Initialized();
        SetMyInfoUI();
        ShowPass(User.Money.Star);
        RefreshEntries();
    }

    private void RefreshEntries()
    {
        RefreshSpecialModes();
        CoopCostTextSet();
        ProfileNotiCheck();
        LogEntries();
    }

    /// <summary>Writes down what the cards of the modes now say about their entries.</summary>
    private void LogEntries()
    {
        if (LobbyPopupManager.Required.Owner.Get<SpecialModePopup>() is not { } modes)
            return;

        var coop = CoopEnterCount.Owner.Active ? CoopEnterCount.Text : $"{CoopEnterCost.Text} {coopCurrency.Sprite?.Name}";
        Log.Info($"The lobby offers random ability {modes.EntryTerms(SpecialModePopup.RandomBoard)}, co-operation {coop}, "
            + $"challenge {modes.EntryTerms(SpecialModePopup.ChallengeBoard)}");
    }

    private void SetMyInfoUI()
    {
        MyInfoUI.NickName.Text = User.NickName;
        if (MyInfoUI.Badge.Show(User.RankScore) is { } grade)
            MyInfoUI.GradeTitle.Text = Text.Get(grade.StringID);

        // The trophy, the score and the grade's name keep to the width of the name above them.
        var room = MyInfoUI.NickName.Transform is UiRect name ? name.Width - ScoreRowIcon - 2 * ScoreRowSpacing : float.PositiveInfinity;
        Amounts.Show(MyInfoUI.GradePoint, User.RankScore, room - MyInfoUI.GradeTitle.Layout.Extent.X);
    }
}
