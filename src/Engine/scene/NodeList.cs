using System.Collections;

namespace Halvereth.Engine;

/// <summary>A node's children. It can be filled in an initialiser: <c>Children = { a, b }</c>.</summary>
public sealed class NodeList(Node owner, List<Node> nodes) : IReadOnlyList<Node>
{
    public int Count => nodes.Count;
    public Node this[int index] => nodes[index];

    /// <summary>Null is skipped, so that a view can leave a part out with a conditional.</summary>
    public void Add(Node? child)
    {
        if (child != null)
            owner.Add(child);
    }

    public void Add(IEnumerable<Node?> children)
    {
        foreach (var child in children.ToArray())
            Add(child);
    }

    public int IndexOf(Node child) => nodes.IndexOf(child);

    public List<Node>.Enumerator GetEnumerator() => nodes.GetEnumerator();

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
