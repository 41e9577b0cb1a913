/*
 * Runs the result as one coroutine, Tell, which fills the panel and then waits between its steps.
 * The running score is counted beside it: SetNumber creates numberCounter, and OnFrame advances
 * and draws it until it is complete. ChangeGrade swaps the shield, with a flight and a glow for a
 * promotion. The leave button comes last, about 2.9 seconds in for three stars without a
 * promotion, and 4.9 with one.
 */
namespace Timberkeep.Battle.Modes;

/// <summary>The result of a ranked duel, told step by step: the outcome, the score, the grade, the stars, and the way out.</summary>
public sealed partial class DuelResult : Component
{
    private const float BeatSeconds = 0.5f;
    /// <summary>
    /// Longer than the count of BeatSeconds, so the final score stands still for 0.2 seconds before
    /// the grade changes.
    /// </summary>
    private const float CountHoldSeconds = 0.7f;
    private const float GradeFlightSeconds = 2;
    private const float StarStepSeconds = 0.2f;
    private const float GlowDelaySeconds = 0.2f;

    // The effects of the rank table are drawn small.
    private const float GradeEffectScale = 14;

    /// <summary>
    /// Null while no count is running.
    /// </summary>
    private NumberCounter? numberCounter;

    // Scores too long for the line in full are shortened, so that their type need not shrink below a readable size.
    private bool briefScores;

    /// <summary>On the way this makes the result's score the player's.</summary>
    public IEnumerator<Wait> Tell(MatchResult result, int life)
    {
        var (user, won) = (TableManager.UserData, result.Result == BattleResult.Win);
        // Both grades are looked up now, because the player's score is overwritten further down
        // and the old grade could not be found after that.
        var before = TableManager.RankTable.GetDataByScore(user.RankScore);
        var after = TableManager.RankTable.GetDataByScore(result.Score);
        if (after == null)
            Log.Error($"changeRankTableData rankScore ==={result.Score}");
        if (before == null)
            Log.Error($"prevtableData TableManager.UserData.RankScore === {user.RankScore}");

        ShowOutcome(result, life);
        ShowGrade(before);
        // Has to come before the score is shown: it decides whether scores are shortened, and its
        // measuring leaves the final score in the label, which the next call replaces with the old
        // one.
        FitScore(user.RankScore, result);
        ShowScore(user.RankScore);
        yield return Wait.Seconds(BeatSeconds);

        // Reads the old score, so it must precede the assignment.
        SetNumber(user.RankScore, result.Score, BeatSeconds);
        user.RankScore = result.Score;
        yield return Wait.Seconds(CountHoldSeconds);

        // A missing rank row costs only the change of grade; the stars and the leave button still
        // follow.
        if (before != null && after != null)
            yield return Wait.For(ChangeGrade(before, after, rising: result.ChangeScore > 0));
        yield return Wait.Seconds(BeatSeconds);

        // One star for each life left, 0.4 seconds apiece. A life of 0 gives none, and more lives
        // than stars are cut off.
        for (var i = 0; i < Math.Min(life, StarIcons.Length); i++)
        {
            StarCreateFXs[i].Active = true;
            yield return Wait.Seconds(StarStepSeconds);
            StarIcons[i].Owner.Active = true;
            SoundManager.Instance.Play(Sound.Star);
            yield return Wait.Seconds(StarStepSeconds);
        }

        ClickOutButtons[won ? 0 : 1].Owner.Active = true;
    }

    protected override void OnFrame()
    {
        if (numberCounter == null)
            return;

        numberCounter.CustomUpdate(Clock.Delta);
        // Drawn before the counter is dropped, so the last value reaches the label. The cast cuts
        // off fractions along the way.
        ShowScore((int)numberCounter.Current);
        if (numberCounter.Complete)
            numberCounter = null;
    }

    private void ShowOutcome(MatchResult result, int life)
    {
        Banners.Show(result.Result);
        ResultHeartBoard.Active = result.Result == BattleResult.Win;
        // With 2 lives, hearts 0 and 1 stay full and heart 2 shows its empty socket.
        foreach (var (index, heart) in ResultHeartIcons.Index())
            heart.Owner.Active = index < life;

        // A change of 0 counts as green.
        GradeChangePoint.Color = result.ChangeScore < 0 ? Palette.Red : Palette.Green;
        Amounts.Show(RewardGold, result.Gold);
        Amounts.Show(RewardCrystal, result.Crystal);
        AnnouceReward.Owner.Active = result.LimitCrystalReward;
        PopupMananger.Instance.PlayPopupOpenAnimation(ResultUIBG);
    }

