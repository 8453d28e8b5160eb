using System.Net;

namespace Halvereth.Server;

/// <summary>
/// One holder at a time, waited for without a thread, the address whose last turn is longest past going first: an
/// address that has many waiting goes no faster than one that has a single one waiting, so that a flood from a few
/// addresses keeps a newcomer waiting for one turn of each, not for all of theirs. A flood from many addresses, each of
/// which comes again as soon as it is served, has had its turns more lately than a player who comes once in a while, or
/// for the first time, so that player waits for the turn that is running, not for one turn of each.
/// </summary>
/// <param name="clock">Real time, whatever the server's clock says; the system's unless a test gives another.</param>
public sealed class TurnsByAddress(TimeProvider? clock = null)
{
    /// <summary>
    /// How long a turn is remembered. An address that has had none for as long counts as if it had had one then, so that
    /// a stream of newcomers can keep an address that waits from its turn no longer than this.
    /// </summary>
    public static readonly TimeSpan Memory = TimeSpan.FromSeconds(2);

    readonly TimeProvider clock = clock ?? TimeProvider.System;
    readonly Lock gate = new();
    readonly Dictionary<IPAddress, Queue<TaskCompletionSource>> waiting = [];

    /// <summary>The addresses that wait, by when their last turn was, then by when they came.</summary>
    readonly PriorityQueue<IPAddress, (long LastTurn, long Came)> next = new();

    /// <summary>When each address's last turn was, as the clock's timestamps count, while that is within memory.</summary>
    readonly Dictionary<IPAddress, long> lastTurns = [];

    long arrivals;
    long nextForgetting;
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
                Served(owner);
                return;
            }
            turn = new(TaskCreationOptions.RunContinuationsAsynchronously);
            if (!waiting.TryGetValue(owner, out var queue))
            {
                waiting[owner] = queue = new();
                next.Enqueue(owner, (LastTurn(owner), arrivals++));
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
            while (next.TryDequeue(out var owner, out _))
            {
                var queue = waiting[owner];
                var turn = queue.Dequeue();
                var now = Served(owner);
                if (queue.Count > 0)
                    next.Enqueue(owner, (now, arrivals++));
                else
                    waiting.Remove(owner);
                if (turn.TrySetResult())
                    return;
            }
            held = false;
        }
    }

    long Forgotten(long now) => now - (long)(Memory.TotalSeconds * clock.TimestampFrequency);

    long LastTurn(IPAddress owner)
    {
        var forgotten = Forgotten(clock.GetTimestamp());
        return lastTurns.TryGetValue(owner, out var last) && last > forgotten ? last : forgotten;
    }

    long Served(IPAddress owner)
    {
        var now = clock.GetTimestamp();
        lastTurns[owner] = now;
        // A turn beyond memory counts as one at its edge, so forgetting it changes no order.
        if (now >= nextForgetting)
        {
            var forgotten = Forgotten(now);
            foreach (var (address, last) in lastTurns)
                if (last <= forgotten)
                    lastTurns.Remove(address);
            nextForgetting = now + (now - forgotten);
        }
        return now;
    }
}
