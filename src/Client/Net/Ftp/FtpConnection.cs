using System.Globalization;

namespace Timberkeep.Net;

/// <summary>File operations on an FTP server. Each blocks until it is done, passes any failure on, and leaves no connection open.</summary>
public static class FtpConnection
{
    /// <summary>Bytes copied at a time.</summary>
    public const int BufferSize = 2048;

    private static readonly TimeSpan KoreanOffset = TimeSpan.FromHours(9);

    public static IEnumerator<Wait> Upload(Ftp ftp, string localFilePath, string remoteFilePath)
    {
        // Opened first: the server empties the remote file as soon as it is asked.
        using (ftp)
        using (var file = File.OpenRead(localFilePath))
        {
            ftp.Connect(remoteFilePath, FtpMethod.Upload);
            file.CopyTo(ftp.Stream!, BufferSize);
            ftp.Request!.Complete();
        }

        yield return Wait.Frame;
    }

    /// <summary>An existing local file is replaced only by a complete download.</summary>
    public static IEnumerator<Wait> Download(Ftp ftp, string localFilePath, string remoteFilePath)
    {
        var draft = $"{localFilePath}.{Path.GetRandomFileName()}";
        try
        {
            ftp.Connect(remoteFilePath, FtpMethod.Download);
            using (var file = File.Create(draft))
                ftp.Stream!.CopyTo(file, BufferSize);
            ftp.Request!.Complete();
            File.Move(draft, localFilePath, overwrite: true);
        }
        finally
        {
            ftp.Dispose();
            if (File.Exists(draft))
                File.Delete(draft);
        }

        yield return Wait.Frame;
    }

    public static void Delete(Ftp ftp, string remoteFilePath) => Perform(ftp, remoteFilePath, FtpMethod.Delete);

    /// <param name="newFileName">See <see cref="FtpRequest.RenameTo"/>.</param>
    public static void Rename(Ftp ftp, string remoteFilePath, string newFileName)
    {
        using (ftp)
        {
            ftp.Connect(remoteFilePath, FtpMethod.Rename);
            ftp.Request!.RenameTo = newFileName;
            ftp.Response = ftp.Request.GetResponse();
        }
    }

    /// <summary>When the file was last changed, in UTC or in Korean time.</summary>
    public static DateTime GetFileCreatedDateTime(Ftp ftp, string remoteFilePath, bool isKorean)
    {
        var time = Perform(ftp, remoteFilePath, FtpMethod.ModificationTime).LastModified;
        return isKorean ? DateTime.SpecifyKind(time + KoreanOffset, DateTimeKind.Unspecified) : time;
    }

    public static long GetFileSize(Ftp ftp, string remoteFilePath)
    {
        var size = Perform(ftp, remoteFilePath, FtpMethod.Size).ContentLength;
        Log.Info($"{size}");
        return size;
    }

    public static string[] GetListDirectory(Ftp ftp, string remoteDirectory) => ReadListing(ftp, remoteDirectory, FtpMethod.ListNames);

    public static FileInfo[] GetListDirectoryDetails(Ftp ftp, string remoteDirectory) =>
        [.. ReadListing(ftp, remoteDirectory, FtpMethod.ListDetails).Select(FileInfo.Parse).OfType<FileInfo>()];

    public static bool IsExistDirectoryOrFile(Ftp ftp, string checkDirectoryName, string checkName) =>
        GetListDirectory(ftp, checkDirectoryName).Contains(checkName);

    /// <summary>Does nothing when the parent directory already has an entry of that name.</summary>
    public static void CreateDirectory(Ftp ftp, string newDirectoryName)
    {
        var path = newDirectoryName.TrimEnd('/');
        var parent = path[..Math.Max(path.LastIndexOf('/'), 0)];

        // Some servers put the listed directory in front of each name.
        if (!GetListDirectory(ftp, parent).Any(entry => Path.GetFileName(entry) == Path.GetFileName(path)))
            Perform(ftp, path, FtpMethod.MakeDirectory);
    }

    private static FtpResponse Perform(Ftp ftp, string path, string method)
    {
        using (ftp)
        {
            ftp.Connect(path, method);
            return ftp.Response!;
        }
    }

    private static string[] ReadListing(Ftp ftp, string directory, string method)
    {
        using (ftp)
        {
            ftp.Connect(directory, method);
            using var reader = new StreamReader(ftp.Stream!, leaveOpen: true);
            var listing = reader.ReadToEnd();
            ftp.Request!.Complete();
            return listing.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        }
    }

    /// <summary>An entry of a detailed listing.</summary>
    public sealed record FileInfo(bool IsDirectory, string Name, long Size)
    {
        /// <summary>Reads a line such as "drwxr-xr-x 2 ann staff 4096 Mar 10 09:00 my data". Null for one with fewer fields.</summary>
        public static FileInfo? Parse(string line)
        {
            if (line.Split(' ', 9, StringSplitOptions.RemoveEmptyEntries) is not [var mode, _, _, _, var size, _, _, _, var name])
                return null;

            // A link is listed with its target.
            if (mode.StartsWith('l'))
                name = name.Split(" -> ")[0];
            return new FileInfo(mode.StartsWith('d'), name, long.Parse(size, CultureInfo.InvariantCulture));
        }
    }
}
