namespace Halvereth.Engine;

/// <summary>Calls that give the node back, for use inside a nested view expression.</summary>
public static class NodeExtensions
{
    public static T Named<T>(this T node, string name)
        where T : Node
    {
        node.Name = name;
        return node;
    }

    public static T Hidden<T>(this T node)
        where T : Node
    {
        node.Hide();
        return node;
    }

    public static T With<T>(this T node, params ReadOnlySpan<Component> components)
        where T : Node
    {
        foreach (var component in components)
            node.Attach(component);
        return node;
    }
}
