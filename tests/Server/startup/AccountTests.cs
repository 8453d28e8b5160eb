using System.Net;
using System.Text;

namespace Halvereth.Tests;

public sealed class AccountTests : IDisposable
{
    readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    static BSONObject Form(string name, string password = "new secret") =>
        new()
        {
            { "username", name },
            { "password", password },
            { "nation", "JP" },
            { "longitude", 13969 },
            { "latitude", 3569 },
        };

    [Fact]
    public void A_registered_player_gets_every_section_and_finds_it_again_by_logging_in()
    {
        var alice = server.NewPlayer("Alice");
        Assert.Equal(Sections.All, alice.Record.keys);
        Assert.All(alice.Record.Items, section => Assert.True(section.isContainer));
        Assert.Equal(server.Now, alice.Record.Num("playerInfo.lastServerTime"));
        Assert.Equal(alice.Record.Text("playerInfo.permKey"), alice.Send("ServiceGetKey").Text("permKey"));
        server.Edit(alice.Uuid, player => player.Info.SetField("gem", 777));
        server.Restart(TimeSpan.FromHours(1));

        var elsewhere = server.Connect();
        Assert.Equal("authenticationFailed", elsewhere.Login("Alice", "wrong").Text("failReason"));
        Assert.Equal("authenticationFailed", elsewhere.Login("Nobody").Text("failReason"));
        var info = elsewhere.Login("alice").At("player.playerInfo");

        Assert.Equal((alice.Uuid, 777, server.Now), (info.Text("uuid"), info.Int("gem"), info.Num("serverTime")));
        Assert.Equal(WirePeer.DefaultPassword, info.Text("password"));
        Assert.NotEqual(alice.Record.Text("playerInfo.permKey"), info.Text("permKey"));
        Assert.Equal(info.Text("permKey"), alice.Send("ServiceGetKey").Text("permKey"));
    }

    [Fact]
    public void Failed_logins_slow_the_next_from_that_address_or_for_that_name_but_not_the_owner()
    {
        var alice = server.NewPlayer("Alice");
        // A restart forgets which passwords its sessions have shown, but not whose sessions they are.
        server.Restart();
        var guesser = server.Connect(IPAddress.Parse("127.0.0.2"));
        for (var guess = 0; guess < 5; guess++)
            Assert.Equal("authenticationFailed", guesser.Login("Alice", $"guess {guess}").Text("failReason"));

        // Not tried, so that the right password says nothing either.
        Assert.Equal("serviceUnavailable", guesser.Login("Alice").Text("failReason"));
        Assert.Equal("serviceUnavailable", guesser.Login("Bob").Text("failReason"));
        Assert.Equal(
            "serviceUnavailable",
            server.Connect(IPAddress.Parse("127.0.0.3")).Login("Alice").Text("failReason")
        );
        WirePeer.Succeeded(alice.Send("ServiceGetKey"));
        // From where the account was made, its owner starts the game afresh past the account's pause.
        WirePeer.Succeeded(server.Connect().Login("Alice"));

        server.Clock.Advance(TimeSpan.FromSeconds(1));
        WirePeer.Succeeded(server.Connect(IPAddress.Parse("127.0.0.3")).Login("Alice"));
        Assert.Equal("authenticationFailed", guesser.Login("Bob").Text("failReason"));
        Assert.Equal("serviceUnavailable", guesser.Login("Bob").Text("failReason"));
    }

    [Fact]
    public void An_account_knows_only_its_newest_few_addresses()
    {
        server.NewPlayer("Alice");
        foreach (var host in Enumerable.Range(2, 9))
            WirePeer.Succeeded(server.Connect(IPAddress.Parse($"127.0.0.{host}")).Login("Alice"));
        var guesser = server.Connect(IPAddress.Parse("127.0.0.20"));
        for (var guess = 0; guess < 5; guess++)
            guesser.Login("Alice", $"guess {guess}");

        // 127.0.0.1, where it was made, is the oldest of ten: the pause holds there as anywhere new.
        Assert.Equal("serviceUnavailable", server.Connect().Login("Alice").Text("failReason"));
        WirePeer.Succeeded(server.Connect(IPAddress.Parse("127.0.0.3")).Login("Alice"));
    }

