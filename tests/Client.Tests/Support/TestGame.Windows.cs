namespace Timberkeep.Client.Tests;

public partial class TestGame
{
    /// <summary>Adds a lobby window to the open scene, along with the window layer and the event system if it lacks them.</summary>
    public T AddWindow<T>(T window)
        where T : PopupWindow
    {
        if (UiEventSystem.Current == null)
            Scenes.Active.Add(new UiEventSystem());
        if (LobbyPopupManager.Get() == null)
            Scenes.Active.Add(LobbyPopupManager.Create().Owner);
        return LobbyPopupManager.Required.Add(window);
    }

    /// <summary>Chooses the language of whatever is built from now on.</summary>
    public void Speak(Language language)
    {
        SettingLoader.SettingData.SelectLanguage = language;
        SettingLoader.SettingSave();
        FontManager.Instance.SceneLoaded(Scenes.Active);
    }
}
