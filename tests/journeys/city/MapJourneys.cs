/*
 * Plays whole journeys in a running city and checks the map view, the overlay's names and bars,
 * the taps on the ground and the gem bubbles. A test opens its own game through Journey or
 * GuideSteps, drives it with pointer input or by setting fields, and lets time pass before it
 * looks, because the camera, the tags and the HUD move over frames. Buildings and UnderHud do the
 * shared measuring: one gathers the visible buildings, the other names what covers their boxes on
 * the screen. Add writes a building straight into a player's record, and Evolve starts an
 * evolution in the data, so neither goes through the menus.
 */
using SkiaSharp;

namespace Halvereth.Journeys;

public sealed class MapJourneys
{
    [Fact]
    public void PanningAndZoomingStayOnTheMapAndOpenNothing()
    {
        using var game = Journey.InCity();
        // The palace stands at the world's origin, so the default vector gives its place on the
        // screen.
        var camera = game.u.buildingCamera;
        var palace = camera.WorldToScreen(default);
        var further = palace + new Vector2(200, -60);
        var start = camera.Center;

        // Each frame's drag sets the target two units a pixel away, and the camera covers a third of that in the frame.
        game.Pointer.Drag(palace, further);
        game.Run(1.5);
        // Screen Y grows downwards and world Y upwards. A drag of (200, -60) pixels therefore
        // takes the centre by about (-133.3, -40), with one unit allowed for rounding.
        Assert.InRange(Vector2.Distance(start - new Vector2(200, 60) * 2 / 3, camera.Center), 0, 1);

        // A notch away from the player narrows the view, as a map's wheel does; one towards them widens it again.
        var opening = camera.HalfHeight;
        game.Pointer.Wheel(further, 1);
        game.Run(1);
        var narrowed = camera.HalfHeight;
        game.Pointer.Wheel(further, -1);
        game.Run(1);
        Assert.True(narrowed < opening && camera.HalfHeight > narrowed);

        // Twelve long drags to the lower right push the view to the map's upper left corner while
        // the wheel widens it. The limits are checked on every turn, since widening moves the
        // edges even when the centre stands still. The extra 0.1 is room for float error.
        for (var turn = 0; turn < 12; turn++)
        {
            game.Pointer.Drag(new Vector2(400, 250), new(1100, 550));
            game.Pointer.Wheel(further, -1);
            Assert.InRange(camera.Center.X - camera.HalfWidth, -2048.1f, 0);
            Assert.InRange(camera.Center.Y + camera.HalfHeight, 0, 1024.1f);
        }
        Assert.True(game.u is { activePopupUI: null, activePopupButtons: null, moveLock: false });
    }

