/*
 * Plays a guest into the city, quits, spoils one file on disk and starts again, checking what the
 * second start does. Run picks one case a round and hands it to Try, which restarts the client
 * itself or passes a server file to StartsNot, where Tell starts a server beside a headless
 * client. Spoil returns the bytes it left, so that the checks can look for those very bytes among
 * the files that AsideOf finds. OnSmallDisks stands apart from the cases and runs at most once, on
 * file systems that SmallDisk mounts. Results go to the shared Findings, whose tally "cases tried"
 * also chooses the next case.
 */
using System.Diagnostics;
using Halvereth.Desktop;
using Microsoft.Extensions.Time.Testing;

namespace Halvereth.Dev;

/// <summary>
/// Damages one of the files that the game and its server read at start, between two starts of a guest's game: as random
/// bytes, emptied, cut in half, with its header written over, or gone. Nothing of the player's may be written over or
/// taken as empty, and the start must either go on as before or say in the window what it found. With root rights the
/// data folder is also made read-only, and a first start is tried on a disk that is full.
/// </summary>
public static class DamagedFiles
{
    public enum Damage
    {
        RandomBytes,
        RandomKeyOfTheRightLength,
        Empty,
        CutInHalf,
        HeaderOverwritten,
        Deleted,
    }

    /// <summary>A file and what is done to it. <see cref="Copy"/>: its copy too.</summary>
    public sealed record Case(string File, Damage Damage, bool Copy = false)
    {
        public override string ToString() => $"{File}{(Copy ? " and its copy" : "")}: {Damage}";
    }

    /// <summary>
    /// The "server/" prefix is a mark rather than a folder: Try strips it and looks in the server's
    /// own folder, and it decides which kind of check follows.
    /// </summary>
    const string World = "server/world.db";
    const string Key = "server/" + ServerKeys.PrivateKeyFileName;
    const int FramesToTell = 30;

    /// <summary>
    /// Run indexes this list by seed, so adding, removing or moving an entry changes which case a
    /// seed replays. Without Copy, the client's file can still be restored from its copy; with
    /// Copy, neither can be used, and Try expects a lost account instead.
    /// </summary>
    public static readonly Case[] Cases =
    [
        .. new[] { Damage.RandomBytes, Damage.Empty, Damage.CutInHalf }.Select(damage => new Case(
            Database.AuthFileName,
            damage
        )),
        .. new[] { Damage.RandomBytes, Damage.RandomKeyOfTheRightLength, Damage.Empty, Damage.Deleted }.Select(
            damage => new Case("device.key", damage)
        ),
        new(Database.AuthFileName, Damage.RandomBytes, Copy: true),
        new("device.key", Damage.Deleted, Copy: true),
        .. new[] { Damage.RandomBytes, Damage.Empty, Damage.CutInHalf, Damage.HeaderOverwritten }.Select(
            damage => new Case(World, damage)
        ),
        .. new[] { Damage.RandomBytes, Damage.Empty, Damage.Deleted }.Select(damage => new Case(Key, damage)),
    ];

    public static Findings Run(int seed, int count, bool withMounts = true) =>
        Findings.InRounds(
            seed,
            count,
            perRound: 1,
            (findings, random, _) =>
            {
                // The lambda sees the seed that Run was given, not the one that InRounds counts
                // up, so the tally supplies the advance. With 16 cases, seed 5 after 3 cases gives
                // index 8, device.key deleted with its copy; a run begun at seed 8 gives index 8
                // too, and so replays that round.
                var index = (seed + (int)findings["cases tried"]) % Cases.Length;
                Try(findings, random, Cases[index]);
                findings.Count("cases tried");
                // The tally already includes this case, so the disks are tried after the fifth
                // case for a count of 5, and after the sixteenth for a count of 40. It then grows
                // past the value and the condition does not hold again.
                if (withMounts && findings["cases tried"] == Math.Min(count, Cases.Length))
                    OnSmallDisks(findings);
            }
        );

