/*
 * Draws a nation and a name to go with it for a computer player. DrawNation picks from the nations
 * of all cultures in one pool, and Draw finds the culture that a nation belongs to and mixes its
 * given names with shared English words. Draw repeats until the player store knows no such name,
 * but reserves nothing: the name is taken only once the caller creates the player.
 */
namespace Halvereth.Server;

/// <summary>Names such as players choose: a given name of their country, a handle, or a mixture of the two.</summary>
static class ComputerNames
{
    /// <summary>A nation that is listed twice has twice the players.</summary>
    static readonly (string[] Nations, string[] Given)[] Cultures =
    [
        Culture(
            "US US GB CA AU IE NZ",
            "Oliver Maddie Tyler Harper Connor Ruby Ethan Paige Wes Nora Callum Josie Reid"
        ),
        Culture("DE DE AT CH NL", "Lukas Greta Jonas Maren Felix Anke Til Frieda Henning Svenja Bram Lotte"),
        Culture("FR FR BE", "Margaux Bastien Elodie Thibault Maelle Remi Colette Gaspard Ines Loic"),
        Culture("ES MX AR CO CL PE", "Mateo Lucia Inigo Ximena Joaquin Paloma Rafa Marisol Nacho Pilar"),
        Culture("BR BR PT", "Thiago Beatriz Caio Larissa Davi Iara Nuno Bruna"),
        Culture("IT", "Matteo Giulia Enzo Chiara Dario Livia"),
        Culture("RU RU UA KZ", "Dmitri Katya Oleg Nadia Артём Мила Богдан Zoya Lev Ярослав"),
        Culture("PL CZ RS RO", "Marek Zofia Tomas Ivana Radu Kasia Milos Lenka"),
        Culture("SE NO DK FI", "Sigrid Anders Freja Eero Leif Tuva Mikkel Aino"),
        Culture("CN CN", "Wei Meilin Haoran Xiaoyu 云中鹤 小江南 长风破浪 Zihan 青山客"),
        Culture("JP", "Haruto Yuna Kenji Sakura Ren はやて ゆきむら Aoi"),
        Culture("KR VN TH ID PH", "Minho Jisoo Linh Bao Niran Dewi Arif Mika"),
        Culture("SA EG AE MA TR", "Tariq Layla Omar Yasmin Karim Samira Emre Defne Zayd"),
        Culture("IN IN PK", "Arjun Priya Rohan Kavya Imran Meera Vikram"),
        Culture("NG ZA KE GH", "Chidi Amara Thabo Zuri Kofi Imani Sefu"),
    ];

    /// <summary>
    /// Capitalised because the parts are joined without a space, as in IronWolf.
    /// </summary>
    static readonly string[] Epithets =
        "Iron Storm Night Red Silent Frost Ember Grey Wild Lucky Sleepy Golden Rusty Swift Stone Mad Salty Tiny".Split();
    static readonly string[] Nouns =
        "Wolf Raven Fox Anvil Lance Baron Otter Falcon Badger Warden Tiger Comet Nomad Oak Heron Bison Pike Moth".Split();
    static readonly string[] Titles = "Lord Captain Duke General Chief Old Don Big".Split();

    /// <summary>
    /// Repeats stay in the pool of 57 entries, so US has 2 chances in 57 and IT has 1.
    /// </summary>
    public static string DrawNation(World world) => Pick(world, [.. Cultures.SelectMany(culture => culture.Nations)]);

    public static string Draw(World world, string nation)
    {
        // A nation that no culture lists gets names from the first one.
        var culture = Cultures.FirstOrDefault(culture => culture.Nations.Contains(nation), Cultures[0]);
        while (true)
        {
            var (given, epithet, noun) = (Pick(world, culture.Given), Pick(world, Epithets), Pick(world, Nouns));
            // Arms are tried in order, so a given name in another script is caught first, whatever
            // the number, and never joined to English words. Otherwise the plain name has 2
            // chances in 8 and each other form 1, from Oliver42 and Oliver_W to LordWolf; the last
            // arm is left with 7 alone.
            var name = world.Random.Next(8) switch
            {
                _ when !char.IsAscii(given[0]) => world.Random.Next(2) == 0 ? given : given + world.Random.Next(1, 100),
                0 or 1 => given,
                2 => given + world.Random.Next(7, 100),
                3 => $"{given}_{noun[0]}",
                4 => $"{given}The{noun}",
                5 => Pick(world, Titles) + noun,
                6 => epithet + given,
                _ => epithet + noun,
            };
            if (!world.Players.IsNameTaken(name))
                return name;
        }
    }

    static T Pick<T>(World world, T[] choices) => choices[world.Random.Next(choices.Length)];

    /// <summary>
    /// Words need single spaces between them: a doubled one would yield an empty name, and Draw
    /// reads each given name's first character.
    /// </summary>
    static (string[], string[]) Culture(string nations, string given) => (nations.Split(), given.Split());
}
