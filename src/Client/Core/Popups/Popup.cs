namespace Timberkeep.Core;

/// <summary>A message with one or two buttons. <see cref="PopupMananger"/> makes one for each message and destroys it afterwards.</summary>
public sealed partial class Popup : Component
{
    private Action? callBack;
    private Action? yesCallBack;
    private Action? noCallBack;

    public Label? Content { get; private set; }

    /// <summary>Its button is the only way on, so the back key presses the button instead of dismissing the popup.</summary>
    public bool IsMandatory { get; set; }

    public void Open(string message, Action? callback)
    {
        ShowMessage(message);
        callBack = callback;
    }

    public void Open(string message, Action? yesCallback, Action? noCallback)
    {
        ShowMessage(message);
        (yesCallBack, noCallBack) = (yesCallback, noCallback);
    }

    public void OnClickOK() => callBack?.Invoke();

    public void OnClickYES() => yesCallBack?.Invoke();

    public void OnClickNO() => noCallBack?.Invoke();
}
