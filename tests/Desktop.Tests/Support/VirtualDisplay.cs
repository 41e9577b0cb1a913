using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Timberkeep.Desktop.Tests;

/// <summary>An X server of the test's own, with no window manager.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("timberkeep-display-");
    private readonly Process server;

    public VirtualDisplay(int width = 1024, int height = 768, bool openGL = true)
    {
        string[] arguments =
        [
            "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder.FullName, "-nolisten", "tcp", "-noreset",
            openGL ? "+extension" : "-extension", "GLX",
        ];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.BeginErrorReadLine();

        // The server prints the number of a free display once it is ready for clients.
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    /// <summary>Runs xdotool on this display and returns what it printed.</summary>
    public string Xdotool(params object[] arguments) => Run("xdotool", arguments);

    /// <summary>Puts text on the clipboard, where it stays until the display closes.</summary>
    public void Copy(string text)
    {
        using var tool = Start("xclip", "-selection", "clipboard");
        tool.StandardInput.Write(text);
        tool.StandardInput.Close();
        tool.WaitForExit();
        SpinWait.SpinUntil(() => Run("xclip", "-selection", "clipboard", "-out") == text);
    }

    /// <summary>What the display shows, read from the server's frame buffer, which is a file in the XWD format.</summary>
    public SKBitmap Capture()
    {
        var file = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4 * field));
        var (headerBytes, width, height, paletteBytes) = (Header(0), Header(4), Header(5), 12 * Header(19));

        var picture = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = picture.GetPixelSpan();
        file.AsSpan(headerBytes + paletteBytes, pixels.Length).CopyTo(pixels);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return picture;
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it removes its socket.
        Signals.Terminate(server);
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    private string Run(string program, params object[] arguments)
    {
        using var tool = Start(program, arguments);
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    private Process Start(string program, params object[] arguments) => Process.Start(
        new ProcessStartInfo(program, arguments.Select(argument => $"{argument}"))
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Name, ["LC_ALL"] = "C.UTF-8" },
        })!;
}
