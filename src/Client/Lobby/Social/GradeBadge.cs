namespace Timberkeep.LobbyScreens;

/// <summary>The shield of a grade with its number on it.</summary>
public sealed class GradeBadge : Component
{
    public GradeBadge(float height = 72)
    {
        Number = Kit.Label("", MathF.Max(height * 0.4f, Label.SmallestSize));
        Icon.Named("Grade").Size(height * 8 / 9, height).With(Number.AtY(-height * 0.02f)).Carrying(this);
    }

    public UiImage Icon { get; } = Kit.Image();

    public Label Number { get; }

    /// <summary>Shows the grade of a rank score and returns it. A score without a grade changes nothing.</summary>
    public RankTableData? Show(int score)
    {
        if (TableManager.RankTable.GetDataByScore(score) is not { } grade)
            return null;

        Util.SetResourcesSprite(Icon, grade.Rankicon, nativeSize: false);
        Number.Text = grade.RankNumber;
        Number.Enabled = grade.RankNumber != "0";
        return grade;
    }
}
