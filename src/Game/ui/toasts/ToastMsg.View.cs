namespace Halvereth.Game;

public sealed partial class ToastMsg
{
    // PENDING: Label: the bar's view
    readonly Node toaster = new Node("toaster").Hidden();

    void present(Request request) => toaster.Show();
}
