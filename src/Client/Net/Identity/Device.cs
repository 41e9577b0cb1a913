namespace Timberkeep.Net;

public static class Device
{
    /// <summary>Names this installation. It opens the guest account, so it is never logged or shown.</summary>
    public static string Identifier => StoredSecret.ReadOrCreate("device-id");
}
