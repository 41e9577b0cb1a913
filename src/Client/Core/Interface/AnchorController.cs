namespace Timberkeep.Core;

/// <summary>Moves one rectangle clear of another, once, where an enlarged canvas would make them touch.</summary>
public sealed class AnchorController : Component
{
    private const float BottomGap = 53;
    private const float TopGap = 16;

    public enum AlignType
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottm = 3,
    }

    public required UiCanvas SourceCanvas { get; init; }

    /// <summary>The side of <see cref="Source"/> on which <see cref="Dest"/> lies. Only top and bottom move anything.</summary>
    public AlignType Type { get; init; }

    /// <summary>What to keep clear of.</summary>
    public required UiRect Dest { get; init; }

    /// <summary>What is moved.</summary>
    public required UiRect Source { get; init; }

    protected override void OnStart()
    {
        var scale = SourceCanvas.Transform.WorldScale.X;
        var above = Source.Position.Y - Dest.Position.Y;
        var rise = Type switch
        {
            AlignType.Bottm when above < BottomGap && scale > 1 => BottomGap - above,
            AlignType.Top when above > 0 || (-above < TopGap && scale > 1) => -TopGap,
            _ => 0,
        };
        Source.Position += new Vector3(0, rise * scale, 0);
    }
}
