/*
 * Follows buildings from the menu to their place on the map and checks what is refused, refunded,
 * stored and kept after a restart. StartPlacing opens the menu by a click on the ground and leaves
 * a ghost to be placed. DragTo then moves it, and TempYes or TempNo settles the matter. The palace
 * at the origin is the neighbour to collide with, so the tests work with places around it.
 */
namespace Halvereth.Journeys;

public sealed class PlacementJourneys
{
    /// <summary>
    /// A free plot to the right of the palace, within the opening view.
    /// </summary>
    static readonly Vector2 East = new(420, 0);

    [Fact]
    public void ABuildingIsPlacedClearOfOthersThenBuiltAndProduces()
    {
        using var game = Journey.InCity();
        var bank = StartPlacing(game, "Bank", East);

        var tick = game.Pointer.Find("TempYes");
        Assert.Equal(Color.White, tick.Tint);
        // So close to the origin the ghost overlaps the palace.
        DragTo(game, bank, new(60, 10));
        Assert.True(bank.Get<CtlBuildingAnimation>().checkCollision());
        Assert.Equal(Color.Unavailable, tick.Tint);
        game.Click("TempYes");
        game.Until(() => game.SeesText("RelocateCant"));
        // The refused click must leave the count alone, and the ghost stays for another try.
        Assert.Equal(0, game.d.buildings.Int("bankNr"));

        DragTo(game, bank, new(-400, 100));
        Assert.Equal(Color.White, tick.Tint);
        game.Click("TempYes");
        Assert.True(game.Sees("Bank Lv. 0"));
        // The bank's node bears the id of its record, so its name serves as the key to the stored
        // place.
        Assert.Equal(bank.Position, StoredPosition(game, bank.Name));
        // A confirmed building starts at level 0 and reaches level 1 only when its building time
        // is over. Money may come in after that.
        game.Until(() => game.Sees("Bank Lv. 1"));
        var money = game.Held("money");
        game.Until(() => game.Held("money") > money);

        // The plot at East is free again, so a click there opens the menu, where the standing bank
        // must have turned its own build button off.
        game.Pointer.ClickAt(game.LookAt(East));
        Assert.False(game.u.ctlShopBuilding.item("Bank").btnBuild.Interactable);
    }

    [Theory]
    [InlineData("EN", 1280, 720)]
    [InlineData("AR", 1920, 1080)]
    public void OnFreeGroundTheGhostShowsNoRefusalInAnyFrame(string language, int width, int height)
    {
        using var game = Journey.InCity(options: new() { Language = language, Window = (width, height) });
        var bank = StartPlacing(game, "Bank", East);
        DragTo(game, bank, new(-400, 100));
        var ghost = bank.Get<CtlBuildingAnimation>();
        // Single throws unless exactly one image matches, so a second copy of the picture or the
        // outline would fail here too.
        var picture = bank.FindAll<Image>().Single(image => image.Sprite == game.u.getBuildingSpriteByType("Bank"));
        var outline = bank.FindAll<Image>().Single(image => image.Sprite?.StartsWith("footprint") == true);
        var tick = game.Pointer.Find("TempYes");

        // Longer than the pulse's swing from its green to its red and blue terms and back.
        for (var frame = 0; frame < 4 * game.Scene.TargetFrameRate; frame++)
        {
            // Looks after every single frame, since a refusal that flickers for one frame would
            // slip past a check at the end.
            game.Step();
            Assert.False(ghost.checkCollision(), $"frame {frame}");
            Assert.Equal("footprintFree", outline.Sprite);
            Assert.Equal(Color.White, tick.Tint);
            Assert.Equal(ghost.color, picture.Tint);
        }
        game.Click("TempYes");
        Assert.Equal(1, game.d.buildings.Int("bankNr"));
    }

    /// <summary>
    /// Both ways out must give the price back: TempNo cancels, while TempYes meets a limit that is
    /// already reached.
    /// </summary>
    [Theory]
    [InlineData("TempNo")]
    [InlineData("TempYes")]
    public void APlacementThatIsCancelledOrOverTheLimitIsRefunded(string button)
    {
        using var game = Journey.InCity();
        var material = game.Held("material");
        var bank = StartPlacing(game, "Bank", East);
        // The price is taken when the placing starts, not at the tick, which is why a refund is
        // needed at all.
        Assert.Equal(material - game.d.Buildings.Num("Bank.lv1.buildMaterial"), game.Held("material"));

        // Counts a bank as already built while the ghost is out, so confirming goes over the
        // limit.
        game.d.buildings.SetField("bankNr", 1);
        game.Click(button);

        Assert.Equal(material, game.Held("material"));
        Assert.True(bank.IsDestroyed);
        // Only the palace is left in the count, and the map takes drags and popups again.
        Assert.Equal(1, game.d.buildings.Int("buildingCount"));
        Assert.True(game.u is { moveLock: false, allowPopup: true });
    }

