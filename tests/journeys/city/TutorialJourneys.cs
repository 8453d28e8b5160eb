/*
 * Plays a new account's first minutes and checks that the tutorial leads to a palace, that its
 * words stay readable, and that it survives quitting. Most tests open a city with palace level 0
 * and press Journey.TutorialClicks in order, looking at the screen before or after a click. Those
 * that look only in certain moments count them, so that a pass cannot come from having seen
 * nothing. The clicks depend on one another: a control is there only once those before it have
 * been pressed.
 */
using SkiaSharp;

namespace Halvereth.Journeys;

public sealed class TutorialJourneys
{
    [Fact]
    public void ANewAccountIsLedToAFinishedPalaceOnce()
    {
        using var game = Journey.InCity(palaceLevel: 0);
        // The city's frame updates stay off while the tutorial holds the screen.
        Assert.False(game.i.enableFrameUpdate);
        game.Run(0.5);
        Assert.True(game.StripNamesAnOpenQuest());

        foreach (var (index, control) in Journey.TutorialClicks.Index())
        {
            // Neither Esc nor a stray click may leave the pages behind the city's state.
            game.Escape();
            game.Pointer.ClickAt(new(1235, 48));
            // Pages count from 1 and the last stays for the remaining clicks: index 0 expects
            // Tutorial1, index 7 and those after it Tutorial8.
            Assert.True(game.SeesText($"Tutorial{Math.Min(index + 1, 8)}"));
            Assert.False(game.Pointer.Has("TutorialSkipBtn"));
            game.Click(control);
        }

        Assert.Equal(1, game.d.buildings.Int("palaceLv"));
        Assert.Equal("n1", game.u.ctlNoticeUI.activeIndex);
        game.Run(0.5);
        Assert.True(game.StripNamesAnOpenQuest());
        // The flag is looked for in the stored record after a heartbeat, and the restart then
        // shows that the tutorial stays away.
        game.Heartbeat();
        Assert.True(game.Stored.Flag("playerInfo.tutorialFinished"));

        game.Restart();
        Assert.False(game.u.isShowing<CtlTutorialUI>());
        Assert.True(game.Sees("Palace Lv. 1"));
    }

    [Theory]
    [InlineData(1280, 720, "EN")]
    [InlineData(1920, 1080, "DE")]
    [InlineData(1280, 720, "AR")]
    [InlineData(800, 600, "DE")]
    public void Over_the_build_menu_the_words_lie_on_no_card_and_within_the_popup_or_clear_of_it(
        int width,
        int height,
        string language
    )
    {
        using var game = Journey.InCity(
            palaceLevel: 0,
            options: new() { Window = (width, height), Language = language }
        );
        var looked = 0;
        foreach (var control in Journey.TutorialClicks)
        {
            // Gives the words half a second to take their place beside the control before they are
            // measured.
            game.Run(0.5);
            if (game.u.isShowing<CtlShopBuilding>())
            {
                looked++;
                var words = game.Scene.Top.FindAll<WordsBeside>().Single(words => words.Node.Visible).Node.Bounds;
                var menu = game.u.topScreen!;
                var frame = menu.FindAll<Popup>().Single().Frame.Bounds;
                // An overlap of up to 2 pixels in either direction is taken as a touch, not as
                // lying on the card.
                var cards = menu.VisibleDescendants()
                    .Where(node =>
                        node.Name.EndsWith("Card")
                        && SKRect.Intersect(node.Bounds, words) is { Width: > 2, Height: > 2 }
                    )
                    .Select(node => node.Name);
                Assert.Empty(cards);
                // Words wholly inside the popup or wholly outside it pass. Only those that cross
                // its edge fail.
                Assert.True(frame.Contains(words) || !frame.IntersectsWith(words), $"{words} across {frame}");
            }
            game.Click(control);
        }
        // The build menu is open before exactly two of the clicks.
        Assert.Equal(2, looked);
    }

