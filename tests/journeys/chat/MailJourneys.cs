/*
 * Reads mail and battle reports through their screens and checks what their buttons change. Send
 * puts a message into the server's world and beats the heart, so the client has it on return;
 * RowOf then finds its row by the umid the row holds. Reports come from attacks that are really
 * fought, by the player or by a rival on the wire. The results are read from gems, stored
 * messages, notice flags and the rows on show.
 */
namespace Halvereth.Journeys;

public sealed class MailJourneys
{
    [Fact]
    public void MailIsReadLiterallyClaimedOnceAndDeleted()
    {
        const string sly = "<color=#FF0000>Sly</color>";
        using var game = Journey.InCity(palaceLevel: 3);
        var gems = game.Gems;
        Send(game, "BroJoined");
        Send(game, "BroCityRewards", new() { { "winnerName", sly }, { "ucid", game.i.cityData.keys[0] } }, gems: 7);
        Send(game, "SoloMission", new() { { "rank", "2" } }, gems: 100);
        game.Click("BtnMsg");
        Assert.True(game.Sees(sly));

        // Deleting the oldest shifts the place of each other message in the store.
        game.Click("iconTrash", RowOf(game, "BroJoined"));
        var spoils = RowOf(game, "BroCityRewards");
        game.Click("BtnClaim", spoils);
        // A second claim, made past the button, must add nothing: the gems stay at 7 more than
        // before.
        spoils.Get<CtlMessageItem>().claimRewards();
        Assert.Equal(gems + 7, game.Gems);

        game.Click("iconTrash", spoils);
        game.Escape();
        Send(game, "PromoteToLeader");
        Send(game, "PromoteToOfficer");
        game.Click("BtnMsg");
        Assert.True(game.SeesText("MsgPromoteToOfficerTitle"));
        // Of the messages left only SoloMission carries a reward, so this click can only claim its
        // 100 gems.
        game.Click("BtnClaim");

        game.Restart();
        game.Click("BtnMsg");
        Assert.False(game.Pointer.Has("BtnClaim"));
        // Five messages were sent and two deleted, which leaves 3; 7 and 100 gems make 107. Read
        // after a restart, both numbers must have been kept by the server.
        Assert.Equal((3, gems + 107), (game.i.getAllMessages().Count, game.Gems));
    }

    // The Mail button's badge tells of news: the screen opens on the list that has it, not on the tab last left open.
    [Fact]
    public void The_mail_opens_on_the_list_with_news()
    {
        using var game = Journey.InCity();
        game.Click("BtnMsg");
        game.Click("DefenseReport");
        game.Escape();
        // Set by hand to stand for an attack's end, after the screen was left on the defense tab.
        game.u.ctlNoticeSystem.newAttackReport = true;
        game.Click("BtnMsg");
        game.Step(2);

        Assert.True(IsSelected(game, "AttackReport"));
        Assert.False(game.u.ctlNoticeSystem.newAttackReport, "Seen, the news is no longer news.");

        // The name may belong to a node inside the tab, so the search climbs from the node itself
        // to the nearest Tab.
        static bool IsSelected(Journey game, string tab) =>
            game.Pointer.Find(tab).AncestorsAndSelf().OfType<Tab>().First().Selected;
    }

    [Fact]
    public void AnAttacksReportIsReadAndDeleted()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        // The attack below needs a rival to be found first.
        game.FindRival();
        var report = game.AttackAndAwaitReport();
        Assert.True(game.u.ctlNoticeSystem.newAttackReport);

        game.Click("BtnMsg");
        game.Click("AttackReport");
        game.Click("ReportDetails");
        var (had, lost) = (report.Num("attackerUnits.cavalry.own"), report.Num("unitsLost.cavalry"));
        // The cavalry's card is taken by its place, the third; another order of the cards would
        // break this.
        var cavalry = game.u.ctlAttackReportUI.Node.FindAll<CtlReportUnit>().ElementAt(2).Node;
        // The card shows the number sent and the number lost, such as 100-20; colour tags are
        // stripped before the comparison.
        Assert.Contains($"{had}-{lost}", TextsOf(cavalry).Select(Markup.Strip));
        Assert.Equal(had - lost, game.i.getUnitOwnedByType("cavalry"));
        // Raised when the report came in, the flag must fall once the list has been read.
        Assert.False(game.u.ctlNoticeSystem.newAttackReport);

        game.Click("ReportLosses");
        // Expects one card for each unit type, in the order of UnitTypes.All, with the loss as its
        // last label. NumOr covers types the report has no loss for.
        Assert.Equal(
            UnitTypes.All.Select(type => $"{report.NumOr($"unitsLost.{type}")}"),
            game.u.ctlAttackReportUI.Node.FindAll<CtlReportUnitItem>().Select(card => TextsOf(card.Node).Last())
        );

        game.Click("BtnInventory", game.u.ctlAttackReportUI.Node);
        Assert.True(game.u.isShowing<CtlInventoryUI>() && !game.u.isShowing<CtlAttackReportUI>());

