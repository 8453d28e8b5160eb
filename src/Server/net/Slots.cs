using System.Net;
using System.Net.Sockets;

namespace Halvereth.Server;

/// <summary>
/// A port's connections, by the address that holds them. An address takes no more than its share, and the last slots
/// are kept for addresses that hold none. When even those are taken, such a newcomer gets the slot of the connection
/// that has waited longest without being settled: its server settles it once it has shown that it is a client, and
/// may unsettle it again once it has been answered.
/// </summary>
sealed class Slots(ConnectionLimits limits)
{
    readonly Lock gate = new();
    readonly Dictionary<IPAddress, int> held = [];
    readonly LinkedList<Slot> unsettled = [];
    int taken;

    /// <summary>The newcomer's slot, or null when it is refused.</summary>
    public Slot? Take(IPAddress owner, CancellationToken stopping)
    {
        Slot? evicted = null;
        Slot slot;
        lock (gate)
        {
            var holding = held.GetValueOrDefault(owner);
            var open = holding == 0 ? limits.MaxConnections : limits.MaxConnections - limits.KeptForNewcomers;
            if (holding >= limits.PerAddress)
                return null;
            if (taken >= open)
            {
                if (holding > 0 || unsettled.First is not { } oldest)
                    return null;
                evicted = oldest.Value;
                Release(evicted);
            }
            slot = new Slot(this, owner, stopping);
            held[owner] = holding + 1;
            taken++;
            slot.Waiting = unsettled.AddLast(slot);
        }
        evicted?.Evict();
        return slot;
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
    }

    void Settle(Slot slot)
    {
        if (slot.Waiting is not { } node)
            return;
        unsettled.Remove(node);
        slot.Waiting = null;
    }

    /// <summary>One connection's place. It ends when it is disposed, or when a newcomer takes it.</summary>
    public sealed class Slot(Slots slots, IPAddress owner, CancellationToken stopping) : IDisposable
    {
        readonly CancellationTokenSource ending = CancellationTokenSource.CreateLinkedTokenSource(stopping);

        public IPAddress Owner => owner;

        /// <summary>Cancelled when the server stops, or when the slot is given to a newcomer.</summary>
        public CancellationToken Ending => ending.Token;

        internal LinkedListNode<Slot>? Waiting { get; set; }

        internal bool IsReleased { get; set; }

        /// <summary>From now on no newcomer can take the slot.</summary>
        public void Settle()
        {
            lock (slots.gate)
                slots.Settle(this);
        }

        /// <summary>
        /// From now on a newcomer may take the slot again, as it did before the slot was settled. For a connection that
        /// has been answered and waits only for its peer to close.
        /// </summary>
        public void Unsettle()
        {
            lock (slots.gate)
                if (!IsReleased && Waiting is null)
                    Waiting = slots.unsettled.AddLast(this);
        }

        public void Dispose()
        {
            lock (slots.gate)
                slots.Release(this);
            ending.Dispose();
        }

        internal void Evict()
        {
            try
            {
                ending.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // Its connection has ended meanwhile.
            }
        }
    }
}

/// <summary>The stream of a connection that a <see cref="Listener"/> serves, through which its server settles it.</summary>
sealed class ListenedStream(Socket socket, Slots.Slot slot) : NetworkStream(socket)
{
    public Slots.Slot Slot => slot;
}
