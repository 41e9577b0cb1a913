namespace Timberkeep.LocalServices;

/// <summary>The pages that the local services serve.</summary>
public enum WebPage
{
    News,
    Updates,
    Terms,
    Privacy,
    Shop,
}
