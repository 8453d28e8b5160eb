namespace Halvereth.Game;

/// <summary>The last screen of a run that cannot go on. It says why, and ends the application after a while.</summary>
public sealed partial class CtlMaintenanceUI : ScreenController
{
    const float SecondsToEnd = 20;

    /// <summary>Time until the application ends, from the moment the screen is shown.</summary>
    public float selfDestruct = SecondsToEnd;

    /// <summary>Time since the screen was shown.</summary>
    public float timer;

    public void onPointerDown()
    {
        if (!i.r.needUpgrade)
            i.quit();
        else if (i.platform.Links.Open(DataEngine.storePage) != LinkResult.Opened)
            storeNote.Show();
    }

    protected override void OnShown()
    {
        (selfDestruct, timer) = (SecondsToEnd, 0);
        infoText.Text = i.r.maintenanceMsg is { } message
            ? message.Replace("\\n", "\n")
            : LngManager.getText("MaintenanceHint");
        exitTitle.Text = LngManager.getText(i.r.needUpgrade ? "BtnUpgrade" : "Exit");
    }

    protected override void OnFrame(float dt)
    {
        // A start that failed names the files to put right, which takes longer to read than the screen's 20 s: it
        // stays until the player closes it.
        countdown.Shown = !i.stoppedAtStart;
        if (i.stoppedAtStart)
            return;
        countdown.Text = LngManager.getText("ClosingIn", Math.Max(0, (int)Math.Ceiling(selfDestruct - timer)));
        if (timer < selfDestruct)
            timer += dt;
        else if (!i.quitting)
            i.quit();
    }
}
