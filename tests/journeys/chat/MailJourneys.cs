namespace Halvereth.Journeys;

public sealed class MailJourneys
{
    [Fact]
    public void MailIsReadLiterallyClaimedOnceAndDeleted()
    {
        const string sly = "<color=#FF0000>Sly</color>";
        using var game = Journey.InCity(palaceLevel: 3);
        var gems = game.d.playerInfo.Num("gem");
        Send(game, "BroJoined");
        Send(game, "BroCityRewards", new() { { "winnerName", sly }, { "ucid", game.i.cityData.keys[0] } }, gems: 7);
        Send(game, "SoloMission", new() { { "rank", "2" } }, gems: 100);
        game.Click("BtnMsg");
        Assert.True(game.Sees(sly));

        // Deleting the oldest shifts the place of each other message in the store.
        game.Click("iconTrash", RowOf(game, "BroJoined"));
        var spoils = RowOf(game, "BroCityRewards");
        game.Click("BtnClaim", spoils);
        spoils.Get<CtlMessageItem>().claimRewards();
        Assert.Equal(gems + 7, game.d.playerInfo.Num("gem"));

        game.Click("iconTrash", spoils);
        game.Escape();
        Send(game, "PromoteToLeader");
        Send(game, "PromoteToOfficer");
        game.Click("BtnMsg");
        Assert.True(game.SeesText("MsgPromoteToOfficerTitle"));
        game.Click("BtnClaim");

        game.Restart();
        game.Click("BtnMsg");
        Assert.False(game.Pointer.Has("BtnClaim"));
        Assert.Equal((3, gems + 107), (game.i.getAllMessages().Count, game.d.playerInfo.Num("gem")));
    }

    [Fact]
    public void AnAttacksReportIsReadAndDeleted()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        game.FindRival();
        var report = game.AttackAndAwaitReport();
        Assert.True(game.u.ctlNoticeSystem.newAttackReport);

        game.Click("BtnMsg");
        game.Click("AttackReport");
        game.Click("ReportDetails");
        var (had, lost) = (report.Num("attackerUnits.cavalry.own"), report.Num("unitsLost.cavalry"));
        Assert.True(game.Sees($"{had}-{lost}"));
        Assert.Equal(had - lost, game.i.getUnitOwnedByType("cavalry"));
        Assert.False(game.u.ctlNoticeSystem.newAttackReport);

        game.Escape();
        game.Click("iconTrash");
        Assert.True(game.SeesText("NoAttackReports"));
    }

    [Fact]
    public void ADefenseReportIsPostedAsWantedAndAvengedOnce()
    {
        using var game = Journey.InBrotherhood();
        var rival = game.Server.NewSoldier("Morwen", barrack: 10, population: 900);
        WirePeer.Succeeded(rival.Attack(game.d.uuid));
        game.Heartbeat();

        game.Click("BtnMsg");
        game.Click("DefenseReport");
        Assert.True(game.SeesText("NormalDefenseDefeated", "Morwen"));
        game.Click("ReportDetails");
        game.Click("BroWanted");
        game.Settle();
        Assert.Equal("Morwen", game.StoredBrotherhood.Text("wantedList.0.attackerName"));
        game.Escape();
        game.Click("ReportDetails");
        Assert.False(game.Pointer.Has("BroWanted"));
        game.Escape();

        game.Click("BtnRevenge");
        game.Until(() => game.u.isShowing<CtlBattleUI>());
        Assert.Equal("target", game.AttackAndAwaitReport().Text("mode"));
        game.Click("BtnMsg");
        game.Click("DefenseReport");
        Assert.False(game.Pointer.Has("BtnRevenge"));
    }

    static void Send(Journey game, string type, BSONObject? fields = null, int gems = 0)
    {
        var rewards = gems == 0 ? null : new BSONObject { { "gem", gems } };
        game.Server.Edit(world => world.SendMail(world.Players.Get(game.d.uuid), type, fields, rewards));
        game.Heartbeat();
    }

    static Node RowOf(Journey game, string type) =>
        game
            .u.messageUI.FindAll<CtlMessageItem>()
            .First(row => row.Node.Visible && game.i.getMessageByUMID(row.umid)?.Text("msgType") == type)
            .Node;
}
