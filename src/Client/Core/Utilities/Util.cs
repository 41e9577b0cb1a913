using System.Text;

namespace Timberkeep.Core;

/// <summary>Small helpers for times, flags and texts. Server times, files, tables, geometry and drawing have files of their own.</summary>
public static partial class Util
{
    /// <summary>The local time of a Unix time stamp, in whole seconds.</summary>
    public static DateTime UnixTimeStampToDateTime(ulong time, bool milliseconds) =>
        DateTime.UnixEpoch.AddSeconds(milliseconds ? time / 1000 : time).ToLocalTime();

    /// <summary>Whether every bit of <paramref name="test"/> is set in <paramref name="source"/>.</summary>
    public static bool CheckFlag(int source, int test) => (source & test) == test;

    public static void AddFlag(ref int flags, int added) => flags |= added;

    public static void RemoveFlag(ref int flags, int removed) => flags &= ~removed;

    public static int PlusFlag(int first, int second) => first | second;

    /// <summary>What follows the first begin marker, up to the next end marker if there is one. Null without a begin marker.</summary>
    public static string? GetMiddleString(string? text, string begin, string end)
    {
        var start = string.IsNullOrEmpty(text) ? -1 : text.IndexOf(begin, StringComparison.Ordinal);
        if (start < 0)
            return null;
        start += begin.Length;
        var stop = text!.IndexOf(end, start, StringComparison.Ordinal);
        return stop < 0 ? text[start..] : text[start..stop];
    }

    public static string ByteToString(byte[] bytes) => Encoding.Default.GetString(bytes);

    public static byte[] StringToByte(string text) => Encoding.UTF8.GetBytes(text);
}
