namespace Timberkeep.Client.Tests.Content;

/// <summary>Something that a row or a piece of code names: a row of a table, or a resource.</summary>
/// <param name="Source">Who names it, precisely enough to find the place.</param>
/// <param name="Kind">The row class of the table, or the first folder of the resource path.</param>
/// <param name="Name">The id, or the rest of the path.</param>
internal sealed record Reference(string Source, string Kind, string Name)
{
    public string Path => $"{Kind}/{Name}";

    public override string ToString() => $"{Source} names {Path}, which does not exist";
}
