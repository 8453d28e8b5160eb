namespace Halvereth.Game;

/// <summary>A group of which one child is the active one: tabs, of which it is marked, or pages, of which it is shown.</summary>
public sealed class CtlMutexContainer : Component
{
    public readonly List<Node> childrenList = [];
    public bool modeSwitchColor;
    public bool modeSwitchActive;

    /// <summary>Raised after each call of <see cref="setActiveChild"/>.</summary>
    public event Action<Node>? switched;

    public Node? activeChild { get; private set; }

    public void setActiveChild(Node child)
    {
        activeChild = child;
        apply();
        switched?.Invoke(child);
    }

    public void switchColor()
    {
        foreach (var child in childrenList)
            child.Get<CtlMutexElement>().showActive(child == activeChild);
    }

    public void switchActive()
    {
        foreach (var child in childrenList.Where(child => child != activeChild))
            child.Hide();
        activeChild?.Show();
    }

    /// <summary>Forgets the active child and leaves everything as it looks.</summary>
    public void removeActiveChild() => activeChild = null;

    protected override void OnShown()
    {
        if (activeChild != null)
            apply();
    }

    void apply()
    {
        if (modeSwitchColor)
            switchColor();
        if (modeSwitchActive)
            switchActive();
    }
}

/// <summary>Makes a <see cref="Tab"/> the active one of its group, and its page the active one of theirs.</summary>
public sealed class CtlMutexElement(CtlMutexContainer tabs, CtlMutexContainer pages, Node relatedUI) : Component
{
    /// <summary>Does what a click on the tab does, also while its screen is closed.</summary>
    public void select()
    {
        tabs.setActiveChild(Node);
        pages.setActiveChild(relatedUI);
    }

    public void showActive(bool active) => Node.Get<Tab>().Selected = active;

    protected override void OnClick() => select();
}

/// <summary>Shows its node's active child and hides the others, every frame, whatever else has switched them.</summary>
public sealed class MutexContainer : Component
{
    public Node? activeChild { get; private set; }

    public void setActiveChild(Node child)
    {
        activeChild = child;
        child.Show();
    }

    public void removeActiveChild() => activeChild = null;

    protected override void OnFrame(float dt)
    {
        foreach (var child in Node.Children.ToArray())
            child.Shown = child == activeChild;
    }
}
