/*
 * Holds the scene names as compile-time constants, so that code naming a scene shares one
 * spelling. Challenge stands for "CLPScene", while the other constants repeat their own name
 * before "Scene", so don't build a name from an identifier.
 */
namespace Timberkeep.Core;

/// <summary>The names that the game's scenes are registered under.</summary>
public static class SceneName
{
    public const string Logo = "LogoScene";
    public const string Title = "TitleScene";
    public const string CreateName = "CreateNameScene";
    public const string Loading = "LoadingScene";
    public const string Lobby = "LobbyScene";
    public const string Tutorial = "TutorialScene";
    public const string SinglePlay = "SinglePlayScene";
    public const string Duel = "DuelScene";
    public const string RandomMode = "RandomModeScene";
    public const string Coop = "CoopScene";
    public const string Challenge = "CLPScene";
}
