namespace Halvereth.Server;

/// <summary>Brotherhoods of computer players: a few from the start, and more wherever a player looks for one.</summary>
public static class ComputerBrotherhoods
{
    const int MembersAtFirst = 5;
    const int OpenInEachNation = 3;

    /// <summary>How many hours each member has been giving when a brotherhood is first seen, for each palace level.</summary>
    const int HoursOfHistory = 6;

    /// <summary>The palace levels of the members of the brotherhoods that the world starts with.</summary>
    static readonly int[] FirstPalaces = [2, 3, 4, 5, 6, 7, 8, 10];

    static readonly string[] Epithets =
        "Iron Golden Silver Crimson Ashen Northern Free Silent Emerald Winter Dawn Thunder Azure Granite Wild Amber".Split();
    static readonly string[] Bands =
        "Wolves Lances Shields Ravens Wardens Banners Lions Company Covenant Riders Guard Towers Anvils Stags".Split();

    /// <summary>A new brotherhood whose members are about as strong as given, with the level and works to match.</summary>
    public static Brotherhood NewComputerBrotherhood(
        this World world,
        long strength,
        int members = MembersAtFirst,
        string? nation = null
    )
    {
        var president = world.NewBrother(strength, nation);
        var crest = "bro" + world.Random.Next(1, Brotherhoods.Crests + 1);
        var brotherhood = world.Brotherhoods().Found(president, DrawName(world), crest);
        var hours = HoursOfHistory * president.PalaceLevel;
        ComputerBrothers.Give(world, brotherhood, president, hours);
        while (brotherhood.Members.Count < members && brotherhood.HasSeat)
        {
            var member = world.NewBrother(strength, president.Nation);
            brotherhood.Join(member);
            ComputerBrothers.Give(world, brotherhood, member, hours);
            if (brotherhood.Members.Count == 2)
                brotherhood.Appoint(member.Uuid, Role.Officer);
        }
        ComputerBrothers.Govern(brotherhood);
        return brotherhood;
    }

    /// <summary>Sees to it that the player's nation has brotherhoods with a free seat, of the player's size and above.</summary>
    internal static void OfferSeats(World world, Player player)
    {
        var open = world.Brotherhoods().All.Count(one => one.Nation == player.Nation && one.HasSeat && one.IsComputer);
        for (var step = open; step < OpenInEachNation; step++)
        {
            var strength = world.Tables.FullStrength(player.PalaceLevel + step);
            world.NewComputerBrotherhood(strength, MembersAtFirst + step, player.Nation);
        }
    }

    [ServerStarted(Order = -90)]
    static void Populate(World world)
    {
        if (world.Brotherhoods().All.Any())
            return;
        foreach (var palace in FirstPalaces)
            world.NewComputerBrotherhood(world.Tables.FullStrength(palace));
    }

    static string DrawName(World world)
    {
        const int PlainTries = 5;
        for (var tries = 0; ; tries++)
        {
            var name = $"{world.Random.GetItems(Epithets, 1)[0]} {world.Random.GetItems(Bands, 1)[0]}";
            if (tries >= PlainTries)
                name = $"{name.Split()[1]} {world.Random.Next(2, 10 * tries)}";
            if (!world.Brotherhoods().IsNameTaken(name))
                return name;
        }
    }
}