    static void Try(Findings findings, Random random, Case trial)
    {
        using var game = Journey.AtStartScreen();
        game.Click("BtnTry");
        game.AwaitCity();
        // Read while the game still runs: the restarted game must show the same player with the
        // same gems.
        var (uuid, gems) = (game.d.uuid, game.Gems);
        // This path gives the client's data folder, and the file later serves as the witness that
        // no section was written over.
        var sections = FileIO.pathOf("pi.bytes");
        game.Quit();
        var folder = Path.GetDirectoryName(sections)!;
        var serverFolder = game.Server.Folder;
        string PathOf(string file) =>
            file.StartsWith("server/")
                ? Path.Combine(serverFolder, file["server/".Length..])
                : Path.Combine(folder, file);

        var ofServer = trial.File.StartsWith("server/");
        // Stopped before the damage, so that the running server cannot write to the file while it
        // is spoiled or afterwards.
        if (ofServer)
            game.Server.Stop();
        var damaged = Spoil(PathOf(trial.File), trial.Damage, random);
        // Random damage draws new bytes here, so the copy differs from the file itself; the
        // variable damaged describes only the latter.
        if (trial.Copy)
            Spoil(PathOf(trial.File + ".copy"), trial.Damage, random);
        // Taken after the damage and before the start, so a later difference can only come from
        // the start.
        var sectionsBefore = File.ReadAllBytes(sections);
        var detail = $"{trial}";

        if (ofServer)
        {
            // The game's own server stays stopped here, because StartsNot starts another on the
            // same folder.
            StartsNot(findings, game, trial, PathOf(trial.File), damaged, detail);
            return;
        }

        game.Start();
        if (!trial.Copy)
        {
            game.AwaitCity();
            findings.Check(
                (game.d.uuid, game.Gems) == (uuid, gems),
                "A damaged file of the client cost the city.",
                $"{detail}: {(game.d.uuid, game.Gems)} for {(uuid, gems)}"
            );
            var set = AsideOf(PathOf(trial.File));
            // A deleted file leaves nothing to keep aside and passes. For other damage Spoil
            // returned an array, which is what the null-forgiving operator relies on.
            findings.Check(
                trial.Damage is Damage.Deleted || set.Any(aside => File.ReadAllBytes(aside).SequenceEqual(damaged!)),
                "A damaged file of the client was not kept aside whole.",
                detail
            );
            // Requiring exactly one file aside also guards set[0]. The message is matched with
            // both the damaged path and the name of the file set aside; a deleted file needs no
            // message.
            findings.Check(
                trial.Damage is Damage.Deleted
                    || (set.Length == 1 && game.SeesText("FileRestoredFromCopy", PathOf(trial.File), set[0])),
                "The player was not told of the damaged file.",
                $"{detail}: {Shown(game)}; kept aside {string.Join(", ", set)}"
            );
            findings.Count("damaged files of the client that cost nothing");
        }
        else
        {
            // Without the key, the account files are whole but cannot be opened: they are the ones kept aside.
            var account = PathOf(Database.AuthFileName);
            // The two searches do not overlap: a file named account.copy.unreadable-1 does not
            // match account.unreadable-*. One hit from each gives the two names, in the order in
            // which the message must list them.
            var set = AsideOf(account).Concat(AsideOf(account + ".copy")).ToArray();
            game.Settle();
            findings.Check(
                game.u.startUI.Visible,
                "Without its account files the game did not offer a new start.",
                detail
            );
            findings.Check(
                set.Length == 2 && game.SeesText("AccountFilesLost", string.Join(", ", set)),
                "The player was not told that the account cannot be reached.",
                $"{detail}: {Shown(game)}; kept aside {string.Join(", ", set)}"
            );
            findings.Check(
                File.ReadAllBytes(sections).SequenceEqual(sectionsBefore),
                "A section file was written over before the player chose.",
                detail
            );
            findings.Count("lost account files that were said");
        }
    }

