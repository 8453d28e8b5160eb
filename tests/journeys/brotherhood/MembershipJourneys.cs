/*
 * Plays out membership of a brotherhood between a game client and its server: founding, applying,
 * changes of rank, kicks, leaving and announcements. Each test builds a Journey, acts by clicks or
 * by calling a screen's methods, and lets Heartbeat, Until or Settle carry the change across
 * before it reads the result. The other side is either a second player who sends service calls
 * directly or a member edited on the server. The helpers at the end hold the shared click paths,
 * and each expects a certain screen to be open.
 */
namespace Halvereth.Journeys;

public sealed class MembershipJourneys
{
    [Fact]
    public void AFounderAdmitsPromotesDemotesAndKicksASecondPlayer()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        Found(game, "Oakhearts");

        var bob = game.Server.NewPlayer("Bob", "DE");
        // A lower-case piece of the name is enough to find "Oakhearts", and the icon that comes
        // back is the one Found clicked.
        var found = bob.Send("ServiceBrotherhoodSearch", new() { { "brotherhoodName", "oakh" } });
        Assert.Equal("bro20", found.Text("brotherhoodData.0.brotherhoodIcon"));
        bob.Send("ServiceBrotherhoodApply", new() { { "ubid", found.Text("brotherhoodData.0.ubid") } });
        // Bob applied on the server only; this heartbeat brings his application to the founder's
        // client before the list of applicants is opened.
        game.Heartbeat();

        game.Select("ForeignMinistry");
        game.Click(game.u.ctlBuildingPopupButtons.buttonBrotherhood);
        game.Click("BtnAnnounce");
        // The double quotes typed here reach Bob as single ones. As the announcement is made
        // before he is accepted, his first data as a member must already hold it.
        game.Type("AnnounceHint", "Say \"hello\"");
        game.Click("BtnAnnounce", game.u.broAnnounceUI);
        game.Click("Applicants");
        game.Click("BtnAccept", RowOf<CtlBroApplicantItem>(game, row => row.applicantID == bob.Uuid));
        Assert.Equal("Say 'hello'", bob.Heartbeat().Text("newBrotherhoodData.brotherhoodDesc"));

