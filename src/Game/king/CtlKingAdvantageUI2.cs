namespace Halvereth.Game;

/// <summary>The king screen: a page for each side and the bag. It passes requests to refresh on to them and their panels.</summary>
public sealed partial class CtlKingAdvantageUI2 : ScreenController
{
    public bool needUpdate;

    protected override void OnShown() => needUpdate = false;

    protected override void OnFrame(float dt)
    {
        if (!needUpdate)
            return;
        needUpdate = false;
        policyPage.needUpdate = equipmentPage.needUpdate = itemPage.needUpdate = true;
        u.ctlKingAdvantageUpgradeUI.needUpdate = u.ctlKingItemExchangeUI.needUpdate = true;
    }
}
