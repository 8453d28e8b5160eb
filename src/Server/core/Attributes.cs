namespace Halvereth.Server;

/// <summary>What a request must show before its handler runs.</summary>
public enum Access
{
    /// <summary>The body's <c>uuid</c> and <c>password</c>.</summary>
    Password,

    /// <summary>The body's <c>uuid</c>, on a session that has already shown that player's password.</summary>
    Session,

    /// <summary>Nothing: the request has no player.</summary>
    Anyone,
}

/// <summary>
/// <c>static BSONObject Name(Request request)</c> answers a service class; a <c>void</c> one answers "success".
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class CommandAttribute(string serviceClass) : Attribute
{
    public string ServiceClass => serviceClass;

    /// <summary>The body's <c>mode</c>. A handler without one takes every mode that no other handler names.</summary>
    public string Mode { get; init; } = "";

    public Access Access { get; init; }
}

/// <summary>Marks a static method that the server calls. Those of one kind run by <see cref="Order"/>, then by name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public abstract class HookAttribute : Attribute
{
    public int Order { get; init; }
}

/// <summary><c>static void Name(World world)</c> runs at every start, before any job: make tables and first data here.</summary>
public sealed class ServerStartedAttribute : HookAttribute;

/// <summary>
/// <c>static void Name(World world)</c> runs at every start and then periodically, in a transaction of its own.
/// After a pause it runs once, not once for each missed period, so it must work from stored times.
/// </summary>
public sealed class JobAttribute : HookAttribute
{
    public int EverySeconds { get; init; } = 60;
}

/// <summary><c>static IDisposable Name(GameServer server)</c> starts something that lives as long as the server.</summary>
public sealed class ServiceAttribute : HookAttribute;

/// <summary><c>static void Name(Request request, BSONObject answer)</c> adds to a heartbeat's answer.</summary>
public sealed class HeartbeatPartAttribute : HookAttribute;

/// <summary>
/// <c>static void Name(World world, BSONObject header)</c> adds to the clear header of every reply. It runs outside any
/// transaction, on any thread, so it reads the options and files, never the store.
/// </summary>
public sealed class ReplyHeaderAttribute : HookAttribute;

/// <summary><c>static void Name(World world, Player player)</c> completes a new player, computer players included.</summary>
public sealed class PlayerCreatedAttribute : HookAttribute;

/// <summary><c>static void Name(Request request)</c> runs when a player has registered or a guest has taken a name.</summary>
public sealed class AccountNamedAttribute : HookAttribute;

/// <summary>
/// <c>static void Name(Request request, BSONObject record)</c> adds what is kept elsewhere to the copy of the 28
/// sections that a client gets when it registers or logs in.
/// </summary>
public sealed class RecordSentAttribute : HookAttribute;
