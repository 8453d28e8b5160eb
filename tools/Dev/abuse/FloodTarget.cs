using System.Diagnostics;
using System.Net;
using System.Runtime.InteropServices;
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
    const int MostKeptErrors = 4096;

    readonly Process? process;
    readonly ServerFixture? fixture;
    readonly string? folder;
    readonly PosixSignalRegistration[] endings = [];

    FloodTarget(Process process, string folder, (int Port, string KeyFile) serving, PosixSignalRegistration[] endings)
    {
        (this.process, this.folder, this.endings) = (process, folder, endings);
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
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(start) ?? throw new InvalidOperationException("No server was started.");
        var said = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is null)
                return;
            Console.Error.WriteLine(line.Data);
            lock (said)
                if (said.Length < MostKeptErrors)
                    said.AppendLine(line.Data);
        };
        process.BeginErrorReadLine();
        var endings = KillOnEnd(process, folder);
        try
        {
            return new FloodTarget(process, folder, Serving(process, said), endings);
        }
        catch
        {
            foreach (var ending in endings)
                ending.Dispose();
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit();
            process.Dispose();
            Directory.Delete(folder, recursive: true);
            throw;
        }
    }

    /// <summary>
    /// A server left behind by a trial that was ended from outside would hold its port, and the next port for its chat,
    /// until the machine restarts; and the next trial on either would find them taken.
    /// </summary>
    static PosixSignalRegistration[] KillOnEnd(Process process, string folder)
    {
        void Kill()
        {
            try
            {
                process.Kill();
                process.WaitForExit();
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception error)
                when (error is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
            {
                // It has ended already, and been tidied away.
            }
        }
        AppDomain.CurrentDomain.UnhandledException += (_, _) => Kill();
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        return [.. signals.Select(signal => PosixSignalRegistration.Create(signal, _ => Kill()))];
    }

    public static FloodTarget InProcess(Func<ServerOptions, ServerOptions> configure) =>
        new(new ServerFixture(configure: configure));

    /// <summary>A player who has registered and is playing from 127.0.0.1, or the address given, as the chat requires.</summary>
    public WirePeer NewPlayer(string name, IPAddress? from = null, string nation = "FR")
    {
        var peer = new WirePeer(GamePort, PublicKey, from);
        WirePeer.Succeeded(peer.Register(name, nation: nation));
        peer.Heartbeat();
        return peer;
    }

    public void Dispose()
    {
        fixture?.Dispose();
        if (process is null)
            return;
        foreach (var ending in endings)
            ending.Dispose();
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
        Directory.Delete(folder!, recursive: true);
    }

    /// <param name="said">What the server writes to its errors, which tells why it ended.</param>
    static (int Port, string KeyFile) Serving(Process process, System.Text.StringBuilder said)
    {
        var hung = false;
        using var hangGuard = new Timer(
            _ =>
            {
                hung = true;
                process.Kill();
            },
            null,
            Patience.Limit,
            Timeout.InfiniteTimeSpan
        );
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
        if (hung)
            throw new InvalidOperationException($"The server did not listen within {Patience.Limit}.");
        process.WaitForExit();
        lock (said)
            throw new InvalidOperationException($"The server ended before it listened: {said.ToString().Trim()}");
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
