/*
 * Follows an account through creation, login, sessions, linking, a restart and deletion, using the
 * calls a client would make. The tests begin with one player, Ann, and often compare a whole user
 * data reply from before an action with one from after it, which shows that a refused or failed
 * action changed nothing. Call sends a request to a method known only by its descriptor, so that
 * one test can walk the lobby's method list without naming each call.
 */
using System.Text;
using Common;
using Google.Protobuf;
using Grpc.Core;
using Lobby;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.Rules;
using static Auth.CreateAccountResponse.Types;
using static Auth.LoginResponse.Types;
using static Lobby.KeepAliveResponse.Types;
using static Lobby.LinkSocialAccountResponse.Types;
using static Lobby.UserDataResponse.Types;

namespace Timberkeep.LocalServices.Tests;

public class AccountTests : ServiceTest
{
    /// <summary>
    /// Ann is the only account at the start. "aNN" shows that names are compared without regard to
    /// case, and "Sapling" that a name can be taken although no stored account has it.
    /// "ThirteenRunes" has 13 characters, one more than the longest name accepted in these tests,
    /// and "Ann " is refused for its trailing space before it could count as a new name.
    /// </summary>
    [Theory]
    [InlineData("new", "나무꾼 2", "", CreateAccountResult.Success)]
    [InlineData("new", "B", "", CreateAccountResult.InvalidLength)]
    [InlineData("new", "ThirteenRunes", "", CreateAccountResult.InvalidLength)]
    [InlineData("new", "<b>Bob</b>", "", CreateAccountResult.InvalidContent)]
    [InlineData("new", "Ann ", "", CreateAccountResult.InvalidContent)]
    [InlineData("new", "aNN", "", CreateAccountResult.ExistName)]
    [InlineData("new", "Sapling", "", CreateAccountResult.ExistName)]
    [InlineData("key of Ann", "Bob", "", CreateAccountResult.ExistAccountData)]
    [InlineData("new", "Bob", "Bob", CreateAccountResult.InviteSelf)]
    [InlineData("new", "Bob", "' OR 1 --", CreateAccountResult.NotExistInviteUser)]
    [InlineData("", "Bob", "", CreateAccountResult.Unknown)]
    public void An_account_is_created_only_when_nothing_is_wrong(string key, string name, string inviter, CreateAccountResult expected)
    {
        var request = new Auth.CreateAccountRequest { Login = new() { UniqueKey = key }, DisplayName = name, InviteUserName = inviter };

        Assert.Equal(expected, Services.Authentication.CreateAccount(request).Result);
        // Ann is counted as well, so 2 means that the account was stored and 1 that a refusal left
        // nothing behind.
        Assert.Equal(expected == CreateAccountResult.Success ? 2 : 1, Services.Get<AccountStore>().LoadAll().Count);
    }

    [Fact]
    public void A_suggested_name_is_accepted_and_the_inviter_is_thanked()
    {
        Services.NewPlayer("TwelveLetter");
        // Both names have twelve letters, so a suggestion cannot simply append a digit. It has to
        // replace a letter and also pass over the variant that is taken here.
        Services.NewPlayer("TwelveLette2");
        string name = Services.Authentication.GetSuggestNickName(new() { DisplayName = "TwelveLetter" }).SuggestNickName;

        var reply = Services.Authentication.CreateAccount(
            new() { Login = new() { UniqueKey = "new" }, DisplayName = name, InviteUserName = "Ann" });

        Assert.Equal(CreateAccountResult.Success, reply.Result);
        Assert.Contains(name, Client.GetMailList(User).Mails[0].Content);
    }

    [Fact]
    public void A_new_account_can_play_with_any_of_its_decks()
    {
        var data = UserData();

        Assert.Equal(Tables.TowerTable.GetDefaultTowers().Select(row => row.ID), data.Towers.Select(tower => tower.TableID));
        Assert.Equal((3, 3), (data.Decks.Count, data.MonsterDecks.Count));
        // Decks refer to towers by the player's own tower ID, while the default towers above are
        // matched by table ID.
        Assert.All(data.Decks, deck => Assert.Equal(data.Towers.Select(tower => tower.ID), deck.Towers));
        // Intersect yields distinct values, so 2 means two different monsters that the player
        // owns. The same monster twice would count as 1.
        Assert.All(data.MonsterDecks, deck => Assert.Equal(2, deck.MonsterTableIDs.Intersect(data.Monsters).Count()));
        Assert.Contains(data.EmoticonDeck.Slot1, data.Emoticons);
        Assert.NotNull(data.Score);
    }