    [Theory]
    [InlineData("ServiceUpdateGem", "gem", "")]
    [InlineData("ServiceUpdateTimesand", "newTime", "")]
    [InlineData("ServiceProtect", "addHours", "\"mode\":\"start\",")]
    public void A_number_that_is_not_whole_is_refused_as_malformed(string serviceClass, string key, string mode)
    {
        var alice = server.NewPlayer("Alice");
        string Reason(string value)
        {
            var body =
                $$"""{"serviceClass":"{{serviceClass}}",{{mode}}"uuid":"{{alice.Uuid}}","password":"{{alice.Password}}","{{key}}":{{value}}}""";
            var sealedBody = FrameCodec.Encrypt(FrameCodec.Gzip(Encoding.UTF8.GetBytes(body)), alice.Key);
            var reply = alice.Open(alice.Exchange(FrameCodec.Frame(alice.Header(LinkStage.Command), sealedBody)).Body);
            return reply.TextOr("request") == "success" ? "success" : reply.Text("failReason");
        }

        Assert.Equal(
            ["verificationFailed", "verificationFailed", "verificationFailed", "verificationFailed", "success"],
            new[] { "\"NaN\"", "\"INFINITY\"", "1.5", "\"2\"", "2" }.Select(Reason)
        );
    }

    [Theory]
    [InlineData("ALICE", "pw", "FR", "usernameTaken")]
    [InlineData("Al", "pw", "FR", "verificationFailed")]
    [InlineData("     ", "pw", "FR", "verificationFailed")]
    [InlineData("NineteenLettersLong", "pw", "FR", "verificationFailed")]
    [InlineData("Bo\\\"b", "pw", "FR", "verificationFailed")]
    [InlineData("Bob\rby", "pw", "FR", "verificationFailed")]
    [InlineData("NaN", "pw", "FR", "verificationFailed")]
    [InlineData("Bob", "", "FR", "verificationFailed")]
    [InlineData("Bob", "p\\w", "FR", "verificationFailed")]
    [InlineData("Bob", "pw", "??", "verificationFailed")]
    public void Registration_is_refused(string name, string password, string nation, string reason)
    {
        server.NewPlayer("Alice");

        Assert.Equal(reason, server.Connect().Register(name, password, nation).Text("failReason"));
        Assert.Equal(1, server.Read(world => world.Players.Count($"WHERE NOT is_computer")));
    }

    [Theory]
    [InlineData("alice1\u200Bx", "verificationFailed")] // a letter that takes no room
    [InlineData("\u202Ealice1x", "verificationFailed")] // one that turns the text after it around
    [InlineData("alice1x\U000E0041", "verificationFailed")] // a tag letter, beyond the first 65,536
    [InlineData("alice1x\U0001D173", "verificationFailed")]
    [InlineData("alice1x\uFE0F", "verificationFailed")] // a variation selector
    [InlineData("alice1x\u034F", "verificationFailed")] // the grapheme joiner
    [InlineData("alice1x \u3164", "verificationFailed")] // a Hangul filler as a word of its own
    [InlineData("Sea\u2028Wolf", "verificationFailed")] // a line break of its own
    [InlineData("Sea\u2029Wolf", "verificationFailed")]
    [InlineData("Ace  Bob", "usernameTaken")] // two spaces for one
    [InlineData("\u0430lice1x", "verificationFailed")] // a Cyrillic a among Latin letters
    [InlineData("alic\u0435 Bob", "verificationFailed")]
    [InlineData("x\u0301\u0302\u0303\u0304\u0305\u0306\u0307\u0308\u0309\u030A", "verificationFailed")]
    [InlineData("aIice1x", "usernameTaken")] // a capital I for the l
    [InlineData("alicelx", "usernameTaken")] // an l for the 1
    [InlineData("\uFF41lice1x", "usernameTaken")] // a full-width a
    [InlineData("alice1x ", "usernameTaken")]
    [InlineData("\u0410\u0421\u0415", "usernameTaken")] // Cyrillic letters alone that look like "ace"
    [InlineData("Alice2x", "")]
    [InlineData("\u5C71\u7530\u305F\u308D\u3046", "")] // Han and hiragana, as a Japanese name is written
    [InlineData("\u0418\u0432\u0430\u043D Smith", "")] // a word in each script
    [InlineData("Vi\u1EC7t", "")]
    public void A_name_that_looks_like_a_taken_one_or_hides_what_it_is_is_refused(string escaped, string reason)
    {
        var name = System.Text.RegularExpressions.Regex.Unescape(escaped);
        server.NewPlayer("Alice1x");
        server.NewPlayer("Ace");
        server.NewPlayer("Ace Bob");

        Assert.Equal(reason, server.Connect().Register(name).TextOr("failReason"));
    }

