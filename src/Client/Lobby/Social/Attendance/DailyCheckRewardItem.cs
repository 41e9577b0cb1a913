namespace Timberkeep.LobbyScreens;

/// <summary>One day of the attendance calendar.</summary>
public sealed class DailyCheckRewardItem : Component
{
    private const float CardY = -12;

    private readonly UiImage tile;

    /// <param name="grand">The last day, which lies among treasure.</param>
    public DailyCheckRewardItem(bool grand)
    {
        tile = Kit.Image(grand ? "Shop/TileSpecial" : "Shop/TileNeutral").Named("Day").Carrying(this);
        tile.With(Kit.Image("Ui/Rays").Size(160).AtY(-6));
        if (grand)
            tile.With(Kit.Image("Social/Hoard"));
        tile.With(
            Day.FillWidth(12).Height(46).Top(5),
            RewardIcon,
            Amount.Size(140, 38).Bottom(12),
            CheckFill.Size(64).At(48, 14));
    }

    /// <summary>Thrown as the day is received; the calendar lays it behind every day, since it flies far beyond this one.</summary>
    public ParticleEffect Confetti { get; } = ShopEffects.Celebration().Scaled(0.5f);

    public UiImage RewardIcon { get; } = Kit.Image();

    public Label Amount { get; } = Kit.Label("", 30);

    public Label Day { get; } = Kit.Label("");

    /// <summary>The stamp on a day that has been received.</summary>
    public UiImage CheckFill { get; } = Kit.Image("Social/Stamp");

    /// <param name="check">The reward has been received.</param>
    /// <param name="rewardIconMove">The icon is a tower card, which hangs lower.</param>
    public void SetInfo(int index, string iconName, float size, int amount, bool check, bool rewardIconMove)
    {
        Day.Text = Text.Get(Text.AttendanceDay1 + index);
        Util.SetResourcesSprite(RewardIcon, iconName, nativeSize: true);
        if (RewardIcon.Sprite == null)
            Log.Info($"_iconName === {iconName}");
        RewardIcon.Scaled(size);
        if (rewardIconMove)
            RewardIcon.AtY(CardY);
        Amounts.Show(Amount, amount, prefix: "x");
        ShowReceived(check);
    }

    /// <summary>Stamps the day as received.</summary>
    public void GetItem()
    {
        ShowReceived(true);
        this.Tween(0.3f, Ease.OutBack).Scale(CheckFill.Transform, 2.4f, 1);
        Confetti.Play();
        SoundManager.Instance.Play(Sound.Star);
    }

    private void ShowReceived(bool received)
    {
        RewardIcon.Greyscale = received;
        Amount.Color = received ? Palette.Stone : Palette.White;
        CheckFill.Enabled = received;
        tile.Color = received ? new Color(0.55f, 0.58f, 0.7f) : Palette.White;
    }
}