        game.Escape();
        game.Click("BtnMsg");
        game.Click("AttackReport");
        game.Click("iconTrash");
        Assert.True(game.SeesText("NoAttackReports"));
    }

    [Fact]
    public void A_reports_loot_opens_at_its_top_however_far_it_was_scrolled_before()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        game.FindRival();
        var scrolls = game.AttackAndAwaitReport().At("lootScrolls");
        // Twelve more copies make the loot longer than its view; with nothing to scroll, no view
        // would have a Range above 0 and the search below would throw.
        foreach (var _ in Enumerable.Range(0, 12))
            scrolls.Add(scrolls.Items.First().str);
        game.Click("BtnMsg");
        game.Click("AttackReport");
        game.Click("ReportDetails");
        var loot = game.u.ctlAttackReportUI.Node.FindAll<ScrollView>().First(view => view.Range > 0);
        loot.Offset = loot.Range;
        game.Run(0.5);

        game.Escape();
        // The same view is used again, so its old offset would still stand if opening the report
        // did not reset it.
        game.Click("ReportDetails");
        game.Run(0.5);
        Assert.Equal(0, loot.Offset);
    }

    [Fact]
    public void ADefenseReportIsPostedAsWantedAndAvengedOnce()
    {
        using var game = Journey.InBrotherhood();
        var rival = game.Server.NewSoldier("Morwen", barrack: 10, population: 900);
        // The rival attacks over the wire, and the player's client learns of it only with the
        // heartbeat that follows.
        WirePeer.Succeeded(rival.Attack(game.d.uuid));
        game.Heartbeat();

        game.Click("BtnMsg");
        game.Click("DefenseReport");
        Assert.True(game.SeesText("NormalDefenseDefeated", "Morwen"));
        game.Click("ReportDetails");
        game.Click("BroWanted");
        game.Settle();
        // The path's 0 is the first entry of the list; it is read from the server's store, hence
        // the settling before.
        Assert.Equal("Morwen", game.StoredBrotherhood.Text("wantedList.0.attackerName"));
        game.Escape();
        game.Click("ReportDetails");
        Assert.False(game.Pointer.Has("BroWanted"));
        game.Escape();

        game.Click("BtnRevenge");
        game.Until(() => game.u.isShowing<CtlBattleUI>());
        // The attack launched from the revenge button must be recorded as one on a chosen target,
        // and it then takes the button away.
        Assert.Equal("target", game.AttackAndAwaitReport().Text("mode"));
        game.Click("BtnMsg");
        game.Click("DefenseReport");
        Assert.False(game.Pointer.Has("BtnRevenge"));
    }

    [Fact]
    public void ARowClaimsTheMessageItShowsAlsoBeforeItRedrawsAfterADeletion()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        var gems = game.Gems;
        Send(game, "BroJoined");
        Send(game, "PromoteToOfficer", gems: 100);
        Send(game, "PromoteToLeader", gems: 7);
        game.Click("BtnMsg");
        var officer = RowOf(game, "PromoteToOfficer").Get<CtlMessageItem>();
        // The store runs in order of arrival: BroJoined 0, the officer's message 1, the leader's
        // 2.
        Assert.Equal(1, officer.index);

        // The leader's message moves into the officer row's place; the row redraws only in its next second.
        game.i.deleteMessageByUMID(game.i.getMessageByIndex(0)!.Text("umid"));
        // The officer's message is now at 0 and the leader's at 1, the index this row still holds.
        // Claiming by index would pay 7 gems, claiming by umid pays the right 100.
        officer.claimRewards();

        Assert.Equal(gems + 100, game.Gems);
        Assert.Equal(
            (true, false),
            (game.i.getMessageByIndex(0)!.FlagOr("rewardClaimed"), game.i.getMessageByIndex(1)!.FlagOr("rewardClaimed"))
        );
        game.Run(2);
        // The screen lists the newest first, the reverse of the store.
        Assert.Equal(["PromoteToLeader", "PromoteToOfficer"], ShownTypes(game));
    }

    [Fact]
    public void ClaimedTreasureBoxesAreShownInTheInventory()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        // Sent without Send, which can only give gems.
        game.Server.Edit(world =>
            world.SendMail(world.Players.Get(game.d.uuid), "BroJoined", null, new() { { "chest", 2 } })
        );
        game.Heartbeat();
        game.Click("BtnMsg");
        game.Click("BtnClaim");
        game.Click("Check");
        Assert.True(game.u.isShowing<CtlInventoryUI>());
    }

    static void Send(Journey game, string type, BSONObject? fields = null, int gems = 0)
    {
        // No gems means no rewards at all, rather than a reward of nothing.
        var rewards = gems == 0 ? null : new BSONObject { { "gem", gems } };
        game.Server.Edit(world => world.SendMail(world.Players.Get(game.d.uuid), type, fields, rewards));
        game.Heartbeat();
    }

    /// <summary>
    /// Hidden rows are left out, since they may hold a message no longer on show. A visible row
    /// must name a stored message, or this throws.
    /// </summary>
    static List<string> ShownTypes(Journey game) =>
        [
            .. game
                .u.messageUI.FindAll<CtlMessageItem>()
                .Where(row => row.Node.Visible)
                .Select(row => game.i.getMessageByUMID(row.umid)!.Text("msgType")),
        ];

    static IEnumerable<string> TextsOf(Node row) => row.FindAll<Label>().Select(label => label.Text);

    /// <summary>
    /// Unlike ShownTypes it passes over a visible row whose message is gone, but it throws when no
    /// row shows the type.
    /// </summary>
    static Node RowOf(Journey game, string type) =>
        game
            .u.messageUI.FindAll<CtlMessageItem>()
            .First(row => row.Node.Visible && game.i.getMessageByUMID(row.umid)?.Text("msgType") == type)
            .Node;
}
