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
    protected override void OnClick()
    {
        tab().Get<CtlMutexElement>().select();
        u.setPopupUI(targetUI());
    }
}

/// <summary>Hides one screen and shows another, if need be after waiting for the map's files.</summary>
public sealed class BtnSwitchUI(Func<Node> currentUI, Func<Node> targetUI) : GameComponent
{
    public bool needFilesLoaded;

    protected override void OnClick() => Scene.StartRoutine(switchUI());

    IEnumerable<Wait> switchUI()
    {
        if (needFilesLoaded)
            yield return Wait.Routine(u.waitForMapFiles());
        currentUI().Hide();
        targetUI().Show();
    }
}
