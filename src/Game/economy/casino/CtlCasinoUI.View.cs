/*
 * Builds the casino screen's controls and lays them out as a gold table and a gem table. The
 * constructor makes the buttons, the buff strip and both prize popups; View only arranges them. A
 * click runs the BtnBet attached to the button, which stores its prizes in rewards and opens one
 * of the popups. Prices, buff text and button states come from updateUI on each frame.
 */
namespace Halvereth.Game;

public sealed partial class CtlCasinoUI
{
    readonly Label title = ((Caption)"BtnCasino").Label;
    readonly Label goldBetTitle = Heading("GoldBet");
    readonly Label gemBetTitle = Heading("GemBet");
    readonly Label goldOnceTitle = Strong("BetOnce");
    readonly Label goldTenTimesTitle = Strong("BetTenTimes");
    readonly Label gemOnceTitle = Strong("BetOnce");
    readonly Label gemTenTimesTitle = Strong("BetTenTimes");
    readonly Label goldOncePrice = new();
    readonly Label goldTenTimesPrice = new();
    readonly Label gemOncePrice = new();
    readonly Label gemTenTimesPrice = new();
    readonly Label vipBetTitle = new(name: "FREE");
    readonly Label casinoBuffDesc = Strong().Color(Theme.Good);
    readonly Node casinoBuff;
    readonly Button goldOnceBtn;
    readonly Button goldTenTimesBtn;
    readonly Button gemOnceBtn;
    readonly Button gemTenTimesBtn;
    readonly Button vipBetBtn;
    readonly Node oneRewardUI;
    readonly Node tenRewardsUI;

    /// <summary>
    /// These controls need other instance fields or this, which a field initializer may not use.
    /// The labels above already exist when the constructor body runs.
    /// </summary>
    public CtlCasinoUI()
    {
        casinoBuff = Strip(Icon("iconCouncil"), casinoBuffDesc).Justify(Justify.Center).Hidden();
        // Set exactly one flag per BtnBet: its click handler tests them one after another, so two
        // flags would place two bets.
        goldOnceBtn = PriceButton(null, "icon_money", goldOncePrice)
            .Named("GoldBetOnce")
            .With(new BtnBet { isGoldBetOnce = true });
        goldTenTimesBtn = PriceButton(null, "icon_money", goldTenTimesPrice)
            .Named("GoldBetTenTimes")
            .With(new BtnBet { isGoldBetTenTimes = true });
        gemOnceBtn = GemButton(null, gemOncePrice).Named("GemBetOnce").With(new BtnBet { isGemBetOnce = true });
        gemTenTimesBtn = GemButton(null, gemTenTimesPrice)
            .Named("GemBetTenTimes")
            .With(new BtnBet { isGemBetTenTimes = true });
        vipBetBtn = Claim(vipBetTitle, new BtnBet { isVIPBet = true }).WithIcon("iconVip");
        // Cell counts must match the draws, since BtnBet opens this popup for a single prize and
        // the other for any other count. A cell without a prize logs an error.
        oneRewardUI = new CtlCasinoRewardUI(this, 1).Build().Hidden();
        tenRewardsUI = new CtlCasinoRewardUI(this, BtnBet.DrawsOfTenTimes).Build().Hidden();
    }

    protected override Node View() =>
        Stack(
            Popup(
                    Size.Wide,
                    title,
                    casinoBuff,
                    Grid(
                        2,
                        table(
                            goldBetTitle,
                            "GoldBetDesc",
                            "casinoGold",
                            Theme.Green,
                            bet(goldOnceTitle, goldOnceBtn),
                            bet(goldTenTimesTitle, goldTenTimesBtn)
                        ),
                        table(
                            gemBetTitle,
                            "GemBetDesc",
                            "casinoGem",
                            Theme.Violet,
                            bet(gemOnceTitle, gemOnceBtn),
                            bet(gemTenTimesTitle, gemTenTimesBtn, vipBetBtn)
                        )
                    ),
                    Note("CasinoHint").Centered()
                )
                .WithCorner(new CtlHoldings("money", "gem").Build()),
            oneRewardUI,
            tenRewardsUI
        );

    static Node table(Label title, string descKey, string picture, Color cloth, Node once, Node tenTimes) =>
        Card(
            title.FontSize(Theme.TitleText).Centered(),
            Picture(picture, 452, 240, cloth),
            Note(descKey).Centered().Growing(),
            Grid(2, once, tenTimes)
        );

    /// <summary>
    /// The gem table passes two buttons for ten draws, and updateVIPBet shows the free one or the
    /// paid one, never both.
    /// </summary>
    static Node bet(Label title, params Node[] buttons) => Column([title.Centered(), .. buttons]).Gap(2);
}
