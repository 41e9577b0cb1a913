namespace Timberkeep.Rules;

/// <summary>A row of game data. Its members are named as in the JSON file, and one left out there is 0 or empty.</summary>
public interface ITableRow
{
    int ID { get; }
}
