namespace Timberkeep.Rules;

/// <summary>The integers, both included, that a potential type rolls between at one class and tier.</summary>
public sealed record PotentialData(int Min, int Max)
{
    /// <summary>Where a power lies in the range, 0 to 100. A range without width has only position 0.</summary>
    public float PositionOf(float power, float divide)
    {
        float width = (Max / divide) - (Min / divide);
        return width == 0 ? 0 : (power - (Min / divide)) * 100 / width;
    }

    /// <summary>The power at a position of 0 to 100.</summary>
    public float PowerAt(float position, float divide) => (Min / divide) + (((Max / divide) - (Min / divide)) * position * 0.01f);
}
