/*
 * Plays the chat from the player's own screen against a running server, with ChatPeer connections
 * speaking and listening as the other players. SettleChat stands between an action and the check
 * that needs its delivery, while changes made in the server's world reach the client by Heartbeat
 * first. The tests follow lines through restarts, the daily allowance and its gem price, a
 * brotherhood's channel, late translations and a server that is gone.
 */
namespace Halvereth.Journeys;

public sealed class ChatJourneys
{
    /// <summary>
    /// A line that carries markup; the tests look for the whole string, tags included, so it must
    /// be shown as typed.
    /// </summary>
    const string Sly = "<color=#FF0000>Hail</color>";

    [Fact]
    public void TwoPlayersTalkAndFindTheirLinesAgainAfterTheServerRestarts()
    {
        using var game = Journey.InCity();
        var nation = game.i.getPlayerNation();
        using var bob = new ChatPeer(game.Server, game.Server.NewPlayer("Bob", nation).Uuid);
        bob.Subscribe(ChatChannel.World, ChatChannel.World);
        bob.Subscribe(ChatChannel.Nation, nation);
        game.SettleChat();

        bob.Say(Sly);
        game.SettleChat();
        Assert.True(game.Sees(Sly));
        game.Click("ChatPreview");
        game.Say("Well \"met\"");
        // Intersect keeps the order of the screen and drops every text that is no chat line.
        // Reversed, it must run from the older line to the newer, so the screen has the newest
        // first. The typed double quotes arrive as single ones.
        Assert.Equal([Sly, "Well 'met'"], game.Pointer.Texts(game.u.chatUI).Intersect(bob.Heard()).Reverse());

        game.Click("Nation");
        Assert.True(game.SeesText("ChatEmpty"));
        game.Type("SendMsgHint", new string('a', 101));
        game.Pointer.Press(Key.Enter);
        game.SettleChat();
        // Of 101 typed letters 100 arrive. Heard is expected to give only what came since it was
        // last asked, or the two world lines would be here too.
        Assert.Equal([new string('a', 100)], bob.Heard());

        game.Server.Restart();
        // The client must first notice the loss, or the settling could be content with the
        // connection that is about to go.
        game.Until(() => !game.i.a.isConnected);
        game.SettleChat();
        game.Click("World");
        game.Say("Back again");
        // With the server restarted before and the client now, the first line can only come from
        // what the server stored.
        game.Restart();
        game.SettleChat();
        game.Click("Chat");
        Assert.True(game.Sees(Sly) && game.Sees("Back again"));
    }

    [Fact]
    public void LinesBeyondTheFreeOnesCostGemsUntilTheNextDay()
    {
        using var game = Journey.InCity(edit: player => player.Info.SetField("gem", 7));
        int allowance = game.d.gameSettings.Int("maxFreeWorldChat");
        // Leaves exactly one free line, which "Free" uses up; whatever follows has to be paid for.
        game.d.playerInfo.SetField("chatWorldSend", allowance - 1);
        game.SettleChat();
        game.Click("Chat");

        game.Say("Free");
        game.Say("", "GemSend");
        game.Say("Paid", "GemSend");
        // Calls the handler past its button, with the field already sent.
        game.u.ctlChatUI.gemSend();
        Assert.True(game.Sees("Paid"));
        // One price is gone from the 7 gems, for "Paid" alone: neither the empty line nor the
        // direct call was charged.
        Assert.Equal(7 - game.d.gameSettings.Num("worldChatPrice"), game.Gems);
        Assert.False(((Button)game.Pointer.Find("GemSend")).Interactable);

        // Less than a full day is enough, as the allowance comes back with the new day and not 24
        // hours after the last line.
        game.Skip(TimeSpan.FromHours(23));
        game.Click("World");
        Assert.True(game.SeesText("ChatFreeLeftTitle"));
        Assert.Equal($"{allowance}", game.u.ctlChatUI.freeCount);
    }

