/*
 * Chooses between two result panels by User.FriendMatch. A ranked match is credited and reported
 * as soon as it ends, before its result is shown; a friendly one skips both and shows just its
 * verdict. Leaving goes through the reward box.
 */
namespace Timberkeep.Battle.Modes;

/// <summary>The match of one against one, ranked or friendly.</summary>
public sealed class DuelSceneManager : TwoPlayerSceneManager
{
    public DuelSceneManager() => ResultUI.With(
        Result = new DuelResult(OnClickOut),
        FriendResult = new FriendResult(OnClickOut),
        Box = new RewardBox(LeaveToLobby));

    public DuelResult Result { get; }

    public FriendResult FriendResult { get; }

    public RewardBox Box { get; }

    public override void OnClickOut()
    {
        if (!resultPopupProgress)
            Box.ShowOrLeave(Result.ResultUIBG);
    }

    protected override void OnGameEnd(MatchResult result)
    {
        if (User.FriendMatch)
            return;

        CreditRewards(result);
        DuelAnalytics.SendFirebaseEvent(result.Result, result.Score);
    }

    protected override IEnumerator<Wait> SetResultUIVisible(MatchResult result)
    {
        if (User.FriendMatch)
        {
            FriendResult.FriendResultPopupOpen(result.Result);
            yield break;
        }

        PlayOutcomeSound(result.Result);

        // Prepared before the telling, because the leave button that opens the box appears at its
        // end.
        Box.Prepare(result);
        yield return Wait.For(Result.Tell(result, Life));
    }
}
