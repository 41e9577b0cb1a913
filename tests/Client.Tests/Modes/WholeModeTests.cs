/*
 * Plays three special modes from end to end with nothing scripted. Each test uses up the free
 * entries, starts the mode from the lobby, and lets Begin wait for the scene and for play. It then
 * plays, loses, leaves by the result's buttons and ends in ArriveInLobby. There the client's money
 * is held against the service's wallet, so the price of the entry is checked from both sides.
 */
using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Matches;
using static Timberkeep.LobbyScreens.SpecialModePopup;

namespace Timberkeep.Client.Tests;

/// <summary>Each special mode from its lobby button to its result and back, against the real service.</summary>
public sealed class WholeModeTests : IDisposable
{
    /// <summary>
    /// A limit on the wait for a result, not a time that is always spent: the run ends as soon as
    /// the result panel appears.
    /// </summary>
    private const float LongestMatchSeconds = 900;

    private readonly OnlineGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Random_ability()
    {
        EnterLobbyWithoutFreeEntries(MatchMode.RandomAbility);
        game.StartSpecialMode(RandomBoard);
        game.Inspect("matchmaking-random");
        game.MeetComputer();
        var battle = Begin<RandomModeSceneMananger>(SceneName.RandomMode);
        game.Inspect("random-start");
        Assert.True(TestGame.IsVisible(battle.CountDown1));
        PlayAWhileAndLose(battle, "random");

        game.Tap("Button Out");
        ArriveInLobby(MenuType.Event);
        Assert.Equal(9, game.Account.Wallet.Ticket);
    }

    [Fact]
    public void Cooperation()
    {
        EnterLobbyWithoutFreeEntries(MatchMode.Cooperation);
        game.Tap("Button Coop");
        game.TapText(Text.EnterMatch);
        game.Inspect("matchmaking-coop");
        game.MeetComputer();
        var battle = Begin<CoopSceneManager>(SceneName.Coop);
        PlayAWhileAndLose(battle, "coop");
        // The score on the screen is compared with the one the service recorded for this run.
        Assert.Equal($"{game.Account.Coops[0].Score}", battle.CoopResultScore.Text);

        game.Tap("Button Out");
        game.Tap(battle.CloseButton);
        ArriveInLobby(MenuType.Lobby);
        Assert.Equal(290, game.Account.Wallet.Crystal);
    }

    [Fact]
    public void Challenge()
    {
        EnterLobbyWithoutFreeEntries(MatchMode.Challenge);
        game.StartSpecialMode(ChallengeBoard);
        var battle = Begin<CLPSceneManager>(SceneName.Challenge);
        game.RunUntil(() => battle.WaveSetting.IsOpen);
        // Two taps put in 20 wood. The rate and the wood left over are read while the panel still
        // offers them, and the battle must hold just these values once the wave has started.
        game.TapText("+10");
        game.TapText("+10");
        var (rate, wood) = (battle.WaveSetting.SettingChangeWoodRate.Text, battle.WaveSetting.CurrentWoodScore.Text);
        game.TapText(Text.StartWave);
        game.RunFor(0.2f);
        Assert.Equal((rate, wood), ($"{battle.WoodAcquisitionRate}%", $"{battle.HaveWood}"));

        game.Drag(battle.Hud.DeckButtons[0], PointerPlayer.PointOf(battle.FieldTowers[0]));
        game.RunFor(8);
        game.Inspect("challenge-play");
        game.RunUntil(() => battle.ResultUI.Active, LongestMatchSeconds);
        game.RunFor(1);
        game.Inspect("challenge-result");
        // Read before leaving, since the result panel belongs to a scene that is about to be
        // replaced. The board in the lobby must then show the same score.
        var score = battle.ResultScore.Text;

        game.Tap("Button Out");
        ArriveInLobby(MenuType.Event);
        Assert.Equal(8, game.Account.Wallet.Ticket);
        Assert.Equal(score, game.OpenBoard(ChallengeBoard).Score.Text);
    }

    /// <summary>
    /// With 99 entries counted as used today, the mode has to be paid for: in tickets for the
    /// random and the challenge mode, in crystals for cooperation.
    /// </summary>
    private void EnterLobbyWithoutFreeEntries(MatchMode mode) => game.EnterLobby(account => account.FreeEntriesUsedToday[mode] = 99);

    private T Begin<T>(string scene)
    {
        game.RunUntilScene(scene);
        game.RunUntilPlay();
        // IsType accepts only the exact type, so a scene run by another manager, even a derived
        // one, fails here.
        return Assert.IsType<T>(OnlinePlaySceneManager.Get());
    }

    private void PlayAWhileAndLose(TwoPlayerSceneManager battle, string name)
    {
        var player = new PointerPlayer(game, battle);
        // The player acts once a second until the second wave or a stop. After that nobody plays,
        // and the match runs on to its defeat.
        while (battle.CurrentWave < 2 && !battle.GameStop)
        {
            player.Act();
            game.RunFor(1);
        }

        game.Inspect($"{name}-play");
        game.RunUntil(() => battle.ResultUI.Active, LongestMatchSeconds);
        game.RunFor(1);
        game.Inspect($"{name}-result");
    }

    private void ArriveInLobby(MenuType page)
    {
        game.RunUntilScene(SceneName.Lobby);
        // Gives the lobby time to fetch the account again, so that the client's amounts are fresh
        // when they are compared.
        game.RunFor(3);
        var (money, wallet) = (TableManager.UserData.Money, game.Account.Wallet);
        Assert.Equal((wallet.Gold, wallet.Crystal, wallet.Ticket), (money.Gold, money.Crystal, money.Ticket));
        Assert.Equal(page, LobbyUIManager.Required.CurrentMenu);
        Assert.Empty(game.Log.Errors);
    }
}
