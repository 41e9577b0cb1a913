/*
 * Opens accounts and ties logins to them, with the store as the shared state behind each step.
 * Create checks a request, builds the starting account, then stores it, its login and the
 * inviter's mail in one transaction, so a throw at any step leaves none of them. Link works on an
 * account that already exists and writes at most one login row.
 */
using Common;
using Timberkeep.LocalServices.Collection;
using Timberkeep.LocalServices.Economy;
using Timberkeep.LocalServices.Progress;
using Timberkeep.LocalServices.Rankings;
using Timberkeep.Rules;
using static Auth.CreateAccountResponse.Types;
using static Lobby.LinkSocialAccountResponse.Types;

namespace Timberkeep.LocalServices.Accounts;

/// <summary>Creates accounts and binds logins to them.</summary>
internal sealed class Registry(AccountStore store, AccountBook book, GameTables tables, Calendar calendar, TowerCards cards, Shop shop)
{
    // Enough to advance a few towers, open each kind of box and try a re-roll.
    private const int StartingGold = 3000;
    private const int StartingCrystal = 300;
    private const int StartingTickets = 10;
    private const int StartingCopies = 5;

    public CreateAccountResult Create(LoginData? login, string name, string inviterName) => store.InTransaction(() =>
    {
        if (login is not { Type: AccountType.Guest or AccountType.Google or AccountType.Apple, UniqueKey.Length: > 0 })
        {
            return CreateAccountResult.Unknown;
        }

        uint? inviter = store.FindByName(inviterName);
        // The first arm that matches wins, so the order decides what is reported. InviteSelf has
        // to precede NotExistInviteUser: with the free name "Ann" and inviter "ann" the lookup
        // found nobody, and the later arm would hide the real reason. An empty inviter name means
        // no inviter.
        var result = name switch
        {
            _ when store.FindByLogin(login) is not null => CreateAccountResult.ExistAccountData,
            _ when !Nicknames.HasValidLength(name) => CreateAccountResult.InvalidLength,
            _ when !Nicknames.HasValidContent(name) => CreateAccountResult.InvalidContent,
            _ when IsTaken(name) => CreateAccountResult.ExistName,
            _ when Nicknames.Key(name) == Nicknames.Key(inviterName) => CreateAccountResult.InviteSelf,
            _ when inviterName.Length > 0 && inviter is null => CreateAccountResult.NotExistInviteUser,
            _ => CreateAccountResult.Success,
        };
        if (result == CreateAccountResult.Success)
        {
            var account = NewAccount(name);
            store.Add(account);
            // Add has to run first, since it sets the id that the login row refers to.
            store.AddLogin(account.Id, login);
            if (inviter is { } inviterId)
            {
                // Joins the transaction already open, and brings the inviter up to today before
                // the mail goes in.
                book.Update(inviterId, friend => friend.Deliver(Letters.Invitation(name)));
            }
        }

        return result;
    });

    /// <summary>
    /// Never gives back the wanted name itself: "Oak" yields "Oak2", or "Oak3" if that is taken.
    /// Nothing is reserved, so Create checks the name again.
    /// </summary>
    public string Suggest(string wanted) => Nicknames.Alternatives(wanted).First(name => !IsTaken(name));

    /// <summary>A guest who links a login that has an account already is sent over to that account.</summary>
    public LinkSocialAccountResult Link(Account account, LoginData? login)
    {
        if (login is not { Type: AccountType.Google or AccountType.Apple, UniqueKey.Length: > 0 })
        {
            return LinkSocialAccountResult.InvalidAccountType;
        }

        uint? owner = store.FindByLogin(login);
        // An account with a login of this type gets no second one, even if the offered key is
        // free.
        if (store.HasLogin(account.Id, login.Type))
        {
            return owner is null || owner == account.Id ? LinkSocialAccountResult.AlreadyLink : LinkSocialAccountResult.AlreadyUseUniqueKey;
        }

        if (owner is not null)
        {
            // Nothing is written here; the result alone tells the caller to change accounts.
            return LinkSocialAccountResult.SuccessChangeAccount;
        }

        store.AddLogin(account.Id, login);
        return LinkSocialAccountResult.SuccessBind;
    }

    private bool IsTaken(string name) => store.FindByName(name) is not null || Rivals.HasName(name);

    private Account NewAccount(string name)
    {
        var account = new Account
        {
            Name = name,
            Created = calendar.Now,
            Day = calendar.Day,
            Wallet = new Wallet { Gold = StartingGold, Crystal = StartingCrystal, Ticket = StartingTickets },
            Monsters = [.. tables.MonsterTable.GetDatasByType(Monstertype.SummonSpecial).Take(Account.MonsterSlots).Select(row => row.ID)],
            Emoticons = [.. tables.EmoticonTable.GetDefaultEmoticon().Select(row => row.ID)],
        };
        // Towers come before the decks, which copy their ids from the account.
        foreach (var tower in tables.TowerTable.GetDefaultTowers())
        {
            cards.Give(account, tower, StartingCopies);
        }

        for (int deck = 0; deck < Account.DeckCount; deck++)
        {
            account.TowerDecks.Add([.. account.Towers.Select(tower => tower.Id)]);
            account.MonsterDecks.Add([.. account.Monsters]);
        }

        // Slots beyond the default emoticons become 0: four defaults leave the last two empty.
        account.EmoticonDeck = [.. Enumerable.Range(0, Account.EmoticonSlots).Select(slot => account.Emoticons.ElementAtOrDefault(slot))];
        account.Deliver(Letters.Welcome);
        shop.OpenLimitedOffers(account);
        return account;
    }
}
