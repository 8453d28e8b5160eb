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
                () => arrange(slim: true),
                // Over a crowded screen, such as a city seen whole, a column of many finds room only in smaller type.
                () => arrange(slim: true, small: true)
            )
            {
                besides = () => UIEngine.current.toastMsg.toaster is { Visible: true } bar ? bar.Bounds : default,
            }
        );

    /// <summary>Slim panels lie closer, so that the column fits the free end of a page.</summary>
    const float SlimGap = 3;

    static void arrange(bool slim, bool small = false)
    {
        var column = UIEngine.current.toastMsgFast.column;
        column.Gap = slim ? SlimGap : Theme.TightGap;
        foreach (var message in column.Children)
            message.Get<ToastMsgFastElement>().shape(slim, small);
    }

    protected override Node View() => column;
}

public sealed partial class ToastMsgFastElement
{
    static readonly Insets SlimPadding = new(Theme.Gap, 2);

    public readonly Label toasterText = Strong().OnDark().Color(Theme.GoldLight).Centered();
    Panel? bar;
    Insets designed;
    float? designedText;

    /// <summary>The panel's background.</summary>
    public Panel toaster => bar!;
    public Panel toasterImageComponent => toaster;
    public Label toasterTextComponent => toasterText;

    public void shape(bool slim, bool small)
    {
        bar?.Padding = slim ? SlimPadding : designed;
        designedText ??= toasterText.FontSize;
        toasterText.FontSize = small ? Theme.SmallText : designedText.Value;
    }

    protected override Node View()
    {
        bar = MessageBar(toasterText).PopsIn();
        designed = bar.Padding;
        return bar;
    }
}
