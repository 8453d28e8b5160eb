/*
 * Checks which events and user properties AnalysisManager passes on, by giving it a Recorder that
 * turns each record into one line of text, so that content and order can be compared at once.
 */
namespace Halvereth.Tests;

public sealed class AnalysisManagerTests
{
    sealed class Recorder : IAnalytics
    {
        public List<string> Lines { get; } = [];

        /// <summary>
        /// The uid is left out of the line; the first test checks it on the event service instead.
        /// </summary>
        public void Record(string service, string kind, IReadOnlyDictionary<string, object?> fields) =>
            Lines.Add(
                $"{service} {kind} "
                    + string.Join(",", fields.Where(f => f.Key != "uid").Select(f => $"{f.Key}={f.Value}"))
            );
    }

    [Theory]
    [InlineData("", "", "default", "sysLng=EN|createDate=20261229")]
    [InlineData("k1", "DE", "k1", "preferLng=DE|sysLng=EN|createDate=20261229")]
    public void InitialisationTakesTheDefaultKeyForAnEmptyOneAndSetsPreferLngOnlyWhenThereIsOne(
        string key,
        string preferLng,
        string expectedKey,
        string properties
    )
    {
        var recorder = new Recorder();
        var manager = new AnalysisManager(recorder, "default");
        // Set before the service is initialised, this property must not show up: the expected
        // lines start with preferLng or sysLng.
        manager.setProperty("early", 1);
        manager.initEventService(key, "u1", preferLng, "EN", "20261229");

        Assert.Equal(
            (expectedKey, "u1", true),
            (manager.eventService.apiKey, manager.eventService.uid, manager.eventService.inited)
        );
        Assert.Equal(
            properties.Split('|').Select(p => "events userProperty " + p),
            recorder.Lines.Where(line => line.Contains("userProperty"))
        );
    }

    [Fact]
    public void TheHitCounterGetsEmptyTextsAsTheyAreAndTheEventServiceGetsZero()
    {
        var recorder = new Recorder();
        var manager = new AnalysisManager(recorder, "default");
        // Both services get the same empty action and label; the event service sends 0 in their
        // place, the hit counter sends them empty.
        manager.logEventServiceEvent("INIT2", "", "", 0);
        manager.logHitServiceEvent("INIT2", "", "", 0);
        Assert.Equal(
            [
                "events event eventCategory=INIT2,eventAction=0,eventLabel=0,value=0",
                "hits event eventCategory=INIT2,eventAction=,eventLabel=,value=0",
            ],
            recorder.Lines
        );
    }
}
