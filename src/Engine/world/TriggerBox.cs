using System.Numerics;

namespace Halvereth.Engine;

/// <summary>
/// An area around a node of the world. At each fixed step the components of two nodes whose areas have met or parted
/// are told. Areas that only touch do not overlap.
/// </summary>
public sealed class TriggerBox(Vector2 size) : Component
{
    public Vector2 Size { get; set; } = size;

    /// <summary>From the node's position to the middle of the area.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Makes the area the diamond inside the box, as an isometric plot is. It holds between two diamonds.</summary>
    public bool Diamond { get; set; }

    public Vector2 Center => Node.WorldPosition + Offset;

    public bool Overlaps(TriggerBox other)
    {
        var apart = Vector2.Abs(Center - other.Center) / ((Size + other.Size) / 2);
        return (Diamond && other.Diamond ? apart.X + apart.Y : Math.Max(apart.X, apart.Y)) < 1;
    }

    protected override void OnShown() => Scene.Triggers.Add(this);
}

/// <summary>A scene's trigger boxes and which of them overlap.</summary>
sealed class Triggers
{
    readonly List<TriggerBox> boxes = [];
    List<(TriggerBox, TriggerBox)> overlapping = [];
    List<(TriggerBox, TriggerBox)> before = [];

    public void Add(TriggerBox box)
    {
        if (!boxes.Contains(box))
            boxes.Add(box);
    }

    // Exits come first, so that a node that has moved from one neighbour onto another ends up knowing that it overlaps.
    public void Step()
    {
        FindOverlaps();
        foreach (var (a, b) in before)
        {
            if (!Holds(overlapping, a, b))
                Tell(a, b, static (component, other) => component.RunTriggerExit(other));
        }
        foreach (var (a, b) in overlapping)
        {
            if (Holds(before, a, b))
                Tell(a, b, static (component, other) => component.RunTriggerStay(other));
            else
                Tell(a, b, static (component, other) => component.RunTriggerEnter(other));
        }
    }

    void FindOverlaps()
    {
        boxes.RemoveAll(static box => !box.IsActive);
        (before, overlapping) = (overlapping, before);
        overlapping.Clear();
        for (var first = 0; first < boxes.Count; first++)
        {
            for (var second = first + 1; second < boxes.Count; second++)
            {
                if (boxes[first].Overlaps(boxes[second]))
                    overlapping.Add((boxes[first], boxes[second]));
            }
        }
    }

    static bool Holds(List<(TriggerBox, TriggerBox)> pairs, TriggerBox a, TriggerBox b) =>
        pairs.Contains((a, b)) || pairs.Contains((b, a));

    static void Tell(TriggerBox a, TriggerBox b, Action<Component, Node> hook)
    {
        for (var index = 0; index < a.Node.Components.Count; index++)
            hook(a.Node.Components[index], b.Node);
        for (var index = 0; index < b.Node.Components.Count; index++)
            hook(b.Node.Components[index], a.Node);
    }
}
