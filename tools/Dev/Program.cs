/*
 * Gathers the developer's commands under one root, runs the one named in the arguments and returns
 * its exit code.
 */
using System.CommandLine;
using System.Globalization;
using Halvereth.Dev;

// Set before any command runs, so that decimals are written and parsed with a point on every
// machine.
CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var tools = new RootCommand("The developer's tools, each run as ./dev COMMAND.");
tools.Add(Abuse.Command());
tools.Add(Bench.Command());
tools.Add(Gallery.Command());
tools.Add(MonkeyRun.Command());
tools.Add(Probe.Command());
tools.Add(Progress.Command());
tools.Add(TestTimes.Command());
return tools.Parse(args).Invoke();
