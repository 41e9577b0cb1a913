namespace Timberkeep.Net;

/// <summary>The commands that <see cref="Ftp.Connect"/> knows.</summary>
public static class FtpMethod
{
    public const string Upload = "STOR";
    public const string Download = "RETR";
    public const string ListNames = "NLST";
    public const string ListDetails = "LIST";
    public const string MakeDirectory = "MKD";
    public const string Size = "SIZE";
    public const string Delete = "DELE";
    public const string ModificationTime = "MDTM";

    /// <summary>Stands for the pair of commands that renames a file.</summary>
    public const string Rename = "RENAME";
}
