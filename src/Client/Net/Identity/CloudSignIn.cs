namespace Timberkeep.Net;

/// <summary>The sign-in behind the social login. On a desktop it is a profile in the data folder; nothing leaves the machine.</summary>
public class CloudSignIn
{
    internal const string ProfileFile = "profile-id";

    public event Action? InitializeComplete;

    public static CloudSignIn Current
    {
        get => PerGame<Choice>.Value.SignIn;
        set => PerGame<Choice>.Value.SignIn = value;
    }

    public bool IsSignedIn => PlayerId.Length > 0;

    /// <summary>Empty while signed out. It is a login key, so it is never logged or shown.</summary>
    public string PlayerId { get; private set; } = "";

    public void Initialize() => InitializeComplete?.Invoke();

    /// <summary>Reports in a later frame whether the profile could be opened.</summary>
    public void SignIn(Action<bool> completion)
    {
        GameLoop.Current.Post(() =>
        {
            try
            {
                PlayerId = StoredSecret.ReadOrCreate(ProfileFile);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The local profile cannot be opened: {exception.Message}");
            }

            completion(IsSignedIn);
        });
    }

    public virtual void SignOut() => PlayerId = "";

    private sealed class Choice
    {
        public CloudSignIn SignIn { get; set; } = new();
    }
}
