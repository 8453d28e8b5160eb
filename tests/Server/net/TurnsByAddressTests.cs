using System.Net;
using Microsoft.Extensions.Time.Testing;

namespace Halvereth.Tests;

public sealed class TurnsByAddressTests
{
    static readonly IPAddress Flood = IPAddress.Parse("127.0.0.2");
    static readonly IPAddress Other = IPAddress.Parse("127.0.0.3");
    static readonly IPAddress Player = IPAddress.Parse("127.0.0.4");
    static readonly IPAddress Holder = IPAddress.Parse("127.0.0.5");

    readonly FakeTimeProvider clock = new();
    readonly List<string> served = [];
    readonly TurnsByAddress turns;

    public TurnsByAddressTests() => turns = new(clock);

    async Task Served(IPAddress owner, string name, CancellationToken cancel = default)
    {
        await turns.Take(owner, cancel);
        lock (served)
            served.Add(name);
        turns.Pass();
    }

    /// <summary>Has each address take a turn that nobody waits for, a millisecond after the one before.</summary>
    async Task TurnsHad(params IPAddress[] owners)
    {
        foreach (var owner in owners)
        {
            await turns.Take(owner, default);
            turns.Pass();
            clock.Advance(TimeSpan.FromMilliseconds(1));
        }
    }

    [Fact]
    public async Task An_address_that_has_had_its_turn_waits_behind_a_newcomer_and_a_wait_given_up_is_passed_over()
    {
        await turns.Take(Flood, default);
        using var givenUp = new CancellationTokenSource();
        var waits = new[]
        {
            Served(Flood, "first"),
            Served(Flood, "given up", givenUp.Token),
            Served(Flood, "third"),
            Served(Other, "newcomer"),
        };
        givenUp.Cancel();
        turns.Pass();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => waits[1]);
        await Task.WhenAll(waits[0], waits[2], waits[3]).WaitAsync(Patience.Limit);
        Assert.Equal(["newcomer", "first", "third"], served);
        // The turn is free again.
        Assert.True(turns.Take(Other, default).IsCompletedSuccessfully);
    }

    [Fact]
    public async Task The_address_whose_last_turn_is_longest_past_goes_first_whenever_it_came()
    {
        // A player who came a while ago, then a flood whose addresses come again as soon as they are served.
        await TurnsHad(Player, Flood, Other);
        await turns.Take(Holder, default);
        Task[] waits = [Served(Flood, "flood"), Served(Other, "other"), Served(Player, "player")];
        turns.Pass();

        await Task.WhenAll(waits).WaitAsync(Patience.Limit);
        Assert.Equal(["player", "flood", "other"], served);
    }

    [Fact]
    public async Task Newcomers_overtake_an_address_that_waits_only_for_as_long_as_turns_are_remembered()
    {
        await TurnsHad(Flood);
        await turns.Take(Holder, default);
        var flood = Served(Flood, "flood");
        clock.Advance(TurnsByAddress.Memory / 2);
        var early = Served(Other, "early newcomer");
        clock.Advance(TurnsByAddress.Memory);
        var late = Served(Player, "late newcomer");
        turns.Pass();

        await Task.WhenAll(flood, early, late).WaitAsync(Patience.Limit);
        Assert.Equal(["early newcomer", "flood", "late newcomer"], served);
    }
}
