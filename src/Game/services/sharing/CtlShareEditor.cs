namespace Halvereth.Game;

/// <summary>The desktop's sharing service: shows the post, and ends on the clipboard. It always reports a result.</summary>
public sealed partial class CtlShareEditor : ScreenController
{
    Action<ShareState>? report;

    public void open(ShareContent content, SharePlatform? platform, Action<ShareResult> done)
    {
        report = state => done(new(state, platform, BSONObject.obj));
        post.Text = content.PlainText;
        Node.Show();
    }

    void copy()
    {
        Scene.Host.Clipboard = post.Text;
        finish(ShareState.Success);
    }

    public override void close() => finish(ShareState.Cancel);

    void finish(ShareState state)
    {
        Node.Hide();
        report?.Invoke(state);
        report = null;
    }
}
