using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Halvereth.Server;

/// <summary>
/// A port's connections, by the address that holds them. An address takes no more than its share, and the last slots
/// are kept for addresses that hold at most one. When even those are taken, such a newcomer gets the slot of a connection that
/// is not settled: one that has been answered and only waits for its peer to close before one that has not yet shown
/// that it is a client, and of those the oldest of the address that holds the most. A connection whose slot is taken is
/// closed at once, so that no address holds more descriptors than slots.
/// </summary>
sealed class Slots(ConnectionLimits limits)
{
    /// <summary>
    /// An address that holds no more counts as a newcomer: a client comes again as soon as it has read a reply, often
    /// before its server has seen the last connection close.
    /// </summary>
    const int NewcomerHolds = 1;

    readonly Lock gate = new();
    readonly Dictionary<IPAddress, int> held = [];
    readonly LinkedList<Slot> answered = [];
    readonly LinkedList<Slot> unread = [];
    TaskCompletionSource room = NewSignal();
    int taken;

    /// <summary>
    /// Ends when a newcomer could be let in: a slot is free, or one can be taken. Until then the port leaves waiting
    /// connections with the system, in the order that they came, rather than open and close them at once.
    /// </summary>
    public Task Room()
    {
        lock (gate)
        {
            if (taken < limits.MaxConnections || answered.Count > 0)
                return Task.CompletedTask;
            if (unread.First is not { } oldest)
                return room.Task;
            var young = limits.FirstFrameGrace - Stopwatch.GetElapsedTime(oldest.Value.Came);
            return young <= TimeSpan.Zero ? Task.CompletedTask : Task.WhenAny(room.Task, Task.Delay(young));
        }
    }

    /// <summary>The newcomer's slot, or null when it is refused.</summary>
    /// <param name="full">Whether it was refused only because every slot is held and none may be taken.</param>
    public Slot? Take(IPAddress owner, Socket socket, CancellationToken stopping, out bool full)
    {
        full = false;
        var evicted = new List<Slot>();
        Slot slot;
        lock (gate)
        {
            // A client that comes again once answered, before its last connection has been seen to close, takes that
            // one's place: it would otherwise count against its own address.
            if (taken >= limits.MaxConnections - limits.KeptForNewcomers && OwnAnswered(owner) is { } own)
            {
                evicted.Add(own);
                Release(own);
            }
            var holding = held.GetValueOrDefault(owner);
            var isNewcomer = holding <= NewcomerHolds;
            var open = isNewcomer ? limits.MaxConnections : limits.MaxConnections - limits.KeptForNewcomers;
            if (holding >= limits.PerAddress)
                return null;
            if (taken >= open)
            {
                full = isNewcomer;
                if (!isNewcomer || Unsettled() is not { } victim)
                    return null;
                full = false;
                evicted.Add(victim);
                Release(victim);
            }
            slot = new Slot(this, owner, socket, stopping);
            held[owner] = holding + 1;
            taken++;
            slot.Waiting = unread.AddLast(slot);
        }
        evicted.ForEach(victim => victim.Evict());
        return slot;
    }

    Slot? OwnAnswered(IPAddress owner)
    {
        for (var node = answered.First; node is not null; node = node.Next)
            if (node.Value.Owner.Equals(owner))
                return node.Value;
        return null;
    }

    /// <summary>
    /// The slot that a newcomer may take, if any. One whose first frame has not been read yet is kept a moment, as a
    /// client sends it at once: taken at once, under a flood a newcomer's would be the next to go.
    /// </summary>
    Slot? Unsettled()
    {
        foreach (var list in (LinkedList<Slot>[])[answered, unread])
        {
            Slot? chosen = null;
            var most = 0;
            // Oldest first, so that of an address's connections the one that has waited longest goes.
            for (var node = list.First; node is not null; node = node.Next)
            {
                if (list == unread && Stopwatch.GetElapsedTime(node.Value.Came) < limits.FirstFrameGrace)
                    break;
                if (held[node.Value.Owner] is var holding && holding > most)
                    (chosen, most) = (node.Value, holding);
            }
            if (chosen is not null)
                return chosen;
        }
        return null;
    }

    void Release(Slot slot)
    {
        if (slot.IsReleased)
            return;
        slot.IsReleased = true;
        Settle(slot);
        taken--;
        if (--held[slot.Owner] == 0)
            held.Remove(slot.Owner);
        SignalRoom();
    }

    void Settle(Slot slot)
    {
        if (slot.Waiting is not { } node)
            return;
        node.List!.Remove(node);
        slot.Waiting = null;
    }

    void SignalRoom()
    {
        var (signal, next) = (room, NewSignal());
        room = next;
        signal.TrySetResult();
    }

    static TaskCompletionSource NewSignal() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>One connection's place. It ends when it is disposed, or when a newcomer takes it.</summary>
    public sealed class Slot(Slots slots, IPAddress owner, Socket socket, CancellationToken stopping) : IDisposable
    {
        readonly CancellationTokenSource ending = CancellationTokenSource.CreateLinkedTokenSource(stopping);

        public IPAddress Owner => owner;

        /// <summary>When it was let in, as timestamps count.</summary>
        internal long Came { get; } = Stopwatch.GetTimestamp();

        /// <summary>Cancelled when the server stops, or when the slot is given to a newcomer.</summary>
        public CancellationToken Ending => ending.Token;

        /// <summary>Whether a newcomer has taken it; its connection has then been closed under whatever served it.</summary>
        public bool IsEvicted { get; private set; }

        internal LinkedListNode<Slot>? Waiting { get; set; }

        internal bool IsReleased { get; set; }

        /// <summary>From now on no newcomer can take the slot.</summary>
        public void Settle()
        {
            lock (slots.gate)
                slots.Settle(this);
        }

        /// <summary>
        /// From now on a newcomer may take the slot again, before any that has not been settled yet. For a connection
        /// that has been answered and waits only for its peer to close.
        /// </summary>
        public void Unsettle()
        {
            lock (slots.gate)
                if (!IsReleased && Waiting is null)
                {
                    Waiting = slots.answered.AddLast(this);
                    slots.SignalRoom();
                }
        }

        public void Dispose()
        {
            lock (slots.gate)
                slots.Release(this);
            ending.Dispose();
        }

        /// <summary>
        /// Ends its connection, and closes its socket at once. What it waits on is cancelled first: closed under a read,
        /// the socket would be reset, and cut off the reply that its client may still be reading.
        /// </summary>
        internal void Evict()
        {
            IsEvicted = true;
            try
            {
                ending.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // Its connection has ended meanwhile.
            }
            socket.Dispose();
        }
    }
}

/// <summary>The stream of a connection that a <see cref="Listener"/> serves, through which its server settles it.</summary>
sealed class ListenedStream(Socket socket, Slots.Slot slot) : NetworkStream(socket)
{
    public Slots.Slot Slot => slot;
}
