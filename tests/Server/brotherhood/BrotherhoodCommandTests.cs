/*
 * Drives the brotherhood commands as a client would and checks both the replies and the stored
 * brotherhood. The constructor has Ada found "Oakhearts", so each test starts with a president and
 * a taken name; Admit adds members by application and acceptance. The static helpers build one
 * request each and return the reply unjudged, so a test can expect refusal as well as success.
 * Stored hands out a copy of the record, which lets a test compare the state before and after.
 */
namespace Halvereth.Tests;

public sealed class BrotherhoodCommandTests : IDisposable
{
    readonly ServerFixture server = new();
    /// <summary>
    /// Founder of the brotherhood under test. Admit and Stored find the brotherhood through her
    /// Ubid, so the constructor must set it before either is used.
    /// </summary>
    readonly WirePeer president;

    public BrotherhoodCommandTests()
    {
        president = server.NewPlayer("Ada");
        president.Ubid = WirePeer.Succeeded(Found(president, "Oakhearts")).Text("brotherhoodData.ubid");
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void JoiningBringsTheIdAndTheWholeRecordTogetherAndLaterHeartbeatsOnlyTheUpdate()
    {
        var bob = server.NewPlayer("Bob");
        Assert.False(bob.Heartbeat().HasField("brotherhoodUpdate"));
        bob.Send("ServiceBrotherhoodApply", new() { { "ubid", president.Ubid } });
        Operate(president, "accept", "applicantID", bob);

        // The first heartbeat after the acceptance has to bring the new ubid and the full record
        // in one reply.
        var joined = bob.Heartbeat();
        Assert.Equal(president.Ubid, joined.Text("playerUpdate.ubid"));
        Assert.Equal("Bob", joined.At("newBrotherhoodData.members").At(bob.Uuid).Text("memberName"));
        // The level table has 100 entries, as many as the level which the large donation further
        // down reaches.
        Assert.Equal(100, joined.At("newBrotherhoodData.BrotherhoodLv").Count);

        // By sending the ubid of the brotherhood it holds, the client shows that it has the
        // record, and gets only the update.
        var later = bob.Heartbeat(brotherhoodData: new() { { "ubid", bob.Ubid } });
        Assert.False(later.HasField("newBrotherhoodData"));
        Assert.True(later.At("brotherhoodUpdate.brotherhood").HasField("applicants"));
    }

    [Fact]
    public void NobodyActsAboveTheirRole()
    {
        var (officer, member, stranger) = (Admit("Bob"), Admit("Cid"), server.NewPlayer("Eve"));
        Operate(president, "promote", "promoteID", officer);
        // Eve claims the id without having been admitted, so her donation must fail on membership
        // and not for want of an id.
        stranger.Ubid = president.Ubid;
        // Taken as text, so that the comparison at the end also catches a refused command that
        // changed something before it failed.
        var before = Stored().ToString();

        // The first five operations break rank or lack an application, as with Eve, who never
        // applied. An officer may neither announce nor train. The donations fail for an outsider,
        // for a negative amount and for "lv", which is a field of the record but no resource. The
        // last two try a taken name that differs only in case and a leading space, and a second
        // brotherhood for somebody who is already a member.
        BSONObject[] replies =
        [
            Operate(officer, "kick", "memberID", president),
            Operate(officer, "promote", "promoteID", member),
            Operate(member, "kick", "memberID", officer),
            Operate(president, "accept", "applicantID", stranger),
            Operate(president, "demote", "demoteID", president),
            officer.Send("ServiceBrotherhoodAnnounce", new() { { "announcement", "Mine" } }),
            Train(officer, 0),
            Donate(stranger, "resource", "money", 5),
            Donate(member, "resource", "money", -5),
            Donate(member, "resource", "lv", 5),
            Found(stranger, " OAKHEARTS"),
            Found(member, "Another"),
        ];

        Assert.All(replies, reply => Assert.Equal("failed", reply.Text("request")));
        Assert.Equal(before, Stored().ToString());
    }

    [Fact]
    public void AnOfficerSucceedsThePresidentAndTheLastMemberEndsTheBrotherhood()
    {
        // Bob joins before Cid, so when Cid succeeds the president it is by role and not by length
        // of membership.
        var (member, officer) = (Admit("Bob"), Admit("Cid"));
        Operate(president, "promote", "promoteID", officer);

        // Ada sends the request but names Bob. The one who sends it leaves, as the member list
        // below still holds both Bob and Cid.
        Operate(president, "quit", "memberID", member);
        Assert.Equal("Cid", Stored().Text("president"));
        Assert.Equal([member.Uuid, officer.Uuid], Stored().At("members").keys);

        // Cid is president by now. His leaving makes Bob the last member, and when Bob quits the
        // brotherhood can no longer be found.
        Operate(officer, "quit", "memberID", officer);
        Operate(member, "quit", "memberID", member);
        Assert.Null(server.Read(world => world.Brotherhoods().Find(president.Ubid)));
    }

    [Fact]
    public void DonationsRaiseTheLevelAndTakeGoodsButNotResourcesFromTheStoredDonor()
    {
        // The donor owns 3 of the item but will give 5, so the test can tell the stored count from
        // the claimed one.
        server.Edit(president.Uuid, player => player.Record.At("items.item1").SetField("count", 3));
        var money = server.Record(president.Uuid).Num("playerInfo.money.curPoints");

        Donate(president, "item", "item1", 5);
        // Three billion is more than a 32-bit int can hold (2,147,483,647), so the amount must
        // travel and be stored as a long.
        var brotherhood = Donate(president, "resource", "money", 3_000_000_000).At("brotherhood");

        // The brotherhood is credited with the full amounts sent, 5 items among them.
        Assert.Equal((3_000_000_000, 5), (brotherhood.Num("money"), brotherhood.Num("items.item1.count")));
        Assert.Equal((100, 40), (brotherhood.Num("lv"), brotherhood.Num("maxMember")));
        var donor = server.Record(president.Uuid);
        // The donor's money stays as it was, since resources are not taken from the stored player.
        // The items drop from 3 to 0 and not to -2.
        Assert.Equal((money, 0), (donor.Num("playerInfo.money.curPoints"), donor.Num("items.item1.count")));
    }

    [Fact]
    public void TheBarrackIsPaidAtTheServersPricesAndAResentUpgradeCountsOnce()
    {
        // The brotherhood's stores are still empty, so even one unit is too dear.
        Assert.Equal("failed", Train(president, 1).Text("request"));
        foreach (var resource in DonationKind.Resources)
            Donate(president, "resource", resource, 100_000);

        // The two amounts lie just outside what is accepted: -1 is below zero, and 301 is one more
        // than the 300 trained next.
        Assert.All([-1, 301], amount => Assert.Equal("failed", Train(president, amount).Text("request")));
        var trained = Train(president, 300).At("brotherhood");
        // The cost comes from the price in the server's record, as the request names none. At a
        // price of 50, for example, 85,000 would be left.
        Assert.Equal(100_000 - 300 * trained.Num("units.heavyInfantry.price"), trained.Num("money"));

        // The client claims that the upgrade costs no material. The server charges 8,000 all the
        // same, as the 92,000 left of 100,000 shows.
        var upgrade = new BSONObject
        {
            {
                "upgradeData",
                new BSONObject { { "newLv", 2 }, { "material", 0 } }
            },
        };
        president.Send("ServiceBrotherhoodBarrackUpgrade", upgrade);
        // The same request again asks for level 2 when the barrack has already reached it. Paying
        // twice would leave 84,000.
        president.Send("ServiceBrotherhoodBarrackUpgrade", upgrade);
        Assert.Equal((2, 92_000), (Stored().Num("barrackLv"), Stored().Num("material")));
    }

    /// <summary>
    /// The doubled backslashes keep the escapes as plain text in the rows until the test unescapes
    /// them. Some rows hide or pile up characters, such as fourteen marks on one O. Others, like
    /// 0akhearts, OAKHEARTS and the full-width O, resemble the "Oakhearts" that the constructor has
    /// founded.
    /// </summary>
    [Theory]
    [InlineData("\\u202EOakhearts")] // turns the text after it around
    [InlineData("Oak\\u200Bhearts")] // a letter that takes no room
    [InlineData("\\uFEFFOakhearts")]
    [InlineData("Oakhearts\\uDB40\\uDC41")] // a tag letter
    [InlineData("Oakh\\u0435arts")] // a Cyrillic e among Latin letters
    [InlineData("Oak\\u0007hearts")]
    [InlineData("Oak\\u0000hearts")]
    [InlineData("Oak\\nhearts")]
    [InlineData("Oak\\thearts")]
    [InlineData("Elm\\u2028Roots")] // a line break that is no control letter
    [InlineData("Oak\\uFFFEhearts")]
    [InlineData("O\\u0301\\u0302\\u0303\\u0304\\u0305\\u0306\\u0307\\u0308\\u0309\\u030A\\u030B\\u030C\\u030D\\u030E")]
    [InlineData("0akhearts")] // a zero for the O
    [InlineData("OAKHEARTS")]
    [InlineData("\\uFF2Fakhearts")] // a full-width O
    [InlineData("")]
    public void A_brotherhood_name_is_refused_as_a_player_name_would_be(string escaped)
    {
        var founder = server.NewPlayer("Bob");
        var before = server.Read(world => world.Brotherhoods().All.Count());

        var reply = Found(founder, System.Text.RegularExpressions.Regex.Unescape(escaped));

        // Any answer but success will do; the unchanged number of brotherhoods proves that nothing
        // was founded.
        Assert.NotEqual("success", reply.Text("request"));
        Assert.Equal(before, server.Read(world => world.Brotherhoods().All.Count()));
    }

    [Theory]
    [InlineData("\u9F99\u4E4B\u5144\u5F1F\u4F1A")] // Chinese
    [InlineData("\u92FC\u306E\u65C5\u56E3")] // Japanese: Han and hiragana
    [InlineData("\u30C9\u30E9\u30B4\u30F3\u30FB\u30CA\u30A4\u30C4")] // katakana with its middle dot
    [InlineData("\u0625\u0650\u062E\u0652\u0648\u064E\u0629\u064C \u0661\u0662")] // Arabic, vowel marks and digits
    [InlineData("\u0411\u0440\u0430\u0442\u0441\u0442\u0432\u043E \u0412\u043E\u043B\u043A\u0430")] // Russian
    [InlineData("Die B\u00E4renj\u00E4ger")]
    [InlineData("Stra\u00DFenk\u00E4mpfer")]
    [InlineData("W\u00F6lfe & Co. 2")]
    public void An_honest_name_in_each_language_of_the_game_founds_a_brotherhood(string escaped)
    {
        // These rows have single backslashes, so the C# compiler has already turned them into
        // letters. No backslash is left, and Unescape returns the name unchanged.
        var name = System.Text.RegularExpressions.Regex.Unescape(escaped);
        var reply = WirePeer.Succeeded(Found(server.NewPlayer("Bob"), name));
        // The name must come back exactly as sent, with its vowel marks, middle dot or umlauts.
        Assert.Equal(name, reply.Text("brotherhoodData.brotherhoodName"));
    }

    [Fact]
    public void A_plain_name_of_its_own_founds_a_brotherhood_and_an_announcement_keeps_whole_letters()
    {
        var founder = server.NewPlayer("Bob");
        Assert.Equal(
            "Elm Roots",
            WirePeer.Succeeded(Found(founder, "Elm Roots")).Text("brotherhoodData.brotherhoodName")
        );

        // The emoji takes two UTF-16 units, which makes 101 in all. A plain cut at 100 would keep
        // half of it, so the stored text must end after the 99 letters.
        var announcement = new string('a', 99) + "\U0001F600";
        WirePeer.Succeeded(president.Send("ServiceBrotherhoodAnnounce", new() { { "announcement", announcement } }));
        Assert.Equal(new string('a', 99), Stored().Text("brotherhoodDesc"));
    }

    [Fact]
    public void ComputerPlayersApplyAndGive()
    {
        // Nobody in this test has applied, so the one applicant is a computer player. Single fails
        // if there is none or more than one.
        var applicant = president.Heartbeat().At("brotherhoodUpdate.brotherhood.applicants").keys.Single();
        // Sent by hand, as Operate wants a WirePeer and the computer player is known only by its
        // id.
        president.Send("ServiceBrotherhoodOperation", new() { { "mode", "accept" }, { "applicantID", applicant } });

        server.Clock.Advance(TimeSpan.FromHours(1));
        var brotherhood = president.Heartbeat().At("brotherhoodUpdate.brotherhood");

        Assert.True(brotherhood.At("members").At(applicant).Num("contribution") > 0);
        Assert.Single(brotherhood.At("applicants").keys);
    }

    static BSONObject Found(WirePeer peer, string name) =>
        peer.Send("ServiceBrotherhoodRegister", new() { { "brotherhoodName", name }, { "brotherhoodIcon", "bro7" } });

    /// <summary>
    /// The key names the field which carries the target's id, and it changes with the mode:
    /// "applicantID" to accept, "promoteID" to promote, "memberID" to kick or quit.
    /// </summary>
    static BSONObject Operate(WirePeer peer, string mode, string key, WirePeer target) =>
        peer.Send("ServiceBrotherhoodOperation", new() { { "mode", mode }, { key, target.Uuid } });

    /// <summary>
    /// Nests the amount under its kind: "resource", "money", 5 becomes donationInfo { resource {
    /// money 5 } }.
    /// </summary>
    static BSONObject Donate(WirePeer peer, string kind, string key, long amount) =>
        peer.Send(
            "ServiceBrotherhoodDonation2",
            new()
            {
                {
                    "donationInfo",
                    new BSONObject
                    {
                        {
                            kind,
                            new BSONObject { { key, amount } }
                        },
                    }
                },
            }
        );

    static BSONObject Train(WirePeer peer, int swordsmen) =>
        peer.Send(
            "ServiceBrotherhoodTrain",
            new()
            {
                {
                    "trainCostData",
                    new BSONObject { { "heavyInfantryAmount", swordsmen } }
                },
            }
        );

    /// <summary>
    /// The Ubid is set first because the application is sent without fields and does not name the
    /// brotherhood itself. The acceptance must succeed, so a test never goes on with somebody who
    /// was not admitted.
    /// </summary>
    WirePeer Admit(string name)
    {
        var peer = server.NewPlayer(name);
        peer.Ubid = president.Ubid;
        peer.Send("ServiceBrotherhoodApply");
        WirePeer.Succeeded(Operate(president, "accept", "applicantID", peer));
        return peer;
    }

    /// <summary>
    /// Copied inside Read, so later commands cannot change what a test has kept. It needs a
    /// brotherhood that still exists; the test in which the last member leaves calls Find itself.
    /// </summary>
    BSONObject Stored() => server.Read(world => world.Brotherhoods().Find(president.Ubid)!.Record.Copy());
}
