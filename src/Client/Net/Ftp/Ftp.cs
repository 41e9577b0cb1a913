using System.Net;

namespace Timberkeep.Net;

/// <summary>An account on an FTP server, for one command at a time. It can be used again after <see cref="Dispose"/>.</summary>
public sealed class Ftp(string address, string id, string pw) : IDisposable
{
    /// <summary>Ends in a slash.</summary>
    public string Address { get; } = address.EndsWith('/') ? address : address + "/";

    public FtpRequest? Request { get; private set; }

    public FtpResponse? Response { get; set; }

    /// <summary>What an upload is written to, or a download or listing read from.</summary>
    public Stream? Stream { get; private set; }

    /// <summary>Makes the request for a file and performs it, unless the method is one that needs more to be set first.</summary>
    /// <param name="method">See <see cref="FtpMethod"/>.</param>
    public void Connect(string filePath, string method)
    {
        Dispose();
        Request = new FtpRequest(Address, filePath, method, new NetworkCredential(id, pw));
        switch (method)
        {
            case FtpMethod.Upload:
                Stream = Request.GetRequestStream();
                break;
            case FtpMethod.Download or FtpMethod.ListNames or FtpMethod.ListDetails:
                Response = Request.GetResponse();
                Stream = Response.DataStream;
                break;
            case FtpMethod.MakeDirectory or FtpMethod.Size or FtpMethod.Delete or FtpMethod.ModificationTime:
                Response = Request.GetResponse();
                break;
        }
    }

    /// <summary>Closes the stream, the response and the connection.</summary>
    public void Dispose()
    {
        Response?.Dispose();
        Request?.Dispose();
        Request = null;
    }
}
