using Halvereth.Dev;

namespace Halvereth.Tests;

public sealed class StartFloorTests
{
    /// <summary>
    /// The bench holds the start to the floor that it counts, so the count must be the one that start-up keeps. Every
    /// request here is answered before the next step, which leaves the password check one step.
    /// </summary>
    [Fact]
    public void AReturningPlayersStartTakesTheStepsAndFramesThatTheFloorCounts()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        var buildings = game.d.buildings.Int("buildingCount");
        game.Quit();

        game.Launch();
        var frames = 0;
        for (; !(game.u.sceneLoaded && game.i.fileLoaded && !game.u.waiting) && frames < 200; frames++)
            game.Step();

        Assert.True(buildings > 6);
        Assert.Equal(1 + StartFloor.Frames(passwordCheck: 0, buildings), frames);
    }
}
