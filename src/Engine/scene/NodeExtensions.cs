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

    public static T Sized<T>(this T node, float? width, float? height)
        where T : Node
    {
        (node.Width, node.Height) = (width, height);
        return node;
    }

    public static T Growing<T>(this T node, float share = 1)
        where T : Node
    {
        node.Grow = share;
        return node;
    }

    /// <summary>Takes the node out of its parent's flow and holds it to a side or corner of the parent's box.</summary>
    public static T Floated<T>(this T node, Anchor anchor, float x = 0, float y = 0)
        where T : Node
    {
        (node.Floating, node.Anchor, node.Position) = (true, anchor, new(x, y));
        return node;
    }

    public static T OnClick<T>(this T node, Action? handler)
        where T : Node
    {
        node.Clicked += handler;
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
