/*
 * Opens a resource's detail on press and puts it away on release or cancel. CtlResourceReadout
 * builds a CtlResourcePopupDetails and hands its node to a CtlResourcePopup on the same plate. The
 * press handler only passes that node to u, while the details controller fills its own texts when
 * shown and on each frame, so the figures keep moving during a hold.
 */
namespace Halvereth.Game;

/// <summary>Shows a resource's detail for as long as its readout is held.</summary>
public sealed class CtlResourcePopup(Node resourceDetail) : GameComponent
{
    public readonly Node resourceDetail = resourceDetail;

    /// <summary>The gem readout has no detail.</summary>
    public bool isGem;

    protected override void OnPress(PointerEvent e)
    {
        xDebug.Log("CtlResourcePopup pressed " + DateTime.Now.Ticks);
        // An open popup keeps the detail from appearing over it.
        if (!isGem && u.activePopupUI == null)
            u.setPopupResourceDetail(resourceDetail);
    }

    protected override void OnRelease(PointerEvent e)
    {
        xDebug.Log("CtlResourcePopup released " + DateTime.Now.Ticks);
        // Runs whether or not the press showed anything, so it can come after a press that an open
        // popup had blocked.
        if (!isGem)
            u.unsetPopupResourceDetail();
    }

    // A drag that scrolls or pans cancels the press, and no release follows it in our engine; it ends the hold as one.
    protected override void OnPressCancelled()
    {
        if (!isGem)
            u.unsetPopupResourceDetail();
    }
}

/// <summary>One resource's amount against its cap, its hourly production and its total boost.</summary>
public sealed partial class CtlResourcePopupDetails : Controller
{
    public bool isTimesand;
    public bool isMoney;
    public bool isMaterial;
    public bool isCivilization;

    /// <summary>
    /// The match is exact and case-sensitive. One of the four names sets one flag; another name
    /// sets none, and refresh then writes nothing.
    /// </summary>
    public CtlResourcePopupDetails(string resource)
    {
        (isTimesand, isMoney, isMaterial, isCivilization) = (
            resource == "timeSand",
            resource == "money",
            resource == "material",
            resource == "civilizationRes"
        );
        this.resource = resource;
    }

    /// <summary>
    /// Fills the panel as it appears, without waiting for the next frame.
    /// </summary>
    protected override void OnShown() => refresh();

    protected override void OnFrame(float dt) => refresh();

    /// <summary>
    /// The flags are tested independently, not as alternatives. If outside code sets more than one,
    /// the last match in this order overwrites the others.
    /// </summary>
    void refresh()
    {
        if (isTimesand)
            show(
                "TimesandDetails",
                "timeSand",
                u.getCurrentTimesandDetail(),
                u.getCurrentTimesandProduction(),
                i.bm.getTimesandProductBuffInfo()
            );
        if (isCivilization)
            show(
                "CivilizationDetails",
                "civilizationRes",
                u.getCurrentCivilizationResDetail(),
                u.getCurrentCivilizationResProduction(),
                i.bm.getCivResProductBuffInfo()
            );
        if (isMoney)
            show(
                "GoldDetails",
                "money",
                u.getCurrentMoneyDetail(),
                u.getCurrentMoneyProduction(),
                i.bm.getMoneyProductBuffInfo()
            );
        if (isMaterial)
            show(
                "MaterialDetails",
                "material",
                u.getCurrentMaterialDetail(),
                u.getCurrentMaterialProduction(),
                i.bm.getMaterialProductBuffInfo()
            );
    }

    /// <summary>
    /// Expects finished texts: detail is already "amount/cap" and production already carries its
    /// plus sign and hour unit. The amount and production rows share one resource icon.
    /// </summary>
    void show(string titleKey, string resourceName, string detail, string production, string boost)
    {
        detailTitleText.Text = LngManager.getText(titleKey);
        resourceIconImage.Sprite = resourceProductionIconImage.Sprite = u.getResourceIcon(resourceName);
        resourceNumberText.Text = detail;
        resourceProductionNumberText.Text = production;
        resourceBuffIconImage.Sprite = u.getSprite("upIcon");
        resourceBuffText.Text = boost;
    }
}
