namespace Timberkeep.LobbyScreens;

/// <summary>One reward of a step of the season pass.</summary>
public sealed class PassItem : IUiElement
{
    private readonly SceneObject ready;

    public PassItem(ButtonStyle style, Action onClick)
    {
        Rect = Kit.Card(style,
            Kit.Glow(190, Palette.White.WithAlpha(0.6f)).AtY(20),
            Icon.Scaled(1.15f).AtY(22),
            Contents1.Width(84).At(78, 8),
            Contents2.FillWidth(14).Height(38).Bottom(16),
            CheckIcon.Fill(2).With(Kit.Icon("Check", 84)),
            ready = Kit.Highlight().With(Kit.Tag(Text.Receive, ButtonStyle.Confirm).Width(130).Top(-8)).Hidden().Owner,
            LockIcon.Top(6).Right(6)).Size(268, 160).OnClick(onClick).Rect;
    }

    public UiRect Rect { get; }

    public UiImage Icon { get; } = Kit.Image();

    /// <summary>The number of cards.</summary>
    public Label Contents1 { get; } = Kit.Label("", 34);

    /// <summary>The name of the cards, or the amount of a currency.</summary>
    public Label Contents2 { get; } = Kit.Label("", 28);

    /// <summary>Covers a reward that has been claimed.</summary>
    public UiImage CheckIcon { get; } = Kit.Shade();

    /// <summary>Marks a paid reward for a player without the pass.</summary>
    public UiImage LockIcon { get; } = Kit.Icon("Lock", 44).Hidden();

    public bool IsClaimed
    {
        get => CheckIcon.Owner.Active;
        set => CheckIcon.Owner.Active = value;
    }

    /// <summary>Lights the reward up as the one that its track gives next.</summary>
    public void ShowReady(bool visible) => ready.Active = visible;

    public void Show(RewardTableData reward, int count)
    {
        var isCurrency = reward.Type <= RewardType.Cash;
        Contents1.Owner.Active = !isCurrency;
        Amounts.Show(Contents1, count, prefix: "x");
        Contents2.Text = isCurrency ? Contents1.Text : Text.Get(reward.StringID);
        Contents2.FontSize = isCurrency ? 32 : 24;

        var picture = RewardPicture.PathOf(reward);
        Icon.ShowPicture(picture);
        if (Icon.Sprite == null)
            Log.Error($"Not Found Sprite{Path.GetFileName(picture)}");
    }
}
