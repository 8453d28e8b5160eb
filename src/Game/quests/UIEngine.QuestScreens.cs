namespace Halvereth.Game;

public sealed partial class UIEngine
{
    public CtlMissionUI ctlMissionUI => popup<CtlMissionUI>();
    public Node missionUI => ctlMissionUI.Node;

    public CtlDailyTaskUI ctlDailyTaskUI => popup<CtlDailyTaskUI>();
    public Node dailyTaskUI => ctlDailyTaskUI.Node;

    public CtlNoticeUI ctlNoticeUI => guideOverlay<CtlNoticeUI>();
    public Node noticeUI => ctlNoticeUI.Node;

    /// <summary>The panel or popup that lies over all others; null while the player looks at the city.</summary>
    public Node? topScreen => panelLayer.Children.LastOrDefault(panel => panel.Shown) ?? activePopupUI;
}
