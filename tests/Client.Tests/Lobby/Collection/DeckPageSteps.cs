/*
 * Gives the deck tests their vocabulary: ways to arrive on the page, short names for its editors
 * and windows, and the taps that open or lift a card. A test starts with `AtDeckPage` or
 * `AtOfflineDeckPage`, lifts a card with one of the `Lift` steps and then places it itself. A step
 * that finds no card throws `CannotReachException` with the ID, so a failure names what was
 * missing.
 */
using Timberkeep.Battle.Modes;
using Timberkeep.Client.Tests.Content;
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Collection;

namespace Timberkeep.Client.Tests;

/// <summary>What a player does on the deck page, and the ids that its tests use.</summary>
internal static class DeckPageSteps
{
    /// <summary>
    /// The ranges tell the kinds apart: 1xxxx are towers, 2xxxx monsters and 6xxxx emoticons.
    /// </summary>
    public const int Fire = 10001;
    public const int Thunder = 10006;
    public const int Beaver = 10010;
    public const int Witch = 10018;
    public const int Golem = 20011;
    public const int Boar = 20013;
    public const int Turtle = 20014;
    public const int Slime = 20015;
    public const int Wisp = 20016;
    public const int Love = 60006;
    public const int Sleep = 60007;

    /// <summary>
    /// These properties look up the current lobby at each read, so they follow a restart; do not
    /// keep their values across one.
    /// </summary>
    public static TowerManager Towers => LobbyManager.Required.TowerManager;

    public static SummonMonsterDeckManager Monsters => LobbyManager.Required.SpecailMonsterDeckEditManager;

    public static EmoticonManager Emoticons => LobbyManager.Required.EmoticonManager;

    public static UserData User => TableManager.UserData;

    public static TowerInfoPopup TowerInfo => LobbyPopupManager.Window<TowerInfoPopup>();

    public static MonsterInfoPopup MonsterInfo => LobbyPopupManager.Window<MonsterInfoPopup>();

    public static string? Toast => PopupMananger.Instance.Toast;

    /// <summary>Arrives on the deck page with two towers, two monsters and two emoticons in reserve.</summary>
    public static OnlineGame AtDeckPage(Action<Account>? prepare = null, Language language = Language.English)
    {
        var game = new OnlineGame();
        game.Speak(language);
        game.EnterLobby(account =>
        {
            foreach (var id in new[] { Thunder, Beaver })
                game.Services.Get<TowerCards>().Give(account, game.Services.Tables.TowerTable.GetData(id)!, copies: 1);
            account.Monsters.AddRange([Boar, Slime]);
            account.Emoticons.AddRange([Love, Sleep]);
            // Runs last, so a test can still change or take away what was given above.
            prepare?.Invoke(account);
        });
        game.OpenPage(MenuType.Tower);
        return game;
    }

    public static TestGame AtOfflineDeckPage()
    {
        var game = new TestGame();
        game.EnterOfflineLobby();
        game.OpenPage(MenuType.Tower);
        return game;
    }

    /// <summary>Puts the fire tower at a tier, with options rolled for that tier.</summary>
    public static void SetFireTower(this Account account, int tier, int copies)
    {
        // The account must own a fire tower, or this throws.
        var tower = account.FindTowerOfKind(Fire)!;
        (tower.Tier, tower.Count) = (tier, copies);
        // The fixed seed rolls the same options in every run.
        tower.Potentials = new TowerGrowth(ShippedContent.Tables, new Random(1)).CreateTowerData(Fire, tier).Potentials;
    }

    /// <summary>The same player in a newly started game.</summary>
    public static OnlineGame Restart(this OnlineGame game)
    {
        // The old game's pending saves have to be on disk before the new one reads the same data
        // folder. The services are shared, so the account lives on; both games remain the caller's
        // to dispose.
        game.Loop.MakeCurrent();
        Preferences.WaitForSaves();
        var again = new OnlineGame(game.Services, game.DataFolder);
        again.LogInAgain();
        again.LoadLobby();
        return again;
    }

    /// <summary>Starts a duel, and gives the towers that the game service has dealt the player for it.</summary>
    public static TowerData[] StartDuel(this OnlineGame game)
    {
        game.EnterMatch<DuelSceneManager>(SceneName.Duel);
        return User.PlayTowerDeck!.Towers;
    }

    /// <summary>
    /// Looks through deck and collection together. `SingleOrDefault` also throws if a tower stands
    /// in both, which would be an error of the page.
    /// </summary>
    public static void OpenTower(this TestGame game, int id) =>
        game.Tap(Towers.DeckUIDatas.Concat(Towers.CollectionCards).SingleOrDefault(card => card.TableID == id)
            ?? throw new CannotReachException($"The deck page shows no tower {id}."));

    public static void OpenMonster(this TestGame game, int id) =>
        game.Tap(Monsters.CollectionEntries.SingleOrDefault(entry => entry.ID == id)
            ?? throw new CannotReachException($"The deck page shows no monster {id}."));

    /// <summary>
    /// The tower tab must already be open, whereas the monster and emoticon steps open theirs. The
    /// tower must be one that can be used, so owned and not in the deck.
    /// </summary>
    public static void LiftTower(this TestGame game, int id)
    {
        game.OpenTower(id);
        game.Tap(TowerInfo.UseButton);
    }

    public static void LiftMonster(this TestGame game, int id)
    {
        game.TapText(Text.Monsters);
        game.OpenMonster(id);
        game.Tap(MonsterInfo.UseButton);
    }

    /// <summary>
    /// Emoticons have no information window: the first tap selects one and brings up the use
    /// button, the second lifts it.
    /// </summary>
    public static void LiftEmoticon(this TestGame game, int id)
    {
        game.TapText(Text.Emoticons);
        game.Tap(Emoticons.CollectionEmoticons.SingleOrDefault(player => player.ID == id)
            ?? throw new CannotReachException($"The reserve shows no emoticon {id}."));
        game.Tap(Emoticons.UseEmoticon);
    }
}
