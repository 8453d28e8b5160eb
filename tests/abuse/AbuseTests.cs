using Halvereth.Dev;

namespace Halvereth.Tests;

// The short forms of ./dev abuse. They are classes of their own so that they can run side by side.

public abstract class AbuseTest : IDisposable
{
    public void Dispose()
    {
        xDebug.Reset();
        GC.SuppressFinalize(this);
    }

    protected static void AssertSound(Findings findings, string tally, int atLeast)
    {
        Assert.True(findings.Faults.Count == 0, string.Join("\n\n", findings.Faults));
        Assert.True(findings[tally] >= atLeast, findings.Summary);
    }
}

public sealed class KillTests : AbuseTest
{
    [Fact]
    public void A_killed_process_loses_and_repeats_nothing() =>
        AssertSound(Kills.Run(seed: 2, count: 2), "runs that reached the city", 2);
}

public sealed class FaultTests : AbuseTest
{
    [Fact]
    public void Under_each_kind_of_fault_everything_happens_once() =>
        AssertSound(Faults.Run(seed: 1, Enum.GetValues<Faults.Kind>().Length), nameof(Faults.Kind.ClientDiskFull), 1);
}

public sealed class ServerFuzzTests : AbuseTest
{
    [Fact]
    public void The_game_server_withstands_mutated_frames() =>
        AssertSound(GameServerFuzz.Run(seed: 1, count: 300), "accepted", 30);

    [Fact]
    public void The_message_server_withstands_mutated_frames() =>
        AssertSound(ChatServerFuzz.Run(seed: 1, count: 1000), "histories given", 10);
}

public sealed class ClientFuzzTests : AbuseTest
{
    [Fact]
    public void The_game_link_withstands_mutated_frames() =>
        AssertSound(GameLinkFuzz.Run(seed: 1, count: 200), "frames", 200);

    [Fact]
    public void The_chat_withstands_mutated_frames() =>
        AssertSound(ChatLinkFuzz.Run(seed: 1, count: 300), "frames", 300);
}

public sealed class FloodTests : AbuseTest
{
    // Few slots, which a few sockets fill; deadlines that never pass, so that only the limits can let anybody in.
    static readonly ConnectionLimits Crowded = new()
    {
        MaxConnections = 24,
        PerAddress = 8,
        KeptForNewcomers = 4,
        FirstFrameTimeout = Patience.Limit,
        ReadTimeout = Patience.Limit,
        JoinTimeout = Patience.Limit,
    };

    // Short, but long enough for an honest client on a busy machine.
    static readonly ConnectionLimits Hasty = new()
    {
        FirstFrameTimeout = TimeSpan.FromSeconds(1),
        ReadTimeout = TimeSpan.FromSeconds(1),
        JoinTimeout = TimeSpan.FromSeconds(2),
        BufferedRequestBytes = 8 << 20,
        BufferedRequestTreeBytes = 4 << 20,
    };

    // Few lines for each player, so that the lines heard show the allowance at work.
    static readonly ConnectionLimits Chatty = Hasty with
    {
        ChatLinesAtOnce = 3,
        ChatLineInterval = TimeSpan.FromSeconds(1),
    };

