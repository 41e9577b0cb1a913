namespace Timberkeep.Battle.Modes;

/// <summary>
/// A new player's first battle: one short wave, an opponent who exists only on the screen, and a guide who explains the screen
/// and lets the player press nothing but what he points at.
/// </summary>
public sealed partial class TutorialSceneManager : LocalPlaySceneManager
{
    private const int MapCategory = 1;
    private const float CountdownSeconds = 1;
    private const float SpawnSeconds = 1;

    private MapInfo map = null!;
    private int[] listSummonMonsterIDs = [];
    private Vector3 waveTimerPosition;
    private Routine? delaySetTutorial;
    private int tutoIndex;

    /// <summary>The steps in order, each named by its text.</summary>
    public IReadOnlyList<int> StringTableIDs { get; init; } =
    [
        Text.TutorialWelcome, Text.TutorialOwnArena, Text.TutorialOpponentArena, Text.TutorialLives,
        Text.TutorialFirstWave, Text.TutorialWood, Text.TutorialBuildFireTower, Text.TutorialFireTowerBuilt,
        Text.TutorialWavesGrow, Text.TutorialLevelUp, Text.TutorialBuildMissileTower, Text.TutorialMixTowers,
        Text.TutorialTimeToAttack, Text.TutorialSummonButtons, Text.TutorialWoodRate, Text.TutorialSummonGolem,
        Text.TutorialSummonWyvern, Text.TutorialOpponentSummons, Text.TutorialHowToWin, Text.TutorialBattleDone,
    ];

    /// <summary>Goes on to the next step or, after the last, to the lobby.</summary>
    public void OnClickNextTutorialOpen()
    {
        if (tutoIndex >= StringTableIDs.Count)
            return;

        if (++tutoIndex < StringTableIDs.Count)
        {
            SetTutorial();
            return;
        }

        SoundManager.Instance.SetBGMFade(fadeOut: true, 1);
        FirebaseAnalyticsManager.SendFirebaseEvent("Tutorial_Complete");
        AppsFlyerManager.SendEvent("tutorial_complete");
        FadeManager.Instance.ChangeLoadingImageToScene(SceneName.Lobby, autoClear: true);
    }

    public void WaveChange(int wave) => TurnToWave(wave, Hud.Parent, waveTimerPosition);

    /// <summary>Gives each monster of the wave a twin on the far road. The first one brings the guide back.</summary>
    public void MonsterSpawn(Monster monster)
    {
        SendToOpponent(monster.MonsterController.ID, monster.MaxHP);
        delaySetTutorial ??= After(1, OnClickNextTutorialOpen);
    }

    protected override void _OnAwake()
    {
        base._OnAwake();
        Run(StartTutorial());
    }

    protected override void _Update() => Summons.CustomUpdate(HaveWood);

    private IEnumerator<Wait> StartTutorial()
    {
        DragEventManager.Enabled = false;
        Cards.SetStartUI(TableManager.UserData, Text.Get(Text.TutorialOpponentName), otherScore: 0);
        InitDeckTower();
        listSummonMonsterIDs = [.. TableManager.MonsterTable.GetDatasByType(Monstertype.SummonSpecial).Select(row => row.ID)];
        Summons.InitSumomnMonsterIcons(listSummonMonsterIDs);
        Life = BattleHud.Hearts;
        map = MapLoad(MapCategory, SitesNeeded);
        CurrentWave = 1;
        yield return Wait.Frame;

        PlaceFieldSpots();
        FadeManager.Instance.Clear();
        Cards.StartFX.Owner.Active = true;
        Cards.StartFX.Play();
        yield return Wait.Seconds(Cards.StartFX.Duration);

        if (TableManager.MapTable.GetRandomData(MapCategory) is { } row)
            SoundManager.Instance.Play(row.BGM, bgm: true);
        SetTutorial();
    }

    private void SetTutorial()
    {
        if (tutoIndex >= StringTableIDs.Count)
            return;

        var id = StringTableIDs[tutoIndex];
        if (id == Text.TutorialFirstWave && !DragEventManager.Enabled)
            AwaitFirstMonster();
        else if (TutorialStep.Of(id) is { } step)
            ShowStep(id, step);
        else
            Log.Error("Wrong Tutorial String ID === " + id);
    }

    /// <summary>The text about the wave needs a monster to point at, so its step is reached again once there is one.</summary>
    private void AwaitFirstMonster()
    {
        Prompt.Owner.Active = false;
        Run(StartWave());
        tutoIndex--;
        CloseTutorialContents();
        DragEventManager.Enabled = true;
    }

    private IEnumerator<Wait> StartWave()
    {
        waveTimerPosition = BattleCamera.ToScreen(map.WayPoints[0].Position) + new Vector3(30, 0, 0);
        WaveTimer.Show(Hud.Parent, waveTimerPosition, CountdownSeconds);
        for (var slot = 0; slot < SummonButtons.Count; slot++)
            Summons.SetSummonCoolTime(CountdownSeconds, slot);
        yield return Wait.Seconds(CountdownSeconds);

        MonsterManager.CallWaveChange = WaveChange;
        MonsterManager.CallMonsterSpawn = MonsterSpawn;
        StartWaves(map, maxWave: 1, SpawnSeconds);
    }

    private Monster SendToOpponent(int monsterID, int hp)
    {
        var monster = Monster.Take(map.WayOtherPoints, monsterID, hp);
        monster.Owner.Active = true;
        MonsterManager.OtherMonsterSpawn(monster);
        return monster;
    }
}