    /// <summary>
    /// The palace's name is brought to chosen places on the screen by moving the camera, first to
    /// free ground, then under the chat button, then just above it, and at last out of the window.
    /// </summary>
    [Fact]
    public void ANameStaysInSightOverItsBuildingAndClearOfTheHudWhileTheBuildingIsInView()
    {
        using var game = Journey.InCity();
        var (camera, hud) = (game.u.buildingCamera, game.u.ctlNormal);
        var zoom = camera.Get<CtlRTSZoom>();
        var palace = game.ObjectOf("Palace");
        var name = game
            .u.cityOverlay.FindAll<Label>()
            .First(label => label.Text.StartsWith(game.u.getBuildingNameByType("Palace") + " Lv."));
        // The left edge of the right-hand tiles counts only those that show. Min throws on an
        // empty sequence, so at least one of the two must be visible here.
        var rightGroup = new[] { hud.btnKingship, hud.btnMission }
            .Where(tile => tile.Visible)
            .Min(tile => tile.Bounds.Left);
        // A column halfway between the chat button and the right-hand tiles, where no button
        // should push the name aside.
        var between = (hud.btnChat.Bounds.Right + rightGroup) / 2;

        // Only the target is set. The view glides to it, so three seconds pass before anything is
        // measured.
        zoom.targetSize = zoom.maxSize;
        game.Run(3);
        Assert.True(shownShare(name) > 0.5f, "Names stay at the farthest zoom.");
        zoom.targetSize = zoom.minSize;
        game.Run(3);
        // Where the name stands when nothing is in its way, from the building's place on the screen.
        var below = name.Bounds.Middle() - camera.WorldToScreen(palace.Position);

        // On free ground the name must stand where it was brought, within two pixels. This also
        // proves the offset in below, on which the later steps rest.
        bringNameTo(new(between, 660));
        Assert.InRange(Vector2.Distance(name.Bounds.Middle(), new(between, 660)), 0, 2);
        Assert.True(shownShare(name) > 0.5f);

        var chat = hud.btnChat.Bounds;
        bringNameTo(chat.Middle());
        Assert.True(shownShare(name) > 0.5f, "A name under a button moves to where it can be read.");
        Assert.False(name.Bounds.IntersectsWith(chat), "It no longer lies under the button.");
        // The name may give way only upwards: its middle keeps the button's column to within a
        // pixel, and its lower edge ends above the button's top.
        Assert.InRange(name.Bounds.MidX, chat.MidX - 1, chat.MidX + 1);
        Assert.True(name.Bounds.Bottom <= chat.Top, "It rises over its own building.");

        // Where its tag would only just touch the button, the name rises to a clear gap above it.
        var tag = name.Parent!;
        // Puts the tag's lower edge one pixel above the button. If the tag reaches 15 pixels below
        // the name's middle, the middle goes to chat.Top - 16 and the tag ends at chat.Top - 1.
        // That near touch must open into a gap of 5 to 20 pixels.
        bringNameTo(new(chat.MidX, chat.Top - 1 - (tag.Bounds.Bottom - name.Bounds.MidY)));
        Assert.InRange(chat.Top - tag.Bounds.Bottom, 5, 20);

        // With the building far below the window its name must vanish, not cling to the edge.
        bringNameTo(new(640, game.Scene.Size.Y + 2000));
        Assert.Equal(0, shownShare(name));

        // Moves the camera, not the name. The shift is the world distance from the name's
        // undisturbed place to the wanted one: at one unit a pixel, a name at x 500 wanted at x
        // 600 takes the centre 100 units left. It starts from the building's place plus below, not
        // from the name's present bounds, so an earlier push by the HUD does not add up.
        void bringNameTo(Vector2 where)
        {
            camera.Center +=
                camera.ScreenToWorld(camera.WorldToScreen(palace.Position) + below) - camera.ScreenToWorld(where);
            game.Run(1);
        }

        // Multiplies the opacities up to the root, as a label fades with its parents: 0.5 under a
        // parent of 0.8 shows 0.4, and a parent at zero hides it whatever its own value.
        static float shownShare(Node node) =>
            node.Parent == null ? node.Opacity : node.Opacity * shownShare(node.Parent);
    }