    [Fact]
    public void Players_whose_stored_names_look_alike_keep_logging_in_by_them()
    {
        var alice = server.NewPlayer("Alice1x");
        var other = server.NewPlayer("Zed");
        // A world of before, in which a name that looks like another was taken.
        server.Edit(world =>
        {
            world.Sql.Define("DROP INDEX players_by_look; ALTER TABLE players DROP COLUMN look_key");
            world.Sql.Execute(
                $"UPDATE players SET name = {"alice1\u200Bx"}, name_key = {"ALICE1\u200BX"} WHERE uuid = {other.Uuid}"
            );
        });
        server.Restart();

        Assert.Equal(alice.Uuid, WirePeer.Succeeded(server.Connect().Login("alice1x")).Text("player.playerInfo.uuid"));
        Assert.Equal(
            other.Uuid,
            WirePeer.Succeeded(server.Connect().Login("alice1\u200Bx")).Text("player.playerInfo.uuid")
        );
        Assert.Equal("usernameTaken", server.Connect().Register("aIice1x").Text("failReason"));
    }

    [Theory]
    [InlineData("ServiceRegister")]
    [InlineData("ServiceAutoRegister")]
    public void A_registration_that_is_sent_again_makes_no_second_account(string serviceClass)
    {
        var peer = server.Connect();
        var form = Form("Alice");
        form.SetField("permKey", "ABCDEFGHIJKLMNOP");

        var first = WirePeer.Succeeded(peer.Send(serviceClass, form));

        Assert.Equal(first.At("player.playerInfo"), peer.Send(serviceClass, form).At("player.playerInfo"));
        Assert.Equal(1, server.Read(world => world.Players.Count($"WHERE NOT is_computer")));
    }

    [Fact]
    public void Only_the_guests_own_session_can_name_it_and_only_once()
    {
        var guest = server.Connect();
        guest.PlayAsGuest("DE");
        Assert.Equal((true, "DE"), (guest.Record.Flag("playerInfo.isAuto"), guest.Record.Text("playerInfo.nation")));
        var thief = server.NewPlayer("Mallory");
        thief.Uuid = guest.Uuid;

        Assert.Equal("authenticationFailed", thief.Send("ServiceGetKey").Text("failReason"));
        Assert.Equal("authenticationFailed", thief.Send("ServiceBindAccount", Form("Stolen")).Text("failReason"));
        Assert.Equal("usernameTaken", guest.Send("ServiceBindAccount", Form("Mallory")).Text("failReason"));

        server.Restart();
        var bound = WirePeer.Succeeded(guest.Send("ServiceBindAccount", Form("Alice")));
        Assert.Equal(("JP", false, 3569), (bound.Text("nation"), bound.Flag("isAuto"), bound.Int("latitude")));
        Assert.Equal(bound, guest.Send("ServiceBindAccount", Form("Alice")));
        Assert.Equal("alreadyBind", guest.Send("ServiceBindAccount", Form("Other")).Text("failReason"));

        // What the client had queued still goes out with the guest's password; nobody else may use that.
        WirePeer.Succeeded(guest.Send("ServiceGetKey"));
        Assert.Equal("authenticationFailed", server.Connect().Login("Alice", guest.Password).Text("failReason"));
        Assert.Equal(guest.Uuid, server.Connect().Login("Alice", "new secret").Text("player.playerInfo.uuid"));
    }