    /// <summary>The server's file is damaged: its start must fail with a message in the window, and keep the file.</summary>
    static void StartsNot(Findings findings, Journey game, Case trial, string path, byte[]? damaged, string detail)
    {
        var options = new ServerOptions
        {
            DataFolder = game.Server.Folder,
            Clock = game.Server.Clock,
            PasswordIterations = 1,
        };
        // Kept from before the start, to show afterwards that no new key pair replaced it.
        var publicKey = File.ReadAllText(Path.Combine(game.Server.Folder, "public-key.xml"));
        var told = Tell(options, game.Server.Clock);
        findings.Check(told is not null, "A damaged file of the server did not stop its start.", detail);
        // A start that succeeded has been recorded as a fault, and leaves no failure for the
        // remaining checks to examine.
        if (told is not { } failure)
            return;
        // Damage to the world gives one reason whatever its kind. For the key, a missing file must
        // be told apart from one that is there but cannot be used.
        var expected =
            trial.File == World ? "WorldUnreadable"
            : trial.Damage is Damage.Deleted ? "ServerKeyLost"
            : "ServerKeyUnreadable";
        findings.Check(
            failure.Reason == expected,
            "The start failed for another reason.",
            $"{detail}: {failure.Message}"
        );
        findings.Check(
            damaged is null || AsideOf(path).Any(aside => File.ReadAllBytes(aside).SequenceEqual(damaged)),
            "A damaged file of the server was not kept aside whole.",
            detail
        );
        // For a key case the damaged file has been moved aside or deleted, so a file at its path
        // would be a newly made key. For a world case only the public key is compared.
        findings.Check(
            File.ReadAllText(Path.Combine(game.Server.Folder, "public-key.xml")) == publicKey
                && (trial.File == World || !File.Exists(path)),
            "A new key pair was made over a world with accounts.",
            detail
        );
        findings.Count("damaged files of the server that stopped its start");
    }

    /// <summary>Starts the server and the client beside it, as the window does; the failure, once the client shows it.</summary>
    static CannotStartException? Tell(ServerOptions options, FakeTimeProvider clock)
    {
        // The client gets a new, empty data folder, so that nothing but the server's failure can
        // disturb its start.
        using var host = new HeadlessHost(
            new HeadlessPlatform(Directory.CreateTempSubdirectory("halvereth-client-").FullName),
            clock
        );
        try
        {
            // The server starts in a task handed to the client, and its failure comes out of this
            // statement as the exception caught below. If both start, the server is disposed at
            // once and null tells the caller so.
            Wiring
                .StartClient(host.Scene, new GameConfig(), Task.Run(() => GameServer.Start(options)))
                .Server.Dispose();
            return null;
        }
        catch (CannotStartException failure)
        {
            // The message is read from the window, so the client needs some frames to put it there
            // first.
            host.Step(FramesToTell);
            var client = host.Scene.Find<DataEngine>()!;
            var shown = LngManager.getText(failure.Reason, [.. failure.Details]);
            // The length check keeps an empty text from matching an empty label. If the window
            // shows anything else, the exception leaves Try as well and InRounds records it as a
            // fault.
            return client.u.maintenanceUI.Visible && client.u.ctlMaintenanceUI.info.Text == shown && shown.Length > 0
                ? failure
                : throw new InvalidOperationException($"The window did not say it: {failure.Message}");
        }
    }

    static string Shown(Journey game) =>
        game.u.infoPopup.Visible
            ? $"the message \"{game.u.ctlPopupInfo.infoLable.Find<Label>()?.Text}\""
            : "no message";

