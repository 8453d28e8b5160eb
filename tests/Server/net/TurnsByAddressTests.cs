using System.Net;

namespace Halvereth.Tests;

public sealed class TurnsByAddressTests
{
    [Fact]
    public async Task An_address_that_has_had_its_turn_waits_behind_a_newcomer_and_a_wait_given_up_is_passed_over()
    {
        var turns = new TurnsByAddress();
        var (flood, newcomer) = (IPAddress.Parse("127.0.0.2"), IPAddress.Parse("127.0.0.3"));
        var served = new List<string>();
        async Task Served(IPAddress owner, string name, CancellationToken cancel = default)
        {
            await turns.Take(owner, cancel);
            lock (served)
                served.Add(name);
            turns.Pass();
        }

        await turns.Take(flood, default);
        using var givenUp = new CancellationTokenSource();
        var waits = new[]
        {
            Served(flood, "first"),
            Served(flood, "given up", givenUp.Token),
            Served(flood, "third"),
            Served(newcomer, "newcomer"),
        };
        givenUp.Cancel();
        turns.Pass();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => waits[1]);
        await Task.WhenAll(waits[0], waits[2], waits[3]).WaitAsync(Patience.Limit);
        Assert.Equal(["newcomer", "first", "third"], served);
        // The turn is free again.
        Assert.True(turns.Take(newcomer, default).IsCompletedSuccessfully);
    }
}
