using System.Numerics;

namespace Timberkeep.Engine.Animation;

/// <summary>A cut-out figure playing one of its rig's clips, in the world or on a canvas. It starts in the rig's first clip.</summary>
public sealed class Figure(Rig rig) : Drawable, ITinted
{
    private const float FlinchSeconds = 0.14f;
    private const float FlinchWhiteness = 0.6f;
    private const float FlinchSquash = 0.1f;

    private BoundClip clip = rig.FirstClip;
    private int nextEvent;
    private int plays;
    private float flinch;

    /// <summary>The clip has passed one of its named events.</summary>
    public event Action<string>? EventFired;

    public Rig Rig => rig;

    public string State => clip.Source.Name;

    /// <summary>How far the clip has got, from 0 to 1. One that does not loop stays at 1, in its last pose.</summary>
    public float Progress { get; private set; }

    /// <summary>Scales the pace of every clip that is not marked steady.</summary>
    public float Speed { get; set; } = 1;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool Mirrored { get; set; }

    /// <summary>Plays a clip from its start. An unknown name is logged and changes nothing.</summary>
    public void Play(string state)
    {
        if (rig.FindClip(state) is not { } found)
        {
            Log.Warning($"The figure {Owner.Path} has no clip \"{state}\".");
            return;
        }

        (clip, Progress, nextEvent) = (found, 0, 0);
        plays++;
    }

    /// <summary>Carries on where another view of the same creature is: same clip, same moment, same colour.</summary>
    public void TakeOverFrom(Figure other)
    {
        Play(other.State);
        (Progress, nextEvent, flinch, Color) = (other.Progress, other.nextEvent, other.flinch, other.Color);
    }

    /// <summary>Blinks white and ducks for a moment, as when hit.</summary>
    public void Flinch() => flinch = 1;

    protected internal override void Draw(Painter painter)
    {
        var squash = flinch * FlinchSquash;
        painter.Matrix = Matrix3x2.CreateScale((1 + squash) * (Mirrored ? -1 : 1), 1 - squash) * painter.Matrix;
        painter.Tint *= Color;
        painter.Flash = MathF.Max(painter.Flash, flinch * FlinchWhiteness);
        rig.Draw(painter, clip, Progress);
    }

    protected override void OnFrame()
    {
        var seconds = Clock.Delta;
        var source = clip.Source;
        flinch = MathF.Max(flinch - seconds / FlinchSeconds, 0);
        Progress += seconds * (source.Steady ? 1 : MathF.Max(Speed, 0)) / source.Duration;
        if (!source.Loop)
            Progress = MathF.Min(Progress, 1);

        if (FireDueEvents() && source.Loop && Progress >= 1)
        {
            (Progress, nextEvent) = (Progress % 1, 0);
            FireDueEvents();
        }
    }

    /// <summary>Returns false when a listener has started another clip or put the figure away.</summary>
    private bool FireDueEvents()
    {
        var play = plays;
        while (nextEvent < clip.Events.Length && clip.Events[nextEvent].Time <= Progress)
        {
            var name = clip.Events[nextEvent++].Name;
            EventFired?.Invoke(name);
            if (play != plays || !IsRunning)
                return false;
        }

        return true;
    }
}
