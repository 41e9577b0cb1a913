using System.Text;

namespace Timberkeep.LocalServices.Logging;

/// <summary>The services' log: one line a record, in two files of bounded size.</summary>
public sealed class LogFile(LocalServicesOptions options)
{
    public const string FileName = "services.log";

    private const int MaxFileBytes = 1 << 20;
    private const int MaxLineLength = 4000;

    private readonly Lock gate = new();
    private readonly string path = Path.Combine(options.DataDirectory, FileName);

    public void Write(string severity, string text)
    {
        // Clients write here too: their line breaks and escape codes must not forge records.
        string record = $"{options.Time.GetUtcNow():u} {severity} {text}";
        string line = new([.. record.Take(MaxLineLength).Select(letter => char.IsControl(letter) ? ' ' : letter)]);
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true, Length: >= MaxFileBytes })
                {
                    File.Move(path, path + ".old", overwrite: true);
                }

                // Encoded here because the cut may split a surrogate pair, which the text writers refuse.
                File.AppendAllBytes(path, Encoding.UTF8.GetBytes(line + "\n"));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A full disk loses the record, and there is nowhere left to say so.
            }
        }
    }
}
