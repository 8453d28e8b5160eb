using SkiaSharp;

namespace Halvereth.Game;

// A building's name and its progress panels. They are pinned over the map, so that no roof hides them and their text
// keeps its size at every zoom.
public sealed partial class CtlBuildingAnimation
{
    /// <summary>
    /// The panels' widths are reckoned in world units. Pinned over the map, a panel is drawn as large as at this zoom
    /// when the camera comes closer, and at the world's own size when it goes farther, where it would otherwise reach
    /// across the shrunken buildings beside its own. Its text keeps its size, so a panel is never narrower than that.
    /// </summary>
    const float PanelZoom = 0.72f;

    /// <summary>The share of a world unit that the panels are drawn at in this frame.</summary>
    float panelScale = PanelZoom;

    /// <summary>How much of a caption fades in or out in a frame, when the HUD comes over it or leaves it.</summary>
    const float CaptionFadeStep = 0.25f;

    /// <summary>How far a caption may rise over its building's picture, as a share of the picture's height.</summary>
    const float MostRiseOfCaption = 0.5f;

    /// <summary>A name stays in the background until the player turns to its building.</summary>
    const float RestingNameOpacity = 0.9f;

    readonly WorkPanel upgradePanel = new(Theme.Green, "iconBuilder");
    readonly Label buildingNameText = new();
    string? shownName;
    int shownLevel;
    readonly Node caption = Column().Gap(2).Align(Align.Center);
    readonly List<(WorkPanel Panel, Func<(string Text, float Fill)> Read)> workPanels = [];

    // The panels that only some types carry: a bank's printing, the spies' march, research and evolution.
    WorkPanel? alchemyPanel,
        spyMarchPanel,
        strategyPanel,
        civilizationPanel;

    /// <summary>The evolution that the panel follows, with its name and times in server milliseconds.</summary>
    string upgradingCivID = "";
    XSONObject? upgradingCivPointer;
    string upgradingCivName = "";
    long civUpgradeUntil;
    long civCountdownTime;
    long civUpgradeTotalTime;

    Node namePanel => field ??= NameTag(buildingNameText);

    Label countdownText => upgradePanel.countdown;
    Bar ctProcessImage => upgradePanel.process;

    /// <summary>The name's background, which the width rule sizes.</summary>
    Node textBG => namePanel;

    // Each optional panel is the background of its text, and its bar is as wide.
    Label? alchemyCountdownText => alchemyPanel?.countdown;
    Bar? alchemyProcessImage => alchemyPanel?.process;
    Node? alchemyTextBG => alchemyPanel;
    Label? spyMarchCountdownText => spyMarchPanel?.countdown;
    Bar? spyMarchProcessImage => spyMarchPanel?.process;
    Node? spyMarchTextBG => spyMarchPanel;
    Label? strategyCountdownText => strategyPanel?.countdown;
    Bar? strategyProcessImage => strategyPanel?.process;
    Node? strategyTextBG => strategyPanel;
    Label? civilizationCountdownText => civilizationPanel?.countdown;
    Bar? civilizationProcessImage => civilizationPanel?.process;
    Node? civilizationTextBG => civilizationPanel;

    bool hasAttention => isSelected || Node.IsHovered;

    /// <summary>The width of the panel behind a text, in world units.</summary>
    public static float panelWidth(string text) => text.Length is > 15 and var length ? length * 10 + 30 : 180;

    protected override void OnLateFrame()
    {
        var camera = u.buildingCamera;
        var plot = collider.Size;
        var home = camera.OnOverlay(captionPin);
        var shift = clearShift(home);
        caption.Position = home + (shift ?? Vector2.Zero);
        caption.Opacity = fadeTowards(caption.Opacity, shift == null ? 0 : 1);
        namePanel.Opacity = hasAttention ? 1 : RestingNameOpacity;
        levelUp.Position = camera.OnOverlay(Node.Position + new Vector2(0, plot.Y * 1.1f));
    }

    static float fadeTowards(float opacity, float goal) =>
        Math.Clamp(goal, opacity - CaptionFadeStep, opacity + CaptionFadeStep);

    // A caption under a button or past the window's edge could not be read, so it moves up over its own building, or in
    // from the edge, to where it can; it steps out of sight only where its building offers no such place. The overlay
    // runs y up, as the world does, and has the scene's units.
    Vector2? clearShift(Vector2 home)
    {
        var box = namePanel.Bounds;
        if (upgradePanel.Shown)
            box.Union(upgradePanel.Bounds);
        foreach (var (panel, _) in workPanels)
            box.Union(panel.Bounds);
        var moved = home - caption.Position;
        box.Offset(moved.X, -moved.Y);
        var picture = activeSprite.Bounds;
        (standingPicture, standingCaption) = (picture, box);
        standing = SKRect.Union(picture, box);
        return u.clearPlaceOverMap(
            box,
            Math.Clamp(box.Top - picture.Top, 0, picture.Height * MostRiseOfCaption),
            caption
        );
    }

    /// <summary>
    /// The part of the scene that the building's picture and its caption took when last drawn, with the caption where it
    /// stands when nothing is in its way.
    /// </summary>
    public SKRect standing { get; private set; }

    /// <summary>The two parts of <see cref="standing"/>: the picture, which grows with the zoom, and the caption, which keeps its size.</summary>
    public SKRect standingPicture { get; private set; }

