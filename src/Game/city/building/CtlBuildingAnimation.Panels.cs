namespace Halvereth.Game;

// A building's name and its progress panels. They are pinned over the map, so that no roof hides them and their text
// keeps its size at every zoom.
public sealed partial class CtlBuildingAnimation
{
    /// <summary>The panels' widths are reckoned in world units, and drawn as large as at this zoom.</summary>
    const float PanelZoom = 0.72f;

    /// <summary>How much of a caption fades in or out in a frame, when the HUD comes over it or leaves it.</summary>
    const float CaptionFadeStep = 0.25f;

    /// <summary>A name stays in the background until the player turns to its building.</summary>
    const float RestingNameOpacity = 0.9f;

    readonly WorkPanel upgradePanel = new(Theme.Green);
    readonly Label buildingNameText = new();
    string? shownName;
    int shownLevel;
    readonly Node caption = Column().Gap(2).Align(Align.Center);
    readonly List<(WorkPanel Panel, Func<(string Text, float Fill)> Read)> workPanels = [];

    Node namePanel => field ??= NameTag(buildingNameText);

    bool hasAttention => isSelected || Node.IsHovered;

    /// <summary>The width of the panel behind a text, in world units.</summary>
    public static float panelWidth(string text) =>
        Markup.Strip(text).Length is > 15 and var length ? length * 10 + 30 : 180;

    protected override void OnLateFrame()
    {
        var camera = u.buildingCamera;
        var plot = collider.Size;
        caption.Position = camera.OnOverlay(Node.Position - new Vector2(0, plot.Y * 0.36f));
        caption.Opacity = fadeTowards(caption.Opacity, underHud() ? 0 : 1);
        namePanel.Opacity = hasAttention ? 1 : RestingNameOpacity;
        upgradePanel.Position = levelUp.Position = camera.OnOverlay(Node.Position + new Vector2(0, plot.Y * 1.1f));
        upgradePanel.Opacity = fadeTowards(upgradePanel.Opacity, u.hidesOverMap(upgradePanel.Bounds) ? 0 : 1);
    }

    static float fadeTowards(float opacity, float goal) =>
        Math.Clamp(goal, opacity - CaptionFadeStep, opacity + CaptionFadeStep);

    // A caption half under a button or past the window's edge could not be read, so it steps out of sight there, and
    // nowhere else.
    bool underHud()
    {
        var box = namePanel.Bounds;
        foreach (var (panel, _) in workPanels)
        {
            if (panel.Opacity > 0)
                box.Union(panel.Bounds);
        }
        return u.hidesOverMap(box);
    }

    void addPanels(string type)
    {
        caption.Holding(namePanel).Hidden();
        (caption.Pivot, caption.IgnoresPointer) = (new(0.5f, 0), true);
        upgradePanel.Holding(Icon("iconBuilder").Floated(Anchor.Left, -Theme.Gap)).Order = 1;
        if (type == "Bank")
            addPanel(Theme.Amber, readAlchemy);
        if (type == "BlackSuite")
            addPanel(Theme.Violet, () => (u.getSpyMarchCountdown(), u.getSpyMarchPercent()));
        if (type == "EvolutionLab")
            addPanel(Theme.Sky, readEvolution);
        if (type == "Intelligence")
            addPanel(Theme.Blue, readResearch);
    }

    void addPanel(Color color, Func<(string, float)> read) => workPanels.Add((caption.Add(new WorkPanel(color)), read));

    void updatePanelInfo()
    {
        upgradePanel.Shown = isUpgrading && !isMoving;
        caption.Shown = !isMoving;
        if (isUpgrading)
        {
            var timeLeft = buildingPointer.Num("upgradeUntil") - i.d.serverTime;
            upgradePanel.show(u.getCountdownText(timeLeft), u.getBuildingUpgradeProcessByBID(buildingID));
        }
        showName(u.getBuildingNameByType(buildType), buildLv);
        foreach (var (panel, read) in workPanels)
        {
            var (text, fill) = read();
            panel.show(text, fill);
            // A full bar has no news, and a city full of them is hard to see.
            panel.Opacity = fill < 1 || hasAttention ? 1 : 0;
        }
    }

    // Reckoned in every frame for every building, so only a new name or level makes a new text.
    void showName(string name, int level)
    {
        if (name == shownName && level == shownLevel)
            return;
        (shownName, shownLevel) = (name, level);
        buildingNameText.Text = $"{name} Lv. {level}";
        namePanel.MinWidth = panelWidth(buildingNameText.Text) * PanelZoom;
    }

    (string, float) readAlchemy() =>
        buildingPointer.FlagOr("printing")
            ? (u.getBankPrintTimeLeft(buildingPointer), u.getBankPrintProcess(buildingPointer))
            : ("0:0:0", 1);

    (string, float) readResearch()
    {
        var strategy = i.getStrategyUpgradingIndex();
        return (u.getStrategyUpgradeCountdownWithName(strategy), i.getStrategyUpgradeProcess(strategy));
    }

    (string, float) readEvolution() =>
        u.getUpgradingCivilizationID() == ""
            ? (LngManager.getText("NotEvolving"), 1)
            : (u.getCivilizationCountdownWithName(), u.getCivilizationCountdownProcess());

    /// <summary>A bar that grows with the text on it.</summary>
    sealed class WorkPanel : Node
    {
        readonly Bar bar;
        readonly Label text = Note().FontSize(14).Outlined().Centered().OneLine();

        public WorkPanel(Color color)
        {
            (bar, IgnoresPointer) = (Bar(color, TagHeight), true);
            this.Holding(bar, text.Margin(new(Theme.Gap, 0)));
        }

        public void show(string words, float fill) =>
            (text.Text, bar.Fill, MinWidth) = (words, fill, panelWidth(words) * PanelZoom);
    }
}
