namespace Halvereth.Generators;

/// <summary>A generator that draws a folder of icons under <c>content/art/</c>.</summary>
public abstract class IconFamily(string family) : IGenerator
{
    public string Name => $"art/{family}";

    /// <summary>Each sprite's name, and how it is drawn.</summary>
    protected abstract Dictionary<string, Action<Icon>> Icons { get; }

    public void Generate(ContentFolder content)
    {
        foreach (var (name, draw) in Icons)
        {
            var icon = new Icon();
            draw(icon);
            content.WriteText($"{Name}/{name}.svg", icon.ToSvg());
        }
    }
}
