namespace Halvereth.Game;

public static partial class Kit
{
    static readonly Insets CardPadding = new(14, 10);

    static readonly BoxPainter CardPaint = new(Theme.Parchment.Lighter(0.6f), Theme.Corner)
    {
        BottomColor = Theme.Parchment.Lighter(0.15f),
        Edge = Theme.ParchmentEdge,
        Shadow = Theme.InkHeading.WithAlpha(0.25f),
        ShadowBlur = 1.5f,
        ShadowDrop = 1.5f,
    };

    static readonly BoxPainter MarkedCardPaint = CardPaint with
    {
        Color = Theme.GoldLight.Lighter(0.3f),
        BottomColor = Theme.Gold.Lighter(0.5f),
        Edge = Theme.Amber,
        EdgeWidth = 2,
    };

    static readonly BoxPainter HoveredCardPaint = CardPaint with { Edge = Theme.Amber, EdgeWidth = 2 };

    // A sheer wash of sky over a card: a tint that swings its colour then glows over the parchment rather than
    // turning the whole card, edge and all, one garish colour.
    static readonly BoxPainter GlowPaint = new(Theme.Sky.WithAlpha(0.55f), Theme.Corner);
    static readonly BoxPainter StripPaint = new(Theme.ParchmentEdge.WithAlpha(0.3f), 8);
    static readonly WellPainter WellPaint = new(Theme.ParchmentDark, Theme.Corner) { Rim = Theme.ParchmentEdge };

    /// <summary>A raised column on the parchment.</summary>
    public static Panel Card(params IEnumerable<Node?> children) =>
        Arranged(Decor(CardPaint), Layout.Column, children).Padding(CardPadding).Gap(Theme.TightGap);

    /// <summary>A raised row: an entry of a list.</summary>
    public static Panel CardRow(params IEnumerable<Node?> children) =>
        Arranged(Decor(CardPaint), Layout.Row, children).Padding(CardPadding);

    /// <summary>A card that can be clicked; its children form a column.</summary>
    public static Button CardButton(params IEnumerable<Node?> children) =>
        Arranged(Clickable(CardPaint), Layout.Column, children)
            .Padding(CardPadding)
            .Gap(Theme.TightGap)
            .Set(card => (card.HoverPainter, card.Sink) = (HoveredCardPaint, 1));

    /// <summary>Gilds a card or a table row, as the chosen one or the player's own, or makes it plain again.</summary>
    public static void Highlight(this Panel card, bool on)
    {
        card.Painter = on ? MarkedCardPaint : CardPaint;
        if (card is Button button)
            button.HoverPainter = on ? MarkedCardPaint : HoveredCardPaint;
    }

    /// <summary>
    /// Makes a card a glow over the plain card behind it, which shows only then, or makes it a plain card again; a tint
    /// of the card then colours the glow alone.
    /// </summary>
    public static void Glow(this Button card, Node under, bool on)
    {
        (card.Painter, card.HoverPainter, under.Shown) = on
            ? (GlowPaint, GlowPaint, true)
            : (CardPaint, HoveredCardPaint, false);
    }

    /// <summary>The plain card that a glowing card lies on.</summary>
    public static Panel CardUnder() => Decor(CardPaint);

    /// <summary>A sunken column.</summary>
    public static Panel Well(params IEnumerable<Node?> children) =>
        Arranged(Decor(WellPaint), Layout.Column, children).Padding(Theme.Gap).Gap(Theme.TightGap);

    /// <summary>A low, tinted row.</summary>
    public static Panel Strip(params IEnumerable<Node?> children) =>
        Arranged(Decor(StripPaint), Layout.Row, children).Padding(new(Theme.Gap, 4)).Set(strip => strip.MinHeight = 42);

    /// <summary>A heading with a rule, over its children.</summary>
    public static Node Section(Caption caption, params IEnumerable<Node?> children) =>
        Column(Row(Heading(caption), Rule(Theme.GoldDark))).Holding(children).Gap(Theme.TightGap);

    /// <summary>A night-blue row with a gold edge, for the HUD or a banner. Its labels want <c>OnDark()</c>.</summary>
    public static Panel Plate(params IEnumerable<Node?> children) =>
        Arranged(new Panel(new PlatePainter(14)), Layout.Row, children).Padding(new(14, 8)).Gap(8);

    /// <summary>A plate with round ends.</summary>
    public static Panel RoundPlate(params IEnumerable<Node?> children) =>
        Plate(children).Padding(new(8, 4, 16, 4)).Set(plate => plate.Painter = new PlatePainter(100));

    /// <summary>A parchment plate with round ends, for a line of words over the city. Its labels keep their ink.</summary>
    public static Panel ParchmentPlate(params IEnumerable<Node?> children) =>
        RoundPlate(children).Set(plate => plate.Painter = new ParchmentPlatePainter(100));

    /// <summary>A loose piece of parchment over the city or a popup: a hint, a speech.</summary>
    public static Panel Slip(params IEnumerable<Node?> children) =>
        Arranged(new Panel(SlipPaint), Layout.Row, children).Padding(CardPadding);

    /// <summary>Darkens its parent, with its children in the middle: a locked or sold-out card.</summary>
    public static Panel Veil(params IEnumerable<Node?> children) =>
        Arranged(Decor(new BoxPainter(Theme.Dim, Theme.Corner)), Layout.Column, children)
            .Floated(Anchor.Fill)
            .Padding(Theme.TightGap)
            .Gap(2)
            .Align(Align.Center)
            .Justify(Justify.Center);

    static BoxPainter SlipPaint =>
        new(Theme.Parchment.Lighter(0.3f), 12)
        {
            BottomColor = Theme.ParchmentDark,
            Edge = Theme.GoldDark,
            EdgeWidth = 2,
            Shadow = Brush.Black(0.4f),
            ShadowBlur = 3,
        };

    internal static Node Rule(Color color, bool reversed = false) =>
        Decor(new RulePainter(color, reversed)).Height(12).Growing().Set(rule => rule.FlipsWhenMirrored = true);
}