    [Fact]
    public void Every_call_with_an_identity_refuses_an_old_session_and_a_stranger()
    {
        var old = User;
        // The new session outdates the identity saved in the line above, so the order matters. The
        // stranger below pairs the valid session with an unknown user ID, which leaves the ID as
        // the only thing wrong.
        Ann.StartSession();
        var before = UserData();
        var stranger = new RequestUser { UserID = 99, SessionID = User.SessionID };

        foreach (var rpc in LobbyService.Descriptor.Methods.Where(rpc => rpc.Name is not ("GetModeStatus" or "WriteLog" or "KeepAlive")))
        {
            if (!rpc.Name.StartsWith("TEST_"))
            {
                // Replies share the numbers 101 for an old session and 100 for an unknown user,
                // though each has its own enum. Apart from the user the request is empty, so the
                // identity must be checked before the other fields. The name is part of the tuple
                // so that a failure tells which call it was.
                Assert.Equal((rpc.Name, 101, 100), (rpc.Name, ResultOf(Call(rpc, old)), ResultOf(Call(rpc, stranger))));
            }
            else if (rpc.Name != "TEST_RefreshShop")
            {
                // Developer calls refuse with an RPC status, where the calls above answer with a
                // result.
                Assert.Equal(StatusCode.Unauthenticated, Assert.Throws<RpcException>(() => Call(rpc, old)).StatusCode);
            }
        }

        Assert.Equal(KeepAliveResult.Expired, Client.KeepAlive(new() { User = old }).Result);
        Assert.Equal(KeepAliveResult.InvalidUser, Client.KeepAlive(new() { User = stranger }).Result);
        Assert.Equal(KeepAliveResult.InvalidUser, Client.KeepAlive(new()).Result);
        Assert.Equal(KeepAliveResult.Success, Client.KeepAlive(new() { User = User }).Result);
        Assert.Equal(before, UserData());

        // Reads the field by name through reflection because the replies have no common type for
        // it. A reply without a Result field would make the lookup throw.
        static int ResultOf(IMessage reply) => Convert.ToInt32(reply.Descriptor.Fields["Result"].Accessor.GetValue(reply));
    }

    [Fact]
    public void The_statistics_of_a_player_who_does_not_exist_are_refused()
    {
        var rival = Client.GetRankList(User).Data.First(entry => entry.UserID != Ann.Id).UserID;

        GetUserStatisticsResponse Of(uint userId) => Client.GetUserStatistics(new() { User = User, UserID = userId });

        Assert.Equal(new GetUserStatisticsResponse { Result = GetUserStatisticsResponse.Types.GetUserStatisticsResult.InvalidUser }, Of(999_999));
        Assert.Equal(GetUserStatisticsResponse.Types.GetUserStatisticsResult.Success, Of(Ann.Id).Result);
        Assert.True(Of(rival) is { Result: GetUserStatisticsResponse.Types.GetUserStatisticsResult.Success, Score: > 0 });
    }

