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
        {
            var tab = child.Get<CtlMutexElement>();
            if (child == activeChild)
                tab.setActiveImage();
            else
                tab.setInactiveImage();
        }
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
    public readonly CtlMutexContainer ctlMutexContainer = tabs;
    public readonly CtlMutexContainer uiMutexContainer = pages;
    public readonly Node relatedUI = relatedUI;

    /// <summary>The tab starts in the active look.</summary>
    public bool isInitElement;

    public Tab? elementImage { get; private set; }
    public Node mutexContainer => ctlMutexContainer.Node;
    public Node MainContainer => uiMutexContainer.Node;
    public Node? elementSprite => elementImage;

    /// <summary>Finds the tab's picture, once.</summary>
    public void initVars() => elementImage ??= Node.Get<Tab>();

    /// <summary>Does what a click on the tab does, also while its screen is closed.</summary>
    public void select()
    {
        initVars();
        ctlMutexContainer.setActiveChild(Node);
        uiMutexContainer.setActiveChild(relatedUI);
    }

    public static readonly Color ActiveColor = new(0.43f, 1, 0.83f, 0.59f);
    public static readonly Color InactiveColor = new(1, 1, 1, 0.59f);

    // The tint colours the kit's picture of the tab, which has a chosen and a resting form of its own.
    public void setActiveImage()
    {
        initVars();
        elementImage!.Selected = true;
        elementImage.Tint = ActiveColor;
    }

    public void setInactiveImage()
    {
        initVars();
        elementImage!.Selected = false;
        elementImage.Tint = InactiveColor;
    }

    protected override void OnCreated()
    {
        initVars();
        if (isInitElement)
            setActiveImage();
    }

    protected override void OnClick() => select();
}

/// <summary>Shows its node's active child and hides the others, every frame, whatever else has switched them.</summary>
public sealed class MutexContainer : Component
{
    /// <summary>The group's children; its node's own, unless given.</summary>
    public List<Node>? childrenList;

    public Node? activeChild { get; private set; }

    public void setActiveChild(Node child)
    {
        activeChild = child;
        child.Show();
    }

    public void removeActiveChild() => activeChild = null;

    protected override void OnFrame(float dt)
    {
        foreach (var child in childrenList?.ToArray() ?? Node.Children.ToArray())
            child.Shown = child == activeChild;
    }
}
