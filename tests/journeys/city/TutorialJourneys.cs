namespace Halvereth.Journeys;

public sealed class TutorialJourneys
{
    [Fact]
    public void ANewAccountIsLedToAFinishedPalaceOnce()
    {
        using var game = Journey.InCity(palaceLevel: 0);
        Assert.False(game.i.enableFrameUpdate);
        game.Run(0.5);
        Assert.Equal(LngManager.getText("GuideFirstPalace"), game.u.ctlNormal.guideTitleText.Text);

        foreach (var (index, control) in Journey.TutorialClicks.Index())
        {
            // Neither Esc nor a stray click may leave the pages behind the city's state.
            game.Escape();
            game.Pointer.ClickAt(new(1235, 48));
            Assert.True(game.SeesText($"Tutorial{Math.Min(index + 1, 8)}"));
            Assert.False(game.Pointer.Has("TutorialSkipBtn"));
            game.Click(control);
        }

        Assert.Equal(1, game.d.buildings.Int("palaceLv"));
        Assert.Equal("n1", game.u.ctlNoticeUI.activeIndex);
        game.Run(0.5);
        Assert.Equal(LngManager.getText("GuideFirstTask"), game.u.ctlNormal.guideTitleText.Text);
        game.Heartbeat();
        Assert.True(game.Stored.Flag("playerInfo.tutorialFinished"));

        game.Restart();
        Assert.False(game.u.isShowing<CtlTutorialUI>());
        Assert.True(game.Sees("Palace Lv. 1"));
    }

    [Fact]
    public void QuittingBeforeThePalaceIsConfirmedCostsNothingAndStartsOver()
    {
        using var game = Journey.InCity(palaceLevel: 0);
        var material = game.Held("material");
        foreach (var control in Journey.TutorialClicks.Take(6))
            game.Click(control);
        Assert.True(game.u.moveLock);

        game.Restart();

        Assert.Equal(material, game.Held("material"));
        game.PlayTutorial();
        Assert.Equal(1, game.d.buildings.Int("palaceLv"));
    }

    [Fact]
    public void TheOwnerOfAPalaceSkipsIt()
    {
        using var game = Journey.InCity(edit: player => player.Info.SetField("tutorialFinished", false));

        Assert.False(game.u.isShowing<CtlTutorialUI>());
        Assert.True(game.d.playerInfo.Flag("tutorialFinished"));
        Assert.True(game.i.enableHeartbeat);
    }
}
