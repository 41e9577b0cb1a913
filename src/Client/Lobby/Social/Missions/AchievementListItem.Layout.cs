namespace Timberkeep.LobbyScreens;

public sealed partial class AchievementListItem
{
    private const int RewardSlots = 3;
    private const int MostTextLines = 4;
    private const float TextLeft = 112;
    private const float RewardIconWidth = 44;

    // A reward's icon sticks out past the left end of its pill, so the pills stand apart by more than that.
    private const float RewardOverhang = 8;
    private const float RewardGap = 10;

    // Three chips end before the claim button and the gauge, which share the row's right end.
    private const float RewardChipWidth = 94;
    private const float ActionWidth = 128;
    private const float ActionMargin = 10;

    private readonly UiImage emblem = Kit.Image();
    private readonly UiImage emblemLight = Kit.Rays(150, Palette.Gold);
    private readonly UiImage stamp = Kit.Image("Social/Stamp");
    private readonly UiImage gauge;
    private readonly SceneObject[] rewardChips;

    private AchievementListItem()
    {
        ConfirmButton = Kit.Button(Text.Receive, ButtonStyle.Confirm, OnClickGetReward, 28);
        gauge = Kit.Gauge(out var fill, ButtonStyle.Main, FillCount.Fill(8, 2, 8, 3));
        ConfirmFill = fill;
        rewardChips = [.. RewardIcons.Zip(RewardCounts, BuildChip)];

        // A server's mail may be of any length: its title keeps to one line and its text to a few, each cut short like a name.
        (Title.CutsShort, Contents.MostLines) = (true, MostTextLines);

        // A column, so that the row grows with a long mail.
        Kit.Column(0,
            Kit.Card(Kit.Group(emblemLight, emblem.Size(84), stamp.Size(52).At(24, -30)).Width(100).Left(10)).Floating(),
            Kit.Spacer(10),
            Title.Aligned(TextAlign.Left).FillWidth(TextLeft, 16).Height(38),
            Contents.Aligned(TextAlign.Left).FillWidth(TextLeft, 16),
            Kit.Group(
                Kit.Row(RewardGap, rewardChips).Left(TextLeft + RewardOverhang),
                gauge.Width(ActionWidth).Right(ActionMargin),
                ConfirmButton.Size(ActionWidth, 64).Right(ActionMargin)).Height(70),
            Kit.Spacer(12)).FillWidth(10).Carrying(this);
    }

    public Label Title { get; } = Kit.Label("", 30);

    public Label Contents { get; } = Kit.Paragraph("", 22).Tinted(Palette.Stone);

    public Button ConfirmButton { get; }

    public Label ButtonTitle => ConfirmButton.Label;

    public UiImage ConfirmFill { get; }

    public Label FillCount { get; } = Kit.Label("", 22);

    public IReadOnlyList<UiImage> RewardIcons { get; } = [.. Enumerable.Range(0, RewardSlots).Select(_ => Kit.Image())];

    public IReadOnlyList<Label> RewardCounts { get; } = [.. Enumerable.Range(0, RewardSlots).Select(_ => Kit.Label("", 22))];

    private static SceneObject BuildChip(UiImage icon, Label count) =>
        Kit.Pill(icon.AtX(-32), count.Fill(37, 0, 3, 2)).Size(RewardChipWidth, 40).Hidden().Owner;

    private static string EmblemOf(AchievementGoal goal) => goal switch
    {
        AchievementGoal.PlayMatches => "ModeDuel",
        AchievementGoal.WinDuels => "Trophy",
        AchievementGoal.WinWithAllLives => "Heart",
        AchievementGoal.PlayCoop => "ModeCoop",
        AchievementGoal.PlayRandomAbility => "ModeRandom",
        AchievementGoal.PlayChallenge => "ModeChallenge",
        AchievementGoal.BuildTowers => "Hammer",
        AchievementGoal.LevelUpTowers => "TabTower",
        AchievementGoal.SummonMonsters => "Summon",
        AchievementGoal.KillMonsters => "Monster",
        AchievementGoal.KillBosses => "Boss",
        AchievementGoal.AdvanceTowers => "Advance",
        AchievementGoal.RerollPotentials => "Potential",
        AchievementGoal.BuyGoods => "TabShop",
        AchievementGoal.ReachScore => "Ranking",
        AchievementGoal.OwnTowers => "Deck",
        _ => "Missions",
    };

    private void ShowEmblem(string icon) => emblem.Sprite = Assets.Sprite(ResourcePaths.In("Icon", icon));

    /// <summary>The claim button and the gauge take turns in one place.</summary>
    private void ShowButton(bool shown, int caption)
    {
        ConfirmButton.Owner.Active = shown;
        ButtonTitle.Text = Text.Get(caption);
        gauge.Enabled = ConfirmFill.Enabled = FillCount.Enabled = !shown;
    }

    /// <param name="picture">A resource path, or null for an empty slot.</param>
    private void ShowReward(int slot, string? picture, int amount)
    {
        rewardChips[slot].Active = picture != null;
        Amounts.Show(RewardCounts[slot], amount);
        if (picture == null)
            return;
        var icon = RewardIcons[slot];
        icon.ShowPicture(picture);
        icon.Scaled(RewardIconWidth / icon.Rect.Width);
    }

    private UiImage[]? images;

    private void ShowReceived(bool received)
    {
        ConfirmButton.Interactable = !received;
        // The row's pictures are those it was built with, gathered once: a row is shown again for every mail that scrolls past.
        images ??= [.. Owner.GetAllBelow<UiImage>(includeInactive: true)];
        foreach (var image in images)
            image.Greyscale = received && image != stamp;
        stamp.Enabled = received;
        emblemLight.Owner.Active = NotiEnable();
        Title.Color = NotiEnable() ? Palette.Gold : Palette.White;
    }
}
