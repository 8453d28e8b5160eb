namespace Halvereth.Harness;

/// <summary>
/// Plays a new account through the game's own rules: one long first sitting, then three short visits a day. It is given
/// nothing, spends no gems, and stays out of brotherhoods, expeditions, the world war and the casino.
/// </summary>
public sealed partial class ScriptedPlayer : IDisposable
{
    public static readonly TimeSpan FirstSitting = TimeSpan.FromHours(2);

    /// <summary>While waits are seconds, the player looks for something to do every few of them.</summary>
    public static readonly TimeSpan Opening = TimeSpan.FromMinutes(15);

    static readonly TimeSpan Visit = TimeSpan.FromMinutes(15);
    static readonly TimeSpan Glance = TimeSpan.FromSeconds(10);
    static readonly TimeSpan Pause = TimeSpan.FromMinutes(1);
    static readonly int[] VisitHours = [8, 13, 20];

    readonly ServerFixture server;
    readonly Journey game;
    readonly DateTimeOffset start;
    TimeSpan unpaidTime;

    public ScriptedPlayer(int seed)
    {
        var seeds = new Random(seed);
        server = new ServerFixture(configure: options => options with { Seed = seed });
        start = server.Clock.GetUtcNow();
        game = GuideSteps.Newcomer(
            new JourneyOptions
            {
                Server = server,
                NextSeed = seeds.Next,
                Configure = (_, _) => xDebug.sink = (_, _) => { },
            }
        );
        Chronicle = new Chronicle(game, () => Age);
    }

    public Chronicle Chronicle { get; }

    public TimeSpan Age => server.Clock.GetUtcNow() - start;

    DataEngine i => game.i;
    UIEngine u => game.u;
    Database d => game.d;

    public void PlayFirstSitting(TimeSpan length)
    {
        Chronicle.Record("guide", FollowGuide);
        PlayUntil(length);
    }

    /// <summary>Quits, comes back at the next of the usual hours, and plays for a while.</summary>
    public void PlayNextVisit()
    {
        var now = server.Clock.GetUtcNow();
        var next = VisitHours.Min(hour => TimeSpan.FromHours((hour - now.TimeOfDay.TotalHours + 24) % 24));
        Chronicle.Record("production", () => game.Restart(away: next));
        Chronicle.NoteArrival();
        PlayUntil(Age + Visit);
    }

    public void Dispose()
    {
        using (server)
            game.Dispose();
    }

    void FollowGuide() => game.FollowGuide(() => d.playerInfo.FlagOr("notice.n24Finished"));

    void PlayUntil(TimeSpan end)
    {
        while (Age < end)
        {
            CollectRewards();
            StudyScrolls();
            Build();
            Research();
            Chronicle.Record("training", Train);
            WorkSpiesAndBanks();
            if (!Fight())
                Chronicle.Record("production", () => Wait(Age < Opening ? Glance : Pause));
        }
        Chronicle.NoteDeparture();
    }

    /// <summary>Moves the clock without the frames in between, which would make a life take an hour to play.</summary>
    void Wait(TimeSpan time)
    {
        server.Clock.Advance(time);
        d.serverTime += (long)time.TotalMilliseconds;
        i.itemCacheTimer += (float)time.TotalSeconds;
        PayForSkippedFrames(time);

        // The checks that the skipped frames would have run.
        foreach (var building in Buildings)
            building.checkUpgrade();
        u.evolutionLabObj?.Get<EvolutionLab>().checkEvolution();
        u.evolutionLabObj?.Get<EvolutionLab>().checkUnlock();
        i.checkChestOpenProcess();
        i.tk.checkTasks();
        game.Step(2);
    }

    /// <summary>By the rule for absences. It counts whole minutes and points of stamina, so the rest is carried over.</summary>
    void PayForSkippedFrames(TimeSpan time)
    {
        var unit = TimeSpan.FromMinutes(d.gameSettings.Num("pvpControl.staminaRecMin"));
        var paid = unit * Math.Floor((unpaidTime += time) / unit);
        unpaidTime -= paid;
        d.playerInfo.SetField("lastServerTime", d.serverTime - (long)paid.TotalMilliseconds);
        i.t.updateOfflineIncome();
    }

    /// <summary>Something that a player would count as a thing done.</summary>
    void Do(string kind, Action deed)
    {
        Chronicle.Record(kind, deed);
        Chronicle.NoteDeed(kind);
    }

    long Held(string resource) => d.playerInfo.Num(resource + ".curPoints");

    long Room(string resource) => d.playerInfo.Num(resource + ".maxPoints");

    bool IsOpen(string feature) => Level("Palace") >= d.gameSettings.Num($"pvpControl.{feature}UnlockPalaceLv");
}
