using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Halvereth.Desktop;

/// <summary>Runs the game in its window, or the server alone, until it is told to end.</summary>
static class Launcher
{
    public const string Title = "Halvereth";

    public static void Launch(LaunchOptions options)
    {
        MakeDataFolder(options.DataFolder);
        if (options.ServeOn is { } address)
            Serve(options.DataFolder, address);
        else
            Play(options);
    }

    static void Play(LaunchOptions options)
    {
        StartUpCollections.HoldWhileOpening();
        GameScene.ReadAhead();
        var config = ClientSettings.From(options);
        var platform = new DesktopPlatform(options.DataFolder)
        {
            Location = new FixedLocation(SystemRegion.CapitalOf(CultureInfo.CurrentUICulture)),
        };
        // A start that cannot go on still opens the window, which says why: the player may have started it from a menu.
        var cannotStart = Claim(Path.Combine(platform.DataFolder, config.prefix), out var folder);
        using var claim = folder;
        var starting =
            cannotStart != null || ClientSettings.NamesServer(config)
                ? null
                : Wiring.StartLocalServer(Wiring.LocalServer(platform.DataFolder));
        var renderer = options.UseOpenGl ? Renderer.Fastest : Renderer.Processor;
        using var host = Wiring.OpenBeside(
            starting,
            () => new WindowHost(platform, new(Title) { Renderer = renderer })
        );
        host.Scene.Problems.Reported += Console.Error.WriteLine;

        GameServer? server = null;
        try
        {
            if (cannotStart != null)
                Wiring.Tell(GameScene.Build(host.Scene, config), cannotStart);
            else if (starting == null)
                GameScene.Build(host.Scene, config);
            else
                server = Wiring.StartClient(host.Scene, config, starting).Server;
        }
        catch (CannotStartException failure)
        {
            cannotStart = failure;
        }
        using (server)
            host.Run();
        // The console hears it too, and the exit code tells that the game did not start.
        if (cannotStart != null)
            throw cannotStart;
    }

    static CannotStartException? Claim(string folder, out IDisposable? claim)
    {
        try
        {
            claim = FolderLock.Acquire(folder);
            return null;
        }
        catch (CannotStartException failure)
        {
            claim = null;
            return failure;
        }
    }

    static void Serve(string dataFolder, IPEndPoint address)
    {
        using var ended = new ManualResetEventSlim();
        using var signals = new EndSignals(ended.Set);
        using var server = Listen(dataFolder, address);
        Console.WriteLine($"Serving on {new IPEndPoint(address.Address, server.Port)}. Ctrl+C ends it.");
        Console.WriteLine($"Players need a copy of its public key: {server.PublicKeyFile}");
        ended.Wait();
    }

    // Whatever is wrong with the folder would otherwise surface later, in words that do not name it.
    static void MakeDataFolder(string folder)
    {
        try
        {
            AtomicFile.CreatePrivateFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The data folder {folder} cannot be used: {e.Message}");
        }
    }

    static GameServer Listen(string dataFolder, IPEndPoint address)
    {
        try
        {
            return GameServer.Start(Wiring.LocalServer(dataFolder) with { Listen = address });
        }
        catch (SocketException e)
        {
            throw new LaunchException($"Cannot listen on {address}: {e.Message}");
        }
    }
}
