using Timberkeep.Battle;
using Timberkeep.Battle.Modes;

namespace Timberkeep;

/// <summary>Puts the game into the current <see cref="GameLoop"/>.</summary>
public static class TimberkeepApp
{
    /// <summary>Registers every scene and every template that is loaded by resource path.</summary>
    public static void Install()
    {
        StartupScenes.Register();
        MonsterFigures.Register();
        LobbyScreens.LobbyScene.Register();
        LobbyScreens.ShopManager.RegisterTemplates();
        LobbyScreens.DeckPage.RegisterTemplates();
        LobbyScreens.RankingTemplates.Register();
        LobbyScreens.AchievementListItem.RegisterTemplate();
        FieldMaps.Register();
        EffectCatalogue.Register();
        Scenes.Register(SceneName.Duel, scene => scene.Add(new DuelSceneManager()));
        OfflineScenes.Register();
        Scenes.Register(Developer.MapTestManager.SceneName, Developer.MapTestManager.Build);
        Scenes.Register(Developer.TESTOBJECT.SceneName, Developer.TESTOBJECT.Build);
        Scenes.Register(SceneName.RandomMode, scene => scene.Add(new RandomModeSceneMananger()));
        Scenes.Register(SceneName.Challenge, scene => scene.Add(new CLPSceneManager()));
        Scenes.Register(SceneName.Coop, scene => scene.Add(new CoopSceneManager()));
        Scenes.Register(Developer.GalleryScene.SceneName, Developer.GalleryScene.Build);
    }

    /// <summary>Installs the game and asks for its first scene.</summary>
    public static void Start(string scene)
    {
        Install();
        Scenes.Load(scene);
    }
}
