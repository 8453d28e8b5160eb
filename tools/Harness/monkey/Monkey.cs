namespace Halvereth.Harness;

/// <summary>
/// Plays one city at random through real input events, and notes caught exceptions, negative stocks and screens that
/// it cannot leave. The seed decides the city and every action, so a shorter outing is the beginning of a longer one.
/// </summary>
public sealed partial class Monkey
{
    /// <summary>A long run is many outings of this length, each with the next seed.</summary>
    public const int OutingActions = 2000;

    const int ActionsBetweenReturns = 125;
    const int ActionsRecalled = 8;

    readonly int seed;
    readonly Random dice;
    readonly MonkeyReport report;
    readonly Journey game;
    readonly List<string> trail = [];

    Monkey(int seed, MonkeyReport report, ServerFixture server)
    {
        (this.seed, this.report, dice) = (seed, report, new Random(seed));
        var language = dice.Next(2) == 0 ? "EN" : OneOf(LngManager.Languages);
        game = MonkeyCity
            .For(seed)
            .Open(
                new JourneyOptions
                {
                    Server = server,
                    Language = language,
                    Tolerates = Note,
                    Configure = (_, _) => xDebug.sink = (_, _) => { },
                }
            );
    }

    /// <summary>Adds an outing to the report, and gives what the monkey did, a line for each action.</summary>
    /// <param name="picture">A file for a picture of the window after the last action.</param>
    public static IReadOnlyList<string> Play(int seed, int actions, MonkeyReport report, string? picture = null)
    {
        // Workers share the client's dice, so on threads of their own they would spoil the replay.
        Gear.RunsInline = true;
        try
        {
            var ids = new Random(seed);
            using var server = new ServerFixture(configure: options =>
                options with
                {
                    Seed = seed,
                    NewId = () => IdFrom(ids),
                }
            );
            var monkey = new Monkey(seed, report, server);
            using (monkey.game)
                monkey.Roam(actions, picture);
            return monkey.trail;
        }
        finally
        {
            Gear.RunsInline = false;
        }
    }

    static Guid IdFrom(Random ids)
    {
        var bytes = Guid.Empty.ToByteArray();
        ids.NextBytes(bytes);
        return new(bytes);
    }

    void Roam(int actions, string? picture)
    {
        try
        {
            while (trail.Count < actions)
            {
                Act();
                StartAgainIfQuit();
                LookAround();
                CheckStocks();
                if (trail.Count == actions)
                    Draw(picture);
                if (trail.Count % ActionsBetweenReturns == 0)
                    ReturnToCity();
            }
        }
        catch (JourneyException stuck)
        {
            Note(stuck.Message.Split(". On screen")[0], stuck.Message);
        }
        report.Actions += trail.Count;
    }

    void StartAgainIfQuit()
    {
        if (!game.i.quitting && !game.Host.HasQuit)
            return;
        game.Until(() => game.Host.HasQuit);
        game.Kill();
        game.Start();
    }

    bool Note(Problem problem)
    {
        var place = problem.Error?.StackTrace?.Split('\n').FirstOrDefault(line => line.Contains("Halvereth."));
        Note(problem.Error == null ? problem.ToString() : $"{problem.Error.Message}{place}", problem.ToString());
        return true;
    }

    void Note(string kind, string detail) =>
        report.Faults.TryAdd(kind, new(seed, trail.Count, detail, [.. trail.TakeLast(ActionsRecalled)]));

    T OneOf<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    T OneOf<T>(IReadOnlyList<T> choices, Func<T, double> weightOf)
    {
        var weights = choices.Select(weightOf).ToList();
        var left = dice.NextDouble() * weights.Sum();
        return choices[Math.Max(0, weights.FindIndex(weight => (left -= weight) < 0))];
    }
}
