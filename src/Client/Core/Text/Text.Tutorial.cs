/*
 * String-table ids for the lines of the battle tutorial and the lobby tutorial. The ids are not
 * one run, so a line is to be reached by its constant and not by adding one to the line before.
 */
namespace Timberkeep.Core;

public static partial class Text
{
    public const int TutorialOpponentName = 140009;
    public const int TutorialWelcome = 140010;
    public const int TutorialOwnArena = 140011;
    public const int TutorialOpponentArena = 140012;
    public const int TutorialLives = 140013;
    public const int TutorialFirstWave = 140014;
    public const int TutorialWood = 140015;
    public const int TutorialBuildFireTower = 140016;
    public const int TutorialFireTowerBuilt = 140017;
    public const int TutorialWavesGrow = 140018;
    public const int TutorialLevelUp = 140019;
    public const int TutorialBuildMissileTower = 140020;
    public const int TutorialMixTowers = 140021;
    public const int TutorialSummonButtons = 140022;
    public const int TutorialWoodRate = 140023;
    /// <summary>
    /// Jumps ahead from 140023. Ids between the tutorial's runs belong to other topics, such as
    /// 140030 for NicknameLength, so counting through the gap would bring up unrelated messages.
    /// </summary>
    public const int TutorialTimeToAttack = 140037;
    public const int TutorialSummonGolem = 140055;
    public const int TutorialSummonWyvern = 140056;
    public const int TutorialOpponentSummons = 140057;
    public const int TutorialHowToWin = 140058;
    public const int TutorialBattleDone = 140059;
    public const int LobbyTutorialOffer = 140060;
    /// <summary>
    /// Listed out of numeric order, between 140060 and 140061. Sorting these constants by id would
    /// move it to the end, after LobbyTutorialDone.
    /// </summary>
    public const int LobbyTutorialTowerPage = 140069;
    public const int LobbyTutorialAdvance = 140061;
    public const int LobbyTutorialAdvanced = 140062;
    public const int LobbyTutorialPotentialInfo = 140063;
    public const int LobbyTutorialReroll = 140064;
    public const int LobbyTutorialApply = 140065;
    public const int LobbyTutorialDone = 140066;
}
