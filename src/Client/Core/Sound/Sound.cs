/*
 * Names the ids that code hands to SoundManager, which looks up the sound-table row and loads the
 * clip that its AssetID names. An id without a row plays nothing, so a number changed here must
 * change in the table too. Zero is not available as an id, because SoundManager.Play takes it to
 * mean no sound. Click has a second role: once Play has found its clip, SoundManager keeps that
 * clip for button presses.
 */
namespace Timberkeep.Core;

/// <summary>The sound-table ids that code plays. Those of towers, monsters, maps and emoticons come from their table rows.</summary>
public static partial class Sound
{
    // Music
    public const int BattleMusic = 13000;
    public const int LobbyMusic = 13001;
    public const int TitleMusic = 13002;
    public const int TwilightMusic = 13003;
    public const int SiegeMusic = 13004;

    // Menus and rewards
    public const int Click = 13100;
    public const int PotentialRemade = 13101;
    public const int TierCharge = 13102;
    public const int TierFailure = 13103;
    public const int TierSuccess = 13104;
    public const int DeckChange = 13105;
    /// <summary>
    /// The ids jump from 13105 to 13114 here. The battle sounds below use 13109 and 13111 to 13113,
    /// so check both groups before taking a number.
    /// </summary>
    public const int MoneyGain = 13114;
    public const int CardDeal = 13115;
    public const int CardCommon = 13116;
    public const int CardRare = 13117;
    public const int CardHero = 13118;
    public const int RankUp = 13121;
    public const int Star = 13122;
    public const int Purchase = 13123;
    public const int BoxOpen = 13124;
    public const int BoxAppear = 13127;
    public const int MatchFound = 13128;
    public const int Logo = 13130;
    public const int Whoosh = 13131;
    public const int Tick = 13132;

    // Battles
    public const int Construction = 13109;
    public const int LifeLost = 13111;
    public const int Victory = 13112;
    public const int Defeat = 13113;
    public const int PortalCollapse = 13119;
    public const int NotEnoughWood = 13126;
    public const int Versus = 13140;
    public const int BattleStart = 13141;
    public const int WaveHorn = 13142;
    public const int BossWarning = 13143;
    public const int TowerBuilt = 13144;
    public const int TowerLevelUp = 13145;
    public const int TowerSold = 13146;
    public const int BossCharge = 13205;
    public const int BossStrike = 13206;
    public const int TowerSmash = 13207;
    public const int TowerSeal = 13425;
}
