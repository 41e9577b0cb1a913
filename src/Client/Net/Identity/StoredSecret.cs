using System.Security.Cryptography;
using System.Text;

namespace Timberkeep.Net;

/// <summary>A random key that is made once and kept in the data folder, readable by its owner alone.</summary>
internal static class StoredSecret
{
    public static string ReadOrCreate(string fileName)
    {
        var path = Path.Combine(GameLoop.Current.Host.DataFolder, fileName);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
            return stored;

        var made = RandomNumberGenerator.GetHexString(32, lowercase: true);
        AtomicFile.Write(path, Encoding.ASCII.GetBytes(made));
        return made;
    }
}