    /// <summary>
    /// Leaves out the -wal and -shm files that SQLite keeps beside a database. They would otherwise
    /// be counted as further damaged files, where Try expects exactly one or two.
    /// </summary>
    static string[] AsideOf(string path) =>
        Directory
            .GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".unreadable-*")
            .Where(file => !file.EndsWith("-wal") && !file.EndsWith("-shm"))
            .ToArray();

    /// <returns>What the file holds now; null where it is gone.</returns>
    static byte[]? Spoil(string path, Damage damage, Random random)
    {
        // Read even when the file is to be deleted, so a case whose file does not exist throws
        // instead of passing untested.
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.Deleted:
                File.Delete(path);
                return null;
            case Damage.RandomBytes:
                // At least one byte longer than before, so the length is wrong as well as the
                // content: 32 bytes become 65, and 100 become 101.
                random.NextBytes(bytes = new byte[Math.Max(bytes.Length, 64) + 1]);
                break;
            case Damage.RandomKeyOfTheRightLength:
                // Overwrites the array in place, so the length stays right and only the content is
                // wrong.
                random.NextBytes(bytes);
                break;
            case Damage.Empty:
                bytes = [];
                break;
            case Damage.CutInHalf:
                // Rounds down: of 5 bytes the first 2 remain.
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case Damage.HeaderOverwritten:
                // Changes at most the first 100 bytes and leaves the rest and the length alone; a
                // shorter file is overwritten completely.
                random.NextBytes(bytes.AsSpan(0, Math.Min(100, bytes.Length)));
                break;
        }
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    /// <summary>A read-only data folder, and a first start on a full disk, each on a small disk of its own.</summary>
    static void OnSmallDisks(Findings findings)
    {
        // Mounting needs root, so other users get a tally in the summary instead of a fault.
        if (Environment.UserName != "root" || !OperatingSystem.IsLinux())
        {
            findings.Count("small disks skipped: they need root rights");
            return;
        }
        using (var disk = new SmallDisk("size=16m"))
        {
            // Gives the disk a world with a player in it. The server must be disposed before the
            // remount, since Linux refuses to make a file system read-only while a file on it is
            // open for writing.
            using (var server = new ServerFixture(configure: options => options with { DataFolder = disk.Folder }))
                server.NewPlayer("Alice");
            disk.Remount("ro");
            var failure = Failure(() => GameServer.Start(new() { DataFolder = disk.Folder, PasswordIterations = 1 }));
            findings.Check(
                failure?.Reason == "DataFolderNotWritable",
                "A read-only folder was not said to be one.",
                failure?.Message
            );
            findings.Check(
                Failure(() => FolderLock.Acquire(disk.Folder))?.Reason == "DataFolderNotWritable",
                "The client's read-only folder was not said to be one."
            );
            disk.Remount("rw");
            findings.Count("read-only folders said");
        }
        using (var disk = new SmallDisk("size=1m"))
        {
            using (var filler = File.Create(Path.Combine(disk.Folder, "filler")))
                try
                {
                    // 1 << 20 bytes are 1 MiB, the whole of this disk. Running out of space here
                    // is the aim, so the IOException is dropped.
                    filler.Write(new byte[1 << 20]);
                    filler.Flush();
                }
                catch (IOException) { }
            var failure = Failure(() => GameServer.Start(new() { DataFolder = disk.Folder, PasswordIterations = 1 }));
            findings.Check(
                failure?.Reason == "DiskFullAtStart",
                "A full disk at the first start was not said to be one.",
                failure?.Message
            );
            // A world file left half made would be found by the next start, which would then no
            // longer be a first start.
            findings.Check(
                !File.Exists(Path.Combine(disk.Folder, "world.db")),
                "A full disk left a world file that holds no world."
            );
            findings.Count("full disks said");
        }
    }

    /// <summary>
    /// Returns the reason for a refused start, or null if it succeeded. What did start is disposed
    /// at once, because a file left open would keep the disk from being unmounted. Exceptions of
    /// other types pass through and end the round.
    /// </summary>
    static CannotStartException? Failure(Func<IDisposable> start)
    {
        try
        {
            start().Dispose();
            return null;
        }
        catch (CannotStartException failure)
        {
            return failure;
        }
    }

    /// <summary>A small memory-backed file system, mounted for the trial and gone after it.</summary>
    sealed class SmallDisk : IDisposable
    {
        public SmallDisk(string size)
        {
            Folder = Directory.CreateTempSubdirectory("halvereth-disk-").FullName;
            Mount("-t", "tmpfs", "-o", size, "tmpfs", Folder);
        }

        public string Folder { get; }

        public void Remount(string mode) => Mount("-o", $"remount,{mode}", Folder);

        /// <summary>
        /// Unmounting comes first: a mount point cannot be deleted, and the plain delete works only
        /// on the empty folder beneath it.
        /// </summary>
        public void Dispose()
        {
            Run("umount", Folder);
            Directory.Delete(Folder);
        }

        static void Mount(params string[] arguments) => Run("mount", arguments);

        static void Run(string program, params string[] arguments)
        {
            using var process = Process.Start(
                new ProcessStartInfo(program, arguments) { RedirectStandardError = true }
            )!;
            // Read to the end before waiting, or a program that fills the pipe with errors would
            // block and never exit.
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new IOException($"{program} {string.Join(' ', arguments)}: {errors}");
        }
    }
}
