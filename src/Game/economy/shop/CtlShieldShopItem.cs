namespace Halvereth.Game;

/// <summary>One shield on offer, greyed while the time sand is short.</summary>
public sealed class CtlShieldShopItem(CtlShieldShopUI shieldShopUI) : Controller
{
    public readonly CtlShieldShopUI ctlShieldShopUI = shieldShopUI;

    const float PictureSide = 184;

    public readonly Button button = CardButton();
    public readonly Image icon = new();
    public readonly Label timeTitle = Heading().FontSize(Theme.TitleText).Centered().OneLine();
    public readonly CostLine price = CostLine("Hourglass");

    public Image priceChecksign => price.Check;

    /// <summary>The card is the offer's background.</summary>
    public Node bg => button;

    public long hours;

    /// <summary>The hours are those of the player's VIP level.</summary>
    public bool isVIPShield;

    public static string hoursText(long hours) => $"{hours} {LngManager.getText("Hours")}";

    protected override void OnShown() => updateUI();

    protected override void OnFrame(float dt) => updateUI();

    protected override void OnClick()
    {
        ctlShieldShopUI.xHours = hours;
        ctlShieldShopUI.openConfirmUI();
    }

    protected override Node View()
    {
        icon.Sprite = isVIPShield ? "shieldVip" : $"shield{hours}";
        var stage = Picture(icon, PictureSide, 250, isVIPShield ? Theme.Violet : Theme.Dusk);
        if (isVIPShield)
            stage.Add(Icon("iconVip", Theme.LargeIcon).Floated(Anchor.TopLeft));
        return button
            .Named(icon.Sprite)
            .Padding(Theme.Gap)
            .Gap(Theme.Gap)
            .Width(PictureSide + 2 * Theme.Gap)
            .Holding(stage, timeTitle, price);
    }

    void updateUI()
    {
        if (isVIPShield)
            hours = i.getVIPShieldHour();
        timeTitle.Text = hoursText(hours);
        var cost = hours * DataEngine.ShieldCostPerHour;
        button.Interactable = i.d.playerInfo.Num("timeSand.curPoints") >= cost;
        price.Show(u.getNumberText(cost), met: button.Interactable);
        // While the cool-down covers the offers, a tick would say that one can be bought.
        priceChecksign.Shown = !ctlShieldShopUI.shieldCoverUI.Shown;
        bg.Tint = icon.Tint = button.Interactable ? Color.White : Color.Unavailable;
    }
}
