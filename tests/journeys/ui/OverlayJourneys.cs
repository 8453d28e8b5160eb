using SkiaSharp;

namespace Halvereth.Journeys;

/// <summary>Toasts and the guide's words over the screens, which they must leave readable.</summary>
public sealed class OverlayJourneys
{
    [Theory]
    [InlineData(1280, 720, "EN")]
    [InlineData(800, 600, "EN")]
    [InlineData(1280, 720, "AR")]
    public void Toasts_over_a_popup_keep_off_its_tabs_titles_and_rows(int width, int height, string language)
    {
        using var game = Journey.InCity(palaceLevel: 10, options: new() { Window = (width, height) });
        // In Arabic the screens run from the right, and so does the place that a toast is given.
        game.i.lng.changeLngName(language);
        foreach (var open in (Action[])[() => game.Click("BtnShop"), () => game.Click("BtnInventory")])
        {
            open();
            game.u.toastSuccess("BroDonationNotice", 2);
            for (var tile = 1; tile <= 3; tile++)
                game.u.toastMsgFast.toast($"Shield Wall (Scroll) +{tile}");
            game.u.fastToastUI.Show();
            game.Run(0.5);

            var toasts = game.u.fastToastUI.Children.Prepend(game.u.toastMsg.toaster).ToList();
            Assert.All(toasts, toast => Assert.True(toast.Visible));
            Assert.Empty(HiddenOn(game.u.topScreen!, toasts));
            Assert.False(toasts[0].Bounds.IntersectsWith(toasts[1].Bounds));
            AssertStackedInAColumn(game);
            // Six messages are a column taller than any room a full popup leaves, so the next screen's come alone.
            game.Until(() => game.u.fastToastUI.Children.Single().Children.Count == 0);
            game.Escape();
        }
    }

    [Theory]
    [InlineData(1280, 720, "EN")]
    [InlineData(1920, 1080, "DE")]
    public void Where_a_popup_has_room_toasts_lie_within_its_panels_or_beside_them(
        int width,
        int height,
        string language
    )
    {
        using var game = InCityAt(10, width, height, language);
        game.Click("BtnShop");
        for (var tile = 1; tile <= 3; tile++)
            game.u.toastMsgFast.toast($"Shield Wall (Scroll) +{tile}");
        game.u.fastToastUI.Show();
        game.Run(0.5);

        var crossed = Crossings(game, [.. game.u.fastToastUI.Children]).ToList();
        Assert.True(crossed.Count == 0, string.Join("\n", crossed));
        AssertStackedInAColumn(game);
    }

    [Fact]
    public void A_toast_said_again_over_another_popup_finds_a_place_on_it()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        game.Run(1);
        game.Click("BtnInventory");
        game.u.toastSuccess("BroDonationNotice", 2);
        game.Run(0.5);
        var overInventory = game.u.toastMsg.toaster.Bounds;
        game.Escape();
        game.Click("Vip");
        // The same words again while the first are still read: they come back where the inventory left room.
        game.u.toastSuccess("BroDonationNotice", 2);
        game.Run(0.5);

