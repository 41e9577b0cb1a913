using System.Net;

namespace Timberkeep.Core;

/// <summary>Shows message popups, one at a time, and toasts; keeps the stack of lobby windows; lends panels its animations.</summary>
public sealed partial class PopupMananger : PersistentSingleton<PopupMananger>
{
    /// <summary>The message popup that is open, if any.</summary>
    public Popup? OpendPopup
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The templates, in <see cref="PopupObject"/> order.</summary>
    public List<Template<Popup>> PopupObjects { get; } = Popup.Templates();

    public static string EscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20");

    /// <summary>OK runs the callback and then closes the popup. See <see cref="Popup.IsMandatory"/>.</summary>
    public Popup? OpenOneButtonPopup(string message, Action? callback = null, bool animation = true, bool mandatory = false)
    {
        var popup = Replace(message, PopupObject.OneButton, animation, callback, null);
        popup?.IsMandatory = mandatory;
        return popup;
    }

    /// <summary>OK runs the callback and then closes the popup.</summary>
    public Popup? OpenOneButtonPopupSmall(string message, Action? callback = null, bool animation = true) =>
        Replace(message, PopupObject.OneButtonSmall, animation, callback, null);

    /// <summary>The buttons only run their callbacks: closing the popup is up to those.</summary>
    public Popup? OpenTwoButtonPopup(string message, Action? yes, Action no, bool animation = true) =>
        Replace(message, PopupObject.TwoButton, animation, yes, no);

    public void OpenSystemPopup(string message) => OpenOneButtonPopupSmall(message, animation: false);

    /// <summary>Shows a popup and switches input back on. Null in a scene that takes no input.</summary>
    public Popup? OpenPopup(string message, PopupObject type, bool animation, Action? first, Action? second)
    {
        if (UiEventSystem.Current is not { } eventSystem)
            return null;
        eventSystem.Enabled = true;
        if (PopupObjects.ElementAtOrDefault((int)type) is not { } template)
        {
            Log.Error("Not found object type == " + type);
            return null;
        }

        PopupBG.Active = true;
        var popup = template.Spawn(popupLayer);
        if (second != null)
            popup.Open(message, first, second);
        else
            popup.Open(message, Acknowledge);
        if (animation)
            PlayPopupOpenAnimation(popup.Rect);
        return popup;

        void Acknowledge()
        {
            first?.Invoke();
            Close(popup);
        }
    }

    /// <summary>Destroys a popup without running its callbacks.</summary>
    public void Close(Popup? popup)
    {
        if (!popup.Exists())
            return;
        popup.Owner.Destroy();
        PopupBG.Active = false;
        SetVisbleLoadingTween(false);
    }

    /// <summary>What the back key does to the open popup. Returns false when none is open.</summary>
    public bool DismissPopup()
    {
        if (OpendPopup is not { } popup)
            return false;
        if (popup.IsMandatory)
            popup.OnClickOK();
        else
            Close(popup);
        return true;
    }

    public void SetVisbleLoadingTween(bool visible)
    {
        if (LoadingObject.Active == visible)
            return;
        LoadingObject.Active = visible;
        LoadingTween.Enabled = visible;
        if (visible)
            LoadingTween.Replay();
    }

    /// <summary>Shows a line of diagnostics over the game, in place of the last.</summary>
    public void SetLog(string text) => DebugText.Text = "\n" + text;

    protected override void _OnAwake()
    {
        BuildLayout();
        FillTweenPool();
    }

    private Popup? Replace(string message, PopupObject type, bool animation, Action? first, Action? second)
    {
        Close(OpendPopup);
        return OpendPopup = OpenPopup(message, type, animation, first, second);
    }
}