    /// <summary>
    /// Gathers findings along the guide and judges them after the walk, so a failure lists all the
    /// covered places together. The city is then reopened and its first view is judged by the same
    /// measure.
    /// </summary>
    [Theory]
    [InlineData(800, 600, "AR")]
    [InlineData(1280, 720, "EN")]
    [InlineData(1920, 1080, "DE")]
    public void Along_the_guide_and_after_a_restart_no_building_or_name_lies_under_the_hud(
        int width,
        int height,
        string language
    )
    {
        using var game = GuideSteps.Newcomer(width, height, language);
        var notices = game.u.ctlNoticeUI;
        // A set, so a notice that comes round again with the same finding is reported once.
        var hidden = new HashSet<string>();
        var (turns, marked) = (0, 0);
        game.FollowGuide(
            () => notices.isFinished("n24"),
            notice =>
            {
                // Looks only while the guide points into the world with no screen open, as a popup
                // may well cover the map. Each path of this callback returns true, so it never
                // gives a verdict itself.
                if (game.u.topScreen != null || notices.guide.spot?.InWorld == null)
                    return true;
                // The view glides to the place that the guide points at.
                game.Run(1.5);
                // The spot is read again because the glide took time, and the guide may have moved
                // on meanwhile.
                if (notices.guide.spot is not { } spot || !Buildings(game).Any())
                    return true;
                turns++;
                // A building being placed has no number yet, and is the newest.
                var newest = Buildings(game)
                    .MaxBy(building => int.TryParse(building.buildingID, out var id) ? id : int.MaxValue)!;
                // An id that does not parse counts as int.MaxValue, so a building still being
                // placed wins over 1, 2 or 3. Its pictures are checked together with the box that
                // the guide marks.
                hidden.UnionWith(UnderHud(game, [.. newest.pictures, spot.Box]).Select(what => $"{notice}: {what}"));
                // The lit mark of a building takes in its name whole.
                if (spot.Control?.TryGet<CtlBuildingAnimation>()?.captionBounds is { IsEmpty: false } name)
                {
                    // One pixel of slack on each side keeps rounding from counting as a cut name.
                    if (!SKRect.Inflate(spot.Box, 1, 1).Contains(name))
                        hidden.Add($"{notice}: the mark {spot.Box} cuts the name {name}");
                    marked++;
                }
                return true;
            }
        );
        // Without these counts the test would also pass if the guide had never pointed at a
        // building or no mark had held a name.
        Assert.True(turns > 5 && marked > 0);
        Assert.True(hidden.Count == 0, string.Join(" | ", hidden));

        game.Restart();
        game.Run(2);
        // The text " Lv. " picks out the buildings' names from the overlay's other labels, such as
        // the bars' times.
        var names = game.u.cityOverlay.FindAll<Label>().Where(label => label.Visible && label.Text.Contains(" Lv. "));
        var seen = Buildings(game).SelectMany(building => building.pictures).Concat(names.Select(name => name.Bounds));
        // The set was just found empty, so whatever it holds from here on comes from the restart.
        hidden.UnionWith(UnderHud(game, [.. seen]).Select(what => $"restart: {what}"));
        Assert.True(Buildings(game).Count() > 7);
        Assert.True(hidden.Count == 0, string.Join(" | ", hidden));
    }

    /// <summary>
    /// The filter runs again on each enumeration, so a later call or loop sees the buildings that
    /// are visible then.
    /// </summary>
    static IEnumerable<CtlBuildingAnimation> Buildings(Journey game) =>
        game.u.buildingUIRoot.FindAll<CtlBuildingAnimation>().Where(building => building.Node.Visible);

    // The parts of the HUD that lie over the boxes, or the window's edge that cuts them; a touch of a corner is no cover.
    static IEnumerable<string> UnderHud(Journey game, IReadOnlyList<SKRect> boxes)
    {
        var window = SKRect.Create(game.Scene.Size.X, game.Scene.Size.Y);
        foreach (var box in boxes)
        {
            // Intersect gives an empty box when nothing overlaps, so a box wholly outside is
            // reported too. Up to 8 pixels may be lost in either direction: a box 100 wide with 95
            // inside passes, with 90 inside it does not.
            if (
                SKRect.Intersect(box, window) is var inside
                && (box.Width - inside.Width > 8 || box.Height - inside.Height > 8)
            )
                yield return $"{box} past the window's edge";
            foreach (var part in game.u.ctlNormal.Node.VisibleDescendants())
            {
                // Empty labels and images without a sprite draw nothing and are passed over. The
                // overlap must exceed 8 pixels both ways, so a strip 200 wide and 6 high is no
                // cover. One box may be named several times, once for each part over it.
                if (
                    part is Control or Label { PlainText: not "" } or Image { Sprite: not null }
                    && SKRect.Intersect(part.Bounds, box) is { Width: > 8, Height: > 8 }
                )
                    yield return $"{box} under {part.Name} {part.Bounds}";
            }
        }
    }

