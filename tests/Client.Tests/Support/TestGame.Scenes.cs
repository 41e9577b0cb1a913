namespace Timberkeep.Client.Tests;

public partial class TestGame
{
    /// <summary>The text of the open message popup, if there is one.</summary>
    public string? PopupText => PopupMananger.Instance.OpendPopup?.Content?.Text;

    /// <summary>Runs until the named scene is the only one open and its cover has lifted.</summary>
    public void RunUntilScene(string name, float withinSeconds = 30)
    {
        RunUntil(() => Scenes.Open is [var only] && only.Name == name && !FadeManager.Instance.IsChanging, withinSeconds, $"{name} is open");
        RunFor(0.35f);
    }
}
