namespace Halvereth.Harness;

/// <summary>The first time that a fault was met, and how to meet it again.</summary>
public sealed record MonkeyFault(int Seed, int Action, string Detail, IReadOnlyList<string> LastActions)
{
    public override string ToString() =>
        $"""
            ./dev monkey --seed {Seed} --actions {Action}   ({MonkeyCity.For(Seed).Name})
              {string.Join("\n  ", LastActions)}
            {Detail}
            """;
}

/// <summary>What the monkey's outings have found, and how far they got.</summary>
public sealed class MonkeyReport
{
    public int Actions { get; set; }

    /// <summary>One of each kind.</summary>
    public Dictionary<string, MonkeyFault> Faults { get; } = [];

    /// <summary>By the name of a screen's controller, after how many actions it was open.</summary>
    public SortedDictionary<string, int> ActionsOn { get; } = new(StringComparer.Ordinal);

    /// <summary>The screens that were open and then closed.</summary>
    public HashSet<string> Left { get; } = [];

    /// <summary>The classes of the components that were on a visible node.</summary>
    public HashSet<Type> Seen { get; } = [];

    /// <summary>The game's classes of a kind that were never on a visible node.</summary>
    public List<Type> NeverSeen<T>() =>
        [
            .. typeof(UIEngine)
                .Assembly.GetExportedTypes()
                .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
                .Where(type => !Seen.Any(type.IsAssignableFrom))
                .OrderBy(type => type.Name, StringComparer.Ordinal),
        ];
}