    [Fact]
    public void The_toasts_of_the_first_pages_leave_the_marshals_words_whole()
    {
        using var game = Journey.InCity(palaceLevel: 0);
        game.Run(0.5);
        var (found, toasted) = (new HashSet<string>(), 0);
        foreach (var control in Journey.TutorialClicks)
        {
            // Twenty looks, three frames apart, follow each click, so a toast that comes late or
            // goes early is still met.
            game.Click(control);
            // A toast that a click brings, such as the VIP points that the first gems buy, is looked at while it shows.
            for (var look = 0; look < 20; look++, game.Step(3))
            {
                toasted += game.u.toastMsg.toaster.Visible ? 1 : 0;
                found.UnionWith(
                    Placement
                        .Overlaps(game.u)
                        .Where(each => each.Item1.StartsWith("the toast"))
                        .Select(each => $"{control}: {each.Item1} hides {each.Item2}")
                );
            }
        }
        // A run in which no toast appeared would prove nothing.
        Assert.True(toasted > 0);
        Assert.True(found.Count == 0, string.Join(" | ", found));
    }

    [Fact]
    public void The_guide_speaks_once_the_citys_greeting_has_gone()
    {
        using var game = Journey.InCity(palaceLevel: 0, options: new() { Language = "DE" });
        game.PlayTutorial();
        var (greeted, spoke) = (false, false);
        // Stops at the first frame with speech and gives up after 400, when the last assert fails.
        for (var frame = 0; frame < 400 && !spoke; frame++)
        {
            game.Step();
            var greeting = game.u.buildingUI.FindAll<AnimWelcome>().SingleOrDefault()?.Node;
            // Remembers that the greeting was seen at all, since its node is gone by the time the
            // guide speaks.
            greeted |= greeting is { Opacity: > 0 };
            spoke = game.u.noticeUI.VisibleDescendants().Any(node => node.Name == "GuideSpeech");
            // The node itself must be gone: a greeting that has faded to nothing but still stands
            // in the tree also counts.
            Assert.False(spoke && greeting != null, $"words over the greeting at frame {frame}");
        }
        Assert.True(greeted && spoke);
    }

    // In the small words of a popup's title bar the marshal's frame is small too: his figure must still fill it, and be
    // the head and shoulders by which he can be told at that size.
    [Fact]
    public void In_the_title_bar_the_marshal_fills_his_small_frame_with_his_head_and_shoulders()
    {
        using var game = Journey.InCity(palaceLevel: 0);
        var looked = 0;
        foreach (var control in Journey.TutorialClicks)
        {
            game.Run(0.5);
            if (game.u.isShowing<CtlShopBuilding>())
            {
                looked++;
                var words = game.Scene.Top.FindAll<WordsBeside>().Single(words => words.Node.Visible).Node;
                // Looks for either picture, so that a wrong one fails at the plain comparison
                // below and not inside Single.
                var figure = words
                    .FindAll<Image>()
                    .Single(image => image.Visible && image.Sprite is "Pikeman" or "marshalBust");
                var frame = figure.Parent!.Bounds;
                Assert.True(frame.Width < 80, $"The words are in their small shape, with a frame of {frame.Width}.");
                // The padding is taken off, so this is the width of the drawn figure and not of
                // its box. In a frame of 60 it must be more than 36.
                var drawn = figure.Padding.Shrink(figure.Bounds).Width;
                Assert.True(drawn > frame.Width * 0.6f, $"A figure of {drawn} in {frame.Width}.");
                Assert.Equal("marshalBust", figure.Sprite);
            }
            game.Click(control);
        }
        Assert.Equal(2, looked);
    }

    [Fact]
    public void QuittingBeforeThePalaceIsConfirmedCostsNothingAndStartsOver()
    {
        using var game = Journey.InCity(palaceLevel: 0);
        var material = game.Held("material");
        // Six clicks lead up to the palace's placement but not to its confirmation, as the
        // moveLock shows.
        foreach (var control in Journey.TutorialClicks.Take(6))
            game.Click(control);
        Assert.True(game.u.moveLock);

        game.Restart();

        Assert.Equal(material, game.Held("material"));
        // The whole tutorial must run again from its first page, with nothing left over from the
        // broken attempt.
        game.PlayTutorial();
        Assert.Equal(1, game.d.buildings.Int("palaceLv"));
    }

    [Fact]
    public void TheOwnerOfAPalaceSkipsIt()
    {
        // A palace stands, yet the record says the tutorial is unfinished. The game must set the
        // flag itself and go straight on to its normal running, heartbeat included.
        using var game = Journey.InCity(edit: player => player.Info.SetField("tutorialFinished", false));

        Assert.False(game.u.isShowing<CtlTutorialUI>());
        Assert.True(game.d.playerInfo.Flag("tutorialFinished"));
        Assert.True(game.i.enableHeartbeat);
    }
}
