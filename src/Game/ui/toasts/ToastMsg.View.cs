namespace Halvereth.Game;

public sealed partial class ToastMsg
{
    const float DistanceFromTop = 104;

    readonly Label toasterText = Paragraph().Bold().FontSize(Theme.HeadingText);

    public Panel toaster =>
        field ??= MessageBar(toasterText)
            .Named("toaster")
            .Floated(Anchor.TopLeft)
            .With(new KeepsClear((_, _) => DistanceFromTop))
            .Hidden();

    void present(Request request)
    {
        toasterText.Text = request.msg;
        toasterText.Color = getColor(request.color);
        // Red can hardly be read on the dark bar.
        toaster.Painter = request.color == "red" ? PaleMessagePainter : MessagePainter;
        toaster.Opacity = 1;
        toaster.Show();
        toaster.Get<KeepsClear>().place();
    }
}
