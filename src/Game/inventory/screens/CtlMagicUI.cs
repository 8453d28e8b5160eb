/*
 * Lists the magic scrolls and lets the player activate them for gems. CtlMagicUI builds one
 * CtlMagicItem per listed effect; each item then reads its own state every frame and handles its
 * own button.
 */
namespace Halvereth.Game;

/// <summary>The inventory's page of magic scrolls. The golden era is left out: it would take gems and change nothing.</summary>
public sealed class CtlMagicUI : Controller
{
    protected override Node View()
    {
        var list = ScrollList(null, columns: 2);
        // Effect numbers start at 1, so the range ends exactly at Count, and each number becomes a
        // scroll id.
        list.Content.Holding(
            from number in Enumerable.Range(1, MagicEffect.All.Count)
            where number != MagicEffect.GoldenEraNumber
            select new CtlMagicItem(ScrollKind.Scroll.Id(number)).Build()
        );
        return Column(Text("InventoryMagicHint").Centered(), list);
    }
}

/// <summary>One magic scroll: what it does, how long it still runs, and its price.</summary>
public sealed class CtlMagicItem(string scrollIndex) : Controller
{
    readonly Image icon = Icon(size: Theme.Cell);
    readonly Label name = Strong().OneLine();
    readonly Label description = Note();
    readonly Label countdown = Note().Bold().OneLine();
    readonly Label price = Text();
    readonly Panel card = CardRow();

    /// <summary>
    /// Made on first use, because a field initializer could not refer to price and activate; View
    /// and OnFrame then get the same button.
    /// </summary>
    Button activateButton => field ??= GemButton(null, price, activate).Named("UseMagic");

    public void activate()
    {
        // A null answer and one without the "res" flag both end in the failure message.
        if (i.useScroll(scrollIndex) is { } answer && answer.Flag("res"))
        {
            u.toast(answer.Text("des"), "green");
            u.ctlAudio.playEffect("spell");
        }
        else
            u.toastFailure("MagicActivateFailed");
    }

    protected override Node View() =>
        card.Holding(icon, Column(name, description, countdown).Gap(2).Growing(), activateButton.Small())
            .Named(scrollIndex);

    protected override void OnShown() => OnFrame(0);

    protected override void OnFrame(float dt)
    {
        icon.Sprite = u.getMagicIcon(scrollIndex);
        name.Text = u.getMagicShowName(scrollIndex);
        description.Text = u.getMagicDesc(scrollIndex);
        countdown.Text = u.getMagicCountdown(scrollIndex);
        activateButton.Interactable = i.checkMagicGemCost(scrollIndex);
        price.Text = u.getMagicActivatePrice(scrollIndex);

        // A countdown of zero or less counts as not running, which softens the text and removes
        // the highlight.
        bool running = i.getMagicCountdown(scrollIndex) > 0;
        countdown.Color = running ? Theme.Good : Theme.InkSoft;
        card.Highlight(running);
    }
}
