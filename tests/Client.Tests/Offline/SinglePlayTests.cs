/*
 * Plays the single-player stage from end to end through the real screens, with taps, drags and
 * simulated time. One test enters from the offline lobby in each of four languages, builds and
 * upgrades towers, meets a boss wave, loses all three lives and returns to the lobby. The other
 * loads the stage scene directly and checks that its opening accepts no tower. Both read the
 * running battle through Stage, which casts the current scene manager and so works only while the
 * single-player scene is loaded.
 */
using Timberkeep.Battle;
using Timberkeep.Battle.Modes;

namespace Timberkeep.Client.Tests.Offline;

public sealed class SinglePlayTests
{
    // About how tall a boss is drawn, in design units.
    private const float BossHeight = 120;

    private static SinglePlaySceneManager Stage => (SinglePlaySceneManager)LocalPlaySceneManager.Required;

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Chinese)]
    public void AStageRunsThroughABossWaveAndFailsOnTheThirdMonsterThrough(Language language)
    {
        using var game = new TestGame();
        game.Speak(language);
        game.EnterOfflineLobby();
        // Kept to show at the end that a failed stage leaves the player's gold unchanged.
        var gold = TableManager.UserData.Money.ResultGold;
        game.TapText(Text.SinglePlay);
        game.RunUntilScene(SceneName.SinglePlay);
        game.RunFor(0.6f);
        game.Inspect($"single-{language.Tag()}-opening");
        Assert.All(Stage.MapInfo!.OtherUserTowerPosition, site => Assert.False(site.Owner.IsLive));
        game.RunUntil(() => Stage.DragEventManager.Enabled);

        // The deck has fewer cards than there may be sites, so the index wraps: site
        // TowerDeck.Size gets card 0 again.
        foreach (var (index, site) in Stage.FieldTowers.Index())
            game.Drag(Stage.Hud.DeckButtons[index % TowerDeck.Size], site.ScreenPosition.AsVector2());
        LevelUpAll(game);
        game.RunUntil(() => Stage.MonsterManager.Monsters.Count(monster => monster.Row!.Monstertype == Monstertype.Boss) == 3, 120);
        game.Inspect($"single-{language.Tag()}-bosses");
        Assert.Equal(3, Stage.Life);

        // The bosses walk a boss's height apart, so that neither their bodies nor their bars and numbers pile up at the gate.
        game.RunFor(0.5f);
        // Positions are compared on the screen rather than in the world, because BossHeight is in
        // design units.
        var bosses = Stage.MonsterManager.Monsters.Where(monster => monster.Row!.Monstertype == Monstertype.Boss)
            .Select(monster => BattleCamera.ToScreen(monster.Transform.Position).AsVector2()).ToList();
        // Skip(index + 1) pairs each boss only with those after it, so three bosses give three
        // distances and none is measured against itself.
        var nearest = bosses.SelectMany((one, index) => bosses.Skip(index + 1).Select(other => Vector2.Distance(one, other))).Min();
        Assert.True(nearest >= BossHeight, $"two bosses stand {nearest:0} units apart");

        game.RunUntil(() => Stage.Life <= 1, 300);
        Assert.False(Stage.ResultUI.Active);
        Assert.True(Stage.CurrentWave > TableManager.PlayTable.First.Bosswave + 1);
        game.RunUntil(() => Stage.Life == 0, 60);
        Assert.True(Stage.FailUI.Owner.IsLive && !Stage.ClearUI.Owner.IsLive);

        // The dead count as zero, so the sum can fall when one dies but grows only if a living
        // monster walks on after the failure.
        var walked = Stage.MonsterManager.Monsters.Sum(monster => monster.HP > 0 ? monster.MoveDistance : 0);
        game.RunFor(2);
        game.Inspect($"single-{language.Tag()}-failure");
        Assert.True(Stage.MonsterManager.Monsters.Sum(monster => monster.HP > 0 ? monster.MoveDistance : 0) <= walked);
        // A clear that arrives after the failure must not open the clear screen over it.
        Stage.WaveClear(clear: true);
        Assert.False(Stage.ClearUI.Owner.IsLive);

        game.Tap("Button Out");
        game.RunUntilScene(SceneName.Lobby);
        Assert.Equal(gold, TableManager.UserData.Money.ResultGold);
    }

    [Fact]
    public void OpenedAsTheFirstSceneItLoadsWhatItNeedsAndTakesNoTowerDuringItsOpening()
    {
        using var game = new TestGame();
        game.Load(SceneName.SinglePlay);
        game.RunUntil(() => LocalPlaySceneManager.Get() != null);

        // The drag comes before any wait for the opening to end, so the site must stay empty.
        game.Drag(Stage.Hud.DeckButtons[0].Rect.ScreenBounds.Center, Stage.FieldTowers[0].ScreenPosition.AsVector2());
        Assert.Null(Stage.FieldTowers[0].TowerData);

        game.RunUntil(() => Stage.MonsterManager.Monsters.Count > 0);
        Assert.True(Stage.Hud.BossSkillICon.Owner.IsLive);
        game.Tap("Button Leave");
        game.RunUntilScene(SceneName.Lobby);
    }

    private static void LevelUpAll(TestGame game)
    {
        foreach (var site in Stage.FieldTowers)
        {
            // A level of 1 means the tower stands; tapping earlier would find no tower to upgrade.
            game.RunUntil(() => site.Level == 1);
            game.Tap(site.ScreenPosition.AsVector2());
            game.Tap(Stage.Hud.TowerMenu.TowerLevelUp);
        }
    }
}