    /// <summary>What each flood is, and the tally that shows its mechanism at work.</summary>
    static readonly Dictionary<
        string,
        (Action<Findings, FloodTarget, Floods.Plan>, ConnectionLimits, Floods.Plan, string, int)
    > Cases = new()
    {
        ["addresses that fill their share leave slots for others"] = (
            Floods.IdleGame,
            Crowded,
            Floods.Plan.Short(40, perAddress: 10, dropsBeforeProbing: 8, attempts: 10),
            "attackers dropped",
            8
        ),
        ["a silent socket is dropped after its deadline"] = (
            Floods.IdleGame,
            Hasty,
            Floods.Plan.Short(10, perAddress: 5, dropsBeforeProbing: 10, attempts: 3),
            "attackers dropped",
            10
        ),
        ["heartbeats alone keep no chat socket open"] = (
            Floods.IdleChat,
            Hasty,
            Floods.Plan.Short(10, perAddress: 5, dropsBeforeProbing: 10, attempts: 3),
            "attackers dropped after an answer",
            10
        ),
        ["honest commands are answered among bodies of many members"] = (
            Floods.BigFrames,
            Hasty,
            Floods.Plan.Short(6, perAddress: 3, dropsBeforeProbing: 12, attempts: 5) with
            {
                BodyMembers = 20_000,
                StartsOn = "attacker bodies answered",
            },
            "attacker bodies answered",
            12
        ),
        ["chat lines beyond a player's allowance are not passed on"] = (
            Floods.ChatLines,
            Chatty,
            Floods.Plan.Short(6, perAddress: 2, dropsBeforeProbing: 200, attempts: 5) with
            {
                MostChatLines = (speakers, lasting) =>
                    speakers * (Chatty.ChatLinesAtOnce + 1 + (long)(lasting / Chatty.ChatLineInterval)),
            },
            "attacker lines sent",
            200
        ),
        ["a crowded nation's lines reach its players and nobody else"] = (
            Floods.NationChat,
            Hasty,
            Floods.Plan.Short(6, perAddress: 2, dropsBeforeProbing: 6, attempts: 5),
            "attacker lines sent",
            6
        ),
        ["a replayed command whose reply is never read holds up no command of its victim"] = (
            Floods.Replay,
            Crowded,
            Floods.Plan.Short(2, perAddress: 1, dropsBeforeProbing: 2, attempts: 5),
            "frames replayed",
            2
        ),
        ["downloads that are never read hold up nobody"] = (
            Floods.Downloads,
            Hasty,
            Floods.Plan.Short(6, perAddress: 2, dropsBeforeProbing: 6, attempts: 3),
            "downloads asked for",
            6
        ),
        ["fresh logins get in among first stages sent back to back"] = (
            Floods.FirstStage,
            Crowded,
            Floods.Plan.Short(8, perAddress: 4, dropsBeforeProbing: 200, attempts: 3),
            "attacker answers",
            200
        ),
        ["fresh logins get in among handshakes from many addresses"] = (
            Floods.ManyAddresses,
            Crowded,
            Floods.Plan.Short(30, perAddress: 1, dropsBeforeProbing: 30, attempts: 5),
            "attacker handshakes",
            30
        ),
        ["a fresh session's first command is answered among handshakes from many addresses"] = (
            Floods.FreshSessions,
            Crowded,
            Floods.Plan.Short(30, perAddress: 1, dropsBeforeProbing: 30, attempts: 5),
            "attacker handshakes",
            30
        ),
        ["fresh logins get in among replies read and never closed"] = (
            Floods.UnreadReplies,
            Crowded,
            Floods.Plan.Short(30, perAddress: 1, dropsBeforeProbing: 100, attempts: 5),
            "attacker answers",
            100
        ),
        ["a newcomer's large and small commands are answered among large bodies from many addresses"] = (
            Floods.LargeBodies,
            Hasty,
            Floods.Plan.Short(6, perAddress: 1, dropsBeforeProbing: 12, attempts: 6) with
            {
                BodyMembers = 20_000,
            },
            "attacker bodies answered",
            12
        ),
        ["frames that never end are dropped"] = (
            Floods.BigFrames,
            Hasty,
            Floods.Plan.Short(6, perAddress: 3, dropsBeforeProbing: 6, attempts: 3),
            "attackers dropped",
            6
        ),
    };

