namespace Timberkeep.Core;

/// <summary>Loads the game data and holds it, along with the player's own data.</summary>
public sealed partial class TableManager : PersistentSingleton<TableManager>
{
    private Routine? handle;

    /// <summary>The present set of tables. They are empty until a load has read them.</summary>
    public static GameTables Tables => Current.Tables;

    /// <summary>The growth rules over the present tables.</summary>
    public static TowerGrowth Growth => new(Tables, Dice.Source);

    /// <summary>The player's data: made when the tables have first loaded, and kept for the rest of the run.</summary>
    public static UserData UserData => Current.UserData ?? throw new InvalidOperationException("The tables have not loaded yet.");

    public static bool HasUserData => Current.UserData != null;

    public static bool LoadComplete => Tables.LoadComplete;

    /// <summary>Why the latest load failed; null unless it did. The manager tells the player itself.</summary>
    public static TableLoadException? LoadError => Current.LoadError;

    public string AssetLabelReference { get; set; } = GameTables.Folder;

    public IAssetLabels AssetLabels { get; set; } = new LocalAssetLabels(Assets.PathOf(""));

    /// <summary>The fill of a tower card's bar: first while copies are lacking, then once there are enough to advance.</summary>
    public IReadOnlyList<Color> Colors { get; } = [Color.Hex(0x5cc8ff), Color.Hex(0x8be04e)];

    private static State Current => PerGame<State>.Value;

    /// <summary>Replaces the tables with empty ones and starts loading them.</summary>
    public void Initialized()
    {
        handle?.Stop();
        Current.Tables = new GameTables(Log.Error);
        Current.LoadError = null;
        _ = SettingLoader.Instance;
        handle = Run(Load());
    }

    private static void Table_Completed(string assetName, string text)
    {
        Tables.Offer(assetName, text);
        if (LoadComplete && !HasUserData)
        {
            Current.UserData = new UserData();
            Current.UserData.Initialized(BuildSettings.Current.UsingServer);
        }
    }

    private static void Report(TableLoadException error)
    {
        Log.Error(error.Message);
        Current.LoadError ??= error;
    }

    private static void ShowFailure(TableLoadException error)
    {
        // The table that failed may be the one with the texts.
        var advice = Text.Get(Text.GameDataUnreadable) is { Length: > 0 } text ? text : "The game data could not be loaded. Please reinstall the game.";
        PopupMananger.Instance.OpenOneButtonPopup($"{advice}\n\n{error.TableName}: {error.Reason}", GameLoop.Current.Quit, mandatory: true);
    }

    private IEnumerator<Wait> Load()
    {
        var sizeRequest = AssetLabels.GetDownloadSizeAsync(AssetLabelReference);
        yield return Wait.Until(() => sizeRequest.IsCompleted);

        var size = sizeRequest.IsCompletedSuccessfully ? sizeRequest.Result : 0;
        Log.Info($"downSizeHandle.Result === {size}");
        if (size > 0)
        {
            // Even a failed download may leave usable assets behind; reading them tells.
            var download = AssetLabels.DownloadAsync(AssetLabelReference);
            yield return Wait.Until(() => download.IsCompleted);
        }

        ReadTables();
        if (LoadError is { } error)
        {
            // A popup needs a scene that takes input.
            yield return Wait.Until(() => UiEventSystem.Current != null);
            ShowFailure(error);
        }
    }

    // A bad table does not stop the others: the texts are needed to tell the player about it.
    private void ReadTables()
    {
        foreach (var name in Tables.All.Select(table => table.TableName))
        {
            try
            {
                if (AssetLabels.FindText(AssetLabelReference, name) is { } text)
                    Table_Completed(name, text);
                else
                    Report(new TableLoadException(name, "The file is missing."));
            }
            catch (TableLoadException error)
            {
                Report(error);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Report(new TableLoadException(name, error.Message, error));
            }
        }
    }

    private sealed class State
    {
        public GameTables Tables { get; set; } = new(Log.Error);
        public UserData? UserData { get; set; }
        public TableLoadException? LoadError { get; set; }
    }
}
