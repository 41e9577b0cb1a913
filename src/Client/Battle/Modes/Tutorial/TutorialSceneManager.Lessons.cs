namespace Timberkeep.Battle.Modes;

// What the tutorial's buttons do. Each lesson ends by letting the battle run for a while.
public sealed partial class TutorialSceneManager
{
    // The monster that the opponent sends in return.
    private const int AnswerMonsterID = 20005;

    private static readonly Vector3 SummonEffectOffset = new(-0.3f, 0, 1.4f);
    private static readonly BuildLesson Fire = new(Card: 0, Site: 5, TutorialButton.FireSite, FieldSpot.FireSite, WatchSeconds: 3);
    private static readonly BuildLesson Missile = new(Card: 3, Site: 2, TutorialButton.MissileSite, FieldSpot.MissileSite, WatchSeconds: 2.5f);

    /// <summary>The building sites that a map needs for the lessons to point at theirs.</summary>
    public static int SitesNeeded => Math.Max(Fire.Site, Missile.Site) + 1;

    // The world position of the site that was built on last.
    private Vector3 fireTowerPositionKey;

    private InGameTowerData LessonSite => dicFieldTowers[fireTowerPositionKey];

    public void OnClickSelectFireTower() => SelectCard(Fire);

    public void OnClickCreateFireTower() => Build(Fire);

    public void OnClickSelectMissileTower() => SelectCard(Missile);

    public void OnCickCreateMissileTower() => Build(Missile);

    public void OnClickLevelUpOepnFireTower()
    {
        PointUp(ButtonOf(TutorialButton.FireTower).Transform.Position.AsVector2());

        // The menu is still springing open, so its button is not yet where it will be.
        ButtonOf(TutorialButton.LevelUp).Transform.Position = LessonSite.ScreenPosition + LevelUpFireTower.LocalPosition;
        FitSpotToMenu();
        PlayButtonTween(TutorialButton.LevelUp);
    }

    public void OnClickLevelUpFireTower()
    {
        OnClickTowerLevelUp(ButtonOf(TutorialButton.FireTower).Rect);
        EndLesson(RowOf(LessonSite.TowerData).Reqwood * StepOf(LessonSite).ReqWood, LessonSite.ConstructTime + 2);
    }

    public void OnClickMonsterSummon(int slot)
    {
        if (!DragEventManager.Enabled)
            return;

        var id = listSummonMonsterIDs[slot];
        var monster = SendToOpponent(id, int.MaxValue);
        FieldEffects.PlayPooled(PoolName.SummonEffect, 1, monster.Transform.Position + SummonEffectOffset);

        var isAnswered = ButtonOf(TutorialButton.Wyvern).Active;
        if (isAnswered)
            After(0.2f, () => MonsterManager.MonsterCreate(AnswerMonsterID));
        Summons.SetSummonCoolTime(isAnswered ? 3 : 2, slot);
        WoodAcquisitionRate += monster.Row?.Abil3value ?? 0;
        EndLesson(GetMonsterSummonReqWood(CurrentWave, id), watchSeconds: 2);
    }

    private void SelectCard(BuildLesson lesson)
    {
        OnClickDeckButton(lesson.Card);
        fireTowerPositionKey = FieldTowers.ElementAtOrDefault(lesson.Site)?.Position ?? fireTowerPositionKey;
        ShowCovers(TutorialStep.OnField(lesson.Spot));
        PointAtSite(lesson.Marker);
    }

    private void Build(BuildLesson lesson)
    {
        (selectedTowerIndex, selectedTowerPosition) = (lesson.Card, fireTowerPositionKey);
        PointUp(ButtonOf(lesson.Marker).Transform.Position.AsVector2());
        EndLesson(RowOf(LessonSite.TowerData).Reqwood, LessonSite.ConstructTime + lesson.WatchSeconds);
    }

    private void PointAtSite(TutorialButton marker)
    {
        ButtonOf(marker).Transform.Position = LessonSite.ScreenPosition;
        PlayButtonTween(marker);
    }

    private void EndLesson(int woodSpent, float watchSeconds)
    {
        HaveWood -= woodSpent;
        GameStop = false;
        After(watchSeconds, OnClickNextTutorialOpen);
        CloseTutorialContents();
    }

    /// <param name="Card">The index in the deck.</param>
    /// <param name="Site">The index among the map's sites.</param>
    /// <param name="WatchSeconds">How long the finished tower is watched.</param>
    private sealed record BuildLesson(int Card, int Site, TutorialButton Marker, FieldSpot Spot, float WatchSeconds);
}
