namespace Timberkeep.Core;

/// <summary>Fills a label from the string table: at once when it is shown empty, and again a frame after it starts.</summary>
public sealed class StringTableLoader(int stringTableID) : Component
{
    public int StringTableID { get; set; } = stringTableID;

    /// <summary>The label of the same object, unless set.</summary>
    public Label? TextField { get; set; }

    public void Initialized()
    {
        TextField ??= Owner.Get<Label>();
        if (TextField == null)
        {
            Log.Error($"{Owner.Path} has no label to show text {StringTableID} in.");
            return;
        }

        if (!TableManager.StringTable.LoadComplete)
            return;
        TextField.Text = Text.Get(StringTableID);
        if (TextField.Text.Length == 0)
            Log.Error($"String is null Or Empty! string ID is === {StringTableID}\n Object Name ==== {Owner.Parent?.Name}");
    }

    protected override void OnEnabled()
    {
        if (string.IsNullOrEmpty(TextField?.Text))
            Initialized();
    }

    protected override void OnStart() => Run(FillNextFrame());

    private IEnumerator<Wait> FillNextFrame()
    {
        _ = TableManager.Instance;
        yield return Wait.Frame;
        Initialized();
    }
}
