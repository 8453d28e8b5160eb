using System.Diagnostics;
using System.Net;
using Halvereth.Desktop;

namespace Halvereth.Dev;

/// <summary>
/// The server that a flood is aimed at: the real one in a process of its own, whose memory can be read apart from the
/// attackers', or one in this process, on whatever options a short trial needs.
/// </summary>
public sealed class FloodTarget : IDisposable
{
    const string ServingLine = "Serving on ";
    const string KeyLine = "Players need a copy of its public key: ";

    readonly Process? process;
    readonly ServerFixture? fixture;
    readonly string? folder;

    FloodTarget(Process process, string folder, (int Port, string KeyFile) serving)
    {
        (this.process, this.folder) = (process, folder);
        GamePort = serving.Port;
        PublicKey = File.ReadAllText(serving.KeyFile);
        ChatPort = ChatPortOf(GamePort, PublicKey);
    }

    FloodTarget(ServerFixture fixture)
    {
        this.fixture = fixture;
        (GamePort, ChatPort, PublicKey) = (fixture.Port, fixture.Server.MessagePort, fixture.PublicKey);
    }

    public int GamePort { get; }

    public int ChatPort { get; }

    public string PublicKey { get; }

    /// <summary>Whether the memory figures are the server's own.</summary>
    public bool IsAlone => process is not null;

    /// <summary>The server's resident memory in bytes; 0 in this process, where it would count the attackers too.</summary>
    public long Resident => Status("VmRSS:");

    /// <summary>The most that it has been resident since it started.</summary>
    public long PeakResident => Status("VmHWM:");

    /// <summary>Starts the game as players run a server for others, on a loopback address.</summary>
    /// <param name="port">0 takes a free one.</param>
    public static FloodTarget Alone(int port)
    {
        var folder = Directory.CreateTempSubdirectory("halvereth-flood-").FullName;
        string[] arguments =
        [
            typeof(Wiring).Assembly.Location,
            "--serve",
            "--listen",
            $"127.0.0.1:{port}",
            "--data",
            folder,
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        var process = Process.Start(start) ?? throw new InvalidOperationException("No server was started.");
        try
        {
            return new FloodTarget(process, folder, Serving(process));
        }
        catch
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
            Directory.Delete(folder, recursive: true);
            throw;
        }
    }

    public static FloodTarget InProcess(Func<ServerOptions, ServerOptions> configure) =>
        new(new ServerFixture(configure: configure));

    /// <summary>A player who has registered and is playing from 127.0.0.1, as the chat requires.</summary>
    public WirePeer NewPlayer(string name)
    {
        var peer = new WirePeer(GamePort, PublicKey);
        WirePeer.Succeeded(peer.Register(name));
        peer.Heartbeat();
        return peer;
    }

    public void Dispose()
    {
        fixture?.Dispose();
        if (process is null)
            return;
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
        Directory.Delete(folder!, recursive: true);
    }

    static (int Port, string KeyFile) Serving(Process process)
    {
        using var hangGuard = new Timer(_ => process.Kill(), null, Patience.Limit, Timeout.InfiniteTimeSpan);
        var port = 0;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(ServingLine))
                port = IPEndPoint.Parse(line[ServingLine.Length..].Split(' ')[0].TrimEnd('.')).Port;
            if (!line.StartsWith(KeyLine))
                continue;
            // What it says later is of no interest, but must not fill the pipe.
            _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
            return (port, line[KeyLine.Length..]);
        }
        throw new InvalidOperationException("The server ended before it listened.");
    }

    static int ChatPortOf(int port, string publicKey)
    {
        var peer = new WirePeer(port, publicKey);
        return int.Parse(peer.LastHeader.Text("msgServerURI").Split('@')[1]);
    }

    long Status(string field)
    {
        if (process is null)
            return 0;
        var line = File.ReadLines($"/proc/{process.Id}/status").First(line => line.StartsWith(field));
        return long.Parse(line[field.Length..].Trim().Split(' ')[0]) << 10;
    }
}
