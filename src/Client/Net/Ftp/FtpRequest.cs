using System.Globalization;
using System.Net;
using System.Text;
using FluentFTP;
using FluentFTP.Exceptions;

namespace Timberkeep.Net;

/// <summary>One FTP command, in binary and passive mode, on a connection of its own that is opened when the command is performed.</summary>
public sealed class FtpRequest : IDisposable
{
    private readonly Connection connection;
    private readonly string path;
    private Stream? transfer;

    /// <param name="address">An ftp address ending in a slash. Its path starts from the account's home directory.</param>
    /// <exception cref="ArgumentException">The address is no ftp address, or some text holds a line break.</exception>
    internal FtpRequest(string address, string filePath, string method, NetworkCredential account)
    {
        if (!Uri.TryCreate(OneLine(address), UriKind.Absolute, out var server) || server.Scheme != Uri.UriSchemeFtp)
            throw new ArgumentException("The address is not an ftp address.", nameof(address));

        OneLine(account.UserName + account.Password);
        Method = OneLine(method);
        path = OneLine(Uri.UnescapeDataString(server.AbsolutePath[1..]) + filePath.TrimStart('/'));
        connection = new Connection { Host = server.IdnHost, Port = server.Port, Credentials = account, Encoding = Encoding.UTF8 };
        connection.Config.DataConnectionType = FtpDataConnectionType.AutoPassive;
        connection.Config.SocketKeepAlive = true;
    }

    public string Method { get; }

    /// <summary>The new name, in the file's own directory unless it begins with a slash.</summary>
    public string RenameTo { get; set => field = OneLine(value); } = "";

    private string Command => path.Length == 0 ? Method : $"{Method} {path}";

    /// <summary>Starts an upload. Write the file to the stream, then call <see cref="Complete"/>.</summary>
    public Stream GetRequestStream()
    {
        connection.LogIn();
        return transfer = connection.Transfer(Command);
    }

    /// <summary>Performs the command. After reading a download or a listing, call <see cref="Complete"/>.</summary>
    /// <exception cref="FtpException">The server refused.</exception>
    public FtpResponse GetResponse()
    {
        connection.LogIn();
        switch (Method)
        {
            case FtpMethod.Download or FtpMethod.ListNames or FtpMethod.ListDetails:
                return new FtpResponse { DataStream = transfer = connection.Transfer(Command) };
            case FtpMethod.Size:
                return new FtpResponse { ContentLength = long.Parse(Perform(Command), CultureInfo.InvariantCulture) };
            case FtpMethod.ModificationTime:
                return new FtpResponse { LastModified = ParseTime(Perform(Command)) };
            case FtpMethod.Rename:
                Perform($"RNFR {path}");
                Perform($"RNTO {(RenameTo.StartsWith('/') ? "" : path[..(path.LastIndexOf('/') + 1)])}{RenameTo}");
                return new FtpResponse();
            default:
                Perform(Command);
                return new FtpResponse();
        }
    }

    /// <summary>Ends a transfer and hears the server's verdict: a stream that just ends may have been cut short.</summary>
    /// <exception cref="FtpException">The transfer failed.</exception>
    public void Complete()
    {
        transfer?.Dispose();
        transfer = null;
        Check(connection.GetReply());
    }

    public void Dispose()
    {
        transfer?.Dispose();
        connection.Dispose();
    }

    // A line break would end the command and start another. The text is not quoted, as it may be the password.
    private static string OneLine(string text) => text.AsSpan().ContainsAny('\r', '\n', '\0')
        ? throw new ArgumentException("FTP names and accounts cannot hold a line break.")
        : text;

    private static DateTime ParseTime(string text) => DateTime.ParseExact(
        text, "yyyyMMddHHmmss.FFFFFFF", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);

    private static string Check(FtpReply reply) => reply.Success ? reply.Message.Trim() : throw new FtpCommandException(reply);

    private string Perform(string command) => Check(connection.Execute(command));

    /// <summary>Opens up the library's plain data stream; its own listings would be parsed and their paths rewritten.</summary>
    private sealed class Connection : FtpClient
    {
        public void LogIn()
        {
            Connect();
            SetDataType(FtpDataType.Binary);
        }

        public FtpDataStream Transfer(string command) => OpenDataStream(command, restart: 0);
    }
}
