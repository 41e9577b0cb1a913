/*
 * Plays the start-up scenes against the local services: logo, version and connection checks,
 * sign-in, consent and the naming of an account. A test first puts its settings and scripted
 * replies in place, then lets OpenTitle or OpenForm bring the game to the right screen, acts
 * through taps and typing, and checks the scene, the messages and the requests that the services
 * received. xUnit builds a new instance for each case, so each case has its own game and services.
 * BuildSettings.Current and the scene registrations are static, and building another game replaces
 * the settings.
 */
using Auth;
using Common;
using Lobby;
using static Auth.CreateAccountResponse.Types;
using static Auth.LoginResponse.Types;

namespace Timberkeep.Client.Tests;

/// <summary>From the logo to the door of the lobby or the tutorial, which are left empty here.</summary>
public sealed class StartupTests : IDisposable
{
    private readonly OnlineGame game = WithEmptyDestinations(new OnlineGame());

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Language.English, "Keeper")]
    [InlineData(Language.Korean, "나무지기")]
    [InlineData(Language.Japanese, "きこり")]
    [InlineData(Language.Chinese, "守林人")]
    public void A_new_guest_names_an_account_and_the_next_start_logs_in_by_itself(Language language, string name)
    {
        // The local keeps the changed settings because building the second game below puts fresh
        // ones into BuildSettings.Current. They are set again before that game loads the logo.
        var settings = BuildSettings.Current = BuildSettings.Current with { ChangeToken = "-second" };
        game.Speak(language);
        game.Load(SceneName.Logo);
        game.Inspect("logo");
        game.RunUntilScene(SceneName.Title);
        game.Inspect($"title-{language.Tag()}");
        game.TapText(Text.PlayAsGuest);
        game.RunUntilScene(SceneName.CreateName);
        game.Type(name);
        game.Inspect($"create-name-{language.Tag()}");
        game.TapText(Text.Start);
        game.RunUntilScene(SceneName.Tutorial);

        Assert.Equal(["Login_Guest", "Create_Account", "Login", "Create_Account_Success"], game.SentEvents());
        Assert.Empty(game.Log.Errors);
        Assert.False(game.Log.Mentions(Device.Identifier));

        // The game that ends first has its changes on the disk; a new one started beside it may read the file before them.
        Preferences.WaitForSaves();
        // The same services still hold the account and the same folder makes this the same guest.
        // This game does not own the services, so its disposal at the end of the test leaves them
        // to the first one.
        using var restarted = WithEmptyDestinations(new OnlineGame(game.Services, game.DataFolder));
        BuildSettings.Current = settings;
        restarted.Load(SceneName.Logo);
        restarted.RunUntilScene(SceneName.Lobby);
        Assert.Equal(name, TableManager.UserData.NickName);
        Assert.DoesNotContain(TableManager.UserData.SelectedTowerDeck.Towers, tower => tower.TableID == 0);
    }

    [Fact]
    public void Refused_names_are_explained_and_a_taken_one_brings_a_suggestion()
    {
        game.Services.NewPlayer("Keeper");
        var form = OpenForm();

        Submit(form, "R");
        Assert.True(game.Shows(Text.NicknameLength));
        Assert.DoesNotContain(game.Calls.Requests<CreateAccountRequest>("CreateAccount"), request => request.DisplayName == "R");

        // The scripted answer serves one call, so the later submissions get the service's own
        // answers.
        game.Calls.Answer("CreateAccount", CreateAccountResult.ExistAccountData, times: 1);
        Submit(form, "Lumberjill");
        Assert.True(game.Shows("ExistAccountData"));

        game.Type(form.InputField2, "Nobody");
        Submit(form, "Lumberjill");
        Assert.Equal(("", Text.Get(Text.InviterNotFound)), (form.ErrorMessage.Text, form.ErrorMessage2.Text));

        // The inviter is emptied so that only the taken name can hold up the next submission.
        game.Type(form.InputField2, "");
        Submit(form, "Keeper");
        game.Inspect("create-name-suggestion");
        // The suggestion is read before the tap that accepts it, to be compared with the name the
        // account ends up with.
        var suggestion = form.SuggestNickName.Text;
        game.TapText(Text.Ok);
        game.RunUntilScene(SceneName.Tutorial);
        Assert.Equal(suggestion, TableManager.UserData.NickName);
        Assert.NotEqual("Keeper", suggestion);
    }

    /// <summary>
    /// Letters are counted, not UTF-16 units. U+2000B takes two chars, so a check on string.Length
    /// would see 2 and let it through, while the same letter twice has four chars and counts as two
    /// letters.
    /// </summary>
    [Theory]
    [InlineData("R", false)]
    [InlineData("\U0002000B", false)]
    [InlineData("\U0001F332", false)]
    [InlineData("\U0002000B\U0002000B", true)]
    [InlineData("Ri", true)]
    public void A_name_of_one_letter_is_refused_without_asking_the_server(string name, bool sent)
    {
        var form = OpenForm();
        Submit(form, name);
        // Half a second of frames gives a wrongly sent request time to show up in the list.
        game.RunFor(0.5f);

        Assert.Equal(sent ? [name] : [], game.Calls.Requests<CreateAccountRequest>("CreateAccount").Select(request => request.DisplayName));
        Assert.Equal(!sent, form.ErrorMessage.Text == Text.Get(Text.NicknameLength));
    }

    [Theory]
    [InlineData("Maximilian Wolfgang von Wolkenstein", Language.English)]
    [InlineData("가나다라마바사아자차카타파하가나다", Language.Korean)]
    [InlineData("あいうえおかきくけこさしすせそた", Language.Japanese)]
    [InlineData("龍鳳麒麟玄武朱雀白虎青龍龍鳳麒麟玄", Language.Chinese)]
    public void A_long_name_goes_to_the_server_whole_and_its_answer_is_shown(string name, Language language)
    {
        game.Speak(language);
        var form = OpenForm();
        // Three repeats overrun the field in each language: the shortest name, 16 kana, becomes 48
        // chars, of which the field keeps 24.
        var typed = string.Concat(Enumerable.Repeat(name, 3));
        Submit(form, typed);
        Assert.Equal(typed[..24], form.InputField.Text);
        // The client shows the same length message for a name it refuses itself, so the recorded
        // request is what proves that the server was asked.
        Assert.Equal([form.InputField.Text], game.Calls.Requests<CreateAccountRequest>("CreateAccount").Select(request => request.DisplayName));
        Assert.Equal(Text.Get(Text.NicknameLength), form.ErrorMessage.Text);
        game.Inspect($"create-name-long-{language.Tag()}");
    }

    /// <summary>
    /// The name decides which calls are made. A suggestion is asked for only when the name is
    /// taken, so that row uses Keeper, and the other two need a free name.
    /// </summary>
    [Theory]
    [InlineData("CreateAccount", "Lumberjill")]
    [InlineData("GetSuggestNickName", "Keeper")]
    [InlineData("GetUserData", "Lumberjill")]
    public void A_lost_request_while_creating_an_account_leads_back_to_the_logo(string rpc, string name)
    {
        game.Services.NewPlayer("Keeper");
        var form = OpenForm();
        // The failure is set once the form is open, so that the start-up and first login are not
        // touched by it.
        game.Calls.Fail(rpc);

        Submit(form, name);

        ConfirmAndRestart();
    }

    [Theory]
    [InlineData("dead server")]
    [InlineData("bad address")]
    [InlineData("maintenance")]
    [InlineData("unknown result")]
    [InlineData("download lost")]
    [InlineData("download refused")]
    public void A_login_that_cannot_go_on_says_so_and_leads_back_to_the_logo(string trouble)
    {
        // The installation needs an account here, as a guest without one would be sent to the
        // naming form and the login would never reach the download of user data.
        game.CreateAccount();
        Action arrange = trouble switch
        {
            "dead server" => () => BuildSettings.Current = BuildSettings.Current with { URL = "127.0.0.1:1" },
            "bad address" => () => BuildSettings.Current = BuildSettings.Current with { URL = "not an address" },
            "maintenance" => () => game.Calls.Answer("Login", LoginResult.Maintenance),
            "unknown result" => () => game.Calls.Answer("Login", (LoginResult)77),
            "download lost" => () => game.Calls.Fail("GetUserData"),
            _ => () => game.Calls.Answer("GetUserData", UserDataResponse.Types.UserDataResult.InvalidUser),
        };
        // The settings must be changed before the title is opened, because the start-up reads them
        // on its way there.
        arrange();

        OpenTitle();
        game.TapText(Text.PlayAsGuest);

        ConfirmAndRestart();
    }

    [Fact]
    public void A_ban_shows_its_reason_and_even_the_back_key_quits()
    {
        // No account is created first, since the scripted answer stands in for the service's own.
        game.Calls.Answer("Login", new LoginResponse { Result = LoginResult.Banned, BanReason = "Felled the Elder Oak" });
        OpenTitle();
        game.TapText(Text.PlayAsGuest);
        game.RunUntil(() => game.Shows("Felled the Elder Oak"));

        game.PressKey(Key.Back);

        Assert.True(game.Loop.QuitRequested);
    }

    /// <summary>
    /// A popup of 0 means that none is expected. For 1.0.0 the table yields the server's address
    /// and the title offers guest play; for 0.9.0 the address stays empty and the update message
    /// shows.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", "versions.json", 0)]
    [InlineData("0.9.0", "versions.json", Text.UpdateRequired)]
    [InlineData("1.0.0", "missing.json", Text.NoConnection)]
    [InlineData("1.0.0", "en/terms", Text.NoConnection)]
    public void The_version_table_names_the_server_or_the_player_learns_why_not(string version, string path, int popup)
    {
        game.AppVersion = version;
        var address = game.Services.Endpoints.VersionTableUrl.Replace("versions.json", path);
        // The fixed URL is emptied so that the address can only come from the version table.
        BuildSettings.Current = BuildSettings.Current with { URL = "", UsingVersionServer = true, VersionCheckURL = address };

        OpenTitle();

        Assert.Equal(popup == 0 ? game.Services.Endpoints.AuthAddress : "", PacketManager.AuthServerAddress);
        Assert.True(game.Shows(popup == 0 ? Text.PlayAsGuest : popup));
    }

    // Each probe answers, fails, or is not set.
    [Theory]
    [InlineData("fails", "answers", true)]
    [InlineData("fails", "fails", false)]
    [InlineData("answers", "fails", true)]
    [InlineData("unset", "fails", false)]
    [InlineData("fails", "unset", false)]
    [InlineData("unset", "answers", true)]
    [InlineData("unset", "unset", true)]
    public void The_probes_that_are_set_are_tried_in_turn_and_with_none_set_there_is_nothing_to_fail(string first, string second, bool reachable)
    {
        var probe = game.Services.Endpoints.ProbeUrl;
        // The added x leads to a path that does not answer, and the empty string leaves the probe
        // unset. An unset probe is no success while the other one is set: "fails" with "unset"
        // keeps the player at the logo, but two unset probes let the player through.
        string Address(string answer) => answer switch { "answers" => probe, "fails" => probe + "x", _ => "" };
        BuildSettings.Current = BuildSettings.Current with { FirstProbeUrl = Address(first), SecondProbeUrl = Address(second) };

        game.Load(SceneName.Logo);
        // A fixed time is run because in the unreachable cases the title never comes to be waited
        // for.
        game.RunFor(4);

        Assert.Equal((reachable ? SceneName.Title : SceneName.Logo, !reachable), (Scenes.Active.Name, game.Shows(Text.NoConnection)));
    }

    [Fact]
    public void A_sign_in_that_fails_is_not_recorded_and_can_be_tried_again()
    {
        // A folder under this name blocks the path that the local sign-in needs, which makes the
        // first attempt fail. Deleting it clears the way for the second.
        var obstacle = Directory.CreateDirectory(Path.Combine(game.DataFolder, "profile-id"));
        OpenTitle();
        game.TapText(Text.SignInLocally);
        game.RunFor(0.5f);
        Assert.False(TableManager.UserData.SocialConnect);
        Assert.Equal(["Login_Google"], game.SentEvents());

        obstacle.Delete();
        game.TapText(Text.SignInLocally);
        game.RunUntilScene(SceneName.CreateName);

        Assert.Equal(["Login_Google", "Login_Google_Success"], game.SentEvents());
        // Assert.Single also shows that the failed attempt sent no login to the server.
        Assert.Equal(AccountType.Google, Assert.Single(game.Calls.Requests<LoginData>("Login")).Type);
    }

    [Fact]
    public void Consent_needs_both_marks_and_is_reported_once()
    {
        OpenTitle();
        game.TapText(Text.TermsAndPrivacy);
        game.TapText(Text.AgreeToTerms);
        game.Inspect("title-consent");
        game.TapText(Text.Confirm);
        // With only the terms marked, confirming must report nothing.
        Assert.Empty(game.SentEvents());

        game.TapText(Text.AgreeToPrivacy);
        game.TapText(Text.Confirm);
        // Going through the window a second time must not add a second event.
        game.TapText(Text.TermsAndPrivacy);
        game.TapText(Text.Confirm);
        Assert.Equal(["Terms_agreed"], game.SentEvents());
    }

    [Fact]
    public void Offline_the_way_to_the_tutorial_sends_nothing()
    {
        BuildSettings.Current = BuildSettings.Current with { UsingServer = false };
        // OpenForm runs as the argument, before anything is submitted, so the whole way from the
        // logo is played with the server switched off.
        Submit(OpenForm(), "Lumberjill");
        game.RunUntilScene(SceneName.Tutorial);

        Assert.Equal(("Lumberjill", 0), (TableManager.UserData.NickName, game.Calls.Count("Login") + game.Calls.Count("CreateAccount")));
    }

    /// <summary>
    /// The game is built before this method runs, so the empty scenes are registered after whatever
    /// its constructor sets up. Returning the game lets a field initialiser use the method.
    /// </summary>
    private static OnlineGame WithEmptyDestinations(OnlineGame game)
    {
        Scenes.Register(SceneName.Lobby, _ => { });
        Scenes.Register(SceneName.Tutorial, _ => { });
        return game;
    }

    private void OpenTitle()
    {
        game.Load(SceneName.Logo);
        game.RunUntilScene(SceneName.Title);
    }

    /// <summary>
    /// Works only while this installation has no guest account, since with one the tap would log in
    /// instead of opening the form. Accounts made with Services.NewPlayer alone belong to other
    /// players and do not matter.
    /// </summary>
    private CreateNameSceneManager OpenForm()
    {
        OpenTitle();
        game.TapText(Text.PlayAsGuest);
        game.RunUntilScene(SceneName.CreateName);
        return Scenes.Find<CreateNameSceneManager>()!;
    }

    /// <summary>
    /// Does not wait for the outcome itself. OnlineGame holds the clock after a frame until due
    /// replies are in, so a caller needs no delay for the network.
    /// </summary>
    private void Submit(CreateNameSceneManager form, string name)
    {
        game.Type(form.InputField, name);
        game.TapText(Text.Start);
    }

    private void ConfirmAndRestart()
    {
        // Each of these troubles ends in the same popup, so its text is compared before OK is
        // tapped.
        game.RunUntil(() => game.PopupText == Text.Get(Text.ServerMaintenance));
        game.TapText(Text.Ok);
        game.RunUntilScene(SceneName.Logo);
    }
}
