namespace Halvereth.Game;

/// <summary>
/// A bar across which a line of text scrolls. It is hidden until it is given one. It is parchment, so that the names
/// that news marks in green or red read as well as the ink around them.
/// </summary>
/// <param name="action">A button for the bar's right end, if any.</param>
public sealed class CtlTicker(string icon, float width, Node? action = null) : Controller
{
    // At the scroller's default a hint would take a minute to cross a window's bar.
    const float Speed = 90;

    public readonly Label text = Text().OneLine();

    public TextAutoPlay2 scroller => field ??= new(text) { speed = Speed };

    public void play(string message, int passes)
    {
        text.Text = message;
        scroller.scrollTimeLeft = passes;
        Node.Show();
        scroller.resetTextPosition();
    }

    protected override Node View()
    {
        var track = Stack(text.Floated(Anchor.Left)).Height(Theme.SmallIcon).Growing().With(scroller);
        track.Clips = true;
        return ParchmentPlate(Icon(icon, Theme.SmallIcon), track, action).Width(width).Hidden();
    }
}

/// <summary>The help ticker, at the foot of the window.</summary>
public sealed class CtlHelpTicker : ScreenController
{
    public readonly CtlTicker ticker = new(
        "iconHelp",
        860,
        Chip("iconClose", ChipText("HideHint")).Height(28).With(new BtnDisableHelp())
    );

    public override Node Build() => base.Build().Set(screen => screen.Show());

    protected override Node View() => ticker.Build().Padding(new(8, 3, 4, 3)).Anchor(Anchor.Bottom);
}
