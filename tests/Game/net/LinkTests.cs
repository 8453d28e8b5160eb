/*
 * Drives the link's command queue by hand against a server whose next answer the test chooses. A
 * typical test calls SkipHandshake, sets the server's answer, queues a command and steps the rig,
 * then reads the queue, the failure count and the stored result. Within a step the rig waits for
 * the attempt to end, so tests of silence call Link.update themselves through TimeOut. The
 * handshake tests call Link.init instead and leave the address to the server's reply.
 */
using System.Text;

namespace Halvereth.Tests;

/// <summary>The queue, the handshake's refusals and the retries, against a server that misbehaves on request.</summary>
public sealed class LinkTests : IDisposable
{
    /// <summary>
    /// The length of one round of attempt and delay: a failed command is not sent again within
    /// these steps, and goes out again right after them.
    /// </summary>
    const int RetrySteps = 90;
    const int TimeoutSteps = 600;

    readonly ScriptedServer server = new();
    readonly LinkRig rig;

    /// <summary>
    /// The server comes first, because its configuration carries the port that it was given.
    /// </summary>
    public LinkTests() => rig = new LinkRig(server.Config);

    RemoteDatabaseX Link => rig.Link;

    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Gives the link what a handshake would have left behind, an address and a session key, so
    /// that a queued command goes out at once. Call it before Reply, which seals with that key.
    /// </summary>
    void SkipHandshake()
    {
        (Link.xioServerAddr, Link.xioServerPort, Link.serverAllowIPV6) = ("127.0.0.1", server.Port, false);
        Link.generateSessionAESKey();
    }

    /// <summary>
    /// Builds a readable answer to an ordinary command. It is sealed with the key of this moment,
    /// so a reply made before the session key changes can't be opened afterwards.
    /// </summary>
    byte[] Reply(string body) =>
        server.Frame("bluebird", body: FrameCodec.Seal(new BSONObject(body), Link.tempkeyArray));

    /// <summary>
    /// Lets one attempt run into the link's own time-out. The first loop waits for an attempt to
    /// start, for 60,000 updates at most, and passes straight through if one is already under way.
    /// The second ends only when the link stops being busy. LinkRig.Step won't do here, as it
    /// insists that the attempt finishes.
    /// </summary>
    void TimeOut()
    {
        for (var step = 0; step < TimeoutSteps * 100 && !Link.isBusy; step++)
            Link.update();
        while (Link.isBusy)
            Link.update();
    }

    [Fact]
    public void A_reply_that_trickles_in_is_read_whole_at_every_attempt()
    {
        var frame = server.Frame("mia", $"\"padding\":\"{new string('x', 3000)}\"");
        server.Script = async (stream, cancel) =>
        {
            // The first six bytes come singly, which splits both the four-byte length and the
            // start of the header; the rest follows in pieces of up to 700 bytes.
            foreach (var piece in frame[..6].Chunk(1).Concat(frame[6..].Chunk(700)))
            {
                await stream.WriteAsync(piece, cancel);
                await Task.Delay(2, cancel);
            }
        };

        // The second round goes to the address that the first reply announced, so a port misread
        // from the pieces would show here.
        for (var round = 0; round < 2; round++)
        {
            Link.mia();
            rig.Step();
            Assert.True(Link.isIdle);
        }
        Assert.Equal((server.Port, 0), (Link.xioServerPort, Link.failedTimes));
    }

