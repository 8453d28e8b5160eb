using System.Diagnostics;

namespace Halvereth.Dev;

/// <summary>
/// Starts a <see cref="KillVictim"/> on one folder again and again, and kills it. The seed fixes the frame after which
/// each kill is sent; how far the process gets meanwhile is the machine's doing, and no check depends on it.
/// </summary>
public sealed class Kills(Findings findings, string folder)
{
    const int StartUpFrames = 60;
    const int MostPauseTicks = 30_000;

    /// <summary>The most purchases that any run has seen saved or acknowledged.</summary>
    long secured;

    public static Findings Run(int seed, int count) => Findings.InRounds(seed, count, perRound: 25, Round);

    static void Round(Findings findings, Random random, int kills)
    {
        var folder = Directory.CreateTempSubdirectory("halvereth-kills-");
        try
        {
            var trial = new Kills(findings, folder.FullName);
            for (var life = 0; life < kills; life++)
            {
                var lastWords =
                    random.Next(5) == 0
                        ? $"starting {random.Next(StartUpFrames)}"
                        : $"playing {random.Next(KillVictim.Frames / 10, KillVictim.Frames * 9 / 10)}";
                trial.Live(life, random.Next(), lastWords, TimeSpan.FromTicks(random.Next(MostPauseTicks)));
                trial.CountKill(lastWords);
            }
            trial.Live(kills, random.Next(), "playing 0", TimeSpan.Zero);
            findings.CheckFilesForPasswords(folder.FullName, WirePeer.DefaultPassword);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    void Live(int life, int seed, string lastWords, TimeSpan pause)
    {
        string[] arguments = [typeof(Kills).Assembly.Location, "abuse", "victim", folder, $"{life}", $"{seed}"];
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var victim = Process.Start(start) ?? throw new InvalidOperationException("No process was started.");
        using var hangGuard = new Timer(_ => victim.Kill(), null, Patience.Limit, Timeout.InfiniteTimeSpan);

        var killed = false;
        while (victim.StandardOutput.ReadLine() is { } line)
        {
            Hear(line);
            if (killed || (line != lastWords && line != KillVictim.Idle))
                continue;
            for (var clock = Stopwatch.StartNew(); clock.Elapsed < pause; )
                Thread.Yield();
            victim.Kill();
            killed = true;
        }
        victim.WaitForExit();
        findings.Check(killed, "A run crashed, hung or did not reach the city.", $"Run {life}.");
    }

    void Hear(string line)
    {
        findings.CheckForPasswords(line, "the log", WirePeer.DefaultPassword);
        switch (line.Split(' ', 2))
        {
            case ["secured", var bought]:
                secured = Math.Max(secured, long.Parse(bought));
                break;
            case ["loaded", var bought]:
                findings.Count("runs that reached the city");
                findings.Check(
                    long.Parse(bought) >= secured,
                    "Saved or acknowledged purchases are lost.",
                    $"{bought} of {secured}"
                );
                break;
            case ["surplus", var gems]:
                findings.Check(gems == "0", "Gems were lost, or paid or charged twice.", line);
                break;
            case ["problem", var problem]:
                findings.Check(false, "A run met a problem.", problem);
                break;
        }
    }

    void CountKill(string lastWords)
    {
        findings.Count("kills");
        if (lastWords.StartsWith("starting"))
            findings.Count("kills aimed at start-up");
        if (Directory.GetFiles(folder, SaveJournal.FileName + "*").Length > 0)
            findings.Count("kills that left a save unfinished");
    }
}
