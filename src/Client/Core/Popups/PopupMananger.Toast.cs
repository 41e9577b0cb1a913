namespace Timberkeep.Core;

public sealed partial class PopupMananger
{
    private const float ToastSeconds = 2;

    // Where a toast stands when nothing is in its way, up from the middle of the screen.
    private const float ToastHeight = 180;

    private readonly ToastPlace toastPlace = new();
    private Routine? toastTimer;
    private bool toastPending;
    private float toastY = ToastHeight;

    /// <summary>The notice that is showing, or about to, if any.</summary>
    public string? Toast => OpenTween.IsOpen || toastPending ? Contents.Text : null;

    /// <summary>
    /// Shows a short notice that goes by itself. It stands where it hides no button or text of the window in front, and goes
    /// sooner when that window closes or moves on to another step. It is dropped while another is showing.
    /// </summary>
    /// <param name="refused">Whether it tells why something was refused, which it shows with a warning sign on a reddened plate.</param>
    public void TweenPopupOpen(string text, bool refused = false)
    {
        if (OpenTween.IsOpen || toastPending)
            return;
        SetToastText(text, refused);
        toastPending = true;
        toastTimer = Run(ShowToast());
    }

    public void TweenOpenEnd()
    {
        toastTimer?.Stop();
        toastPending = false;
        toastPlace.Clear();
        if (OpenTween.IsOpen)
            ToggleToast();
    }

    private void ToggleToast()
    {
        OpenTween.Toggle();
        FadeTween1.Toggle();
        FadeTween2.Toggle();
    }

    private IEnumerator<Wait> ShowToast()
    {
        // What the code that raised it does in the same frame, such as going back to an earlier step, is part of its step.
        yield return Wait.Frame;
        toastPending = false;
        var toast = OpenTween.Target;
        toastPlace.Survey(toast);
        toastY = toastPlace.Place(toast.Rect, toastY, ToastHeight);
        toast.AtY(toastY);
        ToggleToast();

        var end = Clock.RealNow + ToastSeconds;
        while (Clock.RealNow < end && toastPlace.Holds(toast))
            yield return Wait.Frame;

        TweenOpenEnd();
    }
}
