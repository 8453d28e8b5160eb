/*
 * Supplies the starting points for outings and picks one by seed. Each entry pairs a name, which a
 * fault report prints, with a function that turns options into a running game. Helpers that take a
 * Player or Brotherhood go to Journey as callbacks and adjust stocks, while those that take a
 * Journey act on the game that it has returned.
 */
namespace Halvereth.Harness;

/// <summary>Where an outing of the monkey begins.</summary>
public sealed record MonkeyCity(string Name, Func<JourneyOptions, Journey> Open)
{
    const int Middling = 5;
    const int Late = 10;

    /// <summary>
    /// A seed selects by position, so inserting, removing or reordering entries sends a noted seed
    /// to another city and spoils its replay.
    /// </summary>
    public static readonly IReadOnlyList<MonkeyCity> All =
    [
        new("the start screen", Journey.AtStartScreen),
        new("a new city", options => Journey.InCity(palaceLevel: 0, options: options)),
        new("a young city", options => Journey.InCity(palaceLevel: 3, options: options)),
        new("a middling city", options => Journey.InCity(Middling, options: options)),
        new("a middling city without means", options => Journey.InCity(Middling, Impoverish, options)),
        new("a late city", options => WithChests(Journey.InCity(Late, Enrich, options))),
        new("a middling member", options => Journey.InBrotherhood(Role.Member, Middling, options: options)),
        new("a middling officer", options => Wanted(Journey.InBrotherhood(Role.Officer, Middling + 2, Fill, options))),
        new("a late president at war", options => AtWar(Journey.InBrotherhood(Role.President, Late, Fill, options))),
        new(
            "a president in council",
            options => Seated(Journey.InBrotherhood(Role.President, Late - 1, Fill, options))
        ),
        new("a city with the debug buttons", options => Journey.InCity(Middling + 1, options: Debugging(options))),
    ];

    /// <summary>
    /// Going through uint keeps the index from turning negative. With eleven entries, seed 13
    /// leaves 2, the young city, and seed -1 becomes 4294967295, which leaves 3, the middling city.
    /// </summary>
    public static MonkeyCity For(int seed) => All[(int)((uint)seed % All.Count)];

    static void Impoverish(Player player)
    {
        foreach (var store in (string[])["money", "material", "timeSand", "civilizationRes"])
            player.Info.At(store).SetField("curPoints", 10);
        player.Info.SetField("gem", 3);
    }

    static void Enrich(Player player)
    {
        player.Info.SetField("gem", 200_000);
        foreach (var section in (string[])["scrolls", "compoundScrolls"])
        {
            foreach (var shelf in player.Record.At(section).Items.Where(shelf => shelf.IsObject))
                shelf.SetField("lv1Count", 12);
        }
        foreach (var bin in player.Record.At("items").Items.Where(bin => bin.IsObject))
            bin.SetField("count", 40);
    }

    static void Fill(Brotherhood brotherhood) => brotherhood.FillStores(30);

    /// <summary>
    /// Adding to Configure keeps the caller's own handler and runs it first; if there is none, the
    /// new one stands alone. The caller's options stay unchanged, since the record is copied.
    /// </summary>
    static JourneyOptions Debugging(JourneyOptions options) =>
        options with
        {
            Configure = options.Configure + ((config, _) => config.allowDebug = true),
        };

    static Journey WithChests(Journey game)
    {
        game.i.addChest("worldWarChest");
        game.i.addChest("specialChest");
        return game;
    }

    /// <summary>
    /// The attack is posted in the server's world, so the heartbeat has to follow it.
    /// </summary>
    static Journey Wanted(Journey game)
    {
        game.Server.Edit(world => world.PostAnAttack(world.Players.Get(game.d.uuid)));
        game.Heartbeat();
        return game;
    }

    static Journey AtWar(Journey game)
    {
        game.u.setPopupUI(game.u.broWarUI);
        game.Settle();
        game.GoToWar();
        return game;
    }

    static Journey Seated(Journey game)
    {
        game.TakeCouncilSeat(0, respect: 5000, civPoints: 5000);
        return game;
    }
}
