/*
 * Shows two cards, each with a picture, a hint and a button that swaps this popup for the joining
 * or the founding screen. It keeps no state, and both of those screens come back here when they
 * close.
 */
namespace Halvereth.Game;

/// <summary>Offers a player without a brotherhood the choice of joining one or founding one.</summary>
public sealed class CtlBroInitUI : ScreenController
{
    protected override Node View() =>
        Popup(
                Size.Medium,
                "Brotherhood",
                Paragraph("BroInitHint"),
                Grid(
                    2,
                    Choice(
                        Middle(Icon("bro21", 88), Icon("bro1", 132), Icon("bro3", 88)).Gap(0),
                        "BroJoinChoice",
                        Primary("Join", () => u.setPopupUI(u.broJoinUI))
                    ),
                    Choice(
                        Middle(Icon("iconBanner", 132)),
                        "BroCreateChoice",
                        Secondary("Create", () => u.setPopupUI(u.broCreateUI))
                    )
                )
            )
            .WithHelp(GuideSection.Brotherhood);

    /// <summary>
    /// The hint takes the spare height, which keeps the buttons of both cards at the foot when one
    /// text is longer than the other.
    /// </summary>
    static Node Choice(Node picture, string hint, Button choose) =>
        Card(picture, Text(hint).Centered().Growing(), ButtonRow(choose)).Gap(Theme.Gap).Padding(Theme.WideGap);
}