        game.Heartbeat();
        game.Click("Hall");
        // The order matters: Demote needs the officer that Promote has just made. Bob's own
        // heartbeat supplies the number, so the server's record is checked and not the founder's
        // screen.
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
        // The hall is still open, so it gets time to run before its rows are searched for Bob's
        // name.
        game.Run(1.1);
        Assert.False(game.Sees("Bob"));
    }

    [Fact]
    public void AnApplicantIsAcceptedReadsTheAnnouncementAndIsKickedOutOfTheOpenHall()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        var bob = game.Server.NewPlayer("Bob", "DE");
        // The roles are swapped here: Bob founds by service call and the client's player applies.
        // The colour tag is never closed, and the hall must later show it as plain text.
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
        // Upper case must find "Eichen" too. The search before it covers the empty result, which
        // shows a text in place of rows.
        Search(game, "EICH");
        game.Click("Join");
        bob.Send("ServiceBrotherhoodOperation", new() { { "mode", "accept" }, { "applicantID", game.d.uuid } });
        game.Heartbeat();
        Reopen(game);
        game.Step();
        Assert.True(game.Sees("<color=#f00>Hi"));
        // The brotherhood has two members, yet a plain member may see just one Manage button.
        Assert.Single(game.u.broInfoUI.FindAll<Button>(), button => button is { Name: "Manage", Visible: true });

        // The kick comes while the hall is open; the heartbeat delivers it and the step lets the
        // screen close itself.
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
        game.Heartbeat();
        Reopen(game);
        Assert.True(game.u.isShowing<CtlBroInfoUI>());
        Assert.True(game.d.brotherhood.Num("barrack.currentPopulation") > 0);

        // Quit goes through the same row menu as the orders to others, with the player's own id as
        // the member.
        Manage(game, game.d.uuid, "Quit");
        // The client must have left before Found runs, since that clicks Create and then waits for
        // the player to preside.
        game.Until(() => !game.i.isPlayerInBrotherhood());
        Found(game, "Oakhearts");
        game.Heartbeat();
        game.Click("BtnBrotherhood");
        game.Click("Applicants");
        game.Click("BtnAccept");

        game.Restart(away: TimeSpan.FromHours(8));
        // The founder and the one accepted applicant make two. Both must outlast the restart, and
        // the level must stand above 1 after the hours away.
        Assert.Equal(2, game.i.getBroMemberCount());
        Assert.True(game.i.getBrotherhoodLv() > 1);
    }

    [Fact]
    public void AFoundedBrotherhoodIsSavedAtOnce()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        Found(game, "Oakhearts");

        // No heartbeat is asked for between founding and the kill, so the name read after the
        // launch has to come from what founding itself saved.
        game.Kill();
        game.Launch();
        game.Until(() => game.d.db?.Find("brotherhood") != null);

        Assert.Equal("Oakhearts", game.u.getBrotherhoodName());
    }

    [Fact]
    public void ANameOfEmojiOrOneThatIsTakenFoundsNothing()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        // The name is taken from the server's world, so the clash is real whatever brotherhoods
        // the world was made with.
        var taken = game.Server.Read(world => world.Brotherhoods().All.First().Name);
        game.Click("BtnBrotherhood");
        game.Click("Create");
        game.Type("BroDescHint", "Ours");

        // With no name at all the screen asks for one and stays open.
        game.Click("Create");
        Assert.True(game.SeesText("BroNameInput"));
        Assert.True(game.u.isShowing<CtlBroCreateUI>());

        // A name of emoji alone is sent without them, and the server refuses the empty name as it would a taken one.
        game.Type("BroNameHint", "😀😀");
        game.Click("Create");
        game.Until(() => game.SeesText("BroNameTaken"));
        Assert.False(game.u.waiting || game.i.isPlayerInBrotherhood());

        Reopen(game);
        game.Click("Create");
        // The same name in capitals counts as taken, so names are compared without regard to case.
        // The refusal must also end the wait, or the screen would stay locked.
        game.Type("BroNameHint", taken.ToUpperInvariant());
        game.Click("Create");
        game.Until(() => game.SeesText("BroNameTaken"));
        Assert.False(game.u.waiting || game.i.isPlayerInBrotherhood());
    }

    /// <summary>
    /// The role is the rank from which the action makes a visible change: promote and kick start
    /// from a member, demote from an officer.
    /// </summary>
    [Theory]
    [InlineData("promote", Role.Member)]
    [InlineData("demote", Role.Officer)]
    [InlineData("kick", Role.Member)]
    public void ASecondOrderIsRefusedWhileTheFirstIsQueued(string action, Role role)
    {
        string[] targets = [];
        using var game = Journey.InBrotherhood(edit: brotherhood =>
        {
            targets = [.. brotherhood.Members.keys.Take(2)];
            foreach (var id in targets)
                brotherhood.Appoint(id, role);
        });
        var (screen, before) = (game.u.ctlBroManageUI, Standings());

        // Both orders are confirmed with no heartbeat between them, so the second meets the first
        // still in the queue.
        foreach (var id in targets)
        {
            (screen.targetUUID, screen.mode) = (id, action);
            screen.confirm();
        }

        // Only the first target may have changed. Promoting turns [0, 0] into [1, 0], and
        // comparing that with the old list gives [false, true]. After the heartbeat the same list
        // must still stand, so the client showed nothing that the server did not do.
        var shown = Standings();
        Assert.Equal([false, true], shown.Zip(before, (now, was) => now == was));
        game.Heartbeat();
        Assert.Equal(shown, Standings());

        // Reads the client's record afresh at each call. A kicked member has no entry and yields
        // null, which differs from 0 and so counts as a change.
        long?[] Standings() => [.. targets.Select(id => game.d.brotherhood.At("members").GetField(id)?.Num("officer"))];
    }

    /// <summary>A heartbeat took the target's record away while the question was open.</summary>
    [Theory]
    [InlineData("quit", true)]
    [InlineData("promote", false)]
    [InlineData("kick", false)]
    public void AnOrderForARecordThatIsGoneIsSentOnlyToLeave(string action, bool leaves)
    {
        string other = "";
        using var game = Journey.InBrotherhood(edit: brotherhood =>
            other = brotherhood.Members.keys.First(id => brotherhood.RoleOf(id) != Role.President)
        );
        string target = action == "quit" ? game.d.uuid : other;
        // The record is removed on the client only; the server still counts the target as a
        // member.
        game.d.brotherhood.At("members").RemoveField(target);

        (game.u.ctlBroManageUI.targetUUID, game.u.ctlBroManageUI.mode) = (target, action);
        game.u.ctlBroManageUI.confirm();
        game.Settle();

        Assert.Equal(leaves, game.i.getUBID().Length == 0);
        // After quitting there may be no member list left, which passes as the target being
        // absent. In the other cases the order must not bring the removed entry back.
        Assert.False(game.d.brotherhood.Find("members")?.HasField(target) ?? false);
    }

    /// <summary>The player presides in the local record only: the server has made another member president.</summary>
    [Theory]
    [InlineData("promote")]
    [InlineData("demote")]
    [InlineData("kick")]
    [InlineData("announce")]
    public void AnOrderThatTheServerRefusesIsTakenBackWithAWord(string action)
    {
        string[] others = [];
        using var game = Journey.InBrotherhood(edit: brotherhood =>
        {
            // The first of the two becomes president on the server, the second an officer, so each
            // action below has a target that the client believes it may be used on.
            others = [.. brotherhood.Members.keys.Where(id => brotherhood.RoleOf(id) != Role.President).Take(2)];
            brotherhood.Appoint(others[1], Role.Officer);
        });
        // No heartbeat follows, so the client goes on believing that its player presides and lets
        // the order through.
        game.Server.Edit(world => world.Brotherhoods().Find(game.i.getUBID())?.Appoint(others[0], Role.President));
        var before = Standing();

        if (action == "announce")
        {
            game.Click("BtnBrotherhood");
            game.Run(1.1);
            game.Click("BtnAnnounce");
            game.Type("AnnounceHint", "Refused");
            var screen = Assert.IsType<CtlBroAnnounceUI>(game.u.broAnnounceUI.TryGet<CtlBroAnnounceUI>());
            screen.OnEndEdit();
            screen.doAnnounce();
        }
        else
        {
            // Promoting an officer hands over the presidency and demoting needs an officer, so
            // both take the second member. The kick is aimed at the one who presides on the
            // server.
            var target = action switch
            {
                "promote" => others[1],
                "demote" => others[1],
                _ => others[0],
            };
            (game.u.ctlBroManageUI.targetUUID, game.u.ctlBroManageUI.mode) = (target, action);
            game.u.ctlBroManageUI.confirm();
        }
        // The client shows the change before the server has answered; without this check, an order
        // that did nothing would pass the comparison after the refusal.
        Assert.NotEqual(before, Standing());

        game.Until(() => game.SeesText("BroChangeRefused"));
        Assert.Equal(before, Standing());

        // Puts ranks, the president's name and the announcement into one text, so a single
        // comparison covers all four actions. Sorting by key keeps it equal when a kicked member
        // is put back at another place in the list.
        string Standing() =>
            string.Join(
                ";",
                game.d.brotherhood.At("members")
                    .Members.OrderBy(member => member.Key)
                    .Select(member => $"{member.Key}:{member.Value.Num("president")}{member.Value.Num("officer")}")
                    .Append(game.d.brotherhood.Text("president"))
                    .Append(game.u.getBrotherhoodDesc())
            );
    }

    [Fact]
    public void ASecondApplicationOrAnnouncementIsNotShownAsDoneWhileTheFirstIsQueued()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        game.Click("BtnBrotherhood");
        game.Click("Join");
        game.Settle();
        // Calls apply on two rows in a row with no heartbeat between; only the first may be listed
        // as applied for.
        foreach (var index in (int[])[0, 1])
            RowOf<CtlBroJoinItem>(game, row => row.index == index).TryGet<CtlBroJoinItem>()?.apply();
        Assert.Equal(1, game.u.ctlBroJoinUI.appliedBrotherhoods.Count);

        game.Heartbeat();
        Reopen(game);
        // The player has joined as an applicant and has to preside to announce, so the server
        // appoints them and the next heartbeat tells the client.
        game.Server.Edit(world => world.Brotherhoods().Find(game.i.getUBID())?.Appoint(game.d.uuid, Role.President));
        game.Heartbeat();
        game.Run(1.1);
        game.Click("BtnAnnounce");
        game.Type("AnnounceHint", "Second");
        var screen = Assert.IsType<CtlBroAnnounceUI>(game.u.broAnnounceUI.TryGet<CtlBroAnnounceUI>());
        screen.OnEndEdit();
        // "First" is queued behind the screen's back, after "Second" was typed and before it is
        // sent. The screen must then not show "Second" as the announcement.
        game.i.r.brotherhoodAnnounce(new() { { "announcement", "First" } });
        screen.doAnnounce();
        Assert.NotEqual("Second", game.u.getBrotherhoodDesc());
    }

    [Fact]
    public void PromotingAnOfficerHandsOverThePresidency()
    {
        using var game = Journey.InBrotherhood();
        var officer = game.d.brotherhood.At("members").keys.First(game.i.isOfficer);
        game.Click("BtnBrotherhood");

        Manage(game, officer, "Promote");
        game.Heartbeat();

        // The two swap places: the old president stays on as an officer. The stored "president"
        // field holds a name, not an id, hence the lookup below.
        Assert.True(game.i.isPresident(officer) && !game.i.isPresident() && game.i.isOfficer());
        Assert.Equal(game.u.getBroMemberName(officer), game.StoredBrotherhood.Text("president"));
    }

    /// <summary>
    /// Each row is the path of clicks from the hall to one screen; the second goes three deep, to
    /// the history of borrowing.
    /// </summary>
    [Theory]
    [InlineData("BtnBroBarrack")]
    [InlineData("BtnBroBarrack", "BtnBorrow", "History")]
    [InlineData("BtnBroBuff")]
    [InlineData("BtnBroWar")]
    [InlineData("BtnDonate")]
    [InlineData("Chat")]
    public void AMembersScreenClosesWhenThePlayerIsRemoved(params string[] clicks)
    {
        using var game = Journey.InBrotherhood(Role.Member);
        game.Click("BtnBrotherhood");
        foreach (var click in clicks)
            game.Click(click);

        // The player is taken out on the server alone, so the client learns of it only from the
        // heartbeat, with the screen still open.
        game.Server.Edit(world => world.Brotherhoods().Find(game.i.getUBID())?.Leave(world.Players.Get(game.d.uuid)));
        game.Heartbeat();
        game.Run(6);

        Assert.Null(game.u.activePopupUI);
        Assert.False(game.u.broBorrowUI.Visible || game.u.broBorrowHistoryUI.Visible);
    }

    /// <summary>
    /// Needs a player in the city without a brotherhood. The stock is read just before Create and
    /// again once the player presides, so founding must have cost from 4500 to 5000 material, both
    /// ends included.
    /// </summary>
    static void Found(Journey game, string name)
    {
        game.Click("BtnBrotherhood");
        game.Click("Create");
        game.Type("BroNameHint", name);
        game.Click("bro20");
        var material = game.Held("material");
        game.Click("Create");
        game.Until(game.i.isPresident);
        Assert.InRange(material - game.Held("material"), 4500, 5000);
    }

    /// <summary>
    /// Needs the join screen open. It waits for the answer and then takes one more step, so that
    /// the rows are drawn from the new result.
    /// </summary>
    static void Search(Journey game, string name)
    {
        game.Type("BroSearchHint", name);
        game.Click("BtnSearch");
        game.Until(() => !game.u.waiting);
        game.Step();
    }

    /// <summary>
    /// Needs the hall open with the member's row in it; the action is the name of a button in the
    /// row's menu. It returns right after the confirmation, so callers wait or send a heartbeat
    /// before they check the server.
    /// </summary>
    static void Manage(Journey game, string member, string action)
    {
        game.Click("Manage", RowOf<CtlBroMemberItem>(game, row => row.memberID == member));
        game.Click(action);
        game.Click("Yes");
    }

    /// <summary>
    /// Looks through the visible nodes on top of the scene for a row that fits. Single throws when
    /// there is none or more than one, so a vague condition fails here and does not click the wrong
    /// row.
    /// </summary>
    static Node RowOf<TRow>(Journey game, Predicate<TRow> wanted)
        where TRow : Controller =>
        game.Scene.Top.FindAll<Node>().Single(node => node.Visible && node.TryGet<TRow>() is { } row && wanted(row));

    /// <summary>The entry decides anew at each touch which screen a player gets.</summary>
    static void Reopen(Journey game)
    {
        // Escape may lead back by only one screen, so it is repeated until no popup is left.
        while (game.u.activePopupUI != null)
            game.Escape();
        game.Click("BtnBrotherhood");
    }
}
