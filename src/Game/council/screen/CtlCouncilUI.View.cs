namespace Halvereth.Game;

public sealed partial class CtlCouncilUI
{
    const float LeftWidth = 470;

    readonly Node chamber = Panes();
    readonly ScrollList<CtlCouncilRankItem> memberList = ScrollList<CtlCouncilRankItem>(null);
    readonly ScrollList<CtlCouncilProclamationItem> proclamationList = ScrollList<CtlCouncilProclamationItem>(null);

    readonly Node vacancyCover = Panes().Hidden();
    readonly Label countdown = BigFigure().Centered();
    readonly ScrollList<CtlWWRankBrotherhoodItem> brotherhoodRankList = ScrollList<CtlWWRankBrotherhoodItem>(
        "SCNoCandidates"
    );

    readonly Label totalCivPoints = Figure();
    readonly Label totalResPoints = Figure();
    readonly Button donateButton = Secondary("SCDonate");

    protected override Node View() =>
        Popup(
                Size.Full,
                "SupremeCouncil",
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
        Card(
                Middle(Radiant(Icon("councilHall", 170), 230)),
                Heading("SCElection").Centered(),
                countdown,
                Paragraph("SCElectionHint")
            )
            .Justify(Justify.Center)
            .Width(LeftWidth);

    Node footer()
    {
        var respectTitle = new Label(name: "SCSalute");
        return Row(
            Secondary("HallOfFame", () => u.councilHistoryUI.Show()).WithIcon("iconRanking"),
            Spacer(),
            total("iconCiv", "Civilization", totalCivPoints),
            donateButton.With(new BtnCouncilOpenDonate(() => u.councilDonateUI)),
            total("councilRespect", "Respect", totalResPoints),
            Primary(respectTitle, new BtnCouncilOpenRespect(() => u.councilRespectUI, respectTitle))
        );
    }

    static Node total(string icon, string title, Label amount) =>
        Strip(Icon(icon), Column(Note(title).OneLine(), amount).Gap(0)).Width(170);
}
