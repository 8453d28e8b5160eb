using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;

namespace Halvereth.Dev;

/// <summary>What the trials of many clients share: a server at its real cost, and attackers at addresses of their own.</summary>
static class Crowd
{
    /// <summary>The server as it runs for players: the real clock, and the full cost of a password.</summary>
    public static ServerFixture RealServer()
    {
        var usual = new ServerOptions { DataFolder = "" };
        return new(configure: options =>
            options with
            {
                Clock = TimeProvider.System,
                PasswordIterations = usual.PasswordIterations,
                HeldBackReplyDelay = usual.HeldBackReplyDelay,
            }
        );
    }

    /// <summary>127.0.0.2 and up; the honest client stays at 127.0.0.1.</summary>
    public static IPAddress Attacker(int index) => new([127, 0, (byte)((index + 2) >> 8), (byte)(index + 2)]);

    /// <summary>Runs each on a thread of its own, so that blocking clients leave the server's threads alone.</summary>
    public static void Together(params IEnumerable<Action> work)
    {
        var threads = work.Select(action => new Thread(() => action()) { IsBackground = true }).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
    }

    /// <summary>The milliseconds within which so many of the times fell.</summary>
    public static long Percentile(IReadOnlyCollection<long> milliseconds, double share) =>
        milliseconds.Count == 0 ? 0 : milliseconds.Order().ElementAt((int)Math.Ceiling(share * milliseconds.Count) - 1);

    /// <summary>"success", or the reason for a refusal.</summary>
    public static string Reason(BSONObject reply) =>
        reply.TextOr("request") == "success" ? "success" : reply.TextOr("failReason", "none");

    /// <summary>The reason, or "connection lost" when the server dropped the connection or never answered.</summary>
    public static string Attempt(Func<BSONObject> exchange)
    {
        try
        {
            return Reason(exchange());
        }
        catch (Exception error) when (error is IOException or System.Net.Sockets.SocketException)
        {
            return ConnectionLost;
        }
    }

    public const string ConnectionLost = "connection lost";

    public static (T Result, long Milliseconds) Timed<T>(Func<T> work)
    {
        var clock = Stopwatch.StartNew();
        var result = work();
        return (result, clock.ElapsedMilliseconds);
    }
}

/// <summary>
/// An honest player's fresh logins from 127.0.0.1 during a flood, each after a handshake of its own, as each start of
/// the game makes one. 95% of them must get in, and at the real cost within a second.
/// </summary>
/// <param name="whose">How the figures name the player, such as "owner's".</param>
/// <param name="newDevices">Each login from an address new to the account, 127.0.2.1 and up, as from a new device.</param>
sealed class FreshLogins(ServerFixture server, string name, string whose, bool newDevices = false)
{
    int devices;

    const int MaxMilliseconds = 1000;
    const double ShareIn = 0.95;

    public static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(500);

    readonly ConcurrentBag<long> times = [];
    readonly ConcurrentDictionary<string, int> refusals = [];

    public void LogIn()
    {
        var device = newDevices ? Interlocked.Increment(ref devices) : 0;
        IPAddress? from = newDevices ? new([127, 0, (byte)(2 + device / 250), (byte)(device % 250 + 1)]) : null;
        var (reason, milliseconds) = Crowd.Timed(() => Crowd.Attempt(() => server.Connect(from).Login(name)));
        if (reason == "success")
            times.Add(milliseconds);
        else
            refusals.AddOrUpdate(reason, 1, (_, count) => count + 1);
    }

    public void Check(Findings findings, string flood, bool atRealCost)
    {
        var tried = times.Count + refusals.Values.Sum();
        findings.Figure($"{whose} fresh logins", tried);
        findings.Figure($"{whose} fresh logins in", times.Count);
        foreach (var (reason, count) in refusals)
            findings.Figure($"{whose} fresh logins answered {reason}", count);
        findings.Figure($"{whose} login p95 ms", Crowd.Percentile(times, 0.95));
        findings.Check(tried > 0 && times.Count >= ShareIn * tried, $"{flood} shut the player out.", findings.Summary);
        if (atRealCost)
            findings.Check(
                Crowd.Percentile(times, 0.95) < MaxMilliseconds,
                $"{flood} held up the player's login.",
                findings.Summary
            );
    }
}