        var toast = game.u.toastMsg.toaster;
        var space = ClearSpace.Under(game.u, toast);
        Assert.True(toast.Visible);
        Assert.True(space.Hidden(toast.Bounds) == (0, 0, 0), $"{toast.Bounds} (over the inventory {overInventory})");
        Assert.Empty(Crossings(game, [toast]));
    }

    [Fact]
    public void A_toast_shown_from_idle_is_placed_once_for_its_own_words()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        game.Run(1);
        game.Click("BtnInventory");
        var placer = game.u.toastMsg.toaster.Get<KeepsClear>();
        var before = placer.placings;
        game.u.toastSuccess("BroDonationNotice", 2);
        game.Until(() => game.u.toastMsg.toaster.Visible);

        Assert.Equal(before + 1, placer.placings);
        var toast = game.u.toastMsg.toaster;
        Assert.True(ClearSpace.Under(game.u, toast).Hidden(toast.Bounds) == (0, 0, 0), $"{toast.Bounds}");
    }

    [Fact]
    public void A_long_toast_over_a_full_popup_finds_the_narrow_room_beside_its_title()
    {
        using var game = Journey.InCity(palaceLevel: 6);
        game.Run(1);
        game.Click("BtnInventory");
        game.Click("ShopItemTab");
        game.Click("Buff");
        // Its words are too long for any gap a step across the window finds, and names lie all along below the frame.
        for (var x = 0; x < 1280; x += 120)
            game.u.mainUI.Add(new Label("Workshop Lv. 11").Floated(Anchor.TopLeft, x, 702));
        game.Click("UseMagic", game.Pointer.Find("scroll5"));
        game.Run(0.5);

        var toast = game.u.toastMsg.toaster;
        Assert.True(toast.Visible);
        Assert.True(ClearSpace.Under(game.u, toast).Hidden(toast.Bounds) == (0, 0, 0), $"{toast.Bounds}");
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    public void Over_a_crowded_city_the_special_chests_column_of_rewards_hides_nothing(string language)
    {
        using var game = Journey.InCity(palaceLevel: 9, options: new() { Language = language });
        game.TapTheSpecialChest();

        Assert.True(game.u.fastToastUI.FindAll<Label>().Count() >= 5);
        var found = Placement.Overlaps(game.u).Select(each => $"{each.Item1} hides {each.Item2}").ToList();
        Assert.True(found.Count == 0, string.Join(" | ", found));
        AssertStackedInAColumn(game);
    }

    /// <summary>Each message of the fast toasts lies below the one before, wherever the column stands.</summary>
    static void AssertStackedInAColumn(Journey game)
    {
        var messages = game.u.fastToastUI.Children.Single().Children.Select(message => message.Bounds).ToList();
        Assert.True(messages.Count >= 3);
        foreach (var (above, below) in messages.Zip(messages.Skip(1)))
            Assert.True(below.Top >= above.Bottom && below.Left < above.Right, $"{below} beside {above}");
    }

    [Theory]
    [InlineData("BtnInventory", 1280, 720, "EN")]
    [InlineData("BtnInventory", 1920, 1080, "DE")]
    [InlineData("BtnMission", 1280, 720, "EN")]
    [InlineData("BtnMission", 800, 600, "AR")]
    public void Where_a_popup_fills_the_window_toasts_lie_on_its_plain_ground(
        string screen,
        int width,
        int height,
        string language
    )
    {
        using var game = InCityAt(4, width, height, language);
        game.Click(screen);
        game.u.toastSuccess("BroDonationNotice", 2);
        foreach (var tile in (int[])[1, 2, 3])
            game.u.toastMsgFast.toast($"Shield Wall (Scroll) +{tile}");
        game.u.fastToastUI.Show();
        game.Run(0.5);

        var toasts = game.u.fastToastUI.Children.Prepend(game.u.toastMsg.toaster).ToList();
        var hidden = toasts.SelectMany(toast => HiddenOrObscured(game, toast)).ToList();
        Assert.All(toasts, toast => Assert.True(toast.Visible));
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    [Theory]
    [InlineData("quest", 1280, 720, "EN")]
    [InlineData("quest", 800, 600, "AR")]
    [InlineData("expedition", 1280, 720, "EN")]
    [InlineData("expedition", 1920, 1080, "DE")]
    public void A_toast_that_answers_a_click_lies_clear_of_the_rows_and_cards_under_it(
        string flow,
        int width,
        int height,
        string language
    )
    {
        using var game = InCityAt(4, width, height, language);
        if (flow == "quest")
        {
            // A quest row is taken from the list as its reward is claimed, and the list moves up under the toast.
            var key = game.d.tasks.keys.First(key =>
                game.d.tasks.At(key) is var quest && quest.Num("assigned") != 0 && quest.Num("rewarded") == 0
            );
            game.d.tasks.At(key).SetField("done", 1);
            game.Click("BtnMission");
            game.Click($"{key}/BtnClaim");
        }
        else
        {
            game.i.getExpeditionMatch();
            game.Settle();
            game.TrainForExpedition(opponent: 0, multiple: 1);
        }
        foreach (var look in (int[])[1, 2, 3])
        {
            game.Step(10);
            var toaster = game.u.toastMsg.toaster;
            Assert.True(toaster.Visible);
            var hidden = HiddenOrObscured(game, toaster).ToList();
            Assert.True(hidden.Count == 0, string.Join("\n", hidden));
        }
    }

    [Fact]
    public void What_a_toast_lies_on_of_a_list_is_told_though_no_text_is_under_it_but_plain_ground_is_not()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        game.Click("BtnMission");
        game.Run(0.5);
        var space = ClearSpace.Under(game.u, game.u.toastMsg.toaster);
        var row = game.u.ctlMissionUI.questItemList[0].Node;
        var picture = row.FindAll<Image>().First(image => image is { Visible: true, Sprite.Length: > 0 });
        var claimAll = game.u.ctlMissionUI.claimAllButton.Bounds;

        // The margin of a row, the middle of its picture, and the footer's ground between its hint and its button.
        var rowMargin = SKRect.Create(row.Bounds.Left + 3, row.Bounds.Top + 2, 8, 6);
        var onPicture = SKRect.Inflate(SKRect.Create(picture.Bounds.MidX, picture.Bounds.MidY, 0, 0), 6, 6);
        var ground = SKRect.Create(claimAll.Left - 60, claimAll.MidY - 6, 40, 12);
        Assert.Empty(space.HiddenBy(rowMargin));
        Assert.Contains(row, space.ObscuredBy(rowMargin));
        Assert.Contains(picture, space.ObscuredBy(onPicture));
        Assert.Empty(space.HiddenBy(ground).Concat(space.ObscuredBy(ground)));
    }

    [Theory]
    [InlineData(800, 600, "AR")]
    [InlineData(1280, 720, "EN")]
    public void Toasts_leave_the_maps_names_and_what_a_popup_dims_in_sight_where_there_is_room(
        int width,
        int height,
        string language
    )
    {
        using var game = InCityAt(7, width, height, language);
        game.u.toastSuccess("FeedbackThanks");
        game.Run(0.5);
        AssertHidesNothing(game, [game.u.toastMsg.toaster]);
        game.Run(3);

        game.Click("Vip");
        foreach (var tile in (int[])[1, 2, 3])
            game.u.toastMsgFast.toast($"Shield Wall (Scroll) +{tile}");
        game.u.fastToastUI.Show();
        game.Run(0.5);
        AssertHidesNothing(game, [.. game.u.fastToastUI.Children]);
    }

    [Fact]
    public void A_toast_once_settled_stays_over_a_picture_that_comes_under_it_and_moves_only_off_a_text()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        game.u.toastSuccess("FeedbackThanks");
        game.Run(0.5);
        var toaster = game.u.toastMsg.toaster;
        var placed = toaster.Bounds;

        // Something that the player reads no words on comes under it, and the same message is given again.
        game.u.mainUI.Add(
            new Image("iconGem").Floated(Anchor.TopLeft, placed.Left, placed.Top).Sized(placed.Width, placed.Height)
        );
        game.Step(7);
        game.u.toastSuccess("FeedbackThanks");
        game.Step(7);
        Assert.Equal(placed, toaster.Bounds);

        var text = game.u.mainUI.Add(new Label("A line of words").Floated(Anchor.TopLeft, placed.MidX, placed.MidY));
        game.Step(7);
        Assert.True(toaster.Visible);
        Assert.False(toaster.Bounds.IntersectsWith(text.TextBounds), $"{toaster.Bounds} over {text.TextBounds}");
    }

    /// <summary>The controls, texts, pictures and entries of lists in front that a toast hides.</summary>
    static IEnumerable<string> HiddenOrObscured(Journey game, Node toast)
    {
        var space = ClearSpace.Under(game.u, toast);
        return space
            .HiddenBy(toast.Bounds)
            .Concat(space.ObscuredBy(toast.Bounds))
            .Select(node => $"{toast.Bounds} hides {node.Path}");
    }

    static void AssertHidesNothing(Journey game, IReadOnlyList<Node> toasts)
    {
        foreach (var toast in toasts)
        {
            Assert.True(toast.Visible);
            var space = ClearSpace.Under(game.u, toast);
            Assert.Empty(space.HiddenBy(toast.Bounds).Concat(space.ScreenedBy(toast.Bounds)));
        }
    }

    [Fact]
    public void The_guides_words_keep_off_the_upgrade_that_they_tell_of()
    {
        using var game = GuideSteps.Newcomer();
        var notices = game.u.ctlNoticeUI;
        game.FollowGuide(() => notices.activeIndex == "n20b" && game.GuidePointer() != null);
        game.Run(0.5);

        var speech = game.u.noticeUI.VisibleDescendants().Single(node => node.Name == "GuideSpeech");
        var target = notices.guide.spot!.Control!;
        Assert.True(game.SeesText("GuideUpgradeCost"));
        Assert.DoesNotContain(HiddenOn(game.u.topScreen!, [speech]), node => !node.IsWithin(target));
        Assert.False(speech.Bounds.IntersectsWith(target.Bounds));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void Toasts_leave_the_guides_words_whole(int width, int height)
    {
        using var game = GuideSteps.Newcomer(new() { Window = (width, height) });
        // The build menu, over which the guide speaks of the barrack's card.
        game.FollowGuide(() => game.u.isShowing<CtlShopBuilding>());
        game.Run(1);
        game.u.toastSuccess("BroDonationNotice", 2);
        foreach (var count in (int[])[1, 2, 3])
            game.u.toastMsgFast.toast($"Shield Wall (Scroll) +{count}");
        game.u.fastToastUI.Show();
        game.Run(0.5);

        var speech = Speech(game)!;
        var toasts = game.u.fastToastUI.Children.Prepend(game.u.toastMsg.toaster).ToList();
        Assert.All(toasts, toast => Assert.False(toast.Bounds.IntersectsWith(speech.Bounds), toast.ToString()));
    }

    [Fact]
    public void A_step_that_comes_while_a_toast_shows_waits_for_it_to_go()
    {
        using var game = GuideSteps.Newcomer();
        var notices = game.u.ctlNoticeUI;
        game.FollowGuide(() => notices.activeIndex == "n3a");
        game.Run(0.5);
        Assert.NotNull(Speech(game));

        // The guide shows its words afresh just as a gift brings a toast.
        notices.activeUI!.Hide();
        game.u.toastSuccess("BroDonationNotice", 2);
        game.Step(2);
        Assert.True(notices.activeUI!.Shown && game.u.isToasting);
        Assert.Null(game.GuidePointer());
        Assert.Null(Speech(game));

        game.Until(() => !game.u.isToasting);
        game.Step();
        Assert.NotNull(Speech(game));
        Assert.NotNull(game.GuidePointer());
        // Words already shown stay while a later toast comes, each keeping clear of the other.
        game.u.toastSuccess("BroDonationNotice", 3);
        game.Step(2);
        Assert.NotNull(Speech(game));
    }

    [Theory]
    [InlineData(1280, 720, "EN")]
    [InlineData(1920, 1080, "DE")]
    [InlineData(1280, 720, "AR")]
    public void The_guides_words_over_the_world_war_stand_clear_of_the_help_ticker_and_of_all_else_in_sight(
        int width,
        int height,
        string language
    )
    {
        using var game = Journey.InCity(
            palaceLevel: 5,
            player => Array.ForEach(["n38", "n39"], id => player.Info.At("notice").SetField(id + "Finished", false)),
            new() { Window = (width, height), Language = language }
        );
        game.OpenWorldWar();
        var (looked, found) = (0, new HashSet<string>());
        game.FollowGuide(
            () => game.u.ctlNoticeUI.isFinished("n39"),
            notice =>
            {
                if (Speech(game) is { } speech && game.u.helpToaster.Node.Visible)
                {
                    looked++;
                    var (words, ticker) = (ClearSpace.Placed(speech), game.u.helpToaster.Node.Bounds);
                    Assert.False(words.IntersectsWith(ticker), $"{words} over {ticker}");
                }
                // The title bar holds them in every language, clear of the HUD above the popup.
                found.UnionWith(
                    Placement.Overlaps(game.u).Select(each => $"{notice}: {each.Item1} hides {each.Item2}")
                );
                return true;
            }
        );
        Assert.True(looked > 0);
        Assert.True(found.Count == 0, string.Join(" | ", found));
    }

    [Fact]
    public void News_at_a_restart_has_its_turn_before_the_guide_whose_farewell_is_its_last_word()
    {
        using var game = GuideSteps.Newcomer();
        game.FollowGuide(() => game.u.ctlNoticeUI.activeIndex == "n23");
        game.Restart();
        game.Run(2);
        var notices = game.u.ctlNoticeUI;

        var news = game.u.upgradeNotice;
        Assert.True(news.Visible);
        Assert.Null(Speech(game));
        game.Click("Sure", news);
        game.Run(1);
        var said = new List<(string, string?)>();
        game.FollowGuide(
            () => notices.isFinished("n24"),
            notice =>
            {
                said.Add((notice, notices.guide.step?.Hint));
                return true;
            }
        );
        game.Run(5);

        Assert.Equal(("n24", null), said[^1]);
        Assert.Null(Speech(game));
        Assert.Null(game.u.topScreen);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_guides_hand_lies_beside_what_it_points_at_and_hides_no_other_tab_title_or_caption(
        int width,
        int height
    )
    {
        using var game = GuideSteps.Newcomer(new() { Window = (width, height) });
        var notices = game.u.ctlNoticeUI;
        var hiding = new HashSet<string>();
        var pointed = 0;
        game.FollowGuide(
            () => notices.isFinished("n24"),
            notice =>
            {
                // Where the hand lies as drawn whatever it hides, it is not placed.
                if (notices.guide.spot is not { } spot || Hand(game) == null || FixedHands.Contains(notice))
                    return true;
                pointed++;
                // The hand sways, so it is looked at all along one sway.
                for (
                    var look = 0;
                    look < SwayLooks && Hand(game) is { } hand;
                    look++, game.Step(SwayFrames / SwayLooks)
                )
                {
                    // The corners of a tilted picture's box are empty.
                    var drawn = SKRect.Inflate(hand.Bounds, -hand.Bounds.Width / 6, -hand.Bounds.Height / 6);
                    var screen = game.u.topScreen ?? game.u.mainUI;
                    // A target as wide as a tab has room at its ends for the hand beside its own caption.
                    var wide = spot.Box.Width >= 3 * drawn.Width;
                    hiding.UnionWith(
                        HiddenUnder(screen, [drawn])
                            .Where(node => node is Label && (wide || !spot.Holds(node)))
                            .Select(node => $"{notice}: {((Label)node).PlainText}")
                    );
                }
                return true;
            }
        );

        Assert.True(pointed > 10);
        Assert.True(hiding.Count == 0, string.Join(" | ", hiding));
    }

    [Theory]
    [InlineData(800, 600, "AR")]
    [InlineData(1280, 720, "EN")]
    public void A_building_being_placed_is_brought_into_view_clear_of_the_huds_buttons(
        int width,
        int height,
        string language
    )
    {
        using var game = GuideSteps.Newcomer(width, height, language);
        var (over, placed) = (new HashSet<string>(), 0);
        game.FollowGuide(
            () => game.u.ctlNoticeUI.isFinished("n24"),
            notice =>
            {
                var sites = game.u.buildingUIRoot.FindAll<CtlBuildingAnimation>().Where(site => site.buildingInit);
                var buttons = game.u.ctlNormal.Node.VisibleDescendants().OfType<Control>().ToList();
                // The lit frame around the site, and the hand at its tick, as well as its pictures.
                var lit = game.u.noticeUI.VisibleDescendants().Find(node => node.Name == "GuideFrame")?.Bounds;
                foreach (var site in sites)
                {
                    placed++;
                    var type = site.Node.Get<Building>().type;
                    over.UnionWith(
                        from picture in site
                            .pictures.Select(box => (box, what: type))
                            .Append((box: lit ?? SKRect.Empty, what: $"the lit frame of the {type}"))
                        from button in buttons
                        where SKRect.Intersect(picture.box, button.Bounds) is { Width: > 4, Height: > 4 }
                        select $"{notice}: {picture.what} over {button.Name}"
                    );
                    // The hand sways, so it is looked at all along one sway.
                    for (
                        var look = 0;
                        look < SwayLooks && Hand(game) is { } hand;
                        look++, game.Step(SwayFrames / SwayLooks)
                    )
                    {
                        // The corners of a tilted picture's box are empty.
                        var drawn = SKRect.Inflate(hand.Bounds, -hand.Bounds.Width / 6, -hand.Bounds.Height / 6);
                        over.UnionWith(
                            from button in buttons
                            where SKRect.Intersect(drawn, button.Bounds) is { Width: > 4, Height: > 4 }
                            select $"{notice}: the hand at the {type}'s tick over {button.Name}"
                        );
                    }
                }
                return true;
            }
        );
        Assert.True(placed > 5);
        Assert.True(over.Count == 0, string.Join(" | ", over));
    }

    [Fact]
    public void At_the_barrack_the_palace_and_a_placements_button_the_hand_lies_as_drawn_below_right_of_the_point()
    {
        using var game = GuideSteps.Newcomer();
        var notices = game.u.ctlNoticeUI;
        var seen = new HashSet<string>();
        game.FollowGuide(
            () => notices.isFinished("n24"),
            notice =>
            {
                if (!FixedHands.Contains(notice) || Hand(game) is not { } hand)
                    return true;
                var ring = game.u.noticeUI.VisibleDescendants().Find(node => node.Name == "GuideRing")!;
                // Along the drawn direction only, by as much as the hand sways.
                var reach = Middle(hand.Bounds) - Middle(ring.Bounds);
                Assert.Equal(Vector2.One, hand.Scale);
                Assert.True(reach.X >= 14 && reach.Y >= 24, $"{notice}: {reach}");
                Assert.Equal(15f / 25, reach.X / reach.Y, 2);
                seen.Add(notice);
                return true;
            }
        );

        Assert.Superset(new HashSet<string> { "n7", "n20", "n3a" }, seen);
    }

    static Vector2 Middle(SKRect box) => new(box.MidX, box.MidY);

    /// <summary>The barrack's, the palace's and the placements' confirmations, whose hand always lies as drawn.</summary>
    static readonly string[] FixedHands = ["n7", "n20", "n3a", "n6b", "n15c", "n16c", "n17c", "n18c", "n19c"];

    [Theory]
    [InlineData(1280, 720, "EN")]
    [InlineData(1920, 1080, "EN")]
    [InlineData(1920, 1080, "DE")]
    public void Along_the_guide_its_words_are_never_a_thin_column_keep_room_around_texts_and_leave_pictures_in_sight(
        int width,
        int height,
        string language
    )
    {
        using var game = GuideSteps.Newcomer(width, height, language);
        var notices = game.u.ctlNoticeUI;
        var (thin, over) = (new HashSet<string>(), new HashSet<string>());
        var onMap = 0;
        game.FollowGuide(
            () => notices.isFinished("n24"),
            notice =>
            {
                if (Speech(game) is not { } speech)
                    return true;
                // As laid out, for words that have only begun to pop in.
                var words = ClearSpace.Placed(speech);
                if (words.Width < CtlNoticeOverlay.LeastWidth)
                    thin.Add($"{notice}: {words.Width}");
                if (game.u.topScreen is { } screen)
                {
                    // Words that point at nothing over a screen are about all of it.
                    if (!speech.Get<WordsBeside>().box.IsEmpty)
                        over.UnionWith(Crowded(screen, words, notices.guide.spot).Select(text => $"{notice}: {text}"));
                    // The inventory's grid has room below its scrolls, within the frame.
                    if (
                        notice is "n31" or "n32"
                        && screen.FindAll<Popup>().FirstOrDefault() is { Frame.Bounds: var frame }
                        && !frame.Contains(words)
                    )
                        over.Add($"{notice}: past the frame {frame}");
                    // The build menu's cards show what each building looks like.
                    if (game.u.isShowing<CtlShopBuilding>())
                        over.UnionWith(
                            screen
                                .VisibleDescendants()
                                .Where(node =>
                                    node is Image { Sprite.Length: > 0 } && node.Bounds.IntersectsWith(words)
                                )
                                .Select(node => $"{notice}: the picture {((Image)node).Sprite}")
                        );
                    return true;
                }
                onMap++;
                // The clear canvas around a building's picture is meadow; a touch of its corner is no cover.
                foreach (var building in game.u.buildingUIRoot.FindAll<CtlBuildingAnimation>())
                foreach (var picture in building.pictures)
                    if (SKRect.Intersect(picture, words) is { Width: > 8, Height: > 8 })
                        over.Add($"{notice}: {building.Node.Get<Building>().type}");
                over.UnionWith(
                    HiddenUnder(game.u.buildingUI, [words])
                        .Where(node => node is Label)
                        .Select(node => $"{notice}: \"{((Label)node).PlainText}\"")
                );
                return true;
            }
        );

        Assert.True(onMap > 10);
        Assert.True(thin.Count == 0, string.Join(" | ", thin));
        Assert.True(over.Count == 0, string.Join(" | ", over));
    }

    /// <summary>The gallery's own check, step by step: the words hide nothing that they are not about, of the screen or behind it.</summary>
    [Theory]
    [InlineData(1280, 720, "DE")]
    [InlineData(1920, 1080, "EN")]
    [InlineData(1280, 720, "AR")]
    public void Along_the_guide_the_gallery_finds_its_words_over_nothing_they_are_not_about(
        int width,
        int height,
        string language
    )
    {
        using var game = GuideSteps.Newcomer(width, height, language);
        var found = new HashSet<string>();
        game.FollowGuide(
            () => game.u.ctlNoticeUI.isFinished("n24"),
            notice =>
            {
                found.UnionWith(
                    Placement.Overlaps(game.u).Select(each => $"{notice}: {each.Item1} hides {each.Item2}")
                );
                return true;
            }
        );
        Assert.True(found.Count == 0, string.Join(" | ", found));
    }

    [Theory]
    [InlineData(1916, 1056, "DE")]
    [InlineData(1920, 1080, "DE")]
    [InlineData(1280, 720, "EN")]
    [InlineData(800, 600, "AR")]
    [InlineData(1280, 720, "DE")]
    public void Over_the_full_decree_list_the_guides_words_cut_no_caption_and_are_no_thin_column(
        int width,
        int height,
        string language
    )
    {
        using var game = Journey.InCity(
            palaceLevel: 3,
            player => player.Info.At("notice").SetField("n35Finished", false),
            new() { Window = (width, height), Language = language }
        );
        game.Click("BtnMajesty");
        game.Until(() => Speech(game) != null && game.u.ctlNoticeUI.activeIndex == "n35");
        game.Step(20);

        var words = ClearSpace.Placed(Speech(game)!);
        var texts = game.u.kingUI.VisibleDescendants().OfType<Label>().Where(label => label.PlainText != "");
        // A caption under the edge of the words reads as another word, or as nothing.
        var cut = texts
            .Where(label =>
                InSight(label) is { IsEmpty: false } text
                && SKRect.Intersect(text, words) is { Width: > 2, Height: > 2 }
                && !words.Contains(text)
            )
            .Select(label => $"\"{label.PlainText}\"");
        Assert.True(words.Width >= CtlNoticeOverlay.LeastWidth, $"{words}");
        Assert.Empty(cut);
    }

    /// <summary>
    /// The texts of a screen in sight that the words come nearer to than the room a text keeps around it, other than
    /// those of what they are about.
    /// </summary>
    static IEnumerable<string> Crowded(Node screen, SKRect words, GuideSpot? spot) =>
        from label in screen.VisibleDescendants().OfType<Label>()
        where label.PlainText != "" && spot?.Holds(label) != true
        where !InSight(label).IsEmpty
        let near = SKRect.Intersect(InSight(label, ClearSpace.TextClearance), words)
        // A touch of the corners is no crowding.
        where near.Width * near.Height >= 4
        select $"\"{label.PlainText}\"";

    /// <summary>One sway of the guide's hand, and how many times it is looked at along it.</summary>
    const int SwayFrames = 32,
        SwayLooks = 8;

    static Node? Hand(Journey game) => game.u.noticeUI.VisibleDescendants().Find(node => node.Name == "GuideHand");

    static Node? Speech(Journey game) => game.u.noticeUI.VisibleDescendants().Find(node => node.Name == "GuideSpeech");

    /// <summary>The painted panels of the screen whose edges a toast lies across, neither within them nor around them.</summary>
    static IEnumerable<string> Crossings(Journey game, IReadOnlyList<Node> toasts) =>
        from toast in toasts
        from panel in game.u.topScreen!.VisibleDescendants().OfType<Panel>()
        where panel.Painter != null && panel is not Popup
        let bounds = InSight(panel)
        where !bounds.IsEmpty
        let edges = SKRect.Inflate(bounds, 2, 2)
        where edges.IntersectsWith(toast.Bounds)
        where !SKRect.Inflate(bounds, -2, -2).Contains(toast.Bounds) && !toast.Bounds.Contains(edges)
        select $"{toast.Bounds} crosses {panel.Path}";

    /// <summary>The tabs, buttons and texts of a screen that lie under any of the floating nodes, where they are in sight.</summary>
    static IEnumerable<Node> HiddenOn(Node screen, IReadOnlyList<Node> floating) =>
        HiddenUnder(screen, [.. floating.Select(over => over.Bounds)]);

    static IEnumerable<Node> HiddenUnder(Node screen, IReadOnlyList<SKRect> floating) =>
        screen
            .VisibleDescendants()
            .Where(node => node is Control or Label { PlainText: not "" })
            .Where(node =>
                floating.Any(over =>
                    InSight(node) is { IsEmpty: false } box
                    && SKRect.Intersect(box, over) is { Width: > 2, Height: > 2 }
                )
            );

    /// <param name="room">How far around a text its box reaches.</param>
    static SKRect InSight(Node node, float room = 0)
    {
        var box = node is Label label ? SKRect.Inflate(label.TextBounds, room, room) : node.Bounds;
        foreach (var clip in node.AncestorsAndSelf().Skip(1).Where(above => above.Clips))
            box = SKRect.Intersect(box, clip.Bounds);
        return box;
    }

    // The amounts come from the tables and the banks, so each is set past a thousand: the win streak's gold is a count
    // of the economy's, grouped by thousands; the daily reward names its figures as they stand.
    [Fact]
    public void Reward_toasts_write_their_amounts_grouped_or_plain_as_their_rules_give_them()
    {
        using var game = Journey.InCity(palaceLevel: 6);
        game.Run(1);
        game.d.playerInfo.At("vip").SetField("matchWinStreak", 1);
        game.d.gameSettings.At("vip").SetField("streak1", 1_000_000);
        var bonus = 1_000_000L * game.i.getCurrentMoneyProduction();
        Assert.True(bonus >= 1_000);
        game.i.getVIPSteakBonus();
        game.Run(0.5);
        Assert.True(game.Sees(game.u.getNumberText(bonus)), string.Join(" | ", game.Pointer.Texts()));

        game.d.tasks.At(QuestKeys.DailyReward).SetField("assigned", 1);
        game.d.Tasks.At(QuestKeys.DailyReward).SetField("timeSand", 12_345);
        game.i.getDailyRewards();
        var reward = game.d.Tasks.At(QuestKeys.DailyReward);
        var told =
            LngManager.getText("DailyRewardHint", reward.Int("expGained"), 12_345, reward.Int("gem")) + " VIP x1";
        Assert.Contains("12345", told);
        game.Until(() => game.Sees(told));
    }

    /// <summary>A city at the given palace level, in a window of the given size, in the given language.</summary>
    static Journey InCityAt(int palaceLevel, int width, int height, string language)
    {
        var game = Journey.InCity(palaceLevel, options: new() { Window = (width, height) });
        game.i.lng.changeLngName(language);
        return game;
    }
}
