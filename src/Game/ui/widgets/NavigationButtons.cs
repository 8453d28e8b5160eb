namespace Halvereth.Game;

// Buttons that only open, close or switch screens. They are given a screen as a function, so that it is not built
// before it is wanted.

/// <summary>Closes the screen in the popup slot.</summary>
public sealed class BtnClosePopupUI : GameComponent
{
    protected override void OnClick() => u.unsetPopupUI();
}

/// <summary>Leaves the start screen for the HUD.</summary>
public sealed class BtnCloseStartUI(Node containerUI) : GameComponent
{
    protected override void OnClick()
    {
        containerUI.Hide();
        u.startUI.Hide();
        u.mainUI.Show();
    }
}

public sealed class BtnCloseTarget(Func<Node> targetUI) : GameComponent
{
    protected override void OnClick() => targetUI().Hide();
}

public sealed class BtnOpenTarget(Func<Node> targetUI) : GameComponent
{
    protected override void OnClick() => targetUI().Show();
}

/// <summary>Opens a screen in the popup slot.</summary>
public sealed class BtnSwitchPopupUI(Func<Node> targetUI) : GameComponent
{
    protected override void OnClick() => u.setPopupUI(targetUI());
}

/// <summary>Opens a screen in the popup slot; a review button shows the review prompt instead when that is due.</summary>
public sealed class BtnPopupUISwitch(Func<Node> targetUI) : GameComponent
{
    public bool reviewButton;

    protected override void OnClick()
    {
        if (reviewButton && i.isReviewAllowed())
            u.reviewStartUI.Show();
        else
            u.setPopupUI(targetUI());
    }
}

/// <summary>Opens a screen in the popup slot at one of its tabs.</summary>
public class BtnJumpTab(Func<Node> targetUI, Func<Tab> tab) : GameComponent
{
    public Node tabContainer => tab();
    public CtlMutexElement ctlMutexElement => tabContainer.Get<CtlMutexElement>();

    protected override void OnClick()
    {
        ctlMutexElement.select();
        u.setPopupUI(targetUI());
    }
}

/// <summary>A tab of the rankings that does nothing itself.</summary>
public sealed class BtnTabRank : GameComponent;

/// <summary>Hides one screen and shows another, if need be after waiting for the map's files.</summary>
public sealed class BtnSwitchUI(Func<Node> currentUI, Func<Node> targetUI) : GameComponent
{
    public bool needFilesLoaded;

    protected override void OnClick() => Scene.StartRoutine(switchUI());

    IEnumerable<Wait> switchUI()
    {
        if (needFilesLoaded)
        {
            u.waiting = true;
            while (!i.fileLoaded)
                yield return Wait.Frame;
            u.waiting = false;
            xDebug.Log("BtnSwitchUI map files loaded");
        }
        currentUI().Hide();
        targetUI().Show();
    }
}
