using Timberkeep.LocalServices.Progress;

namespace Timberkeep.LocalServices.Accounts;

/// <summary>The one way to an account: it is brought up to today, worked on and saved in one transaction.</summary>
public sealed class AccountBook(AccountStore store, Rollover rollover)
{
    /// <param name="missing">Gives the result when there is no such account; without it, that throws.</param>
    /// <param name="saved">Runs once the account is written and before the transaction commits.</param>
    public T Update<T>(uint id, Func<Account, T> work, Func<T>? missing = null, Action? saved = null) => store.InTransaction(() =>
    {
        if (store.Load(id) is not { } account)
        {
            return missing is null ? throw new KeyNotFoundException($"There is no account {id}.") : missing();
        }

        rollover.CatchUp(account);
        var result = work(account);
        store.Save(account);
        saved?.Invoke();
        return result;
    });

    public void Update(uint id, Action<Account> work) => Update(id, account =>
    {
        work(account);
        return account;
    });
}
