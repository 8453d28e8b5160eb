namespace Halvereth.Journeys;

public sealed class MembershipJourneys
{
    [Fact]
    public void AFounderAdmitsPromotesDemotesAndKicksASecondPlayer()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        Found(game, "Oakhearts");

        var bob = game.Server.NewPlayer("Bob", "DE");
        var found = bob.Send("ServiceBrotherhoodSearch", new() { { "brotherhoodName", "oakh" } });
        Assert.Equal("bro20", found.Text("brotherhoodData.0.brotherhoodIcon"));
        bob.Send("ServiceBrotherhoodApply", new() { { "ubid", found.Text("brotherhoodData.0.ubid") } });
        game.Heartbeat();

        game.Select("ForeignMinistry");
        game.Click(game.u.ctlBuildingPopupButtons.buttonBrotherhood);
        game.Click("BtnAnnounce");
        game.Type("AnnounceHint", "Say \"hello\"");
        game.Click("BtnAnnounce", game.u.broAnnounceUI);
        game.Click("Applicants");
        game.Click("BtnAccept", RowOf<CtlBroApplicantItem>(game, row => row.applicantID == bob.Uuid));
        Assert.Equal("Say 'hello'", bob.Heartbeat().Text("newBrotherhoodData.brotherhoodDesc"));

        game.Heartbeat();
        game.Click("Hall");
        foreach (var (action, officer) in new[] { ("Promote", 1), ("Demote", 0) })
        {
            Manage(game, bob.Uuid, action);
            Assert.Equal(
                officer,
                bob.Heartbeat().At("brotherhoodUpdate.brotherhood.members").At(bob.Uuid).Num("officer")
            );
        }
        Manage(game, bob.Uuid, "Kick");
        Assert.Equal("", bob.Heartbeat().Text("playerUpdate.ubid"));
        game.Run(1.1);
        Assert.False(game.Sees("Bob"));
    }

    [Fact]
    public void AnApplicantIsAcceptedReadsTheAnnouncementAndIsKickedOutOfTheOpenHall()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        var bob = game.Server.NewPlayer("Bob", "DE");
        bob.Send(
            "ServiceBrotherhoodRegister",
            new()
            {
                { "brotherhoodName", "Eichen" },
                { "brotherhoodIcon", "bro3" },
                { "brotherhoodDesc", "<color=#f00>Hi" },
            }
        );
        bob.Heartbeat();

        game.Click("BtnBrotherhood");
        game.Click("Join");
        Search(game, "nobody");
        Assert.True(game.SeesText("BroJoinNoData"));
        Search(game, "EICH");
        game.Click("Join");
        bob.Send("ServiceBrotherhoodOperation", new() { { "mode", "accept" }, { "applicantID", game.d.uuid } });
        game.Heartbeat();
        game.Step();
        Assert.True(game.Sees("<color=#f00>Hi"));
        Assert.Single(game.u.broInfoUI.FindAll<Button>(), button => button is { Name: "Manage", Visible: true });

        bob.Send("ServiceBrotherhoodOperation", new() { { "mode", "kick" }, { "memberID", game.d.uuid } });
        game.Heartbeat();
        game.Step();
        Assert.Null(game.u.activePopupUI);
    }

    [Fact]
    public void AloneAPlayerJoinsComputersLeavesFoundsAndGetsApplicants()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        game.Click("BtnBrotherhood");
        game.Click("Join");
        game.Click("Join", RowOf<CtlBroJoinItem>(game, row => row.index == 0));
        game.Until(game.u.isShowing<CtlBroInfoUI>);
        Assert.True(game.d.brotherhood.Num("barrack.currentPopulation") > 0);

        Manage(game, game.d.uuid, "Quit");
        game.Until(() => !game.i.isPlayerInBrotherhood());
        Found(game, "Oakhearts");
        game.Heartbeat();
        game.Click("BtnBrotherhood");
        game.Click("Applicants");
        game.Click("BtnAccept");

        game.Restart(away: TimeSpan.FromHours(8));
        Assert.Equal(2, game.i.getBroMemberCount());
        Assert.True(game.i.getBrotherhoodLv() > 1);
    }

    [Fact]
    public void ANameOfEmojiOrOneThatIsTakenFoundsNothing()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        var taken = game.Server.Read(world => world.Brotherhoods().All.First().Name);
        game.Click("BtnBrotherhood");
        game.Click("Create");
        game.Type("BroDescHint", "Ours");

        game.Type("BroNameHint", "😀😀");
        game.Click("Create");
        Assert.True(game.SeesText("BroNameInput"));
        Assert.True(game.u.isShowing<CtlBroCreateUI>());

        game.Type("BroNameHint", taken.ToUpperInvariant());
        game.Click("Create");
        game.Until(() => game.SeesText("BroNameTaken"));
        Assert.False(game.u.waiting || game.i.isPlayerInBrotherhood());
    }

    [Fact]
    public void ASecondPromotionIsRefusedWhileTheFirstIsQueued()
    {
        using var game = Journey.InBrotherhood();
        var plain = game.d.brotherhood.At("members").keys.Where(id => !game.i.isOfficer(id)).Take(2).ToList();
        var screen = game.u.ctlBroManageUI;
        foreach (var id in plain)
        {
            screen.targetUUID = id;
            screen.openPromoteConfirm();
            screen.confirm();
        }

        Assert.Equal([true, false], plain.Select(game.i.isOfficer));
        game.Heartbeat();
        Assert.Equal([true, false], plain.Select(game.i.isOfficer));
    }

    static void Found(Journey game, string name)
    {
        game.Click("BtnBrotherhood");
        game.Click("Create");
        game.Type("BroNameHint", name);
        game.Click("bro20");
        var material = game.d.playerInfo.Num("material.curPoints");
        game.Click("Create");
        game.Until(game.i.isPresident);
        Assert.InRange(material - game.d.playerInfo.Num("material.curPoints"), 4500, 5000);
    }

    static void Search(Journey game, string name)
    {
        game.Type("BroSearchHint", name);
        game.Click("BtnSearch");
        game.Until(() => !game.u.waiting);
        game.Step();
    }

    static void Manage(Journey game, string member, string action)
    {
        game.Click("Manage", RowOf<CtlBroMemberItem>(game, row => row.memberID == member));
        game.Click(action);
        game.Click("Yes");
    }

    static Node RowOf<TRow>(Journey game, Predicate<TRow> wanted)
        where TRow : Controller =>
        game.Scene.Top.FindAll<Node>().Single(node => node.Visible && node.TryGet<TRow>() is { } row && wanted(row));
}
