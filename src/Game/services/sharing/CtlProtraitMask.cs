namespace Halvereth.Game;

/// <summary>Covers the game while a share is handed over, until it ends, the focus returns or five seconds pass.</summary>
public sealed class CtlProtraitMask : ScreenController
{
    const int LingerFrames = 4;
    const float LongestIdle = 5;

    int activeFrames;
    bool focusing;
    float idleTimer;

    protected override Node View() => Cover();

    protected override void OnShown() => (activeFrames, focusing, idleTimer) = (0, false, 0);

    protected override void OnWindowFocus(bool focused) => focusing = focused;

    protected override void OnFrame(float dt)
    {
        if ((focusing || !i.sharing) && ++activeFrames > LingerFrames)
            restore(" protrait 界面激活超过5帧  重置orientation");
        else if (i.sharing && (idleTimer += dt) >= LongestIdle)
            restore(" protrait 界面空闲超过5秒 ，返回 ");
    }

    void restore(string reason)
    {
        xDebug.Log(reason);
        i.screenOrientation = i.oldOrientation;
        i.sharing = false;
        Node.Hide();
    }
}