    [Fact]
    public void ABuildingIsMovedByHoldingOrByItsButtonAndStaysThere()
    {
        using var game = Journey.InCity();
        var palace = game.ObjectOf("Palace");

        // Holding for 1.2 seconds starts a move without the button. Escape then drops it, and the
        // stored place must still be the origin.
        game.Pointer.Hold(palace, 1.2);
        DragTo(game, palace, East);
        game.Escape();
        Assert.Equal(Vector2.Zero, StoredPosition(game, "1"));

        game.Select("Palace");
        game.Click("BtnMove");
        // Brings the cliffs into view first, because a drag can only end at a point on the screen.
        game.LookAt(new(0, 250));
        DragTo(game, palace, new(0, 500));
        game.Click("TempYes");
        Assert.True(game.u.moveLock, "The cliffs are no building ground.");
        DragTo(game, palace, East);
        game.Click("TempYes");
        var place = palace.Position;
        // The pixels of a drag do not hit the place exactly, so 3 units are allowed. After the
        // restart the place must be equal to the last digit.
        Assert.InRange(Vector2.Distance(East, place), 0, 3);

        game.Restart();
        Assert.Equal(place, game.ObjectOf("Palace").Position);
    }

    [Fact]
    public void QuittingCancelsAPlacementOrAMove()
    {
        using var game = Journey.InCity();
        var material = game.Held("material");
        StartPlacing(game, "Bank", East);
        game.Restart();
        // The refund must be both in the running game and in the stored record, or it would be
        // lost with the next start.
        Assert.Equal((material, material), (game.Held("material"), game.Stored.Num("playerInfo.material.curPoints")));

        var palace = game.Select("Palace");
        game.Click("BtnMove");
        DragTo(game, palace, East);
        game.Restart();
        Assert.Equal(Vector2.Zero, game.ObjectOf("Palace").Position);
    }

    [Fact]
    public void HoldingASecondBuildingDuringAPlacementStartsNoMove()
    {
        using var game = Journey.InCity();
        StartPlacing(game, "Bank", East);

        game.Pointer.Hold(game.ObjectOf("Palace"), 1.2);

        Assert.False(game.ObjectOf("Palace").Get<CtlBuildingAnimation>().isMoving);
        // The hold must not have disturbed the placement, which still ends as usual.
        game.Click("TempYes");
        Assert.Equal(1, game.d.buildings.Int("bankNr"));
    }

    [Fact]
    public void LeavingOneOfTwoOverlappedBuildingsStillCollides()
    {
        using var game = Journey.InCity();
        StartPlacing(game, "Treasury", East);
        game.Click("TempYes");
        var bank = StartPlacing(game, "Bank", -East);

        // Halfway, at (210, 0), the bank lies over both the palace at the origin and the treasury
        // at 420. Going on to East leaves the palace alone, and that must not clear the collision
        // with the treasury.
        DragTo(game, bank, East / 2);
        DragTo(game, bank, East);
        game.Click("TempYes");

        Assert.Equal(0, game.d.buildings.Int("bankNr"));
    }

    [Fact]
    public void ADoubleClickOnTheTickBuildsAndOpensNothingOnTheGroundUnderIt()
    {
        using var game = Journey.InCity();
        var bank = StartPlacing(game, "Bank", East);
        DragTo(game, bank, new(-400, 100));

        // The first click builds and takes the tick away, so the second falls on whatever lies
        // beneath.
        game.Pointer.DoubleClick(game.Pointer.Find("TempYes"));

        Assert.Equal(1, game.d.buildings.Int("bankNr"));
        Assert.Null(game.u.activePopupUI);
    }

    [Fact]
    public void AGemBubbleKeepsOffTheSiteBeingPlacedAndItsButtons()
    {
        using var game = Journey.InCity();
        game.Run(241);
        var bank = StartPlacing(game, "Bank", East);
        game.Step();
        var (gem, buttons, camera) = (game.Pointer.Find("GemBubble"), game.u.temp.Node, game.u.buildingCamera);
        // As if it had come up there.
        gem.Parent!.Position +=
            camera.ScreenToWorld(new(buttons.Bounds.MidX, buttons.Bounds.MidY))
            - camera.ScreenToWorld(new(gem.Bounds.MidX, gem.Bounds.MidY));

        game.Run(1);

        Assert.False(gem.Bounds.IntersectsWith(buttons.Bounds), $"{gem.Bounds} over {buttons.Bounds}");
        Assert.False(gem.Bounds.IntersectsWith(bank.Bounds), $"{gem.Bounds} over {bank.Bounds}");
        game.Click("TempYes");
        Assert.Equal(1, game.d.buildings.Int("bankNr"));
    }

    /// <summary>
    /// Reads the running game's data by path, such as "1.x" for the palace, and not the node's
    /// position, which a drag changes before anything is confirmed.
    /// </summary>
    static Vector2 StoredPosition(Journey game, string id) =>
        new(game.d.buildings.Num($"{id}.x"), game.d.buildings.Num($"{id}.y"));

    /// <summary>
    /// The place must be free ground in view with no building's buttons open, as the first tap
    /// would then only close them. The ghost that the card's button brings up is returned.
    /// </summary>
    static Node StartPlacing(Journey game, string type, Vector2 at)
    {
        game.Pointer.ClickAt(game.u.buildingCamera.WorldToScreen(at));
        game.Click($"{type}Card/BtnBuild");
        return game.ObjectOf(type);
    }

    /// <summary>
    /// Both ends are worked out with the camera as it stands, so the building and its goal must be
    /// in view. The drag has to start on the building, as one on the ground moves the map.
    /// </summary>
    static void DragTo(Journey game, Node building, Vector2 place)
    {
        var camera = game.u.buildingCamera;
        game.Pointer.Drag(camera.WorldToScreen(building.Position), camera.WorldToScreen(place));
    }
}
