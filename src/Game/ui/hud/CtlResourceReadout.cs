namespace Halvereth.Game;

/// <summary>One resource at the top of the HUD. A capped one has a bar, and shows its detail while it is held.</summary>
public sealed class CtlResourceReadout(string resource) : Controller
{
    public const float Width = 172;
    public const float Height = 46;

    /// <summary>Shown while a policy of the council raises the production.</summary>
    public readonly Node boost = Icon("upIcon", Theme.SmallIcon).Floated(Anchor.BottomLeft, 26, 4).Hidden();

    /// <summary>The amount held.</summary>
    public readonly Label amount = Figure().OnDark().Right();

    /// <summary>The amount against the cap.</summary>
    public readonly Bar store = Bar(barColor(resource), 9);

    public void refresh()
    {
        amount.Text = u.getStock(resource);
        var fill = u.getStockPercent(resource);
        store.Fill = float.IsNaN(fill) ? 0 : Math.Clamp(fill, 0, 1);
        amount.Color = fill >= 1 ? Theme.Gold : Theme.Light;
    }

    protected override Node View()
    {
        var detail = new CtlResourcePopupDetails(resource).Build().Floated(Anchor.Top, 0, Height + Theme.TightGap);
        return RoundPlate(Icon(u.getResourceIcon(resource)), Column(amount, store).Gap(0).Growing(), boost, detail)
            .Named(resource)
            .Sized(Width, Height)
            .Padding(new(Theme.TightGap, 0, 18, 3))
            .With(new CtlResourcePopup(detail));
    }

    static Color barColor(string resource) =>
        resource switch
        {
            "money" => Theme.Gold,
            "material" => Theme.Timber,
            "timeSand" => Theme.Sky,
            _ => Theme.Green,
        };
}
