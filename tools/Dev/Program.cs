using System.CommandLine;
using System.Globalization;

CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var tools = new RootCommand("The developer's tools, each run as ./dev COMMAND.");
return tools.Parse(args).Invoke();