    [Fact]
    public void No_secret_is_stored_in_the_clear_or_readable_by_others()
    {
        var alice = server.NewPlayer("Alice");
        server.Edit(alice.Uuid, player => player.Record.SetField("playerInfo", alice.Record.At("playerInfo").Copy()));
        server.Stop();

        var database = Path.Combine(server.Folder, "world.db");
        var stored = File.ReadAllText(database, Encoding.Latin1);
        Assert.Contains("Alice", stored);
        Assert.DoesNotContain(WirePeer.DefaultPassword, stored);
        Assert.DoesNotContain(alice.Record.Text("playerInfo.permKey"), stored);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(database));
    }
}

public sealed class PasswordHashingTests
{
    [Fact]
    public async Task Another_players_command_is_answered_while_a_login_hashes_its_password()
    {
        using var held = new ManualResetEventSlim(true);
        var begun = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var server = new ServerFixture(configure: options =>
            options with
            {
                OnHashing = () =>
                {
                    if (held.IsSet)
                        return;
                    begun.TrySetResult();
                    held.Wait(Patience.Limit);
                },
            }
        );
        var alice = server.NewPlayer("Alice");
        var bob = server.NewPlayer("Bob");
        held.Reset();

        var login = Task.Run(() => server.Connect().Login("Alice"));
        await begun.Task.WaitAsync(Patience.Limit);
        WirePeer.Succeeded(bob.Heartbeat());
        WirePeer.Succeeded(bob.Send("ServiceGetKey"));
        Assert.False(login.IsCompleted);

        held.Set();
        Assert.Equal(alice.Uuid, WirePeer.Succeeded(await login).Text("player.playerInfo.uuid"));
    }
}

public sealed class HashLaneTests
{
    [Fact]
    public async Task Registrations_that_keep_the_hashing_busy_leave_a_share_to_a_returning_login()
    {
        using var held = new ManualResetEventSlim(true);
        var begun = 0;
        using var server = new ServerFixture(configure: options =>
            options with
            {
                PasswordWorkers = 2,
                OnHashing = () =>
                {
                    if (!held.IsSet && Interlocked.Increment(ref begun) == 1)
                        held.Wait(Patience.Limit);
                },
            }
        );
        server.NewPlayer("Alice");
        held.Reset();

        var registrations = Enumerable
            .Range(0, 40)
            .Select(index =>
                Task.Run(() => server.Connect(IPAddress.Parse($"127.0.1.{index}")).Register($"Stranger{index}"))
            )
            .ToList();
        // One stranger's hash holds a thread, the others wait for it, and those beyond their lane's places are refused.
        await Task.WhenAny(registrations).WaitAsync(Patience.Limit);
        Assert.All(
            registrations.Where(task => task.IsCompleted),
            task => Assert.Equal("serviceUnavailable", task.Result.TextOr("failReason"))
        );

        WirePeer.Succeeded(await Task.Run(() => server.Connect().Login("Alice")).WaitAsync(Patience.Limit));
        Assert.Equal(2, Volatile.Read(ref begun));
        // The owner on a new device: a login of an account that exists has the share too.
        BSONObject Login(string address, string password = WirePeer.DefaultPassword) =>
            Task.Run(() => server.Connect(IPAddress.Parse(address)).Login("Alice", password))
                .WaitAsync(Patience.Limit)
                .Result;
        WirePeer.Succeeded(Login("127.0.2.1"));
        // Once strangers' guesses have the account's pause running, only the addresses that it knows keep it.
        for (var guess = 0; guess < 5; guess++)
            Assert.Equal("authenticationFailed", Login("127.0.3.1", $"guess {guess}").TextOr("failReason"));
        server.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal("serviceUnavailable", Login("127.0.2.2").TextOr("failReason"));
        WirePeer.Succeeded(Login("127.0.2.1"));

        held.Set();
        var replies = await Task.WhenAll(registrations);
        Assert.Contains(replies, reply => reply.TextOr("request") == "success");
    }
}
