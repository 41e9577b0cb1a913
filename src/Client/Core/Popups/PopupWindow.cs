namespace Timberkeep.Core;

/// <summary>
/// The base of the lobby's windows. The component itself stays active beside the others on <see cref="LobbyPopupManager"/>;
/// what is shown and hidden is its panel and its background.
/// </summary>
public abstract class PopupWindow : Component
{
    private SceneObject? layer;
    private UiRect? panel;

    public SceneObject? BG { get; private set; }

    public UiRect RootPanel => panel ?? throw new InvalidOperationException($"The {GetType().Name} has not been built.");

    /// <summary>The window does not come back after another has been opened over it.</summary>
    public bool NotOpen { get; set; }

    public bool IsOpen => panel is { Owner.Active: true };

    /// <summary>Builds the window, hidden, under a parent that covers the screen.</summary>
    public void Build(SceneObject parent)
    {
        layer = Kit.Group().Named(GetType().Name);
        BG = BuildBackground()?.Hidden().Into(layer);
        panel = BuildPanel().Hidden().Into(layer).Rect;
        layer.Into(parent);
    }

    /// <summary>Shows the window and makes it the current one, which hides the window that was.</summary>
    public virtual void OpenWindow()
    {
        if (!BeginShowing())
            return;
        Log.Info($"Window opened: {GetType().Name}");
        RootPanel.Owner.Active = true;
        PopupMananger.Instance.OpenEctPopup(this);
        PopupOpen();
    }

    /// <summary>Shows the window again after the one that covered it has closed.</summary>
    public void ReOpen()
    {
        Show();
        PopupOpen();
    }

    /// <summary>Hides the window and nothing more: no hook runs and the stack stays as it is.</summary>
    public void Close()
    {
        panel?.Owner.Active = false;
        BG?.Active = false;
    }

    /// <summary>For the close button and the back key.</summary>
    public void OnClickClose() => _OnClckClose();

    protected abstract IUiElement BuildPanel();

    protected virtual SceneObject? BuildBackground() => Kit.Dim();

    /// <summary>Hides the window, brings back the one beneath and runs <see cref="ClosePopup"/>.</summary>
    protected virtual void _OnClckClose()
    {
        Log.Info($"Window closed: {GetType().Name}");
        Close();
        PopupMananger.Instance.CloseEtcPopup();
        ClosePopup();
    }

    /// <summary>The player has closed the window.</summary>
    protected virtual void ClosePopup() { }

    /// <summary>The window has been opened, or has come back.</summary>
    protected virtual void PopupOpen() { }

    /// <summary>Pops the window open in front of the others, without a hook and without touching the stack.</summary>
    protected void Show()
    {
        if (BeginShowing())
            PopupMananger.Instance.PlayPopupOpenAnimation(RootPanel);
    }

    private bool BeginShowing()
    {
        if (layer == null)
        {
            Log.Info(Owner.Name);
            return false;
        }

        layer.BringToFront();
        BG?.Active = true;
        return true;
    }
}