    // A newcomer's academy, built where the view was when they tapped, lies under the lower buttons of the opening view.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void TheCityOpensWithNoBuildingUnderTheHudsLowerButtons(int width, int height)
    {
        using var game = Journey.InCity(
            edit: player => Add(player, "EvolutionLab", new(250, -400)),
            options: new() { Window = (width, height) }
        );
        var hud = game.u.ctlNormal;
        // The higher of the two buttons sets the limit, because screen Y grows downwards and the
        // smaller Top is reached first.
        var lowerButtons = Math.Min(hud.btnMission.Bounds.Top, hud.btnChat.Bounds.Top);
        var standing = game.u.buildingUIRoot.FindAll<CtlBuildingAnimation>().Select(building => building.standing);

        // A building's lower edge must lie in the band between the resources at the top and the
        // lower buttons. The boxes are read here, when the lazy query runs.
        Assert.All(standing, box => Assert.InRange(box.Bottom, hud.resources.Bounds.Bottom, lowerButtons));
    }

    // A city of twenty-two buildings is wider than the opening view: the view moves sideways and widens until it holds them.
    [Theory]
    [InlineData(1280, 720, "EN")]
    [InlineData(800, 600, "AR")]
    public void A_crowded_city_opens_with_every_building_and_name_in_the_window_and_clear_of_the_hud(
        int width,
        int height,
        string language
    )
    {
        using var game = Journey.InCity(
            palaceLevel: 6,
            options: new() { Window = (width, height), Language = language }
        );
        game.Run(1);
        var names = game.u.cityOverlay.FindAll<Label>().Where(label => label.Visible && label.Text.Contains(" Lv. "));
        var seen = Buildings(game).SelectMany(building => building.pictures).Concat(names.Select(name => name.Bounds));
        var camera = game.u.buildingCamera;

        // Proves that the city is as crowded as the test needs, since a small one would fit
        // without any widening.
        Assert.True(Buildings(game).Count() > 20);
        Assert.Empty(UnderHud(game, [.. seen]));
        // The view may widen from its opening size but not past the farthest zoom that the player
        // can reach.
        Assert.InRange(camera.HalfHeight, CityMap.OpeningSize, camera.Get<CtlRTSZoom>().maxSize);
    }

    /// <summary>
    /// Writes a finished building of level 1 as the city's own records hold it. In a city with one
    /// building, "EvolutionLab" gets the id 2, raises buildingCount to 2 and sets evolutionLabNr
    /// and evolutionLabLv. The counter is set to 1, not raised, so the type must not stand in the
    /// city yet. The place loses its fractions in the cast to long.
    /// </summary>
    static void Add(Player player, string type, Vector2 place)
    {
        var buildings = player.Record.At("buildings");
        var (id, counter) = (buildings.Int("buildingCount") + 1, char.ToLowerInvariant(type[0]) + type[1..]);
        buildings.SetField("buildingCount", id);
        buildings.SetField(counter + "Nr", 1);
        buildings.SetField(counter + "Lv", 1);
        buildings.SetField(
            $"{id}",
            new BSONObject
            {
                { "type", type },
                { "lv", 1 },
                { "upgrading", false },
                { "upgradeUntil", 0 },
                { "x", (long)place.X },
                { "y", (long)place.Y },
                { "z", 0 },
            }
        );
    }

    [Fact]
    public void ATapOnTheGroundFirstClosesTheButtonsAndThenOpensTheMenu()
    {
        using var game = Journey.InCity();
        game.Select("Palace");
        // Fractions on both sides of zero show which way the place is rounded: 410.6 becomes 410
        // and -3.2 becomes -4, so both go down. Cutting the fraction off would give -3.
        var tap = new Vector2(410.6f, -3.2f);

        game.u.ctlBackLayer.PointerBuild(tap);
        Assert.True(game.u is { activePopupUI: null, activePopupButtons: null });

        // The same tap again: with the buttons gone it now opens the build menu and keeps the
        // place for the building.
        game.u.ctlBackLayer.PointerBuild(tap);
        Assert.True(game.u.isShowing<CtlShopBuilding>());
        Assert.Equal(new(410, -4), game.u.clickPosition);
    }

