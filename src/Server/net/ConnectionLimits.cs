namespace Halvereth.Server;

/// <summary>
/// What a port gives one connection and one address, so that one machine cannot shut everybody else out. Each port has
/// its own slots. The times are real time, whatever the server's clock says.
/// </summary>
public sealed record ConnectionLimits
{
    public int MaxConnections { get; init; } = 512;

    /// <summary>Players behind one router share an address, so this is generous.</summary>
    public int PerAddress { get; init; } = 32;

    /// <summary>The last slots, which only an address that holds none may take.</summary>
    public int KeptForNewcomers { get; init; } = 64;

    /// <summary>How long a connection may take to send its first frame whole. A client sends it at once.</summary>
    public TimeSpan FirstFrameTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How long a new connection keeps its slot against newcomers to a full port before its first frame has been read.
    /// </summary>
    public TimeSpan FirstFrameGrace { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>How long a frame that has begun may go without a byte.</summary>
    public TimeSpan ReadTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How long each piece of a reply may take to go out: a peer that stops reading is given up on.</summary>
    public TimeSpan SendTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How long a chat connection may stay without showing whose it is. A client does so at once.</summary>
    public TimeSpan JoinTimeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>
    /// The commands that a chat connection may send at once, one more each <see cref="ChatCommandInterval"/>; beyond
    /// them it is closed. A client sends two for each channel when it connects, and then its lines.
    /// </summary>
    public int ChatCommandsAtOnce { get; init; } = 40;

    public TimeSpan ChatCommandInterval { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The lines that a player may publish at once, over all connections, one more each <see cref="ChatLineInterval"/>;
    /// the rest are dropped. One a second is faster than anyone types, so a player's lines, paid ones too, all go out.
    /// </summary>
    public int ChatLinesAtOnce { get; init; } = 20;

    public TimeSpan ChatLineInterval { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>The most bytes of game requests that are held at once while they arrive. One frame may always come.</summary>
    public long BufferedRequestBytes { get; init; } = 128 << 20;

    /// <summary>
    /// The most that the bodies of game requests may cost at once, inflated and read, beyond what each may cost by itself.
    /// One body may always come.
    /// </summary>
    public long BufferedRequestTreeBytes { get; init; } = 64 << 20;
}
