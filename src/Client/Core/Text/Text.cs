namespace Timberkeep.Core;

/// <summary>
/// Names of the string-table ids that code refers to, one file a topic. A text that takes arguments is quoted beside its id.
/// </summary>
public static partial class Text;
