/*
 * Finds the methods marked as commands or hooks, in this assembly and in the extra types, and
 * turns them into typed delegates. The constructor fills the command table and joins each of six
 * kinds of hook into one delegate, so a clashing command or a method of the wrong shape stops
 * construction instead of a later request. Marks read through Find, services among them, are bound
 * only when the result is enumerated.
 */
using System.Reflection;

namespace Halvereth.Server;

/// <summary>The commands and hooks of every area, found by their attributes.</summary>
public sealed class Hooks
{
    /// <summary>
    /// Instance methods are searched too, so that a marked one reaches Bind and is refused instead
    /// of being silently ignored.
    /// </summary>
    const BindingFlags AnyMethod =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.DeclaredOnly;

    static readonly MethodInfo[] OwnMethods = MarkedMethods(typeof(Hooks).Assembly.GetTypes());

    /// <summary>
    /// Own methods come first, then the extra ones, each part sorted by name. Find's sort is
    /// stable, so at equal Order an extra method runs after the own ones, whatever its name.
    /// </summary>
    readonly MethodInfo[] methods;
    readonly Dictionary<(string ServiceClass, string Mode), Command> commands = [];

    internal Hooks(IEnumerable<Type> extraTypes)
    {
        methods = [.. OwnMethods, .. MarkedMethods(extraTypes)];
        foreach (var method in methods)
        foreach (var mark in method.GetCustomAttributes<CommandAttribute>())
            if (!commands.TryAdd((mark.ServiceClass, mark.Mode), new Command(mark.Access, Handler(method))))
                throw new InvalidOperationException($"{NameOf(method)} is a second handler of {mark.ServiceClass}.");

        // Chain reads the method list, so it must be filled by now. The empty lambda keeps each
        // delegate callable when no method bears the mark.
        ServerStarted = Chain<ServerStartedAttribute, Action<World>>(_ => { });
        Heartbeat = Chain<HeartbeatPartAttribute, Action<Request, BSONObject>>((_, _) => { });
        ReplyHeader = Chain<ReplyHeaderAttribute, Action<World, BSONObject>>((_, _) => { });
        PlayerCreated = Chain<PlayerCreatedAttribute, Action<World, Player>>((_, _) => { });
        AccountNamed = Chain<AccountNamedAttribute, Action<Request>>(_ => { });
        RecordSent = Chain<RecordSentAttribute, Action<Request, BSONObject>>((_, _) => { });
    }

    /// <summary>Runs every <see cref="HeartbeatPartAttribute"/> method on the answer.</summary>
    public Action<Request, BSONObject> Heartbeat { get; }

    internal Action<World> ServerStarted { get; }
    internal Action<World, BSONObject> ReplyHeader { get; }
    internal Action<World, Player> PlayerCreated { get; }
    internal Action<Request> AccountNamed { get; }
    internal Action<Request, BSONObject> RecordSent { get; }

    internal IEnumerable<Func<GameServer, IDisposable>> Services =>
        Find<ServiceAttribute, Func<GameServer, IDisposable>>().Select(hook => hook.Run);

    /// <summary>The methods that bear a mark, in their order. An area may define a mark of its own for others to use.</summary>
    public IEnumerable<(TMark Mark, TMethod Run)> Find<TMark, TMethod>()
        where TMark : HookAttribute
        where TMethod : Delegate =>
        from method in methods
        from mark in method.GetCustomAttributes<TMark>()
        orderby mark.Order
        select (mark, Bind<TMethod>(method));

    /// <summary>
    /// With handlers for modes "a" and "", a request of mode "b" gets the second; without the
    /// second it gets null.
    /// </summary>
    internal Command? FindCommand(string serviceClass, string mode) =>
        commands.GetValueOrDefault((serviceClass, mode)) ?? commands.GetValueOrDefault((serviceClass, ""));

    /// <summary>
    /// The joined delegates run in Find's order, and one that throws keeps those after it from
    /// running.
    /// </summary>
    TMethod Chain<TMark, TMethod>(TMethod nothing)
        where TMark : HookAttribute
        where TMethod : Delegate =>
        Find<TMark, TMethod>().Aggregate(nothing, (chain, hook) => (TMethod)Delegate.Combine(chain, hook.Run));

    static MethodInfo[] MarkedMethods(IEnumerable<Type> types) =>
        [
            .. types
                .SelectMany(type => type.GetMethods(AnyMethod))
                .Where(method => method.IsDefined(typeof(CommandAttribute)) || method.IsDefined(typeof(HookAttribute)))
                .OrderBy(NameOf, StringComparer.Ordinal),
        ];

    /// <summary>
    /// Whatever is not void must return a BSONObject, or Bind throws.
    /// </summary>
    static Func<Request, BSONObject> Handler(MethodInfo method)
    {
        if (method.ReturnType != typeof(void))
            return Bind<Func<Request, BSONObject>>(method);

        var act = Bind<Action<Request>>(method);
        return request =>
        {
            act(request);
            return Reply.Success();
        };
    }

    /// <summary>
    /// A signature that does not fit gives null here, so both mistakes end in the one exception
    /// that names the method.
    /// </summary>
    static TMethod Bind<TMethod>(MethodInfo method)
        where TMethod : Delegate =>
        (method.IsStatic ? Delegate.CreateDelegate(typeof(TMethod), method, throwOnBindFailure: false) : null)
            as TMethod
        ?? throw new InvalidOperationException($"{NameOf(method)} must be static and fit {typeof(TMethod)}.");

    static string NameOf(MethodInfo method) => $"{method.DeclaringType?.Name}.{method.Name}";

    internal sealed record Command(Access Access, Func<Request, BSONObject> Handle);
}
