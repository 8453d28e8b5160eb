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
    public void One_address_makes_only_its_share_of_guests() =>
        AssertSound(
            GuestFlood.Run(seed: 1, new GuestFlood.Scale(Requests: 4, Lasting: null)),
            "guest accounts made",
            20
        );
}
