using Timberkeep.Battle.Effects;

namespace Timberkeep.LobbyScreens;

/// <summary>A card of won towers. It is dealt face down and then turned over; rare and hero cards make the player wait.</summary>
public sealed partial class TowerBuyResultUIData : Component
{
    private bool maxTier;
    private SceneObject? close_fx;
    private SceneObject? open_fx;
    private SceneObject? result_fx;
    private Routine? cardOpen;

    public TowerClassType ClassType { get; private set; }

    /// <summary>The card has been turned over, or is blank.</summary>
    public bool IsOpend { get; private set; }

    private bool IsPrecious => ClassType is TowerClassType.rare or TowerClassType.hero;

    public static void SetSprite(UiImage image, string name) => TowerDeckUIdata.SetSprite(image, name);

    /// <summary>Fills the face. Tower 0 leaves the card blank.</summary>
    public void SetData(int towerID, int count)
    {
        if (towerID == 0)
        {
            (IsOpend, ClassType) = (true, TowerClassType.none);
            SetVisible(false);
            OpenButton.Active = false;
            return;
        }

        if (TableManager.TowerTable.GetData(towerID) is not { } row)
        {
            Log.Error($"Not Found Tower Table Data id === {towerID}");
            return;
        }

        ClassType = (TowerClassType)row.Class;
        maxTier = (TableManager.UserData.GetTowerData(towerID)?.Tier ?? row.Initialtier) == TableManager.Potential2Table.MaxTier;
        face.SetShopGoodsData(towerID, soldOut: false, copiesOfNewTower: count);
        UpgradeArrow.Rect.LocalScale = Vector3.One;
        Amounts.Show(TowerCount, count, prefix: "x");
        towerName.Text = Text.Get(row.StringID);
    }

    /// <summary>Lays the card face down, or turns it over.</summary>
    public void SetVisibleResult(bool visible, bool immediately)
    {
        if (ClassType == TowerClassType.none)
            return;

        IsOpend = visible;
        close_fx?.Destroy();
        close_fx = null;
        if (!visible)
        {
            LayFaceDown();
        }
        else if (immediately)
        {
            open_fx?.Destroy();
            open_fx = null;
            cardOpen?.Stop();
            Reveal();
        }
        else
        {
            cardOpen = Run(CardOpen());
        }
    }

    /// <summary>Shows or hides the face.</summary>
    public void SetVisible(bool visible)
    {
        face.Owner.Active = visible;
        ProgressGroup.Active = visible && !maxTier;
    }

    /// <summary>Gives a rare or hero card its lasting shine, once. It glows behind the cards, so as not to wash out their writing.</summary>
    public void SetResultFX()
    {
        result_fx ??= FxLoad(ClassType switch
        {
            TowerClassType.rare => ShopEffects.RareResult,
            TowerClassType.hero => ShopEffects.HeroResult,
            _ => "",
        });
        result_fx?.SendToBack();
    }

    /// <summary>Plays an effect at the card. It is the card's sibling, so it neither shakes nor hides with it.</summary>
    public SceneObject? FxLoad(string name)
    {
        if (name.Length == 0)
            return null;

        var effect = ShopEffects.Spawn(name, Owner.Parent!);
        effect.Transform.Position = Transform.Position;
        effect.Transform.LocalScale = Transform.LocalScale;
        return effect;
    }

    // A window that covered this one has cut the turning short.
    protected override void OnEnabled()
    {
        if (cardOpen is { IsRunning: false })
            SetVisibleResult(visible: true, immediately: true);
    }

    private IEnumerator<Wait> CardOpen()
    {
        open_fx = FxLoad(ClassType switch
        {
            TowerClassType.rare => ShopEffects.RareOpen,
            TowerClassType.hero => ShopEffects.HeroOpen,
            _ => ShopEffects.CommonOpen,
        });
        if (IsPrecious)
            this.Tween(RewardEffects.CardSeconds, Ease.Linear).Each(Tremble);

        yield return Wait.Seconds(IsPrecious ? RewardEffects.CardSeconds : 0);
        Reveal();
    }

    private void LayFaceDown()
    {
        if (!Enum.IsDefined(ClassType))
            Log.Error($"Not Found ClassType === {ClassType}");

        close_fx = FxLoad(IsPrecious ? ShopEffects.Signal : "");
        OpenButton.Active = true;
        SetVisible(false);
    }

    private void Reveal()
    {
        cardOpen = null;
        SetResultFX();
        OpenButton.Active = false;
        SetVisible(true);
    }
}
