namespace Halvereth.Game;

/// <summary>The controller of a screen. Its node fills the window, holds the view and starts hidden.</summary>
public abstract class ScreenController : Controller
{
    // The node exists before the view does, so that two screens' views may name each other.
    public override Node Build()
    {
        var screen = new Node(GetType().Name).Hidden().With(this);
        screen.Add(View());
        return screen;
    }

    /// <summary>What the screen's close button and Esc do.</summary>
    public virtual void close()
    {
        if (u.activePopupUI == Node)
            u.unsetPopupUI();
        else
            Node.Hide();
    }
}
