namespace Halvereth.Harness;

// Journeys that start inside a brotherhood.
public sealed partial class Journey
{
    /// <summary>Like <see cref="InCity"/>, for a player who has a role among five computer players.</summary>
    public static Journey InBrotherhood(
        Role role = Role.President,
        int palaceLevel = 5,
        Action<Brotherhood>? edit = null,
        JourneyOptions? options = null,
        Action<Player>? player = null
    ) =>
        Begin(
            options,
            journey =>
            {
                journey.Register(palaceLevel, player);
                journey.Server.Edit(world =>
                {
                    var brotherhood = world.Enlist(world.Players.Query($"WHERE name = {PlayerName}")[0], role);
                    edit?.Invoke(brotherhood);
                });
                journey.Start();
                journey.LogIn(PlayerName);
            }
        );

    /// <summary>A copy of the player's brotherhood as the server holds it.</summary>
    public BSONObject StoredBrotherhood =>
        Server.Read(world => world.Brotherhoods().Find(i.getUBID())?.Record.Copy() ?? BSONObject.obj);
}

public static class BrotherhoodSetup
{
    /// <summary>
    /// Puts a stored player into a new brotherhood of computer players that suits the player's palace. It has a level,
    /// a stock, a barrack with units, and some buffs.
    /// </summary>
    public static Brotherhood Enlist(this World world, Player player, Role role = Role.President, int computers = 5)
    {
        var brotherhood = world.NewComputerBrotherhood(
            world.Tables.FullStrength(player.PalaceLevel),
            computers,
            player.Nation
        );
        brotherhood.Join(player);
        brotherhood.Appoint(player.Uuid, role);
        foreach (var resource in DonationKind.Resources)
            brotherhood.Record.Inc(resource, 100_000L * player.PalaceLevel);
        return brotherhood.Refresh();
    }
}
