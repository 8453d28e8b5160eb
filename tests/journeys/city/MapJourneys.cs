namespace Halvereth.Journeys;

public sealed class MapJourneys
{
    [Fact]
    public void PanningAndZoomingStayOnTheMapAndOpenNothing()
    {
        using var game = Journey.InCity();
        var camera = game.u.buildingCamera;
        var palace = camera.WorldToScreen(default);
        var further = palace + new Vector2(200, -60);

        game.Pointer.Drag(palace, further);
        game.Run(1.5);
        Assert.InRange(Vector2.Distance(further, camera.WorldToScreen(default)), 0, 1);

        var opening = camera.HalfHeight;
        game.Pointer.Wheel(further, 1);
        game.Run(1);
        Assert.True(camera.HalfHeight < opening);

        for (var turn = 0; turn < 12; turn++)
        {
            game.Pointer.Drag(new Vector2(400, 250), new(1100, 550));
            game.Pointer.Wheel(further, -1);
            Assert.InRange(camera.Center.X - camera.HalfWidth, -2048.1f, 0);
            Assert.InRange(camera.Center.Y + camera.HalfHeight, 0, 1024.1f);
        }
        Assert.True(game.u is { activePopupUI: null, activePopupButtons: null, moveLock: false });
    }

    [Fact]
    public void ATapOnTheGroundFirstClosesTheButtonsAndThenOpensTheMenu()
    {
        using var game = Journey.InCity();
        game.Select("Palace");
        var tap = new Vector2(410.6f, -3.2f);

        game.u.ctlBackLayer.PointerBuild(tap);
        Assert.True(game.u is { activePopupUI: null, activePopupButtons: null });

        game.u.ctlBackLayer.PointerBuild(tap);
        Assert.True(game.u.isShowing<CtlShopBuilding>());
        Assert.Equal(new(410, -4), game.u.clickPosition);
    }

    [Fact]
    public void APopupFromElsewhereClosesTheButtons()
    {
        using var game = Journey.InCity();
        game.Select("Palace");

        game.u.setPopupUI(game.u.guideUI);
        game.Step();

        Assert.Null(game.u.activePopupButtons);
    }

    [Fact]
    public void TheAcademyShowsTheRunningEvolution()
    {
        using var game = Journey.InCity(palaceLevel: 2);
        var evolution = game.d.civilizations.At("civilization9");
        evolution.SetField("upgrading", true);
        evolution.SetField("upgradeUntil", game.d.serverTime + MinuteMs);

        var name = game.u.getCivilizationNameByID("9");
        game.Until(() => game.u.cityOverlay.FindAll<Label>().Any(label => label.PlainText.StartsWith(name + " 0:")));
    }

    [Fact]
    public void AGemBubbleAppearsInTimeAndIsCaught()
    {
        using var game = Journey.InCity();
        game.Run(241);
        var gems = game.Gems;

        game.Click("GemBubble");

        Assert.Equal(gems + 1, game.Gems);
    }

    [Fact]
    public void AGemBubblePaysOnceAndAFadedBannerShowsAgain()
    {
        using var game = Journey.InCity();
        var gems = game.Gems;
        var bubble = game.u.root.Add(new Node()).Attach(new AnimGemBubble(new(), new(), new()));
        var picture = new Node();
        var banner = game.u.root.Add(new Node().With(new AnimFadeOut(picture)));

        bubble.add1Gem();
        bubble.add1Gem();
        game.Until(() => !bubble.Node.Shown && !banner.Shown);
        banner.Show();

        Assert.Equal(gems + 1, game.Gems);
        Assert.Equal(1, picture.Opacity);
    }
}
