namespace Halvereth.Game;

public static partial class Kit
{
    /// <summary>A framed window over a dimmed cover. The body is a column on parchment.</summary>
    public static Popup Popup(Size size, Caption title, params IEnumerable<Node?> body) => new(size, title, body);

    /// <summary>Dims the window and keeps the pointer from what is behind it. The children form a column in its middle.</summary>
    public static Panel Cover(params IEnumerable<Node?> children) =>
        Arranged(new Panel(new BoxPainter(Theme.Dim)), Layout.Column, children)
            .Align(Align.Center)
            .Justify(Justify.Center);

    /// <summary>Makes a node spring up each time it is shown.</summary>
    public static T PopsIn<T>(this T node)
        where T : Node => node.With(new PopIn());

    /// <summary>How long a part that pops in takes to reach its own size.</summary>
    public const float PopInSeconds = 0.2f;

    sealed class PopIn : Component
    {
        const float Seconds = PopInSeconds;
        const float StartScale = 0.88f;

        float elapsed;

        protected override void OnShown()
        {
            elapsed = 0;
            Node.Scale = new(StartScale);
        }

        protected override void OnFrame(float dt)
        {
            if (elapsed >= Seconds)
                return;
            elapsed += dt;
            Node.Scale = new(float.Lerp(StartScale, 1, Ease.Overshoot(Math.Min(1, elapsed / Seconds))));
        }
    }
}

/// <summary>How large a popup is. The first three are as high as their content; a list wants one of the others.</summary>
public enum Size
{
    /// <summary>560 wide: a question, a form.</summary>
    Dialog,

    /// <summary>840 wide: a picture beside its facts.</summary>
    Medium,

    /// <summary>1040 wide.</summary>
    Wide,

    /// <summary>680 by 640: one list.</summary>
    Tall,

    /// <summary>1000 by 640.</summary>
    Large,

    /// <summary>1220 by 684.</summary>
    Full,
}

/// <summary>A popup with its cover. Its close button and Esc close the screen that it is the view of.</summary>
public sealed class Popup : Panel
{
    const float HeaderHeight = 60;
    const float Border = 12;
    const float CloseSize = 42;
    const float ScreenMargin = 12;

    readonly Node header;
    Action? close;

    internal Popup(Size size, Caption title, IEnumerable<Node?> body)
        : base(new BoxPainter(Theme.Dim))
    {
        Title = Kit.Title(title).OneLine();
        Body = Column(body).Padding(new(Theme.WideGap, 16)).Growing();
        CloseButton = Medallion("iconClose", Theme.Red, CloseSize).Named("Close").OnClick(Close);
        CloseButton.AnswersEscape = true;

        header = Row(Rule(Theme.Gold, reversed: true), Title, Rule(Theme.Gold))
            .Padding(new(CloseSize + Border, 0))
            .Height(HeaderHeight);
        Frame = new Panel(new FramePainter(HeaderHeight, Border))
        {
            Layout = Layout.Column,
            Anchor = Anchor.Center,
            Padding = new(Border, 0, Border, Border),
            Children = { header, Body, CloseButton.Floated(Anchor.TopRight, -Border, 9) },
        };
        (Frame.Width, Frame.Height) = Measures(size);
        if (size == Game.Size.Dialog)
            (Body.Padding, Body.Gap) = (new(28, 24, 28, Theme.WideGap), 16);
        Padding = ScreenMargin;
        Add(Frame.PopsIn());
    }

    public Panel Frame { get; }
    public Label Title { get; }
    public Node Body { get; }
    public Button CloseButton { get; }

    /// <summary>Gives the close button and Esc another action.</summary>
    public Popup OnClose(Action action) => this.Set(_ => close = action);

    /// <summary>For a popup that must be answered. Esc then does nothing.</summary>
    public Popup WithoutClose()
    {
        CloseButton.Hide();
        OnEscape = () => { };
        return this;
    }

    /// <summary>Adds a question mark beside the close button, which opens the guide at a section.</summary>
    public Popup WithHelp(GuideSection section)
    {
        header.Padding = new(2 * (CloseSize + Border), 0);
        var help = BareButton("iconHelp", CloseSize).With(new CtlInfoJump(section));
        Frame.Add(help.Floated(Anchor.TopRight, -(CloseSize + Border + Theme.TightGap), 9));
        return this;
    }

    /// <summary>Puts something at the left of the title, such as a balance.</summary>
    public Popup WithCorner(Node node) =>
        this.Set(_ => Frame.Add(Row(node).Height(HeaderHeight).Floated(Anchor.TopLeft, Border)));

    static (float Width, float? Height) Measures(Size size) =>
        size switch
        {
            Game.Size.Dialog => (560, null),
            Game.Size.Medium => (840, null),
            Game.Size.Wide => (1040, null),
            Game.Size.Tall => (680, 640),
            Game.Size.Large => (1000, 640),
            _ => (1220, 684),
        };

    void Close()
    {
        if (close != null)
            close();
        else if (FindAbove<ScreenController>() is { } screen)
            screen.close();
        else
            Hide();
    }
}
