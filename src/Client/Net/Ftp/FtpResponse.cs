namespace Timberkeep.Net;

/// <summary>What the server answered to an <see cref="FtpRequest"/>. A member is set only for the commands that give it.</summary>
public sealed record FtpResponse : IDisposable
{
    /// <summary>The contents of a download or a listing.</summary>
    public Stream? DataStream { get; init; }

    /// <summary>The size of a file, in bytes.</summary>
    public long ContentLength { get; init; }

    /// <summary>In UTC.</summary>
    public DateTime LastModified { get; init; }

    public void Dispose() => DataStream?.Dispose();
}