    public static TheoryData<string> FloodNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(FloodNames))]
    public void An_honest_client_is_answered_under_a_flood(string flood)
    {
        var (run, limits, plan, tally, atLeast) = Cases[flood];
        var findings = Flood(run, limits, plan);

        AssertSound(findings, tally, atLeast);
        Assert.True(findings["honest answers"] == findings["honest attempts"], findings.Summary);
    }

    [Fact]
    public void A_newcomer_to_a_full_port_takes_the_place_of_a_silent_socket()
    {
        // One socket from each of many addresses: no share is full, and without deadlines nobody leaves by itself.
        var findings = Flood(
            Floods.IdleGame,
            Crowded,
            Floods.Plan.Short(28, perAddress: 1, dropsBeforeProbing: 4, attempts: 5)
        );

        AssertSound(findings, "attackers dropped", 4);
        // Each newcomer pushes out the oldest of them, and so may in turn push out the honest client before its request
        // is read: one answer shows the way in.
        Assert.True(findings["honest answers"] > 0, findings.Summary);
    }

    static Findings Flood(Action<Findings, FloodTarget, Floods.Plan> run, ConnectionLimits limits, Floods.Plan plan)
    {
        var findings = new Findings();
        // No exchange ends by its deadline either, so that only the limits can keep one from holding up another.
        using (
            var target = FloodTarget.InProcess(options =>
                options with
                {
                    Connections = limits,
                    ExchangeTimeout = Patience.Limit * 2,
                }
            )
        )
            run(findings, target, plan);
        return findings;
    }
}

public sealed class CrowdTests : AbuseTest
{
    [Fact]
    public void Guesses_at_a_password_are_spaced_out_and_hold_up_nobody() =>
        AssertSound(
            Guessing.Run(seed: 1, new Guessing.Scale(Attackers: 8, Guesses: 10, Lasting: null)),
            "honest commands",
            1
        );

    [Fact]
    public void The_owner_logs_in_afresh_while_strangers_guess_at_the_password() =>
        AssertSound(
            Guessing.Run(seed: 1, new Guessing.Scale(Attackers: 8, Guesses: 10, Lasting: null, OwnersLogins: 10)),
            "owner's fresh logins in",
            2
        );

    [Fact]
    public void Registrations_are_limited_by_address_and_leave_a_known_players_login_alone() =>
        AssertSound(
            Registrations.Run(seed: 1, new Registrations.Scale(Clients: 6, Addresses: 2, Requests: 8, Lasting: null)),
            "known player's fresh logins in",
            1
        );

    [Fact]
    public void A_client_waiting_on_its_start_screen_outlasts_strangers_sessions() =>
        AssertSound(
            Handshakes.Run(
                seed: 1,
                new Handshakes.Scale(Sessions: 300, Addresses: 3, Stale: 10_000, AtRealCost: false)
            ),
            "strangers' sessions",
            300
        );

    [Fact]
    public void One_address_makes_only_its_share_of_guests() =>
        AssertSound(
            GuestFlood.Run(seed: 1, new GuestFlood.Scale(Requests: 4, Lasting: null)),
            "guest accounts made",
            20
        );
}

public sealed class ServerWriteTests : AbuseTest
{
    [Fact]
    public void A_full_disk_refuses_what_it_cannot_save_and_loses_nothing_once_there_is_room() =>
        AssertSound(FullStore.Run(seed: 1, count: 1), "letters refused and delivered later", 1);

    [Fact]
    public void A_second_device_finds_what_was_paid_for_as_paid() =>
        AssertSound(StaleHeartbeats.Run(seed: 1, count: 2), "shields", 1);

    [Fact]
    public void Accounts_that_invite_each_other_are_paid_only_as_newcomers() =>
        AssertSound(InvitationPairs.Run(seed: 1, count: 9), "pairs old with old", 1);
}

public sealed class DamagedFileTrialTests : AbuseTest
{
    [Fact]
    public void No_damaged_file_costs_the_city_or_is_taken_for_a_new_one() =>
        AssertSound(
            DamagedFiles.Run(seed: 0, DamagedFiles.Cases.Length, withMounts: false),
            "cases tried",
            DamagedFiles.Cases.Length
        );
}
