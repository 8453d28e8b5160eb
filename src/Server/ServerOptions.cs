using System.Net;

namespace Halvereth.Server;

/// <summary>How a <see cref="GameServer"/> runs. Only the data folder must be given.</summary>
public sealed record ServerOptions
{
    /// <summary>Holds the database and the key pair. One server at a time may use it.</summary>
    public required string DataFolder { get; init; }

    public string ContentFolder { get; init; } = Content.Folder;

    /// <summary>Port 0 takes a free one.</summary>
    public IPEndPoint Listen { get; init; } = new(IPAddress.Loopback, 0);

    /// <summary>The chat's port; by default the one after <see cref="Listen"/>'s. If it is taken, a free one serves.</summary>
    public int? MessagePort { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Fixes the dice of the game's rules. Keys, ids and passwords never come from them.</summary>
    public int? Seed { get; init; }

    /// <summary>The ids of players, brotherhoods and mail. They break ties in rankings, so an exact replay supplies its own.</summary>
    public Func<Guid> NewId { get; init; } = Guid.NewGuid;

    /// <summary>Rounds of PBKDF2 for newly stored passwords.</summary>
    public int PasswordIterations { get; init; } = 600_000;

    /// <summary>Threads that hash passwords, outside the world's lock. Requests that need more wait for one.</summary>
    public int PasswordWorkers { get; init; } = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>
    /// How long the refusal of a password that the guards or a full queue hold back waits before it is sent, in real
    /// time whatever <see cref="Clock"/> says. It holds nothing meanwhile but its connection.
    /// </summary>
    public TimeSpan HeldBackReplyDelay { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>Called on a hashing thread as each password's hash begins, which waits for it to return.</summary>
    public Action? OnHashing { get; init; }

    /// <summary>Guest accounts that one address may make in an hour. A request for more is refused.</summary>
    public int GuestsPerAddressPerHour { get; init; } = 20;

    /// <summary>Named accounts that one address may register in an hour. A request for more is refused.</summary>
    public int RegistrationsPerAddressPerHour { get; init; } = 20;

    /// <summary>How long a connection may last, in real time whatever <see cref="Clock"/> says.</summary>
    public TimeSpan ExchangeTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>What one connection and one address may hold of each port.</summary>
    public ConnectionLimits Connections { get; init; } = new();

    /// <summary>Older clients are told to update.</summary>
    public int MinimumClientVersion { get; init; } = 100;

    /// <summary>Told, on any thread, of each error in a handler or job. The server goes on.</summary>
    /// <remarks>
    /// A request for a command that does not exist is the sender's doing, so it costs a line, not a trace; so does a
    /// full disk, which is no fault of the code.
    /// </remarks>
    public Action<Exception> OnError { get; init; } =
        error =>
            Console.Error.WriteLine(
                error is NotSupportedException or DiskFullException ? $"server: {error.Message}" : $"server: {error}"
            );

    /// <summary>Called, on any thread, as a command begins to wait for the one before it of the same session.</summary>
    public Action? OnWaitingForTurn { get; init; }

    /// <summary>
    /// Awaited, on any thread, once a chat command's transaction has ended and before its connection reads the next;
    /// so that a test can hold one command there while others run.
    /// </summary>
    public Func<BSONObject, Task>? OnChatCommandDone { get; init; }

    /// <summary>Told, on any thread, of each refused request, with its service class.</summary>
    public Action<string, Refusal>? OnRefusal { get; init; }

    /// <summary>Classes outside this assembly that are searched for commands and hooks too.</summary>
    public IReadOnlyList<Type> ExtraHandlers { get; init; } = [];
}
