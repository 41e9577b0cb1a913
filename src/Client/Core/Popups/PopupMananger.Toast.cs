namespace Timberkeep.Core;

public sealed partial class PopupMananger
{
    private const float ToastSeconds = 2;

    private Routine? toastTimer;

    /// <summary>The notice that is showing, if any.</summary>
    public string? Toast => OpenTween.IsOpen ? Contents.Text : null;

    /// <summary>Shows a short notice that goes by itself. It is dropped while another is showing.</summary>
    public void TweenPopupOpen(string text)
    {
        if (OpenTween.IsOpen)
            return;
        SetToastText(text);
        ToggleToast();
        toastTimer = Run(EndToastLater());
    }

    public void TweenOpenEnd()
    {
        if (!OpenTween.IsOpen)
            return;
        toastTimer?.Stop();
        ToggleToast();
    }

    private void ToggleToast()
    {
        OpenTween.Toggle();
        FadeTween1.Toggle();
        FadeTween2.Toggle();
    }

    private IEnumerator<Wait> EndToastLater()
    {
        yield return Wait.RealSeconds(ToastSeconds);
        TweenOpenEnd();
    }
}
