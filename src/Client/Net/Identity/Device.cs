namespace Timberkeep.Net;

public static class Device
{
    internal const string IdentifierFile = "device-id";

    /// <summary>Names this installation. It opens the guest account, so it is never logged or shown.</summary>
    public static string Identifier => StoredSecret.ReadOrCreate(IdentifierFile);
}
