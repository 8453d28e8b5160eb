namespace Halvereth.Game;

public sealed partial class ToastMsgFast
{
    readonly Node column = Column()
        .Gap(Theme.TightGap)
        .Align(Align.Center)
        .Floated(Anchor.TopLeft)
        .With(
            new KeepsClear(
                (window, size) => (window.Y - size.Y) / 2,
                () => arrange(slim: false),
                () => arrange(slim: true)
            )
            {
                besides = () => UIEngine.current.toastMsg.toaster is { Visible: true } bar ? bar.Bounds : default,
            }
        );

    /// <summary>Slim panels lie closer, so that the column fits the free end of a page.</summary>
    const float SlimGap = 3;

    static void arrange(bool slim)
    {
        var column = UIEngine.current.toastMsgFast.column;
        column.Gap = slim ? SlimGap : Theme.TightGap;
        foreach (var message in column.Children)
            message.Get<ToastMsgFastElement>().shape(slim);
    }

    protected override Node View() => column;
}

public sealed partial class ToastMsgFastElement
{
    static readonly Insets SlimPadding = new(Theme.Gap, 2);

    public readonly Label toasterText = Strong().OnDark().Color(Theme.GoldLight).Centered();
    Panel? bar;
    Insets designed;

    /// <summary>The panel's background.</summary>
    public Panel toaster => bar!;
    public Panel toasterImageComponent => toaster;
    public Label toasterTextComponent => toasterText;

    public void shape(bool slim) => bar?.Padding = slim ? SlimPadding : designed;

    protected override Node View()
    {
        bar = MessageBar(toasterText).PopsIn();
        designed = bar.Padding;
        return bar;
    }
}
