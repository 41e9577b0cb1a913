/*
 * Runs the wave cycle of a match for one player. WaveReady stops play and opens the panel, and
 * _Update passes it the current wood and keeps its clock going. The panel then calls
 * OnClickCloseSettingUI, from its button or when time is up, which lets play go on and sends the
 * chosen wood to the server.
 */
using Game;
using ChallengeMonster = Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ChallengeWaveData.Types.ChallengeWaveMonsterData;

namespace Timberkeep.Battle.Modes;

/// <summary>The challenge: one player, wave by wave. Before each wave play pauses while the player turns wood into score.</summary>
public sealed class CLPSceneManager : OnlineModeSceneManager
{
    /// <summary>
    /// The score as last announced, without the wood chosen since. With 300 announced and 40 wood
    /// chosen the label reads 340, while this stays at 300 until the next WaveReady.
    /// </summary>
    private int score;

    public CLPSceneManager()
    {
        Hud.ShowAlone();
        Hud.OtherUserCorner.With(
            Kit.Icon("ModeChallenge", 68).Left(2),
            Kit.Label(Text.Challenge, 30).Aligned(TextAlign.Left).Size(160, 44).Left(74));
        Hud.AddToStatusRow(Kit.Pill(Score.Fill(14, 0, 14, 2)).Size(200, 76), 162);
        Hud.Overlay.With(WaveSetting = new WaveSettingPanel(OnClickCloseSettingUI));
        ResultUI.With(Result = new ScoreResult("ModeChallenge", Palette.Orange, OnClickOut,
            Kit.Row(20, Kit.Label(Text.Reward, 32).Tinted(Palette.Muted), ResultBanners.Reward("Gold", ResultGold))));
        ShowScore(0);
    }

    public WaveSettingPanel WaveSetting { get; }

    public Label Score { get; } = Kit.Label("", 28).Tinted(Palette.Gold);

    public ScoreResult Result { get; }

    public UiRect ResultUIBG => Result.Rect;

    public Label ResultScore => Result.Score;

    public Label ResultGold { get; } = Kit.Label("", 36);

    public override void WaveReady(int wave, float expireDuration, int score, IReadOnlyList<ChallengeMonster> monsters)
    {
        CancelInput();
        GameStop = true;
        CurrentWave = wave;
        ShowScore(this.score = score);
        WaveSetting.Open(new WaveTerms(wave, score, HaveWood, WoodAcquisitionRate), expireDuration, monsters);
        Log.Info($"Wave {wave} is announced, with {expireDuration:F0} s to decide");
    }

    /// <summary>The player has confirmed the amount of wood, or the time for it has run out.</summary>
    public void OnClickCloseSettingUI()
    {
        WaveSetting.Close();
        // Once the result is on the screen, closing the panel must not set the game going again.
        if (!ResultUI.Active)
            GameStop = false;
        if (!PacketManager.Instance.UsingServer)
            return;

        // The choice can still be read here because Close resets the panel's time but not
        // changeWood.
        ShowScore(score + WaveSetting.changeWood);
        PacketManager.StartChallengeWave(WaveSetting.changeWood);
        Log.Info($"Wave {CurrentWave} starts, {WaveSetting.changeWood} wood turned into score");
    }

    public override void OnClickOut() => LeaveToLobby();

    protected override void _Update() => WaveSetting.CustomUpdate(HaveWood);

    protected override IEnumerator<Wait> PlayOpening()
    {
        // This method is not an iterator itself, so the map is changed at the call, before the
        // first step of the base's opening runs.
        if (MapInfo != null)
            FieldMaps.LeaveFarHalf(MapInfo);
        return base.PlayOpening();
    }

    protected override void OnStartRefused(StartResponse reply)
    {
        // This mode leaves without a word.
    }

    protected override void OnGameEnd(MatchResult result)
    {
        // The match may end while the panel is open. Closing it also stops its clock, which would
        // otherwise confirm a wave after the end.
        WaveSetting.Close();
        Amounts.Show(ResultGold, result.Gold);
        CreditRewards(result);
    }

    protected override IEnumerator<Wait> SetResultUIVisible(MatchResult result)
    {
        Result.Show(result.Score);
        yield break;
    }

    private void ShowScore(int points) => Amounts.Show(Score, points, prefix: Text.Get(Text.ScoreCaption));
}
