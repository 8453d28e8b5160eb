namespace Halvereth.Engine;

/// <summary>
/// A named element of the scene's tree. It carries components, lays out its children and may draw something itself.
/// </summary>
public partial class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool shown = true;
    bool destroyed;

    // What the components were last told. It lags behind Visible while the hooks of a change are running.
    bool announcedVisible;
    bool awaitsAnnouncement;

    public Node(string name = "") => Name = name;

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public NodeList Children => field ??= new(this, children);
    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene that the node is part of; null while it is being built.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>True from the call of <see cref="Destroy"/> on this node or an ancestor.</summary>
    public bool IsDestroyed => destroyed || Parent?.IsDestroyed == true;

    /// <summary>Whether the node is in a scene and it and all its ancestors are shown.</summary>
    public bool Visible { get; private set; }

    /// <summary>The node's own switch. A change runs the hooks of everything it uncovers or hides, at once.</summary>
    public bool Shown
    {
        get => shown;
        set
        {
            if (shown == value)
                return;
            shown = value;
            Parent?.InvalidateLayout();
            RefreshVisibility();
        }
    }

    /// <summary>The names from the top of the tree down to this node, for messages.</summary>
    public string Path =>
        string.Join('/', AncestorsAndSelf().Reverse().Select(node => node.Name).Where(name => name != ""));

    public void Show() => Shown = true;

    public void Hide() => Shown = false;

    /// <summary>Appends a child, taking it from its former parent.</summary>
    public T Add<T>(T child)
        where T : Node => Insert(children.Count, child);

    public T Insert<T>(int index, T child)
        where T : Node
    {
        Node node = child;
        if (IsWithin(node))
            throw new InvalidOperationException($"\"{node.Name}\" cannot be put inside itself.");
        node.LeaveParent();
        children.Insert(Math.Min(index, children.Count), node);
        node.Parent = this;
        node.EnterScene(Scene);
        OnChildrenChanged();
        node.RefreshVisibility();
        return child;
    }

    /// <summary>Takes the node out of the tree at once. Unlike a destroyed node it can be added again.</summary>
    public void Detach()
    {
        LeaveParent();
        RefreshVisibility();
        if (Parent == null)
            EnterScene(null);
    }

    /// <summary>Makes the node the last of its siblings, so that it is drawn over them.</summary>
    public void BringToFront() => Parent?.Add(this);

    /// <summary>Removes the node for good at the end of the frame.</summary>
    public void Destroy()
    {
        if (destroyed)
            return;
        destroyed = true;
        if (Scene == null)
            FinishDestroying();
        else
            Scene.DestroyAtFrameEnd(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    /// <summary>Adds a component. On a visible node its created and shown hooks run at once.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.Synchronise();
        return component;
    }

    /// <summary>The node's component of a type, or the node itself if it has that type. Throws if neither does.</summary>
    public T Get<T>()
        where T : class => TryGet<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    public T? TryGet<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return this as T;
    }

    /// <summary>The nearest descendant of that name, shown or not. "A/B" finds a B somewhere below an A.</summary>
    public Node? Find(string name)
    {
        var slash = name.IndexOf('/');
        if (slash >= 0)
            return Find(name[..slash])?.Find(name[(slash + 1)..]);
        return Descendants().FirstOrDefault(node => node.Name == name && !node.IsDestroyed);
    }

    /// <summary>The nearest component or node of a type, here or below, shown or not.</summary>
    public T? Find<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    public IEnumerable<T> FindAll<T>()
        where T : class =>
        Descendants().Prepend(this).Where(node => !node.IsDestroyed).Select(node => node.TryGet<T>()).OfType<T>();

    /// <summary>The nearest component or node of a type, here or above.</summary>
    public T? FindAbove<T>()
        where T : class => AncestorsAndSelf().Select(node => node.TryGet<T>()).OfType<T>().FirstOrDefault();

    /// <summary>Everything below the node, nearest first.</summary>
    public IEnumerable<Node> Descendants()
    {
        var parents = new Queue<Node>([this]);
        while (parents.TryDequeue(out var parent))
        {
            for (var index = 0; index < parent.children.Count; index++)
            {
                var child = parent.children[index];
                yield return child;
                parents.Enqueue(child);
            }
        }
    }

    /// <summary>The visible nodes below this one, in reading order.</summary>
    public List<Node> VisibleDescendants()
    {
        var found = new List<Node>();
        Collect(this);
        return found;

        void Collect(Node parent)
        {
            foreach (var child in parent.children)
            {
                if (!child.Visible)
                    continue;
                found.Add(child);
                Collect(child);
            }
        }
    }

    public IEnumerable<Node> AncestorsAndSelf()
    {
        for (var node = this; node != null; node = node.Parent)
            yield return node;
    }

    /// <summary>Whether this is the other node or lies below it.</summary>
    public bool IsWithin(Node other)
    {
        for (var node = this; node != null; node = node.Parent)
        {
            if (node == other)
                return true;
        }
        return false;
    }

    public override string ToString() => $"{GetType().Name} \"{Path}\"";

    /// <summary>Runs when <see cref="Visible"/> has changed, before the hooks of the node's components.</summary>
    protected virtual void OnVisibleChanged() { }

    internal void BecomeTopOf(Scene scene)
    {
        Scene = scene;
        RefreshVisibility();
    }

    internal void FinishDestroying()
    {
        LeaveParent();
        RefreshVisibility();
        foreach (var node in Descendants().Prepend(this).ToArray())
        {
            foreach (var component in node.components.ToArray())
                component.FinishDestroying();
        }
    }

    void LeaveParent()
    {
        Parent?.children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }

    void EnterScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in children)
            child.EnterScene(scene);
    }

    // Every flag is set before any hook runs, so that a hook sees the whole tree in its new state.
    void RefreshVisibility()
    {
        MarkVisible(Parent?.Visible ?? Scene?.Top == this);
        Announce();
    }

    void MarkVisible(bool parentVisible)
    {
        if (Visible == (parentVisible && shown))
            return;
        Visible = !Visible;
        awaitsAnnouncement = true;
        foreach (var child in children)
            child.MarkVisible(Visible);
    }

    void Announce()
    {
        if (!awaitsAnnouncement)
            return;
        awaitsAnnouncement = false;
        // A hook may have hidden this node again before its turn came, after showing some of its children.
        if (announcedVisible != Visible)
        {
            announcedVisible = Visible;
            OnVisibleChanged();
            for (var index = 0; index < components.Count; index++)
                components[index].Synchronise();
        }
        // A copy, because hooks add and move nodes.
        foreach (var child in children.ToArray())
            child.Announce();
    }
}
