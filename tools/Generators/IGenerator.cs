namespace Halvereth.Generators;

/// <summary>Writes one family of files under <c>content/</c>. Every implementation is found by reflection.</summary>
public interface IGenerator
{
    /// <summary>What <c>./dev generate</c> calls it, such as "art/buildings" or "tables/units".</summary>
    string Name { get; }

    /// <summary>Writes the same bytes on every run, so that the committed files change only with their source.</summary>
    void Generate(ContentFolder content);

    /// <summary>Every generator, in the order of their names.</summary>
    static IReadOnlyList<IGenerator> All =>
        [
            .. typeof(IGenerator)
                .Assembly.GetTypes()
                .Where(type => type.IsAssignableTo(typeof(IGenerator)) && !type.IsAbstract)
                .Select(type => (IGenerator)Activator.CreateInstance(type)!)
                .OrderBy(generator => generator.Name, StringComparer.Ordinal),
        ];
}
