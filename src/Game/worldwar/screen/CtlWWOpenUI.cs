namespace Halvereth.Game;

/// <summary>Makes a button the way into the world war, and covers it while that is locked or its cities have not arrived.</summary>
public sealed class CtlWWOpenUI : GameComponent
{
    readonly BattleTile? tile;
    readonly Label lockHint = coverText();
    readonly Node lockCover;
    readonly Node wwCover = Veil(Spinner(Theme.Icon), coverText("DownloadingData")).Hidden();

    /// <param name="menuTile">The battle menu's tile, which has a lock of its own.</param>
    public CtlWWOpenUI(BattleTile? menuTile = null)
    {
        tile = menuTile;
        lockCover = Veil(Icon("iconLock", Theme.SmallIcon), lockHint).Hidden();
    }

    public bool unlocked { get; private set; }

    Button wwCtl => (Button)Node;

    protected override void OnCreated() => Node.Holding(wwCover, lockCover);

    protected override void OnShown() => showLock();

    protected override void OnFrame(float dt)
    {
        // The HUD's button is shown only once a run, so a lock has to watch the palace.
        if (!unlocked)
            showLock();
        if (!unlocked)
            return;
        wwCtl.Interactable = i.initCitiesDataReceieved;
        wwCover.Shown = !i.initCitiesDataReceieved;
        hideCoveredCaption();
    }

    protected override void OnClick()
    {
        if (unlocked)
            u.setPopupUI(u.worldWarUI);
    }

    static Label coverText(Caption? caption = null) => Note(caption).FontSize(14).Outlined().Centered();

    void showLock()
    {
        var (palace, level) = (i.d.buildings.Int("palaceLv"), i.d.gameSettings.Int("pvpControl.wwUnlockPalaceLv"));
        lockHint.Text = $"{LngManager.getText("Palace")} Lv. {level}";
        unlocked = palace >= level;
        lockCover.Shown = !unlocked && tile == null;
        tile?.LockBelowPalace(palace, level);
        hideCoveredCaption();
    }

    // A small button's own caption would show through the cover's.
    void hideCoveredCaption()
    {
        foreach (var child in Node.Children)
            if (child is Label)
                child.Opacity = lockCover.Shown || wwCover.Shown ? 0 : 1;
    }
}
