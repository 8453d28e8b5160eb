/*
 * Other players are created on the server and speak through peers of their own, so their lines
 * reach the game as real messages would. Each says the same line in the world's channel and in the
 * brotherhood's. The shots then go from the preview on the HUD to the channels and the
 * brotherhood's hall.
 */
namespace Halvereth.Dev;

/// <summary>The chat's channels, and the brotherhood's own page.</summary>
sealed class ChatExhibit : IExhibit
{
    /// <summary>
    /// The lines try what the chat must lay out: a long text that wraps, Japanese, Arabic, which
    /// runs from right to left, and a colour tag typed by a player.
    /// </summary>
    static readonly (string Name, string Nation, int VipPoints, string Line)[] Speakers =
    [
        (
            "Iracema",
            "BR",
            0,
            "Who is marching on Lisbon tonight? Bring your ships, the harbour is hardly guarded at this hour."
        ),
        ("Tsukiyo", "JP", 25, "こんばんは！今夜の戦いに参加します。"),
        ("Shahrazad", "EG", 11, "مرحبًا بالجميع، من يريد الانضمام إلينا؟"),
        ("Fionnbharr", "IE", 0, "<color=#FF0000>Count me in</color>"),
    ];

    public string Name => "chat";

    public void Show(Gallery gallery)
    {
        using var game = Journey.InBrotherhood(options: gallery.Options);
        game.SettleChat();
        foreach (var (name, nation, vipPoints, line) in Speakers)
        {
            var uuid = game.Server.NewPlayer(name, nation).Uuid;
            game.Server.Edit(
                uuid,
                player => player.Info.SetField("vip", new BSONObject { { "currentPoints", vipPoints } })
            );
            // The speaker joins before the peer is made, so that the line for the brotherhood
            // comes from a member.
            game.Server.Edit(world => world.Brotherhoods().Find(game.i.getUBID())?.Join(world.Players.Get(uuid)));
            using var peer = new ChatPeer(game.Server, uuid);
            peer.Say(line);
            peer.Say(line, ChatChannel.Brotherhood, game.i.getUBID());
        }
        game.Heartbeat();
        game.SettleChat();
        gallery.Shoot(game, "preview");

        game.Click("Chat");
        game.Say("Good evening, all.");
        gallery.Shoot(game, "world");

        // The count of messages sent is set to the free limit, so the nation's page appears with
        // no free message left.
        game.d.playerInfo.SetField("chatNationSend", game.d.gameSettings.Num("maxFreeNationChat"));
        game.Click("Nation");
        gallery.Shoot(game, "nation");

        game.Escape();
        game.Click("BtnBrotherhood");
        // The HUD has a "Chat" too, clicked above, so the search is limited to the brotherhood's
        // screen.
        game.Click("Chat", game.u.broInfoUI);
        gallery.Shoot(game, "hall");
    }
}
