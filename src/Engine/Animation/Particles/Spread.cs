namespace Timberkeep.Engine.Animation;

/// <summary>A range that each particle draws a value from. Written as a number or a pair: <c>0.5f</c>, <c>(40, 90)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public static Spread operator *(Spread range, float factor) => new(range.Min * factor, range.Max * factor);

    public float Roll() => Min == Max ? Min : Dice.Between(Min, Max);
}
