namespace Halvereth.Harness;

/// <summary>
/// Plays a new account through the game's own rules: one long first sitting, then three short visits a day. It is given
/// nothing, spends no gems, and stays out of brotherhoods, expeditions, the world war and the casino.
/// At a person's pace it plays every frame instead of moving the clock, and takes its time over each thing that it does.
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

    /// <summary>What a person takes to find a button, press it and read what comes up.</summary>
    static readonly TimeSpan Action = TimeSpan.FromSeconds(4);

    /// <summary>How often a person who has nothing to do looks at the city again.</summary>
    static readonly TimeSpan Look = TimeSpan.FromSeconds(20);

    /// <summary>A person looks for where the guide points before clicking there.</summary>
    const double ReadingSeconds = 3;

    /// <summary>And reads each of its bubbles once, at a reader's pace.</summary>
    const double WordsPerSecond = 3.5;

    readonly ServerFixture server;
    readonly Journey game;
    readonly DateTimeOffset start;
    readonly bool atHumanPace;
    TimeSpan unpaidTime;

    /// <param name="atHumanPace">Plays every frame, and pauses as a person does; else it moves the clock when it waits.</param>
    public ScriptedPlayer(int seed, bool atHumanPace = false)
    {
        this.atHumanPace = atHumanPace;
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

    /// <summary>When the guide had no more to show.</summary>
    public TimeSpan GuideEnd { get; private set; }

    DataEngine i => game.i;
    UIEngine u => game.u;
    Database d => game.d;

    public void PlayFirstSitting(TimeSpan length)
    {
        Chronicle.Record("guide", FollowGuide);
        GuideEnd = Age;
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

    void FollowGuide()
    {
        var read = "";
        game.FollowGuide(
            () => d.playerInfo.FlagOr("notice.n24Finished"),
            beforeClick: atHumanPace ? Read : null,
            restSeconds: atHumanPace ? ReadingSeconds : GuideSteps.QuickRest
        );

        bool Read(string notice)
        {
            if (notice != read)
                game.Run(Words(u.ctlNoticeUI.activeUI) / WordsPerSecond);
            read = notice;
            return true;
        }
    }

    static int Words(Node? bubble) =>
        bubble
            ?.VisibleDescendants()
            .OfType<Label>()
            .Sum(label => label.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length)
        ?? 0;

    void PlayUntil(TimeSpan end)
    {
        while (Age < end)
        {
            CollectRewards();
            StudyScrolls();
            Build();
            Research();
            Train();
            WorkSpiesAndBanks();
            if (!Fight())
                Idle();
        }
        Chronicle.NoteDeparture();
    }

    void Idle()
    {
        if (atHumanPace)
            Chronicle.NoteIdle(Idleness());
        Chronicle.Record(
            "production",
            () =>
                Wait(
                    atHumanPace ? Look
                    : Age < Opening ? Glance
                    : Pause
                )
        );
    }

    /// <summary>
    /// Moves the clock without the frames in between, which would make a life take an hour to play. At a person's pace
    /// it plays the frames, which pay the income and run the checks themselves.
    /// </summary>
    void Wait(TimeSpan time)
    {
        if (atHumanPace)
        {
            game.Run(time.TotalSeconds);
            return;
        }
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
        TakeTime();
    }

    /// <summary>A person's moment over a click.</summary>
    void TakeTime()
    {
        if (atHumanPace)
            game.Run(Action.TotalSeconds);
    }

    long Held(string resource) => d.playerInfo.Num(resource + ".curPoints");

    long Room(string resource) => d.playerInfo.Num(resource + ".maxPoints");

    bool IsOpen(string feature) => Level("Palace") >= d.gameSettings.Num($"pvpControl.{feature}UnlockPalaceLv");

    /// <summary>Why there is nothing to do: what keeps the palace, the other buildings and the army back.</summary>
    string Idleness()
    {
        var palace = Buildings.OfType<Palace>().First();
        var palaceWaits =
            palace.record.Flag("upgrading") ? "the palace is building"
            : Obstacle(palace) is { } obstacle ? $"the palace wants {Wanting(palace, obstacle)}"
            : $"the palace wants {Price(palace)} material";
        var others =
            i.getBuildingUpgradeQuota() <= 0 ? "every builder is busy"
            : Upgradable().MinBy(Price) is { } cheapest ? $"the cheapest upgrade wants {Price(cheapest)} material"
            : "no other building can go up";
        var army =
            i.getCurrentPopulationPercent() < Readiness ? $"the camps are filling, {Shortage()}"
            : i.isAICampaignAvaiable() ? "no campaign is beatable"
            : !i.isAttackStaminaEnough() ? "no stamina"
            : !i.isMatchTSEnough() ? "no time sand for a search"
            : "no rival is beatable";
        return $"{palaceWaits}; {others}; {army}";
    }

    /// <summary>What the next unit of the emptiest kind lacks, after the training of this look.</summary>
    string Shortage()
    {
        var type = UnitTypes
            .All.Where(i.isUnitTypeUnlocked)
            .MinBy(type => i.getUnitOwnedByType(type) * i.getCurrentUnitPopulationByType(type));
        return type == null ? "with no unit to train"
            : Held("money") < i.getCurrentUnitPriceByType(type) ? "short of money"
            : Held("timeSand") - MostSkips * i.getMatchTS() < i.getCurrentUnitTimeSandByType(type)
                ? "short of time sand"
            : "as fast as money and time sand come in";
    }

    string Wanting(Building building, string obstacle) =>
        obstacle switch
        {
            "experience" => $"player level {NextRow(building)!.Num("unlockPres")}",
            "storage" => $"stores for {Price(building)} material",
            _ => obstacle,
        };
}
