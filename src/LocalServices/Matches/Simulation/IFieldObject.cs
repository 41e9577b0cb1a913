namespace Timberkeep.LocalServices.Matches;

/// <summary>A tower or a monster: whatever casts or receives an effect.</summary>
internal interface IFieldObject
{
    int Id { get; }

    Arena Arena { get; }
}
