/*
 * Runs the chosen generators in the order of their names, or draws a contact sheet if the first
 * argument is sheet. The culture is set first, so that numbers are written alike on every machine.
 */
using System.Globalization;
using Halvereth.Generators;

CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

if (args is ["sheet", .. var sheetArgs])
    return ContactSheet.Run(ContentFolder.Locate(), sheetArgs);

var generators = IGenerator.All;

// The argument art picks art/buildings too.
var chosen = generators.Where(generator => args.Length == 0 || args.Any(generator.Name.StartsWith)).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"No such generator. There are: {string.Join(", ", generators.Select(g => g.Name))}");
    return 2;
}

var content = ContentFolder.Locate();
foreach (var generator in chosen)
{
    Console.WriteLine(generator.Name);
    generator.Generate(content);
}
return 0;
