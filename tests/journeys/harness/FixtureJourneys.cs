/*
 * Checks that the harness can be relied on: a city built at a chosen palace level must survive an
 * hour of play and a restart, and faults must surface as a JourneyException instead of passing
 * unnoticed. Each test starts and disposes its own Journey, so no state carries over.
 */
namespace Halvereth.Journeys;

/// <summary>What every other journey relies on.</summary>
public class FixtureJourneys
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    public void AFurnishedCityIsPlayableAndSurvivesARestart(int palaceLevel)
    {
        using var game = Journey.InCity(palaceLevel, player => player.Info.SetField("gem", 4321));
        game.Skip(TimeSpan.FromHours(1));
        game.Restart(TimeSpan.FromHours(1));

        Assert.Equal(palaceLevel, game.d.buildings.Int("palaceLv"));
        Assert.Equal(4321, game.Gems);
        // The city's serverTime may trail the server's clock by up to 2000 but must not run ahead
        // of it.
        Assert.InRange(game.Server.Now - game.d.serverTime, 0, 2000);
    }

    [Fact]
    public void ARefusedHeartbeatFailsTheJourneyAndNamesTheValue()
    {
        using var game = Journey.InCity();
        game.d.playerInfo.SetField("support", false);
        Assert.Contains("support is stored as", Assert.Throws<JourneyException>(game.Heartbeat).Message);
    }

    [Fact]
    public void ACaughtExceptionOrMissingContentFailsTheJourney()
    {
        using var game = Journey.AtStartScreen();
        Action[] faults =
        [
            () => game.i.ExceptionHandler(new InvalidOperationException("noSuchThing")),
            () => LngManager.getText("noSuchThing"),
            () => game.Scene.Add(new Image("noSuchThing")),
        ];
        foreach (var fault in faults)
        {
            // The fault itself returns normally and the exception comes out of the next Step, so
            // each fault is raised and checked before the following one.
            fault();
            Assert.Contains("noSuchThing", Assert.Throws<JourneyException>(() => game.Step()).Message);
        }
    }
}
