namespace Timberkeep.LobbyScreens;

/// <summary>One row of a ranking: a place, a player and a score, with either the player's grade or the place's reward.</summary>
public sealed class RankScrollItem : Component
{
    public const string TemplatePath = "Scrollitem/Button Rank Item";

    private const int Medals = 3;
    private const float PlaceWidth = 88;

    private readonly UiImage highlight = Kit.Highlight();
    private readonly float rewardWidth;
    private readonly Sprite? plainShade;

    /// <param name="withReward">Ends in a reward. Otherwise the row has a grade before the name, and is a button.</param>
    public RankScrollItem(bool withReward = false)
    {
        rewardWidth = withReward ? 116 : 0;
        BG.Named("Rank Row").FillWidth(10).Height(72).Carrying(this).With(
            Kit.Group(RakIcon, Rank.Fill(4), ExtraRankInfo.Fill(2).Hidden()).Width(PlaceWidth).Left(8),
            PlayerName.Aligned(TextAlign.Left).Fill(PlaceWidth + (withReward ? 14 : 68), 6, rewardWidth + 150, 6),
            Kit.Pill(Score.Fill(38, 0, 14, 2).Aligned(TextAlign.Right), Kit.Icon("Trophy", 38).Left(-2)).Size(132, 42).Right(rewardWidth + 12));
        if (withReward)
        {
            BG.With(Kit.Group(RewardIcon.Scaled(0.62f).AtX(-30), RewardCount.Size(58, 36).AtX(26)).Width(rewardWidth).Right(6));
        }
        else
        {
            BG.With(GradeIcon.Size(64, 72).Scaled(0.75f).Left(PlaceWidth + 2).With(GradeNumber.AtY(-1))).OnClick(OnClickButton);
        }

        BG.With(highlight.Hidden());
        plainShade = BG.Sprite;
    }

    /// <summary>Whether the row is framed as the player's own.</summary>
    public bool Highlighted
    {
        get => highlight.Owner.Active;
        set => highlight.Owner.Active = value;
    }

    public Action<uint, string>? OnCallBackUserId { get; set; }

    public uint OtherUserServerID { get; set; }

    public UiImage BG { get; } = Kit.Card();

    public UiImage RakIcon { get; } = Kit.Image();

    public Label Rank { get; } = Kit.Label("", 34);

    /// <summary>A range of places.</summary>
    public Label ExtraRankInfo { get; } = Kit.Label("", 26);

    public UiImage GradeIcon { get; } = Kit.Image();

    public Label GradeNumber { get; } = Kit.Label("", 32);

    public Label PlayerName { get; } = Kit.Label("", 28).AsName();

    public Label Score { get; } = Kit.Label("", 26).Tinted(Palette.Gold);

    public UiImage RewardIcon { get; } = Kit.Image();

    public Label RewardCount { get; } = Kit.Label("", 26);

    /// <summary>Medals 1 to 3 are worn in place of the number; there are no others.</summary>
    public static void ShowMedalOrNumber(UiImage icon, Label number, int rank, int medal)
    {
        icon.Enabled = medal is >= 1 and <= Medals;
        number.Enabled = !icon.Enabled;
        Amounts.ShowPlace(number, rank);
        if (icon.Enabled)
            TowerDeckUIdata.SetSprite(icon, $"ic_rank_{medal}");
    }

    /// <summary>Every other row is of another shade.</summary>
    public void ShowPlace(int rowIndex, int rank, int medal)
    {
        ShowMedalOrNumber(RakIcon, Rank, rank, medal);
        BG.Sprite = rowIndex % 2 == 1 ? Assets.Sprite("Sprite/btn_rank_players_02") : plainShade;
    }

    /// <summary>Says something in place of the player and the score, over the room that both take, as why no one holds a place.</summary>
    public void ShowNote(int textID)
    {
        Score.Owner.Parent!.Active = false;
        PlayerName.Owner.Active = true;
        PlayerName.Text = Text.Get(textID);
        PlayerName.Color = Palette.Muted;
        PlayerName.Rect.Stretch(PlaceWidth + 14, 6, rewardWidth + 12, 6);
    }

    public void OnClickButton() => OnCallBackUserId?.Invoke(OtherUserServerID, PlayerName.Text);
}
