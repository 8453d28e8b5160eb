using System.Globalization;
using Halvereth.Desktop;

// Numbers are written the same way everywhere. The interface culture stays: it tells the player's language.
CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

return CommandLine.Run(args, Launcher.Launch, Console.Error);
