/*
 * Uploads a city full of extreme numbers, or a text with a zero character, and checks that the
 * server goes on working with the stored result. The first test furnishes two cities, overwrites
 * the numbers of one through a heartbeat built by EveryNumberAs, and then has it attacked, matched
 * and taken into a war while the clock moves on. Each test creates its own server and disposes of
 * it at the end.
 */
using Halvereth.Dev;

namespace Halvereth.Tests;

/// <summary>Whatever a client says of its own city, the requests of others and the jobs must not fail on it.</summary>
public sealed class HostileUploadTests
{
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(0)]
    public void A_city_in_which_every_number_is_extreme_can_be_fought_and_go_to_war(long extreme)
    {
        using var server = new ServerFixture();
        var (liar, honest) = (server.NewPlayer("Liar"), server.NewPlayer("Honest"));
        server.Edit(world =>
        {
            foreach (var peer in (WirePeer[])[liar, honest])
                Furnishers.Furnish(world, world.Players.Get(peer.Uuid), palaceLevel: 6);
            // The enlisting happens inside the world, so the client object has to be given its
            // Ubid by hand.
            liar.Ubid = world.Enlist(world.Players.Get(liar.Uuid), computers: 2).Ubid;
        });

        WirePeer.Succeeded(liar.Heartbeat(EveryNumberAs(extreme, server.Record(liar.Uuid))));
        var computers = Computers();
        for (var match = 0; match < 5; match++)
        {
            // The answer to the liar's own attack is not checked, because refusing it would be
            // fair. The honest player's attack on him must succeed.
            Attack(liar, honest);
            WirePeer.Succeeded(Attack(honest, liar));
            foreach (var service in (string[])["ServiceRandomMatch", "ServiceGetExpeditionMatch", "ServiceArenaMatch"])
                WirePeer.Succeeded(liar.Send(service));
        }
        // Five rounds of three match requests make 15, which allows at most one new computer
        // player per request.
        Assert.InRange(Computers() - computers, 0, 15);

        WirePeer.Succeeded(liar.Send("ServiceBrotherhoodRandomMatch"));
        for (var hour = 0; hour < 3; hour++)
        {
            server.Clock.Advance(TimeSpan.FromHours(1));
            WirePeer.Succeeded(liar.Heartbeat());
        }

        int Computers() => server.Read(world => world.Players.Count($"WHERE is_computer"));

        BSONObject Attack(WirePeer attacker, WirePeer defender)
        {
            server.Clock.Advance(TimeSpan.FromHours(1));
            return attacker.Send(
                "ServiceBattle",
                new()
                {
                    { "mode", "normal" },
                    { "attackerID", attacker.Uuid },
                    { "defenderID", defender.Uuid },
                }
            );
        }
    }

    [Fact]
    public void A_zero_character_does_not_cut_a_stored_record_short()
    {
        using var server = new ServerFixture();
        var peer = server.NewPlayer("Liar");
        WirePeer.Succeeded(peer.Heartbeat(new() { { "activeNationToken", "a\0b" } }));
        // A record cut off at the zero character would lose the sections after it, so the full
        // list of sections is compared.
        Assert.Equal(Tables.StoredSections, server.Record(peer.Uuid).keys);
    }

    static BSONObject EveryNumberAs(long number, BSONObject record)
    {
        var upload = record.At("playerInfo");
        // These buffs are added with 0 only so that they exist when the numbers are overwritten.
        upload.SetField("equipmentBuff", new BSONObject { { "cavalryAtk", 0 }, { "heavyInfantryHP", 0 } });
        foreach (
            var (flag, section) in new[]
            {
                ("withBuilding", "buildings"),
                ("withUnits", "units"),
                ("withStrategy", "strategies"),
                ("withBuff", "buff"),
            }
        )
        {
            upload.SetField(flag, true);
            upload.SetField(section, record.At(section));
        }
        // Has to come last, so that it also reaches the sections and buffs added above.
        Mutator.SetEveryNumber(upload, number);
        return upload;
    }
}