    // The HUD's lower buttons step aside while a building's buttons show, so a click at Mail's place lands on the
    // ground. The second click of a double click there comes before the frame that brings the HUD back, or, on open
    // ground, lands on the ground again.
    [Theory]
    [InlineData(false, 0.06)]
    [InlineData(true, 0)]
    public void A_double_click_on_the_ground_with_a_buildings_buttons_open_only_closes_them(bool atMail, double apart)
    {
        using var game = Journey.InCity(palaceLevel: 5);
        var mail = game.u.ctlNormal.btnMsg;
        game.Select("Camp");
        var ground = game.u.ctlBackLayer.Node;
        var spot = atMail ? mail.Bounds.Middle() : OpenGround(game);
        // Makes sure that the click meets the ground and not Mail itself, without which the case
        // would prove nothing.
        Assert.Same(ground, game.Scene.Input.TargetAt(spot));

        for (var click = 1; click <= 2; click++)
        {
            // The click number goes with the event, so the second press is marked as part of a
            // double click. Both events go straight to the scene to leave the time between the
            // clicks to the test.
            game.Scene.Handle(new InputEvent.PointerDown(game.Scene.ToWindow(spot), Clicks: click));
            game.Scene.Handle(new InputEvent.PointerUp(game.Scene.ToWindow(spot)));
            game.Run(apart);
        }
        game.Settle();

        Assert.True(game.u is { activePopupUI: null, activePopupButtons: null });
        // A fresh single click must work again, so only the double click's second half was held
        // back. By now Mail is back in its place and opens there, while open ground opens the
        // menu.
        game.Pointer.ClickAt(spot);
        Assert.True(atMail ? game.u.isShowing<CtlMessageUI>() : game.u.isShowing<CtlShopBuilding>());
    }

    /// <summary>
    /// Tries a grid of 19 by 9 points, column by column from the left, and takes the first at which
    /// the ground itself would get the click. In a scene of 1280 by 720 it begins at (64, 72).
    /// First throws if HUD and buildings cover them all.
    /// </summary>
    static Vector2 OpenGround(Journey game)
    {
        var ground = game.u.ctlBackLayer.Node;
        var (width, height) = (game.Scene.Size.X, game.Scene.Size.Y);
        var grid = Enumerable
            .Range(1, 19)
            .SelectMany(x => Enumerable.Range(1, 9).Select(y => new Vector2(width * x / 20, height * y / 10)));
        return grid.First(point => game.Scene.Input.TargetAt(point) == ground);
    }

    [Fact]
    public void APopupFromElsewhereClosesTheButtons()
    {
        using var game = Journey.InCity();
        game.Select("Palace");

        game.u.setPopupUI(game.u.guideUI);
        // The buttons are looked at after one more frame, not straight after the call.
        game.Step();

        Assert.Null(game.u.activePopupButtons);
    }

    /// <summary>
    /// Two evolutions run in the data at once, but the academy's label must keep to the one it
    /// began with until that one ends, and only then turn to the other.
    /// </summary>
    [Fact]
    public void TheAcademyFollowsOneEvolutionToItsEnd()
    {
        using var game = Journey.InCity(palaceLevel: 2);
        // The callers add a space after the name, so a longer name with the same beginning does
        // not match.
        bool shows(string start) =>
            game.u.cityOverlay.FindAll<Label>().Any(label => label.Shown && label.PlainText.StartsWith(start));
        var nine = Evolve(game, "9");
        var name = game.u.getCivilizationNameByID("9");
        game.Until(() => shows(name + " "));

        Evolve(game, "3");
        game.Skip(TimeSpan.FromSeconds(6));
        Assert.True(shows(name + " "), "A second evolution waits until the first one ends.");

        // Ends the first evolution by its flag, well before its ten minutes are over.
        nine.SetField("upgrading", false);
        game.Until(() => shows(game.u.getCivilizationNameByID("3") + " "));
    }

