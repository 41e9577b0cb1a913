namespace Timberkeep.Battle.Modes;

/// <summary>Whites out its parent for the moment in which a reward is revealed.</summary>
public sealed class WhiteFlash : Component
{
    private readonly TweenPlayer fade;

    public WhiteFlash()
    {
        var white = Kit.Solid(Palette.White).Hidden().Owner;
        fade = new TweenPlayer { Target = white, Fade = (0, 1), HideWhenClosed = true };
        Kit.Group(white).Named("White Flash").Carrying(fade).Carrying(this);
    }

    public void Rise(float seconds)
    {
        fade.Duration = seconds;
        fade.Open();
    }

    public void Fall(float seconds)
    {
        fade.CloseDuration = seconds;
        fade.Close();
    }
}