    /// <summary>
    /// Scores from the far ends of their type would push the change out of the well: past its width the scores and the change are
    /// shortened first, then the change gives up size, then the score, each no further than the smallest legible size.
    /// </summary>
    private void FitScore(int from, MatchResult result)
    {
        const float Margin = 16;
        (GradePoint.FontSize, GradeChangePoint.FontSize) = (ScoreSize, ChangeSize);
        // The row holds trophy, score and change, hence two gaps. In all, the well's width less
        // 184, 16, 60 and 20.
        var room = scoreWell.Rect.Width - ScoreLeft - Margin - TrophySize - 2 * ScoreSpacing;
        // The order matters: the full form is tried first, and if neither fits, briefScores stays
        // true for the shrinking below.
        if (Fits(brief: false) || Fits(brief: true))
            return;

        // The label shows both the old and the new score in turn, so the wider one decides.
        var (score, change) = (Math.Max(WidthOf(from), WidthOf(result.Score)), GradeChangePoint.Layout.Extent.X);
        // The widths together exceed the room here, so the factor is below 1. With room 300, score
        // 300 and change 100, the size falls from 34 to 25.5.
        GradeChangePoint.FontSize = Math.Max(Label.SmallestSize, ChangeSize * room / (score + change));
        // Measured again, as the smallest size may have stopped the shrinking early. In the
        // example it is now about 75, which leaves the score 225 of its 300 and takes its size
        // from 56 to 42. The cap of 1 keeps the score from growing.
        change = GradeChangePoint.Layout.Extent.X;
        GradePoint.FontSize = Math.Max(Label.SmallestSize, ScoreSize * Math.Min(1, (room - change) / score));

        bool Fits(bool brief)
        {
            // Set before measuring, because WidthOf goes through ShowScore, which reads it.
            briefScores = brief;
            Amounts.ShowChange(GradeChangePoint, result.ChangeScore, "(", ")", brief);
            return Math.Max(WidthOf(from), WidthOf(result.Score)) + GradeChangePoint.Layout.Extent.X <= room;
        }

        float WidthOf(int points)
        {
            ShowScore(points);
            return GradePoint.Layout.Extent.X;
        }
    }

    private void ShowScore(int points)
    {
        if (briefScores)
            Amounts.ShowBrief(GradePoint, points);
        else
            Amounts.Show(GradePoint, points);
    }

    /// <summary>
    /// Without a grade, the shield and name stay as they are.
    /// </summary>
    private void ShowGrade(RankTableData? grade)
    {
        if (grade == null)
            return;

        PlayerCards.ShowGrade(GradeIcon, GradeNumber, grade.Rankicon, grade.RankNumber);
        gradeName.Text = Text.Get(grade.StringID);
    }

    /// <summary>
    /// Equal scores need no count, since the label already shows the number.
    /// </summary>
    private void SetNumber(int startNumber, int destNumber, float duration) =>
        numberCounter = startNumber == destNumber ? null : new NumberCounter(startNumber, destNumber, duration);

    /// <summary>
    /// Ends at once if neither shield nor number differs. Only a new shield on a rising score gets
    /// the flight; a new number on the same shield, or a fall to a lower one, is swapped without a
    /// wait.
    /// </summary>
    private IEnumerator<Wait> ChangeGrade(RankTableData before, RankTableData after, bool rising)
    {
        var newShield = before.Rankicon != after.Rankicon;
        if (!newShield && before.RankNumber == after.RankNumber)
            yield break;

        var promoted = newShield && rising;
        if (promoted)
        {
            GradeIconChangeFX.Active = true;
            ResultGradeFX(after.RankNumber, after.Rankicon);
            yield return Wait.Seconds(GradeFlightSeconds);
            // The flown-in shield now covers this place, so the old image beneath it is switched
            // off.
            GradeIcon.Enabled = false;
        }

        ShowGrade(after);
        ResultNumberFx(after.Effect);
        SoundManager.Instance.Play(promoted ? Sound.RankUp : Sound.CardDeal);
    }

    /// <summary>Flies the new shield in over the old one.</summary>
    private void ResultGradeFX(string gradeNumber, string iconName)
    {
        PlayerCards.ShowGrade(ChangeGradeIcon, ChageGradeNumber, iconName, gradeNumber);
        GradeFxTween.Move = (ChangeGradeIcon.Transform.LocalPosition, GradeIcon.Transform.LocalPosition);
        GradeFxTween.Replay();
    }

    private void OnExitGradeFxTween() => Run(DelayGlowFx());

    private IEnumerator<Wait> DelayGlowFx()
    {
        yield return Wait.Seconds(GlowDelaySeconds);
        GlowFxTween.Replay();
    }

    /// <summary>
    /// A missing effect is logged and skipped, and the telling goes on.
    /// </summary>
    private void ResultNumberFx(string effectName)
    {
        if (Assets.FindTemplate(FieldEffects.Folder + effectName) is not { } template)
        {
            Log.Error($"Not Found ResultNumberFx Effect Name === {effectName}");
            return;
        }

        var effect = template.Spawn(GradeIcon.Owner);
        (effect.Transform.LocalPosition, effect.Transform.LocalScale) = (Vector3.Zero, new Vector3(GradeEffectScale));
    }
}
