namespace Timberkeep.Core;

/// <summary>The kinds of system that content is published for.</summary>
public enum Platform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IPhone,
    Web,
}
