namespace Timberkeep.Rules;

/// <summary>What loading needs of a table, whatever its rows.</summary>
public interface ITable
{
    /// <summary>The name of the table's asset, which is that of its row class.</summary>
    string TableName { get; }

    bool LoadComplete { get; }

    /// <summary>Reads a JSON array of rows, if the asset is this table's.</summary>
    /// <exception cref="TableLoadException">The text does not hold rows that the table accepts.</exception>
    void Load(string assetName, string text);
}