    public SKRect standingCaption { get; private set; }

    /// <summary>The point of the world to which the caption is pinned.</summary>
    public Vector2 captionPin => Node.Position - new Vector2(0, collider.Size.Y * 0.36f);

    /// <summary>Where the building's name and bars are drawn; empty while they are out of sight.</summary>
    public SKRect captionBounds => caption is { Visible: true, Opacity: > 0 } ? caption.Bounds : SKRect.Empty;

    /// <summary>Whether the building's name or one of its bars is drawn at this point of the scene.</summary>
    public bool captionHolds(Vector2 point) =>
        caption is { Visible: true, Opacity: > 0 } && caption.Bounds.Contains(point.X, point.Y);

    void addPanels(string type)
    {
        // The countdown of a construction goes under the name, where a neighbour's caption cannot lie over it.
        caption.Holding(namePanel, upgradePanel.Hidden()).Hidden();
        (caption.Pivot, caption.IgnoresPointer) = (new(0.5f, 0), true);
        if (type == "Bank")
            alchemyPanel = addPanel(new(Theme.Amber, "icon_money"), readAlchemy);
        if (type == "BlackSuite")
            spyMarchPanel = addPanel(new(Theme.Violet), () => (u.getSpyMarchCountdown(), u.getSpyMarchPercent()));
        if (type == "Intelligence")
            strategyPanel = addPanel(new(Theme.Blue), readResearch);
        if (type == "EvolutionLab")
            civilizationPanel = addPanel(new(Theme.Sky), readEvolution);
    }

    WorkPanel addPanel(WorkPanel panel, Func<(string, float)> read)
    {
        caption.Add(panel);
        workPanels.Add((panel, read));
        return panel;
    }

    void updatePanelInfo()
    {
        panelScale = Math.Min(PanelZoom, u.buildingCamera.Zoom);
        upgradePanel.Shown = isUpgrading && !isMoving;
        caption.Shown = !isMoving;
        if (isUpgrading)
            upgradePanel.show(u.getCountdownText(timeLeft), u.getBuildingUpgradeProcessByBID(buildingID), panelScale);
        showName(buildName, buildLv);
        foreach (var (panel, read) in workPanels)
        {
            var (text, fill) = read();
            panel.show(text, fill, panelScale);
        }
    }

    // Reckoned in every frame for every building, so only a new name or level makes a new text.
    void showName(string name, int level)
    {
        if (name != shownName || level != shownLevel)
        {
            (shownName, shownLevel) = (name, level);
            buildingNameText.Text = $"{name} Lv. {level}";
        }
        textBG.MinWidth = panelWidth(buildingNameText.Text) * panelScale;
    }

    (string, float) readAlchemy() =>
        buildingPointer!.FlagOr("printing")
            ? (u.getBankPrintTimeLeft(buildingPointer), u.getBankPrintProcess(buildingPointer))
            : ("0:0:0", 1);

    (string, float) readResearch()
    {
        var strategy = i.getStrategyUpgradingIndex();
        return (u.getStrategyUpgradeCountdownWithName(strategy), i.getStrategyUpgradeProcess(strategy));
    }

    // Follows one evolution to its end, and only then looks for the next.
    (string, float) readEvolution()
    {
        if (upgradingCivID == "")
            findEvolution(u.getUpgradingCivilizationID());
        if (upgradingCivPointer == null)
            return (LngManager.getText("NotEvolving"), 1);
        if (!upgradingCivPointer.FlagOr("upgrading"))
        {
            upgradingCivID = "";
            return (LngManager.getText("NotEvolving"), 1);
        }
        civCountdownTime = civUpgradeUntil - i.d.serverTime;
        var text = upgradingCivName + " " + u.getCountdownDenseText(civCountdownTime);
        return (text, (float)(civUpgradeTotalTime - civCountdownTime) / civUpgradeTotalTime);
    }

    void findEvolution(string civID)
    {
        upgradingCivID = civID;
        if (civID == "")
            return;
        upgradingCivPointer = i.d.civilizations.At(civID);
        upgradingCivName = LngManager.getText(civID.Replace("civilization", "civilizationName"));
        civUpgradeUntil = upgradingCivPointer.Num("upgradeUntil");
        civUpgradeTotalTime = i.d.Civilizations.At(civID).Num("time") * 1000;
    }

    /// <summary>A bar that grows with the text on it.</summary>
    sealed class WorkPanel : Node
    {
        public readonly Bar process;
        public readonly Label countdown = Note().FontSize(14).Outlined().Centered().OneLine();

        /// <param name="icon">What the bar counts, over its left end: a bank's idle bar has no words to say it.</param>
        public WorkPanel(Color color, string? icon = null)
        {
            (process, IgnoresPointer) = (Bar(color, TagHeight), true);
            this.Holding(process, countdown.Margin(new(Theme.Gap, 0)));
            if (icon == null)
                return;
            Add(Icon(icon).Floated(Anchor.Left, -Theme.Gap));
            // A narrow bar holds its text clear of the icon.
            countdown.Margin = new(Theme.Icon - Theme.Gap + Theme.TightGap, 0, Theme.Gap, 0);
        }

        /// <summary>The panel is its text's background, and its bar is as wide.</summary>
        public void show(string words, float fill, float scale) =>
            (countdown.Text, process.Fill, MinWidth) = (words, fill, panelWidth(words) * scale);
    }
}
