namespace Timberkeep.LobbyScreens;

/// <summary>One step of the season pass: its number between the free and the paid reward.</summary>
public sealed class SeasonPassItem : Component
{
    public const string TemplatePath = "Scrollitem/SeasonPassItem";
    public const float Height = 188;

    /// <summary>From the middle of the screen to the middle of a track.</summary>
    public const float TrackOffset = 200;

    /// <summary>How far the padlock of the bar before a step stands out above the step: half the bar, and what the padlock is taller.</summary>
    public const float LockOverhang = BarHeight / 2 + (LockSize - BarHeight) / 2;

    private const float BarHeight = 44;
    private const float LockSize = 52;

    private readonly UiImage reached = Kit.Image("Pass/RoadLit");
    private Rect viewPortRect;

    public SeasonPassItem()
    {
        FreeGoods = new PassItem(ButtonStyle.Neutral, () => OnClickGetGoods(false));
        PassGoods = new PassItem(ButtonStyle.Special, () => OnClickGetGoods(true));
        BG = Kit.Image("Pass/Road").Carrying(this).With(
            reached,
            FreeGoods.AtX(-TrackOffset),
            PassGoods.AtX(TrackOffset),
            BGFX.AtX(TrackOffset),
            GoodsIndex.Size(64, 50).AtY(2),
            LockFx.With(LockIcon.Top(-BarHeight / 2)));
    }

    /// <summary>Asks for a reward: of the paid track or not, and the step's index.</summary>
    public Action<bool, int>? CallGetPassItem { get; set; }

    public int ItemIndex { get; private set; }

    /// <summary>The step's number, from 1.</summary>
    public Label GoodsIndex { get; } = Kit.Label("", 34);

    public UiImage BG { get; }

    /// <summary>The glitter on the paid reward, which runs only while the step is in view.</summary>
    public SceneObject BGFX { get; } = ShopEffects.Glitter(240, 110, 1.5f).Hidden();

    /// <summary>Dims a step that the stars have not reached.</summary>
    public SceneObject LockFx { get; } = Kit.Solid(Palette.Night.WithAlpha(0.42f)).Owner;

    /// <summary>The bar across the road before the first such step.</summary>
    public SceneObject LockIcon { get; } = Kit.Group(Kit.Image("Pass/Barrier"), Kit.Icon("Lock", LockSize)).Size(720, BarHeight);

    public PassItem PassGoods { get; }

    public PassItem FreeGoods { get; }

    /// <summary>Fills the reward of one track.</summary>
    /// <param name="openIndex">The number of steps that the stars have reached.</param>
    public void SetData(
        int index, int tableID, int openIndex, Rect viewportRect, bool buyPass, bool passget, bool freeget, bool isPassReward)
    {
        (ItemIndex, viewPortRect) = (index, viewportRect);
        GoodsIndex.SetNumber(index + 1);

        var isOpen = index < openIndex;
        reached.Enabled = isOpen;
        LockFx.Active = !isOpen;
        LockIcon.Active = index == openIndex;
        PassGoods.LockIcon.Owner.Active = !buyPass;
        PassGoods.IsClaimed = isOpen && buyPass && passget;
        FreeGoods.IsClaimed = isOpen && freeget;

        if (TableManager.PassTable.GetData(tableID) is { } row && TableManager.RewardTable.GetData(row.Rewardid) is { } reward)
            GoodsOf(isPassReward).Show(reward, row.Count);
    }

    public void OnClickGetGoods(bool pass)
    {
        if (!GoodsOf(pass).IsClaimed)
            CallGetPassItem?.Invoke(pass, ItemIndex);
    }

    /// <summary>Marks a reward as claimed.</summary>
    public void GetItem(bool pass) => GoodsOf(pass).IsClaimed = true;

    protected override void OnFixedStep()
    {
        var bounds = BG.Rect.ScreenBounds;
        BGFX.Active = IsInView(bounds.Top) || IsInView(bounds.Bottom);
    }

    private bool IsInView(float y) => y >= viewPortRect.Bottom && y <= viewPortRect.Top;

    private PassItem GoodsOf(bool pass) => pass ? PassGoods : FreeGoods;
}
