using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Timberkeep.Client.Tests;

/// <summary>A real FTP server on loopback, in a process of its own, with a temporary folder as its only account's home.</summary>
public sealed class FtpServer : IDisposable
{
    public const string User = "ann";
    public const string Password = "open sesame 7";

    private readonly Process process;

    public FtpServer()
    {
        string[] arguments = ["-m", "pyftpdlib", "-i", "127.0.0.1", "-p", "0", "-w", "-d", Home, "-u", User, "-P", Password];
        process = Process.Start(new ProcessStartInfo("/usr/bin/python3", arguments) { RedirectStandardError = true })!;

        var said = "";
        while (Port == 0 && process.StandardError.ReadLine() is { } line)
        {
            said += line + "\n";
            if (Regex.Match(line, @"starting FTP server on 127\.0\.0\.1:(\d+)") is { Success: true } start)
                Port = int.Parse(start.Groups[1].Value);
        }

        Assert.True(Port > 0, $"The FTP server did not start; ./test.sh installs it.\n{said}");

        // The server would stall once nobody read its log.
        _ = process.StandardError.BaseStream.CopyToAsync(Stream.Null);
    }

    public string Home { get; } = Directory.CreateTempSubdirectory("timberkeep-ftp-").FullName;

    public int Port { get; }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        Directory.Delete(Home, recursive: true);
    }
}