    [Fact]
    public void An_account_outlives_the_services_but_its_session_and_its_key_are_not_kept()
    {
        Client.PurchaseShopItem(new() { User = User, ShopItemTableID = Tables.ShopTable.GetDataByCategory(ShopType.Tower)[0].ID });
        var before = UserData();

        Services.Stop();
        // Latin1 turns each byte into one character, so the binary file can be searched for the
        // key as text without decoding errors. The services are stopped first and restarted only
        // after the read.
        string file = Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(Services.Folder, AccountStore.FileName)));
        Services.Restart();

        Assert.DoesNotContain(Ann.Login.UniqueKey, file);
        // User still carries the session from before the restart. Only after a new one has been
        // started can the stored data be compared.
        Assert.Equal(UserDataResult.ExpiredSession, UserData().Result);
        Ann.StartSession();
        Assert.Equal(before, UserData());
    }

    [Fact]
    public void Work_that_fails_half_way_leaves_nothing_behind()
    {
        var bob = Services.NewPlayer("Bob");

        Assert.Throws<InvalidDataException>(() => Ann.Edit(account =>
        {
            account.Wallet.Gold = 0;
            // Bob's edit runs inside Ann's. It returns without an error, yet the exception thrown
            // afterwards must undo it too, so nested edits succeed or fail as one.
            bob.Edit(other => other.Wallet.Gold = 0);
            throw new InvalidDataException();
        }));

        Assert.All([Ann, bob], player => Assert.NotEqual(0, player.Account.Wallet.Gold));
    }

    [Fact]
    public void A_linked_login_leads_to_its_account()
    {
        var bob = Services.NewPlayer("Bob");
        var cloud = new LoginData { Type = AccountType.Apple, UniqueKey = "cloud" };
        var other = new LoginData { Type = AccountType.Apple, UniqueKey = "other" };

        // The order matters, as each call builds on the links before it. Ann binds one cloud login
        // and is refused a second, which stays free. Bob, who has no link yet, is told to change
        // account when he offers Ann's login, and this does not link him, so he can still bind the
        // free one. Once he is linked, the same offer is refused as a key in use.
        Assert.Equal(LinkSocialAccountResult.InvalidAccountType, Link(User, Ann.Login));
        Assert.Equal(LinkSocialAccountResult.SuccessBind, Link(User, cloud));
        Assert.Equal(LinkSocialAccountResult.AlreadyLink, Link(User, other));
        Assert.Equal(LinkSocialAccountResult.SuccessChangeAccount, Link(bob.User, cloud));
        Assert.Equal(LinkSocialAccountResult.SuccessBind, Link(bob.User, other));
        Assert.Equal(LinkSocialAccountResult.AlreadyUseUniqueKey, Link(bob.User, cloud));
        Assert.Equal(Ann.Id, Services.Authentication.Login(cloud).UserID);

        LinkSocialAccountResult Link(RequestUser user, LoginData login) =>
            Client.LinkSocialAccount(new() { User = user, LoginData = login }).Result;
    }

    [Fact]
    public void Developer_calls_change_and_delete_the_account()
    {
        int monster = Tables.MonsterTable.GetDatasByType(Monstertype.SummonSpecial)[^1].ID;
        int tower = Tables.TowerTable.Rows[^1].ID;
        // The amounts test both ends of the range: adding int.MaxValue to the gold already there
        // stays at int.MaxValue and does not overflow, and taking int.MaxValue + 1 cash stops at
        // 0.
        Client.TEST_AddProperty(new() { User = User, Gold = int.MaxValue, Cash = int.MinValue, Star = 7 });
        Client.TEST_AddMonster(new() { User = User, MonsterTableID = monster });
        Client.TEST_AddTower(new() { User = User, TowerTableID = tower, Count = 4 });
        Client.TEST_SetBattleCount(new() { User = User, BattleCount = 9 });
        Client.TEST_SetScoreResult(new() { User = User, LastSeasonScore = 900, CurrentSeasonScore = 700 });

        var data = UserData();
        var balances = Client.GetUserProperty(User);
        Assert.Equal((int.MaxValue, 0, 7, 700), (balances.Gold, balances.Cash, data.Star, data.Score.Score));
        Assert.Equal((monster, tower, 4), (data.Monsters[^1], data.Towers[^1].TableID, data.Towers[^1].Count));
        Assert.Equal((900, 9), (Client.GetSeasonResult(User).LastSeasonScore, Ann.Account.Statistics.Battles));

        Client.TEST_DeleteAccount(User);
        Assert.Equal(UserDataResult.InvalidUser, UserData().Result);
        Assert.Equal(LoginResult.InvalidLoginData, Services.Authentication.Login(Ann.Login).Result);
        // The name is free again after the deletion, but the ID is not given out a second time.
        Assert.NotEqual(Ann.Id, Services.NewPlayer("Ann").Id);
    }

    private IMessage Call(Google.Protobuf.Reflection.MethodDescriptor rpc, RequestUser user)
    {
        // A request is either a RequestUser itself or a message with a User field. Parsing no
        // bytes gives a message with default values, and the next line fills in the user only if
        // the field exists.
        var request = rpc.InputType == RequestUser.Descriptor ? user : rpc.InputType.Parser.ParseFrom([]);
        rpc.InputType.FindFieldByName("User")?.Accessor.SetValue(request, user);
        // Describes the call by hand, since the generated client offers only typed methods. The
        // service and method names form the path, and the descriptor's parsers turn bytes back
        // into messages.
        var method = new Method<IMessage, IMessage>(
            MethodType.Unary,
            rpc.Service.FullName,
            rpc.Name,
            Marshallers.Create(MessageExtensions.ToByteArray, rpc.InputType.Parser.ParseFrom),
            Marshallers.Create(MessageExtensions.ToByteArray, rpc.OutputType.Parser.ParseFrom));
        return Services.Channel.CreateCallInvoker().BlockingUnaryCall(method, null, default, request);
    }
}
