using System.Net;

namespace Halvereth.Server;

/// <summary>
/// One holder at a time, waited for without a thread, the addresses that wait taking their turns in rounds: an address
/// that has many waiting goes no faster than one that has a single one waiting, so that a flood from a few addresses
/// keeps a newcomer waiting for one turn of each, not for all of theirs. An address that has had its turn in this round
/// waits behind those that have not, so that a flood from many addresses, each of which comes again as soon as it is
/// served, keeps a newcomer waiting for the turn that is running, not for one turn of each.
/// </summary>
public sealed class TurnsByAddress
{
    readonly Lock gate = new();
    readonly Dictionary<IPAddress, Queue<TaskCompletionSource>> waiting = [];

    /// <summary>The addresses that wait, by the round of their next turn, then by when they came.</summary>
    readonly PriorityQueue<IPAddress, (long Round, long Came)> next = new();

    /// <summary>The round after each address's last turn, while that is later than the round now.</summary>
    readonly Dictionary<IPAddress, long> after = [];

    long round;
    long arrivals;
    bool held;

    /// <summary>Ends when the turn is the caller's, which it must then <see cref="Pass"/>.</summary>
    /// <exception cref="OperationCanceledException">Cancelled before the turn came, which is then not the caller's.</exception>
    public async Task Take(IPAddress owner, CancellationToken cancel)
    {
        TaskCompletionSource turn;
        lock (gate)
        {
            if (!held)
            {
                held = true;
                Served(owner, Math.Max(round, after.GetValueOrDefault(owner)));
                return;
            }
            turn = new(TaskCreationOptions.RunContinuationsAsynchronously);
            if (!waiting.TryGetValue(owner, out var queue))
            {
                waiting[owner] = queue = new();
                next.Enqueue(owner, (Math.Max(round, after.GetValueOrDefault(owner)), arrivals++));
            }
            queue.Enqueue(turn);
        }
        // A turn cancelled is passed over when it comes; one that has come meanwhile is the caller's to pass on.
        using (cancel.Register(() => turn.TrySetCanceled(cancel)))
            await turn.Task.ConfigureAwait(false);
    }

    /// <summary>Gives the turn to the next address that waits.</summary>
    public void Pass()
    {
        lock (gate)
        {
            while (next.TryDequeue(out var owner, out var place))
            {
                var queue = waiting[owner];
                var turn = queue.Dequeue();
                Served(owner, place.Round);
                if (queue.Count > 0)
                    next.Enqueue(owner, (place.Round + 1, arrivals++));
                else
                    waiting.Remove(owner);
                if (turn.TrySetResult())
                    return;
            }
            held = false;
        }
    }

    void Served(IPAddress owner, long inRound)
    {
        round = inRound;
        after[owner] = inRound + 1;
        // Only the addresses served in this round are remembered, and few more than wait.
        if (after.Count > 2 * waiting.Count + 64)
            foreach (var (address, later) in after)
                if (later <= round)
                    after.Remove(address);
    }
}
