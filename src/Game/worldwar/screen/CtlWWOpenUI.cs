namespace Halvereth.Game;

/// <summary>Makes a button the way into the world war, and covers it while that is locked or its cities have not arrived.</summary>
public sealed class CtlWWOpenUI : GameComponent
{
    readonly BattleTile? tile;

    // The level belongs with its "Lv.": on the HUD's small tile the hint shrinks to one line rather than leave it alone below.
    public readonly Label lockHint = coverText().OneLine().Set(label => label.MinFontSize = 10);
    public readonly Node lockCover;
    public readonly Label downloadHint = coverText("DownloadingData");
    public readonly Node wwCover;

    /// <param name="menuTile">The battle menu's tile, which has a lock of its own.</param>
    public CtlWWOpenUI(BattleTile? menuTile = null)
    {
        tile = menuTile;
        lockCover = Veil(Icon("iconLock", Theme.SmallIcon), lockHint).Hidden();
        wwCover = Veil(Spinner(Theme.Icon), downloadHint).Hidden();
    }

    public bool unlocked { get; private set; }

    public Button wwCtl => (Button)Node;

    /// <summary>The button is its own background, greyed while it is not interactable.</summary>
    public Node wwBG => wwCtl;

    public Node targetUI => u.worldWarUI;

    protected override void OnCreated() => Node.Holding(wwCover, lockCover);

    protected override void OnShown() => showLock();

    protected override void OnFrame(float dt)
    {
        // Judged each frame: the HUD's button is shown once a run, so a lock judged then would stay until a restart.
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
            u.setPopupUI(targetUI);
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
