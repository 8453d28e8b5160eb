namespace Halvereth.Game;

/// <summary>Shows a resource's detail for as long as its readout is held.</summary>
public sealed class CtlResourcePopup(Node resourceDetail) : GameComponent
{
    protected override void OnPress(PointerEvent e)
    {
        if (u.activePopupUI == null)
            u.setPopupResourceDetail(resourceDetail);
    }

    protected override void OnRelease(PointerEvent e) => u.unsetPopupResourceDetail();

    protected override void OnPressCancelled() => u.unsetPopupResourceDetail();
}

/// <summary>One resource's amount against its cap, its hourly production and its total boost.</summary>
public sealed partial class CtlResourcePopupDetails(string resource) : Controller
{
    protected override void OnShown() => refresh();

    protected override void OnFrame(float dt) => refresh();

    void refresh()
    {
        var (titleKey, production, boost) = resource switch
        {
            "money" => ("GoldDetails", u.getCurrentMoneyProduction(), i.bm.getMoneyProductBuffInfo()),
            "material" => ("MaterialDetails", u.getCurrentMaterialProduction(), i.bm.getMaterialProductBuffInfo()),
            "timeSand" => ("TimesandDetails", u.getCurrentTimesandProduction(), i.bm.getTimesandProductBuffInfo()),
            _ => ("CivilizationDetails", u.getCurrentCivilizationResProduction(), i.bm.getCivResProductBuffInfo()),
        };
        detailTitle.Text = LngManager.getText(titleKey);
        resourceNumber.Text = u.getStockDetail(resource);
        resourceProductionNumber.Text = production;
        resourceBuff.Text = boost;
    }
}
