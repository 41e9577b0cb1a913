using System.Text;

namespace Timberkeep.Engine;

/// <summary>
/// A file of lines that cannot fill the disk: when full it becomes the one older copy, with ".old" added to its name.
/// Safe to use from any thread. A line that cannot be written is dropped.
/// </summary>
public sealed class BoundedFile(string path, long maxBytes = 1 << 20) : IDisposable
{
    private readonly Lock gate = new();
    private FileStream? stream;

    public string Path { get; } = path;

    public void AppendLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + Environment.NewLine);
        lock (gate)
        {
            try
            {
                stream ??= Open();
                if (stream.Seek(0, SeekOrigin.End) + bytes.Length > maxBytes)
                {
                    Dispose();
                    File.Move(Path, Path + ".old", overwrite: true);
                    stream = Open();
                }

                stream.Write(bytes);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Dispose();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        return new FileStream(Path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    }
}
