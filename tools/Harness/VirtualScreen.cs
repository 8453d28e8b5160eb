using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Halvereth.Harness;

/// <summary>An X server of our own on a free display (Xvfb), whose pixels can be read.</summary>
public sealed class VirtualScreen : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("halvereth-screen-");
    readonly Process server;
    readonly string display;

    public VirtualScreen(int width = 1920, int height = 1200)
    {
        (Width, Height) = (width, height);
        string[] arguments =
        [
            "-displayfd",
            "1",
            "-screen",
            "0",
            $"{Width}x{Height}x24",
            "-fbdir",
            folder.FullName,
            "-nolisten",
            "tcp",
            "-noreset",
            "-nocursor",
        ];
        server = new Process
        {
            StartInfo = new("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true },
        };
        server.Start();
        display = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException(server.StandardError.ReadToEnd()));
        server.BeginErrorReadLine();
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>How to start a program on this screen.</summary>
    public ProcessStartInfo Program(string file, params IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(file, arguments) { Environment = { ["DISPLAY"] = display } };
        start.Environment.Remove("WAYLAND_DISPLAY");
        return start;
    }

    public SKBitmap Capture()
    {
        // The server keeps the screen in a file: a header that states its own size, a colour table, and the pixels.
        const int ColorCountOffset = 76;
        const int ColorEntrySize = 12;
        var file = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        var start =
            BinaryPrimitives.ReadInt32BigEndian(file)
            + BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(ColorCountOffset)) * ColorEntrySize;
        for (var alpha = start + 3; alpha < file.Length; alpha += 4)
            file[alpha] = byte.MaxValue;
        var picture = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        Marshal.Copy(file, start, picture.GetPixels(), picture.ByteCount);
        return picture;
    }

    /// <summary>Asks a process to end, where <see cref="Process.Kill()"/> would leave it no time to tidy up.</summary>
    public static void Terminate(Process process)
    {
        using var kill = Process.Start("sh", ["-c", $"kill {process.Id}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        Terminate(server);
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
