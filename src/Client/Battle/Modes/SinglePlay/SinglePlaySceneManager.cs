/*
 * Drives the offline stage from loading to the way out. StartStage loads the map, plays the
 * opening, shows the timer at the gate, and only then hooks up the wave callbacks and starts the
 * waves. From there the monster manager reports back: WaveChange turns to the new wave and handles
 * the boss, and WaveClear takes a life for a monster that got through. SetResultUIVisible closes
 * the game, and OnClickOut returns to the lobby.
 */
namespace Timberkeep.Battle.Modes;

/// <summary>The offline stage: endless waves against free towers, until three monsters have got through. It grants nothing.</summary>
public sealed partial class SinglePlaySceneManager : LocalPlaySceneManager
{
    private const int EndlessWaves = 0;

    /// <summary>
    /// Set once the opening is over, before the callback that reads it is hooked up.
    /// </summary>
    private Vector3 gateOnScreen;

    public void WaveChange(int wave)
    {
        var phase = MonsterManager.BossPhase(wave);
        if (phase == 1 && TableManager.MonsterAbilTable.GetData(MonsterManager.BossSkillID) is { } skill)
            Hud.ShowBoss(skill, boss: null);

        // In phase 0 the warning also depends on TurnToWave returning true. Phase 1, above, shows
        // the boss's skill if the table has a row for it.
        if (TurnToWave(wave, Hud.HudParent, gateOnScreen) && phase == 0)
        {
            Hud.Announce(Text.BossApproaches);
            SoundManager.Instance.Play(Sound.BossWarning);
        }
    }

    /// <param name="clear">False when a monster has got through.</param>
    public void WaveClear(bool clear)
    {
        if (!clear)
        {
            Life--;
            SoundManager.Instance.Play(Sound.LifeLost);
            ScreenDamagePlay();
            Log.Info($"A monster has got through, {Life} lives left");
        }

        // With two lives left, a monster that gets through leaves one and play goes on. With one
        // left, Life reaches 0 and the game ends as failed.
        if (clear || Life <= 0)
            SetResultUIVisible(clear);
    }

    /// <summary>Ends the game. Only the first outcome is shown.</summary>
    public void SetResultUIVisible(bool clear)
    {
        GameStop = true;
        MonsterManager.HUDOFF();
        // The visible result marks the game as ended. A further call still stops the game and the
        // monsters' displays, but cannot replace the outcome or repeat its sound.
        if (ResultUI.Active)
            return;

        Log.Info($"The stage has ended, {(clear ? "cleared" : "failed")} at wave {CurrentWave}");
        DragEventManager.Enabled = false;
        CancelInput();
        ResultUI.Active = true;
        PopupMananger.Instance.PlayPopupOpenAnimation(ResultUIBG);
        Banners.Show(clear ? BattleResult.Win : BattleResult.Lose);
        SoundManager.Instance.Play(clear ? Sound.Victory : Sound.Defeat);
        if (!clear)
            MapInfo?.PortalAnimator.Play(Portal.Explosion);

        waveReached.Text = Text.Format(Text.WaveNumber, CurrentWave);
        RewardCrystal.Text = RewardGold.Text = "0";
    }

    public void OnClickOut()
    {
        SoundManager.Instance.SetBGMFade(fadeOut: true, 1);
        FadeManager.Instance.ChangeScene(SceneName.Lobby);
    }

    protected override void _OnAwake()
    {
        base._OnAwake();
        Run(StartStage());
    }

    private IEnumerator<Wait> StartStage()
    {
        DragEventManager.Enabled = false;
        InitDeckTower();
        Life = BattleHud.Hearts;
        var map = MapLoad(0);
        FieldMaps.LeaveFarHalf(map);
        CurrentWave = 1;
        StageFX.Text = Stage.Text = "1";

        // The interface goes live after this object, and a timeline plays only once it is.
        yield return Wait.Frame;
        StartTimeLine.Play();
        yield return Wait.Seconds(StartTimeLine.Duration);

        var play = TableManager.PlayTable.First;
        // Dragging is allowed before the wait for Startterm, so the player can build while the
        // timer runs and no wave has started.
        DragEventManager.Enabled = true;
        SoundManager.Instance.Play(Sound.BattleMusic, bgm: true);
        gateOnScreen = BattleCamera.ToScreen(map.WayPoints[0].Position);
        WaveTimer.Show(Hud.HudParent, gateOnScreen, play.Startterm);
        yield return Wait.Seconds(play.Startterm);

        // Both callbacks are set before the waves start, so that no wave or lost life goes
        // unreported.
        MonsterManager.CallWaveChange = WaveChange;
        MonsterManager.CallWaveClear = WaveClear;
        StartWaves(map, EndlessWaves, play.Spawnterm);
        Log.Info("The stage's waves have begun");
    }
}