    [Fact]
    public void Broken_replies_fail_the_attempt_and_leave_the_command_queued()
    {
        SkipHandshake();
        var good = Reply("""{"request":"success"}""");
        var noise = new byte[300];
        // A fixed seed gives the same noise in each run.
        new Random(1).NextBytes(noise);
        // One byte more than a reply may have once inflated, though the zeros compress to very
        // little.
        var bomb = FrameCodec.Encrypt(FrameCodec.Gzip(new byte[FrameCodec.MaxReplyLength + 1]), Link.tempkeyArray);
        // Small enough to inflate, but each member costs far more once read than its two bytes of text.
        var crowd = Encoding.UTF8.GetBytes($"[{string.Join(',', Enumerable.Repeat(0, FrameCodec.MaxReplyNodes))}]");
        var swarm = FrameCodec.Encrypt(FrameCodec.Gzip(crowd), Link.tempkeyArray);
        var goodBody = FrameCodec.Seal(new BSONObject("""{"request":"success"}"""), Link.tempkeyArray);
        // Fourteen ways to go wrong, from the outside in: nothing sent, a cut length, a missing
        // last byte, lengths of -1 and 2,147,483,647, an empty frame, noise for a frame, then
        // bodies and headers that are unreadable, too large, too deep or of the wrong kind. The
        // fifteenth failure stops the link, so one more entry would break the last step of this
        // test.
        byte[][] replies =
        [
            [],
            good[..3],
            good[..^1],
            [0xFF, 0xFF, 0xFF, 0xFF, .. good[4..]],
            [0x7F, 0xFF, 0xFF, 0xFF, .. good[4..]],
            ScriptedServer.Prefixed([]),
            ScriptedServer.Prefixed(noise),
            server.Frame("bluebird", body: noise),
            server.Frame("bluebird", body: bomb),
            server.Frame("bluebird", body: swarm),
            // The header is not compressed, so its crowd costs the whole frame's length, which the body's bound does not see.
            server.Frame("bluebird", $"\"crowd\":{Encoding.UTF8.GetString(crowd)}", goodBody),
            server.Frame("bluebird", $"\"deep\":{new string('[', 100_000)}{new string(']', 100_000)}"),
            server.Frame("bluebird", "\"b\":true"),
            server.Frame("error", body: good),
        ];

        Link.autoRegister();
        foreach (var (index, reply) in replies.Index())
        {
            server.Answer(reply);
            rig.Step();
            // Waits out the delay, so that the next round's first step sends the command again.
            // One attempt falls in each round, which is why the failure count is the index plus
            // one.
            rig.Step(RetrySteps - 1);
            Assert.Equal((index + 1, "autoRegister", ""), (Link.failedTimes, Link.cmds[0], Link.reginResultStr));
        }

        // The command is still first in the queue after fourteen failures, and a good answer
        // completes it without its being queued again.
        server.Answer(good);
        rig.Step(2);
        Assert.Equal("""{"request":"success"}""", Link.reginResultStr);
    }

    [Fact]
    public void The_tunnel_test_carries_the_body_that_the_link_makes_itself()
    {
        SkipHandshake();
        // No answer is set, so the server closes without a word; the request is recorded all the
        // same, and it is the request that is checked.
        Link.secureTunnelTest();
        rig.Step();

        var (header, body) = FrameCodec.Split(server.NextRequest()[FrameCodec.PrefixLength..]);
        Assert.Equal("bluebird", header.Text("c"));
        Assert.Equal("""{"serviceClass":"ServiceTunnelTest"}""", FrameCodec.Open(body, Link.tempkeyArray).ToString());
    }

