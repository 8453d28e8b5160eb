using System.Net;

namespace Halvereth.Server;

/// <summary>
/// One holder at a time, waited for without a thread, the addresses that wait taking their turns in rotation: an address
/// that has many waiting goes no faster than one that has a single one waiting, so that a flood from a few addresses
/// keeps a newcomer waiting for one turn of each, not for all of theirs.
/// </summary>
public sealed class TurnsByAddress
{
    readonly Lock gate = new();
    readonly Dictionary<IPAddress, Queue<TaskCompletionSource>> waiting = [];
    readonly Queue<IPAddress> rotation = [];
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
                return;
            }
            turn = new(TaskCreationOptions.RunContinuationsAsynchronously);
            if (!waiting.TryGetValue(owner, out var queue))
            {
                waiting[owner] = queue = new();
                rotation.Enqueue(owner);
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
            while (rotation.TryDequeue(out var owner))
            {
                var queue = waiting[owner];
                var turn = queue.Dequeue();
                if (queue.Count > 0)
                    rotation.Enqueue(owner);
                else
                    waiting.Remove(owner);
                if (turn.TrySetResult())
                    return;
            }
            held = false;
        }
    }
}
