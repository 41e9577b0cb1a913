namespace Timberkeep.Battle;

/// <summary>The two buttons that send monsters, each with its cost and its cool-down.</summary>
public sealed class SummonButtons
{
    public const int Count = MonsterDeck.Size;

    private static readonly ParticleStyle[] ReadyFlash =
    [
        new("Ui/Highlight") { Burst = 1, Size = 104, Life = 0.45f, SizeOverLife = new Curve((0, 1), (1, 1.5f)) },
        new("Icon/Star") { Burst = 8, Even = true, Radius = 40, Speed = 150, Drag = 4, Size = (16, 24), Life = 0.5f, Spin = (-200, 200) },
    ];

    private readonly double[] summonCoolStartTimes = new double[Count];
    private readonly float[] summonCoolTimes = new float[Count];
    private readonly int[] costs = new int[Count];
    private readonly int[] shownSeconds = new int[Count];
    private readonly SceneObject[] costPlates = new SceneObject[Count];

    public SummonButtons(BattleHud hud, Action<int> onClick)
    {
        for (var i = 0; i < Count; i++)
        {
            var index = i;
            Buttons[i] = hud.AddToStatusRow(Kit.Button(
                ButtonStyle.Danger,
                () => onClick(index),
                SumomnMonsterIcons[i] = Kit.Image().Size(72).AtY(3),
                CoolTimer[i] = Kit.Image("Ui/Rounded").Tinted(Palette.Night.WithAlpha(0.58f)).Fill(3, 3, 3, -5),
                CoolDownTexts[i] = Kit.Label("", 34).AtY(10).Hidden(),
                Kit.Image("Sprite/card_plate").Size(80, 28).Bottom(-10).With(
                    Kit.Row(1, Kit.Icon("Wood", 24), MonsterReqWoodCostTexts[i] = Kit.Label("", 21))).Hidden().Out(out var plate),
                Kit.Group().Carrying(CooltimeEndFxs[i] = new ParticleEffect(ReadyFlash) { PlayOnShow = false })
            ).Named($"Button Monster {i}").Size(96, 86), 110 + i * 102);
            (CoolTimer[i].FillMode, CoolTimer[i].FillAmount) = (FillMode.Anticlockwise, 0);
            costPlates[i] = plate.Rect.Owner;
        }
    }

    /// <summary>The clock that cool-downs run on. A server's cool-down goes on in real time, whatever the game does.</summary>
    public Func<double> Now { get; init; } = static () => Clock.RealNow;

    public Button[] Buttons { get; } = new Button[Count];

    public UiImage[] SumomnMonsterIcons { get; } = new UiImage[Count];

    public Label[] MonsterReqWoodCostTexts { get; } = new Label[Count];

    public UiImage[] CoolTimer { get; } = new UiImage[Count];

    /// <summary>The whole seconds left of each cool-down, over its overlay while it runs.</summary>
    public Label[] CoolDownTexts { get; } = new Label[Count];

    public ParticleEffect[] CooltimeEndFxs { get; } = new ParticleEffect[Count];

    public int CostOf(int index) => costs[index];

    public bool IsCoolingDown(int index) => summonCoolTimes[index] != 0;

    /// <summary>Puts the deck's monsters on the buttons, and leaves out a button whose monster the tables do not have.</summary>
    public void InitSumomnMonsterIcons(IEnumerable<int> monsterIDs)
    {
        foreach (var (index, id) in monsterIDs.Take(Count).Index())
        {
            var row = TableManager.MonsterTable.GetData(id);
            Buttons[index].Owner.Active = row != null;
            if (row != null)
                SetMonster(index, row, row.Reqwood);
        }
    }

    /// <summary>Puts a monster on a button. A button with none shows no price, since it has nothing to send.</summary>
    public void SetMonster(int index, MonsterTableData monster, int cost)
    {
        SumomnMonsterIcons[index].Sprite = Assets.FindSprite($"Monster/{monster.monstericon}");
        costPlates[index].Active = SumomnMonsterIcons[index].Sprite != null;
        SetCost(index, cost);
    }

    public void SetCost(int index, int cost) => Amounts.Show(MonsterReqWoodCostTexts[index], costs[index] = cost);

    public void SetSummonCoolTime(float coolTime, int index) => (summonCoolStartTimes[index], summonCoolTimes[index]) = (Now(), coolTime);

    /// <summary>Runs the cool-downs, and reddens a cost that is more than the wood.</summary>
    public void CustomUpdate(int wood)
    {
        for (var i = 0; i < Count; i++)
        {
            MonsterReqWoodCostTexts[i].Color = wood < costs[i] ? Palette.Red : Palette.White;
            if (!IsCoolingDown(i))
                continue;

            var left = summonCoolTimes[i] - (float)(Now() - summonCoolStartTimes[i]);
            CoolTimer[i].FillAmount = left > 0 ? left / summonCoolTimes[i] : 0;
            ShowSecondsLeft(i, left);
            if (left <= 0)
            {
                summonCoolTimes[i] = 0;
                CooltimeEndFxs[i].Play();
            }
        }
    }

    private void ShowSecondsLeft(int index, float left)
    {
        var seconds = left > 0 ? (int)MathF.Ceiling(left) : 0;
        CoolDownTexts[index].Owner.Active = seconds > 0;
        if (seconds != shownSeconds[index])
            CoolDownTexts[index].SetNumber(shownSeconds[index] = seconds);
    }
}
