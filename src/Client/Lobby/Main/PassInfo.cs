namespace Timberkeep.LobbyScreens;

/// <summary>The season pass's gauge on the main page, and what the lobby has learnt of the pass.</summary>
public sealed class PassInfo
{
    public const int StarsPerStep = 10;

    /// <summary>After this many claims on the paid track, further stars turn into stacks of gold.</summary>
    public const int PaidSteps = 40;

    /// <summary>The most gold that a season's stacks pay.</summary>
    public const int MaxStackGold = 10000;

    private static readonly ParticleStyle Twinkles = new("Icon/Star")
    {
        Rate = 7,
        Loop = true,
        Area = new Vector2(170, 26),
        Life = (0.6f, 1),
        Size = (10, 22),
        Spin = (-120, 120),
        Gravity = -70,
    };

    public PassInfo()
    {
        StarCollectFillBG = Kit.Gauge(out var fill, ButtonStyle.Main, FillCount.Fill(22, 0, 22, 2)).Carrying(FullFx);
        StarCollectFill = fill;
        fill.FillAmount = 0;
    }

    /// <summary>Which of a <see cref="Lettering"/> pair the player reads.</summary>
    public static int LetteringIndex => SettingLoader.SettingData.SelectLanguage == Language.Korean ? 0 : 1;

    /// <summary>The number of the step that is being collected.</summary>
    public Label StarCollectPosition { get; } = Kit.Label("", 22);

    public Label FillCount { get; } = Kit.Label("", 22);

    public UiImage StarCollectFill { get; }

    public UiImage StarCollectFillBG { get; }

    public UiImage Star { get; } = Kit.Icon("Star", 46);

    /// <summary>Plays while the gauge is full.</summary>
    public ParticleEffect FullFx { get; } = new(Twinkles) { PlayOnShow = false };

    public UiImage TitleIamge { get; } = Kit.Image();

    public IReadOnlyList<Sprite> TitleSprites { get; } = Lettering("Title");

    /// <summary>When the season ends; null when the server's time could not be read.</summary>
    public DateTime? EndTime { get; set; }

    /// <summary>Gold already received from stacks.</summary>
    public int StackGold { get; set; }

    /// <summary>Gold that can be claimed from stacks now.</summary>
    public int GetGold { get; set; }

    /// <summary>The step that the stars have reached, counted from 1.</summary>
    public int SeasonPisition { get; set; }

    /// <summary>A drawn word of the pass: in Korean, and for any other language. A change of language reloads the lobby.</summary>
    public static Sprite[] Lettering(string word)
    {
        var language = SettingLoader.SettingData.SelectLanguage;
        var script = language == Language.Japanese ? "Japanese" : language.IsChinese() ? "Chinese" : "";
        return [Assets.Sprite($"Pass/{word}Korean"), Assets.Sprite($"Pass/{word}{script}")];
    }
}