    [Fact]
    public void ABankThatIsNotPrintingShowsAFullBarWithNoTimeAndATapOnTheBarSelectsTheBank()
    {
        using var game = Journey.InCity(palaceLevel: 5);
        var bank = game.ObjectOf("Bank").Get<CtlBuildingAnimation>();
        game.d.buildings.At(bank.buildingID).SetField("printing", false);
        // LookAt brings the place into view and returns where it then lies on the screen.
        var middle = game.LookAt(bank.Node.Position);
        game.Run(0.1);

        Assert.True(game.Sees("0:0:0"));
        // Other idle buildings may show the same text, so the bar nearest to the bank is taken.
        var bar = game
            .u.cityOverlay.FindAll<Label>()
            .Where(label => label.Shown && label.Text == "0:0:0")
            .MinBy(label => Vector2.Distance(label.Bounds.Middle(), middle))!;
        game.Pointer.ClickAt(bar.Bounds.Middle());
        // The tap must act like one on the bank itself: its buttons open, and no popup does.
        Assert.True(game.u is { activePopupUI: null, activePopupButtons: not null });
        Assert.Same(bank.Node, game.u.activeBuildingObj);
    }

    // The bar's width rule is in the world's units: zoomed far out, it shrinks with the buildings as far as its text lets
    // it, rather than reaching across the plots beside its own. Close in, it keeps the size it is drawn at there.
    [Fact]
    public void A_bars_width_shrinks_with_the_buildings_at_the_farthest_zoom_but_not_below_its_text()
    {
        using var game = Journey.InCity(palaceLevel: 5);
        var bank = game.ObjectOf("Bank").Get<CtlBuildingAnimation>();
        game.d.buildings.At(bank.buildingID).SetField("printing", false);
        var camera = game.u.buildingCamera;
        var zoom = camera.Get<CtlRTSZoom>();
        game.LookAt(bank.Node.Position);

        (Label Text, Node Panel) Bar() =>
            game
                .u.cityOverlay.FindAll<Label>()
                .Where(label => label.Shown && label.Text == "0:0:0")
                .Select(label => (label, label.Parent!))
                .MinBy(bar => Vector2.Distance(bar.Item1.Bounds.Middle(), camera.WorldToScreen(bank.Node.Position)));

        zoom.targetSize = zoom.minSize;
        game.Run(3);
        // Bar searches afresh on each call, so this width belongs to the closest zoom and the
        // later one to the farthest.
        var close = Bar().Panel.Bounds.Width;
        zoom.targetSize = zoom.maxSize;
        game.Run(3);
        var (text, panel) = Bar();
        // The width of the bank's plot in pixels at the present zoom. Subtracting two projected
        // points cancels the camera's position: a plot of 200 units at a quarter pixel a unit
        // gives 50.
        var plot = (
            camera.WorldToScreen(new(bank.Node.Get<TriggerBox>().Size.X, 0)) - camera.WorldToScreen(Vector2.Zero)
        ).X;

        Assert.True(panel.Bounds.Width < plot, $"A bar of {panel.Bounds.Width} across a plot of {plot}.");
        Assert.True(panel.Bounds.Width >= text.Bounds.Width, "Its text keeps its size.");
        // Only the lower limit counts here: close in, the bar keeps at least 0.72 of its drawn
        // width, less one pixel for rounding.
        Assert.InRange(close, CtlBuildingAnimation.panelWidth("0:0:0") * 0.72f - 1, float.MaxValue);
    }

