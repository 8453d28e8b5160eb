using System.Collections.Concurrent;
using System.Reflection;

namespace Halvereth.Game;

/// <summary>Calls encoders, reply handlers and callbacks by name, so that adding one needs no registration.</summary>
static class NamedMethod
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> found = new();

    /// <summary>Calls the target's public method of that name, if it has one. Its errors reach the caller.</summary>
    public static object? call(object target, string name, object? argument) =>
        found
            .GetOrAdd((target.GetType(), name), key => key.Item1.GetMethod(key.Item2))
            ?.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, [argument], culture: null);
}