    [Fact]
    public void A_command_with_no_server_known_stops_the_link_and_stays_busy_until_its_time_out()
    {
        // SkipHandshake is left out on purpose: with no address there is nowhere to send to, and
        // the server must see no request.
        Link.getKeys();
        rig.Step();

        Assert.Equal((false, null, true), (Link.globalStatus, Link.maintenanceMsg, Link.isBusy));
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void Failures_alternate_the_address_family_and_the_fifteenth_stops_the_link()
    {
        // The first three failures stay with IPv4. From the fourth on, even ones turn to IPv6 and
        // odd ones back: 4, 4, 4, 6, 4, 6 and so on up to the fourteenth.
        var families = new StringBuilder();
        for (var failure = 1; failure <= 14; failure++)
        {
            Link.commandFailed();
            families.Append(rig.Game.ipv6Force ? '6' : '4');
        }
        Assert.Equal(("44464646464646", true), (families.ToString(), Link.globalStatus));

        Link.commandFailed();
        Assert.Equal((false, LngManager.getText("ServerUnavailable")), (Link.globalStatus, Link.maintenanceMsg));
    }

    [Fact]
    public void A_timed_out_command_starts_again_at_once_and_its_late_reply_is_ignored()
    {
        SkipHandshake();
        var release = new TaskCompletionSource();
        // Sealed with the same key as the second reply, so it could be read perfectly well; only
        // its coming from an abandoned attempt keeps it out.
        var late = Reply("""{"from":"first"}""");
        server.Script = async (stream, cancel) =>
        {
            await release.Task.WaitAsync(cancel);
            await stream.WriteAsync(late, cancel);
        };
        Link.autoRegister();
        // A bare update starts the attempt without waiting for its end, which would not come while
        // the script is held.
        Link.update();
        // Once the request has been seen, the server has already picked its script for it, so the
        // answer set below reaches only the second attempt.
        server.NextRequest();
        TimeOut();

        server.Answer(Reply("""{"from":"second"}"""));
        release.SetResult();
        rig.Step();

        Assert.Equal(("""{"from":"second"}""", 0), (Link.reginResultStr, Link.failedTimes));
        Assert.Empty(rig.Caught);
    }

    /// <summary>
    /// The garbage fails either at decryption or, when properly encrypted, at decompression. Both
    /// ways the command leaves the queue with a null result and one reported error. That differs
    /// from autoRegister, which stays queued and counts a failure when its body is unreadable.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reply_whose_body_cannot_be_read_is_reported_and_handled_as_one_without_body(bool deciphers)
    {
        SkipHandshake();
        var garbage = Encoding.UTF8.GetBytes("not a gzip stream");
        server.Answer(
            server.Frame("bluebird", body: deciphers ? FrameCodec.Encrypt(garbage, Link.tempkeyArray) : garbage)
        );
        Link.brotherhoodCreate(new BSONObject { { "brotherhoodName", "Oak" } });
        rig.Step();

        Assert.Equal((0, 0), (Link.cmds.Count, Link.failedTimes));
        Assert.Null(Link.broCreaetResult);
        Assert.Single(rig.Caught);
    }

    /// <summary>
    /// Nothing has supplied a body for this command, so the attempt fails on the client's side. It
    /// counts as a failure like any other and the command stays queued.
    /// </summary>
    [Fact]
    public void A_command_without_a_body_fails_each_attempt_with_the_reason_reported()
    {
        SkipHandshake();
        Link.brotherhoodCityDeploy();
        rig.Step();

        Assert.Equal(["brotherhoodCityDeploy"], Link.cmds.ToArray());
        Assert.Equal(1, Link.failedTimes);
        Assert.Contains(rig.Caught, caught => caught.Message == "No body to send.");
    }

    /// <summary>
    /// A missing body is a valid answer here: the command is done, the result is null and, unlike
    /// with an unreadable body, no error is reported.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_founding_reply_is_handled_once_and_one_without_a_body_is_stored_as_absent(bool withBody)
    {
        SkipHandshake();
        server.Answer(withBody ? Reply("""{"request":"success"}""") : server.Frame("bluebird"));
        Link.brotherhoodCreate(new BSONObject { { "brotherhoodName", "Oak" } });
        rig.Step();

        Assert.Equal((0, 0), (Link.cmds.Count, Link.failedTimes));
        Assert.Equal(withBody ? """{"request":"success"}""" : null, Link.broCreaetResult?.ToString());
        Assert.Empty(rig.Caught);
    }

    [Fact]
    public void The_sixth_silence_of_the_gateway_stops_the_link()
    {
        server.NeverAnswer();
        Link.serverAllowIPV6 = false;
        Link.init();
        // The link must still be running before each silence, so the first five are shown to be
        // tolerated. These silences leave failedTimes at zero, and the four commands that init
        // queued stay where they are.
        for (var silence = 1; silence <= 6; silence++)
        {
            Assert.True(Link.globalStatus);
            TimeOut();
        }

        Assert.Equal((false, 0, 4), (Link.globalStatus, Link.failedTimes, Link.cmds.Count));
        Assert.Equal([$"red: {LngManager.getText("MaintenanceHint")}"], rig.Toasts());
    }

    /// <summary>
    /// Each row answers the link's first request, so the stage named in the reply decides how it is
    /// handled. "trusted" is the key in the server's configuration and "forged" is not. In the mia
    /// row the empty address stands before the one that Frame adds, so the row relies on the reader
    /// keeping the first of two equal names.
    /// </summary>
    [Theory]
    [InlineData("mia", """ "xioServerURI":"" """, null, "MaintenanceHint")]
    [InlineData("bluemoon", """ "sessionID":"s","xmlPubicKey":"forged" """, null, null)]
    [InlineData(
        "bluemoon",
        """ "sessionID":"s","xmlPubicKey":"trusted","versionAllow":false """,
        "ClientVersionError",
        null
    )]
    [InlineData("error", """ "globalSettings":{"globalStatus":false} """, "MaintenanceGlobalStatus", null)]
    public void A_reply_header_stops_the_link_before_the_session_key_is_sent(
        string stage,
        string members,
        string? text,
        string? toast
    )
    {
        server.Answer(server.Frame(stage, members));
        Link.init();
        // Ten steps leave room for a further request, so the single one recorded means that the
        // link really stopped.
        rig.Step(10);

        Assert.Single(server.Requests);
        var message = text is null ? null : LngManager.getText(text).Replace("[1]", "3");
        Assert.Equal((false, message), (Link.globalStatus, Link.maintenanceMsg));
        Assert.Equal(text == "ClientVersionError", Link.needUpgrade);
        Assert.Equal(toast is null ? [] : [$"red: {LngManager.getText(toast)}"], rig.Toasts());
    }

    [Theory]
    [InlineData("DE", "Hallo")]
    [InlineData("JP", "Hello")]
    public void An_announcement_comes_in_the_players_language_or_in_English(string language, string expected)
    {
        // Set before the settings are applied, since that is when the text is picked: DE finds
        // announcementMsgDE, while JP has no text of its own and falls back to announcementMsgEN.
        rig.Game.clientLng = language;
        Link.updateGlobalSettings(
            new BSONObject(
                """
                {"globalSettings":{"globalStatus":true,"announcement":
                    {"announcementVersion":2,"announcementValid":9,"announcementMsgEN":"Hello","announcementMsgDE":"Hallo"}}}
                """
            )
        );

        Assert.Equal((2, expected), (Link.announcementVersion, Link.announcementMsg));
    }

    [Fact]
    public void Global_settings_that_cannot_be_applied_reach_the_error_log_and_keep_what_was_taken()
    {
        // The settings lack members that applying them needs. They are stored before that fails,
        // so refreshHourLeft can still be read afterwards.
        Link.updateGlobalSettings(new BSONObject("""{"globalSettings":{"refreshHourLeft":2}}"""));

        Assert.IsType<KeyNotFoundException>(Assert.Single(rig.Caught), exactMatch: false);
        Assert.True(Link.globalSettings?.HasField("refreshHourLeft"));
    }

    /// <summary>
    /// A wrong password would be wrong again, so the command is dropped and the refusal noted.
    /// Another reason may pass, so the command stays queued. No key is taken in either case.
    /// </summary>
    [Theory]
    [InlineData("authenticationFailed", true, 0)]
    [InlineData("serviceUnavailable", false, 1)]
    public void A_refused_key_is_given_up_only_for_a_wrong_password(string reason, bool refused, int queued)
    {
        SkipHandshake();
        server.Answer(Reply($$"""{"request":"failed","failReason":"{{reason}}"}"""));
        Link.getKeys();
        rig.Step();

        Assert.Equal((refused, queued, ""), (Link.keysRefused, Link.cmds.Count, Link.aeskey));
    }

    /// <summary>
    /// A full disk keeps the usual delay between attempts but adds nothing to failedTimes, so
    /// sixteen refusals don't stop the link where fifteen failures would. The first success clears
    /// serverDiskFull.
    /// </summary>
    [Fact]
    public void A_server_whose_disk_is_full_is_asked_again_for_as_long_as_it_takes_and_the_player_told()
    {
        SkipHandshake();
        Link.autoRegister();
        // More than the failures that stop the link.
        for (var refusal = 0; refusal < 16; refusal++)
        {
            server.Answer(server.Frame("error", "\"failReason\":\"diskFull\""));
            rig.Step();
            rig.Step(RetrySteps - 1);
            Assert.Equal(("autoRegister", 0, true), (Link.cmds[0], Link.failedTimes, Link.globalStatus));
        }
        Assert.Contains($"red: {LngManager.getText("ServerDiskFull")}", rig.Toasts());

        server.Answer(Reply("""{"request":"success"}"""));
        rig.Step(2);
        Assert.Equal(
            ("""{"request":"success"}""", 0, false),
            (Link.reginResultStr, Link.cmds.Count, Link.serverDiskFull)
        );
    }

    [Fact]
    public void A_wait_given_up_on_a_server_whose_disk_is_full_says_so()
    {
        SkipHandshake();
        server.Answer(server.Frame("error", "\"failReason\":\"diskFull\""));
        Link.autoRegister();
        rig.Step();
        // As the wait screen does, once it has waited long enough.
        for (var failure = 0; failure < 15; failure++)
            Link.commandFailed();
        Assert.Equal((false, LngManager.getText("ServerDiskFullStop")), (Link.globalStatus, Link.maintenanceMsg));
    }

    [Fact]
    public void A_refused_invitation_says_so()
    {
        SkipHandshake();
        server.Answer(Reply("""{"request":"failed"}"""));
        Link.setInvitation(new BSONObject { { "invitationCode", "x" } });
        rig.Step();

        Assert.Equal([$"red: {LngManager.getText("InvitationFailed")}"], rig.Toasts());
    }

    [Fact]
    public void Commands_queued_from_two_threads_stay_beside_their_parameters()
    {
        // A command and its parameter sit at the same index of two lists. Each parameter names its
        // own command, so an entry slipped between the two additions by the other thread would
        // show as a mismatch. Equal feedback and getFile commands are not dropped as repeats,
        // hence the full 2000.
        Parallel.For(
            0,
            2000,
            turn =>
            {
                if (turn % 2 == 0)
                    Link.feedback(new BSONObject { { "for", "feedback" } });
                else
                    Link.getFile(new BSONObject { { "for", "getFile" } });
            }
        );

        Assert.Equal(2000, Link.cmds.Count);
        Assert.Equal(Link.cmds.ToArray(), Link.@params.ToArray().Select(param => param.Text("for")));
    }

    [Fact]
    public void A_dropped_repeat_makes_no_new_key_and_another_order_is_no_repeat()
    {
        Link.autoRegister();
        var key = Link.aeskey;
        Link.autoRegister();
        // The last "a" is dropped although "b" was queued after the first one, so a repeat is
        // sought further back than the newest entry.
        foreach (var order in (string[])["a", "b", "a"])
            Link.updatePurchase(new BSONObject { { "orderId", order } });

        Assert.Equal(key, Link.aeskey);
        Assert.Equal(["autoRegister", "updatePurchase", "updatePurchase"], Link.cmds.ToArray());
    }

    [Fact]
    public void A_reply_holds_up_the_next_until_it_is_finished_or_thirty_seconds_have_passed()
    {
        var game = rig.Game;
        // No callback of this name reports back, so only the flag and the timer set below can
        // release an entry.
        for (var count = 0; count < 3; count++)
            Link.nonBlockingResults.Add(new BSONObject { { "cmd", "noSuchCallback" } });

        rig.Step(10);
        Assert.Equal(3, Link.nonBlockingResults.Count);

        // Ten steps remove just one entry, so the flag serves for a single reply; the timer below
        // does the same, taking the count from 3 to 2 to 1.
        game.nonBlockingFinished = true;
        rig.Step(10);
        Assert.Equal(2, Link.nonBlockingResults.Count);

        game.nonBlockingTimer = 30;
        rig.Step(10);
        Assert.Equal(1, Link.nonBlockingResults.Count);
    }
}
