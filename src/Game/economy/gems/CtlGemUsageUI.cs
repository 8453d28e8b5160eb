using System.Globalization;

namespace Halvereth.Game;

/// <summary>Asks the player to confirm the pending gem payment, or shows that the gems are short.</summary>
public sealed partial class CtlGemUsageUI : ScreenController
{
    /// <summary>A payment is pending, and the buttons follow the player's gems.</summary>
    public bool allowUpdate;

    public void updateUI()
    {
        infoText.Text = i.gemUsageInfo.TextOr("promMsg");
        if (!allowUpdate)
            return;
        var (held, price) = (i.d.playerInfo.Num("gem"), i.gemUsageInfo.Num("price"));
        heldGems.Text = u.getNumberText(held);
        cost.Show(u.getNumberText(price), met: held >= price);
        buttonUseGem.Shown = held >= price;
        buttonBuyMore.Shown = held < price;
    }

    /// <summary>Sets the buy-more title; the prompt and the title come with the view, so there is nothing to find.</summary>
    public void initVar() => buyMoreTitle.Text = LngManager.getText("BtnBuyMore");

    protected override void OnShown()
    {
        initVar();
        updateUI();
    }

    protected override void OnFrame(float dt) => updateUI();

    // Gems are not for sale: the way to more of them is to play.
    void showGemSources()
    {
        close();
        u.popInfo(LngManager.getText("GemSources"));
    }
}

/// <summary>The gem panel's confirm button, which shows the price.</summary>
public sealed class BtnDoUseGem(CtlGemUsageUI ctlGemUsageUI, Label priceText) : GameComponent
{
    // One typed field each for the panel and its component, and for the price object and its label.
    public readonly CtlGemUsageUI ctlGemUsageUI = ctlGemUsageUI;
    public readonly Label priceText = priceText;

    // The panel and the label come with the button, and Root, the UI manager and the rules with every controller,
    // so there is nothing left to find.
    public void initVar() { }

    protected override void OnCreated() => initVar();

    protected override void OnShown()
    {
        initVar();
        showPrice();
    }

    protected override void OnFrame(float dt) => showPrice();

    protected override void OnClick() => i.doGemUsage();

    void showPrice()
    {
        if (ctlGemUsageUI.allowUpdate)
            priceText.Text = i.gemUsageInfo.Num("price").ToString(CultureInfo.InvariantCulture);
    }
}