    /// <summary>
    /// Sets the evolution going with ten minutes left by the server's clock. The record itself is
    /// returned, so a caller can end the evolution early by clearing its flag.
    /// </summary>
    static XSONObject Evolve(Journey game, string id)
    {
        var evolution = game.d.civilizations.At("civilization" + id);
        evolution.SetField("upgrading", true);
        evolution.SetField("upgradeUntil", game.d.serverTime + 10 * MinuteMs);
        return evolution;
    }

    [Fact]
    public void AGemBubbleAppearsInTimeAndIsCaught()
    {
        using var game = Journey.InCity();
        // A bubble must have come up by the end of these 241 seconds.
        game.Run(241);
        var gems = game.Gems;

        game.Click("GemBubble");

        Assert.Equal(gems + 1, game.Gems);
    }

    [Fact]
    public void AGemBubbleLiesOverNoBuildingsNameOrBar()
    {
        using var game = Journey.InCity(palaceLevel: 5);
        // Looks at eight bubbles in turn, as one might miss the names by chance. Catching each one
        // makes room for the next.
        for (var bubble = 0; bubble < 8; bubble++)
        {
            game.Run(241);
            var gem = game.Pointer.Find("GemBubble").Bounds;
            var hidden = game
                .u.cityOverlay.Children.Where(node => node.Visible && node.Bounds.IntersectsWith(gem))
                .Select(node => $"{node.Name} {node.Bounds}");
            Assert.Empty(hidden);
            game.Click("GemBubble");
            game.Run(3);
        }
    }

    [Fact]
    public void AGemBubbleThatComesUnderTheHudMovesBackIntoSight()
    {
        using var game = Journey.InCity(palaceLevel: 5);
        game.Run(241);
        var gem = game.Pointer.Find("GemBubble");
        var bar = game.u.ctlNormal.materialProcess.Bounds;
        // As if the player had dragged the map so far.
        var camera = game.u.buildingCamera;
        // Moves the bubble's parent by the world distance between the two screen points, which
        // lays the bubble's middle on the bar's. Here the node moves and not the camera, so the
        // sign is the reverse of that in bringNameTo.
        gem.Parent!.Position += camera.ScreenToWorld(Middle(bar)) - camera.ScreenToWorld(Middle(gem.Bounds));
        // The bubble must really lie under the HUD first, or its later freedom would show nothing.
        Assert.True(gem.Bounds.IntersectsWith(bar), $"{gem.Bounds} {bar}");

        game.Run(1);

        var hud = game
            .u.mainUI.VisibleDescendants()
            .Where(node => node is Control or Bar or Label { PlainText: not "" })
            .Where(node => node.Bounds.IntersectsWith(gem.Bounds))
            .Select(node => $"{node.Path} {node.Bounds}");
        Assert.Empty(hud);
        // Being in sight is not enough: the bubble must still take a click in its new place and
        // pay its gem.
        var gems = game.Gems;
        game.Click("GemBubble");
        Assert.Equal(gems + 1, game.Gems);
    }

    static Vector2 Middle(SKRect box) => new(box.MidX, box.MidY);

    [Fact]
    public void AGemBubblePaysOnceAndAFadedBannerShowsAgain()
    {
        using var game = Journey.InCity();
        var gems = game.Gems;
        var bubble = game.u.root.Add(new Node()).Attach(new AnimGemBubble(new(), new(), new()));
        var picture = new Node();
        var banner = game.u.root.Add(new Node().With(new AnimFadeOut(picture)));

        // Two catches before any frame passes, as from a quick double tap, must pay a single gem.
        bubble.add1Gem();
        bubble.add1Gem();
        game.Until(() => !bubble.Node.Shown && !banner.Shown);
        // The fade has taken the picture's opacity down, so showing the banner again must bring it
        // back to full.
        banner.Show();

        Assert.Equal(gems + 1, game.Gems);
        Assert.Equal(1, picture.Opacity);
    }
}
