namespace Timberkeep.LobbyScreens;

/// <summary>A large grade with its name and the score, for one side of the season result.</summary>
internal sealed class SeasonGradeBoard : Component
{
    public const float BadgeY = 26;

    private readonly Label gradeName = Kit.Label("", 34);

    public SeasonGradeBoard(Color light) => Kit.Group(
        Kit.Rays(320, light).AtY(BadgeY),
        gradeName.Width(240).AtY(-112),
        Kit.Pill(Score.Fill(46, 0, 18, 2), Kit.Icon("Trophy", 54).Left(-4)).Width(170).AtY(-166),
        Badge.AtY(BadgeY)).Carrying(this);

    public GradeBadge Badge { get; } = new(height: 176);

    public Label Score { get; } = Kit.Label("", 30).Tinted(Palette.Gold);

    /// <summary>Shows a rank score, and returns its grade.</summary>
    public RankTableData? Show(int score)
    {
        var grade = Badge.Show(score);
        gradeName.Text = grade == null ? "" : Text.Get(grade.StringID);
        Amounts.Show(Score, score);
        return grade;
    }
}
