using System.CommandLine;
using System.Xml.Linq;

namespace Halvereth.Dev;

/// <summary>Rewrites the table of the seconds that each test class takes, by which ./test deals its classes out.</summary>
static class TestTimes
{
    /// <summary>Where ./test keeps the reports of its last whole run.</summary>
    const string Reports = "artifacts/test-times";
    const string Table = "tests/test-times.txt";

    public static Command Command()
    {
        var command = new Command(
            "test-times",
            "Refresh the seconds that each test class takes, from the last ./test."
        );
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        var reports = Directory.Exists(Reports) ? Directory.GetFiles(Reports, "*.trx") : [];
        if (reports.Length == 0)
        {
            Console.Error.WriteLine("No reports: run ./test, without a filter, first.");
            return 1;
        }
        var seconds = reports
            .SelectMany(ClassTimes)
            .GroupBy(test => test.Class)
            .ToDictionary(tests => tests.Key, tests => tests.Sum(test => test.Seconds));
        // A class whose shard ended without a report keeps the seconds it took before.
        var kept = OldTimes().Where(row => seconds.TryAdd(row.Class, row.Seconds)).Count();
        File.WriteAllLines(
            Table,
            seconds.OrderBy(row => row.Key, StringComparer.Ordinal).Select(row => $"{row.Value:0.00} {row.Key}")
        );
        Console.WriteLine(
            $"{Table}: {seconds.Count} classes, {kept} of them kept from before, {seconds.Values.Sum():0} s in all."
        );
        return 0;
    }

    static IEnumerable<(string Class, double Seconds)> OldTimes() =>
        File.Exists(Table)
            ? from line in File.ReadAllLines(Table)
            let row = line.Split(' ', 2)
            where row.Length == 2
            select (row[1], double.Parse(row[0]))
            : [];

    /// <summary>Each test's class and the seconds that it took, from one report.</summary>
    static IEnumerable<(string Class, double Seconds)> ClassTimes(string report)
    {
        var run = XDocument.Load(report).Root ?? throw new InvalidDataException($"{report} is empty.");
        var ns = run.Name.Namespace;
        var classes = run.Descendants(ns + "UnitTest")
            .ToDictionary(
                test => (string?)test.Attribute("id") ?? "",
                test => (string?)test.Element(ns + "TestMethod")?.Attribute("className") ?? ""
            );
        return run.Descendants(ns + "UnitTestResult")
            .Select(result =>
                (
                    classes.GetValueOrDefault((string?)result.Attribute("testId") ?? "", ""),
                    TimeSpan.Parse((string?)result.Attribute("duration") ?? "0").TotalSeconds
                )
            )
            .Where(test => test.Item1 != "");
    }
}