    [Fact]
    public void ABrotherhoodsChannelOpensOnJoiningAndClosesOnLeaving()
    {
        using var game = Journey.InCity(palaceLevel: 5);
        var uuid = game.d.uuid;
        // Three, as one player may publish only so many lines at once.
        var members = new[] { "Bob", "Cid", "Dan" }.Select(name => game.Server.NewPlayer(name).Uuid).ToList();
        game.SettleChat();
        game.Server.Edit(world =>
        {
            var brotherhood = world.Enlist(world.Players.Get(uuid), Role.Member);
            members.ForEach(member => brotherhood.Join(world.Players.Get(member)));
        });
        game.Heartbeat();
        game.SettleChat();
        var speakers = members.Select(member => new ChatPeer(game.Server, member)).ToList();
        game.Click("BtnBrotherhood");
        game.Click("Chat", game.u.broInfoUI);
        Assert.True(game.u.broInfoUI.FindAll<TextField>().Single(field => field.Visible).IsFocused, "Typing goes in.");

        // A full list keeps its length, and must still be seen to change.
        for (var line = 0; line < ChatProtocol.KeptLines; line++)
            speakers[line % speakers.Count].Say(Sly, ChatChannel.Brotherhood, game.i.getUBID());
        speakers.ForEach(speaker => speaker.Dispose());
        game.SettleChat();
        game.Say("At dawn");
        Assert.True(game.Sees(Sly) && game.Sees("At dawn"));
        // The player's own line counts towards the task once, and the many lines of the others do
        // not.
        Assert.Equal(1, game.d.playerInfo.NumOr("dailyTask.task11.current"));
        Assert.Equal(ChatProtocol.KeptLines, game.i.getBroChatMessages().Count);

        game.Server.Edit(world => world.Brotherhoods().Find(game.i.getUBID())?.Leave(world.Players.Get(uuid)));
        game.Heartbeat();
        game.Click("Chat");
        game.Click("Brotherhood", game.u.chatUI);
        Assert.True(game.SeesText("ChatNoBrotherhood"));
    }

    [Fact]
    public void ALateTranslationStaysWithItsLine()
    {
        var translator = new SlowTranslator();
        using var game = Journey.InCity(
            options: new() { Configure = (_, platform) => platform.Translator = translator }
        );
        game.SettleChat();
        game.Click("Chat");
        game.Say("first");
        game.Say("second");

        // The answer for "first" arrives when "second" is already on show, so it must find its
        // line by more than its place.
        translator.Answers[0]();
        Assert.True(game.Sees("second"));
        game.Click("ChatTranslate");
        Assert.False(game.Sees("FIRST"));
        game.Click("ChatTranslate");
        Assert.True(game.Sees("FIRST"));
    }

    [Fact]
    public void WithoutTheServerAttemptsGrowRarerAndNoGemIsSpent()
    {
        using var game = Journey.InCity(options: new() { Configure = (config, _) => config.allowLog = true });
        game.SettleChat();
        // Puts the count past the free lines, so that sending would cost gems.
        game.d.playerInfo.SetField("chatWorldSend", 1000);
        var (gems, attempts) = (game.Gems, new List<double>());
        // The attempts are counted by their log lines, which is why logging is allowed above;
        // another wording of that line would leave the list empty and the wait below would fail.
        xDebug.sink = (_, text) =>
        {
            if (text.StartsWith("连接到的 msg 地址"))
                attempts.Add(game.Scene.Time);
        };
        // Stopped before the server is, so that no failing heartbeat mixes with the chat's own
        // attempts.
        game.i.enableHeartbeat = false;
        game.Server.Stop();

        game.Until(() => attempts.Count == 4, seconds: 60);
        // Four attempts make three gaps: started at 0, 5, 15 and 30 seconds they give 5, 10 and
        // 15.
        Assert.Equal([5, 10, 15], attempts.Zip(attempts.Skip(1), (before, after) => Math.Round(after - before)));

        game.Click("Chat");
        game.Type("SendMsgHint", "Anyone?");
        game.Click("GemSend");
        game.Until(() => game.SeesText("MsgServerNotAvailable"));
        Assert.Equal(gems, game.Gems);
    }

    [Fact]
    public void TheDebugButtonBroadcasts()
    {
        using var game = Journey.InCity(options: new() { Configure = (config, _) => config.allowDebug = true });
        game.Click("Setting");
        game.Click("Other");
        game.Click("iconHorn");
        game.Escape();
        Assert.True(game.Sees("测试测试"));
    }

    /// <summary>
    /// Holds back each translation until the test calls for it; the upper-case text stands for the
    /// translated one.
    /// </summary>
    sealed class SlowTranslator : ITranslator
    {
        /// <summary>
        /// In the order of the requests, so index 0 answers the line sent first.
        /// </summary>
        public List<Action> Answers { get; } = [];

        public void Translate(string text, string targetLanguage, Action<string> answer) =>
            Answers.Add(() => answer(text.ToUpperInvariant()));
    }
}
