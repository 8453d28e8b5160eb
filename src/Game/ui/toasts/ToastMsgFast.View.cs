namespace Halvereth.Game;

public sealed partial class ToastMsgFast
{
    readonly Node column = Column()
        .Gap(Theme.TightGap)
        .Align(Align.Center)
        .Floated(Anchor.TopLeft)
        .With(
            new KeepsClear((window, size) => (window.Y - size.Y) / 2)
            {
                besides = () => UIEngine.current.toastMsg.toaster is { Visible: true } bar ? bar.Bounds : default,
            }
        );

    protected override Node View() => column;
}

public sealed partial class ToastMsgFastElement
{
    protected override Node View() =>
        MessageBar(Strong(new Label(content)).OnDark().Color(Theme.GoldLight).Centered()).PopsIn();
}
