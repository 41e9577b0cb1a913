/*
 * Runs a duel in which each player's ability is the table row named by their special-mode data.
 * Before the match the player's own ability fills the icons and the description. SetCountDown
 * stores a starting moment and a length, from which _Update works out the seconds to show. At the
 * end the result panel presents both abilities, and its button hands over to the reward box.
 */
using Game;

namespace Timberkeep.Battle.Modes;

/// <summary>The duel in which each player is dealt an ability.</summary>
public sealed partial class RandomModeSceneMananger : TwoPlayerSceneManager
{
    private float remainTime;
    private double startCountDownTime;

    public override void SetCountDown(float seconds)
    {
        (startCountDownTime, remainTime) = (Clock.RealNow, seconds);
        ShowCountDown(true);
    }

    public void OnClickOpenAbilityInfo(bool visible) =>
        (InfoContentsButton.Owner.Active, InfoOpenButton.Owner.Active) = (visible, !visible);

    public override void OnClickOut() => Box.ShowOrLeave(ResultUIBG);

    protected override bool PrepareMatch()
    {
        // Without a row there is no ability to show, so the player is sent to the lobby and the
        // base preparation is skipped.
        if (AbilityOf(User) is not { } ability)
        {
            LeaveToLobby();
            Log.Error($"Not Found RA table ID  : {User.SpecialModeData.SpecialModeTableID}");
            return false;
        }

        foreach (var icon in AbilityIcons)
            TowerDeckUIdata.SetSprite(icon, ability.Icon);
        description.Show(ability);
        return base.PrepareMatch();
    }

    protected override void OnStartRefused(StartResponse reply)
    {
        // This mode leaves without a word.
    }

    protected override void _Update()
    {
        base._Update();
        if (!CountDown1.Owner.Parent!.Active)
            return;

        // Taken from the real clock rather than summed up by frame, so slow frames cause no drift.
        // The cast cuts towards zero: of 3 s, 2.6 left shows 2, and -0.5 still shows 0, so the
        // signs go once a full second has passed beyond the end.
        var left = (int)(remainTime - (Clock.RealNow - startCountDownTime));
        if (left < 0)
        {
            ShowCountDown(false);
            return;
        }

        var unit = Text.Get(Text.SecondsUnit);
        CountDown1.SetNumber(left, suffix: unit);
        CountDown2.SetNumber(left, suffix: unit);
    }

    protected override IEnumerator<Wait> SetResultUIVisible(MatchResult result)
    {
        PlayOutcomeSound(result.Result);
        Banners.Show(result.Result);
        playerAbility.Show(AbilityOf(User));
        otherPlayerAbility.Show(AbilityOf(PacketManager.MatchUserData));
        PopupMananger.Instance.PlayPopupOpenAnimation(ResultUIBG);
        Box.Prepare(result, RewardBox.StarOpening);
        yield break;
    }

    private static RATableData? AbilityOf(UserData? player) =>
        player == null ? null : TableManager.RandomAbilityTable.GetData(player.SpecialModeData.SpecialModeTableID);

    private void ShowCountDown(bool visible) => CountDown1.Owner.Parent!.Active = CountDown2.Owner.Parent!.Active = visible;
}
