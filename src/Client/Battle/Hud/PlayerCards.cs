namespace Timberkeep.Battle;

/// <summary>The names, grades and scores of the two players: in the corners of the battle screen, and in the start effect.</summary>
public sealed partial class PlayerCards
{
    /// <summary>Stands for a player whose name is not known: one still being looked for, or one that a room leaves out.</summary>
    public const string UnknownName = "? ? ?";

    public void SetStartUI(UserData user, string otherName, int otherScore)
    {
        Show(otherName, otherScore, OtherUserName, OtherUserGradeIcon, OtherUserGrade, OtherUserPoint);
        Show(otherName, otherScore, FxOtherUserName, FxOtherUserGradeIcon, FxOtherUserGrade, FxOtherUserPoint);
        Show(user.NickName, user.RankScore, UserName, UserGradeIcon, UserGrade, UserPoint);
        Show(user.NickName, user.RankScore, FxUserName, FxUserGradeIcon, FxUserGrade, FxUserPoint);
    }

    /// <summary>Shows a grade's shield with its number, which the top grade does not have.</summary>
    public static void ShowGrade(UiImage icon, Label number, string iconName, string gradeNumber)
    {
        icon.Sprite = Assets.FindSprite($"Sprite/{iconName}");
        number.Text = gradeNumber;
        number.Enabled = gradeNumber != "0";
    }

    internal static void Show(string name, int score, Label nameLabel, UiImage icon, Label number, Label points)
    {
        nameLabel.Text = string.IsNullOrWhiteSpace(name) ? UnknownName : name;
        Amounts.Show(points, score);
        if (TableManager.RankTable.GetDataByScore(score) is { } grade)
            ShowGrade(icon, number, grade.Rankicon, grade.RankNumber);
    }
}
