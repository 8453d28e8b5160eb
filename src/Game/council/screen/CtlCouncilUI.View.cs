/*
 * Lays out the council screen: the chamber with seats and policies, the cover with countdown and
 * candidates for when the council is vacant, and a footer common to both. The controls are made
 * with the screen or at first use, and View only arranges them, so texts, rows and the switch
 * between chamber and cover have to be set by other members.
 */
namespace Halvereth.Game;

public sealed partial class CtlCouncilUI
{
    /// <summary>
    /// Shared by the seats and the election card, so the left column keeps its width when one
    /// replaces the other.
    /// </summary>
    const float LeftWidth = 470;

    readonly Node chamber = Panes();
    public readonly ScrollList<CtlCouncilRankItem> memberList = ScrollList<CtlCouncilRankItem>(null);
    public readonly ScrollList<CtlCouncilProclamationItem> proclamationList = ScrollList<CtlCouncilProclamationItem>(
        null
    );

    /// <summary>
    /// Starts hidden, so the chamber is what shows until the two are switched.
    /// </summary>
    public readonly Node vacancyCover = Panes().Hidden();
    public readonly Label countdown = BigFigure().Centered();
    public readonly ScrollList<CtlWWRankBrotherhoodItem> brotherhoodRankList = ScrollList<CtlWWRankBrotherhoodItem>(
        "SCNoCandidates"
    );

    public readonly Label totalCivPoints = Figure();
    public readonly Label totalResPoints = Figure();
    public readonly Label scTitle = new();
    public readonly Label hofTitle = new(name: "HallOfFame");
    public readonly Label civTitle = Note().OneLine();
    public readonly Label respectTitle = Note().OneLine();
    public readonly Label coverTitle = Heading().Centered();
    public readonly Label coverHint = Paragraph();
    public readonly Label donateButtonTitle = new(name: "SCDonate");
    public readonly Label respectButtonTitle = new(name: "SCSalute");
    public Button donateButton => field ??= Secondary(donateButtonTitle);
    /// <summary>
    /// The component receives the very label that the button shows, so its countdown replaces the
    /// caption in place. It also casts its node to Button and therefore has to sit on one. The
    /// respect screen is passed as a function and looked up only when needed, not while this button
    /// is made.
    /// </summary>
    public Button respectButton =>
        field ??= Primary(respectButtonTitle, new BtnCouncilOpenRespect(() => u.councilRespectUI, respectButtonTitle));

    protected override Node View() =>
        Popup(
                Size.Full,
                scTitle,
                chamber.Holding(
                    Section("SCSeats", memberList).Width(LeftWidth),
                    Section("SCPolicies", proclamationList).Growing()
                ),
                vacancyCover.Holding(
                    election(),
                    Column(CtlWWRankBrotherhoodItem.Header(), brotherhoodRankList).Growing()
                ),
                footer()
            )
            .WithHelp(GuideSection.Council);

    Node election() =>
        Card(Middle(Radiant(Icon("councilHall", 170), 230)), coverTitle, countdown, coverHint)
            .Justify(Justify.Center)
            .Width(LeftWidth);

    /// <summary>
    /// The donate button gets its click behaviour here, when the footer is built, whereas the
    /// respect button brings its own from its property.
    /// </summary>
    Node footer() =>
        Row(
            Secondary(hofTitle, () => u.councilHistoryUI.Show()).WithIcon("iconRanking"),
            Spacer(),
            total("iconCiv", civTitle, totalCivPoints),
            donateButton.With(new BtnCouncilOpenDonate(() => u.councilDonateUI)),
            total("councilRespect", respectTitle, totalResPoints),
            respectButton
        );

    /// <summary>
    /// The fixed width keeps the neighbouring buttons in place while the totals grow by a digit.
    /// </summary>
    static Node total(string icon, Label title, Label amount) =>
        Strip(Icon(icon), Column(title, amount).Gap(0)).Width(170);
}
