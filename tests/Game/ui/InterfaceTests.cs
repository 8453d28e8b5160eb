/*
 * Drives the built UI on a headless host, where time passes only as the test steps frames, at 30 a
 * second. The first tests compare the text the UI makes from durations, numbers and languages; the
 * later ones step through toasts, popups, badges and lists and look at the nodes between frames.
 * Frame counts are therefore exact measures of time, and changing a duration in the UI means
 * working them out again. Each test builds its own scene in the constructor and takes it down in
 * Dispose.
 */
using SkiaSharp;

namespace Halvereth.Tests;

/// <summary>The UI manager of a client that never starts up.</summary>
public sealed class InterfaceTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly DataEngine i;
    readonly UIEngine u;

    public InterfaceTests()
    {
        i = GameScene.Build(host.Scene, new GameConfig { allowInit = false, allowAutoLng = false });
        u = i.u;
    }

    public void Dispose()
    {
        // The nodes are destroyed first and given one frame to go, while the host still exists to
        // run it.
        host.Scene.Top.DestroyChildren();
        host.Step();
        host.Dispose();
    }

    /// <summary>
    /// Durations are in milliseconds. Below 30 minutes the dense form is minutes, seconds and
    /// hundredths: 5,050 gives 0:5:05 and 1,799,999 gives 29:59:99. From 1,800,000 on it is hours,
    /// minutes and seconds, with hours running past 24. The readable form keeps two neighbouring
    /// units, so 90,061,000 drops its minute and second and gives 1d : 1h. A negative duration
    /// gives an empty text or dashes.
    /// </summary>
    [Theory]
    [InlineData(-1, "", "- - -")]
    [InlineData(5_050, "0:5:05", "0m : 5s")]
    [InlineData(1_799_999, "29:59:99", "29m : 59s")]
    [InlineData(1_800_000, "0:30:0", "30m : 0s")]
    [InlineData(3_600_000, "1:0:0", "1h : 0m")]
    [InlineData(90_061_000, "25:1:1", "1d : 1h")]
    public void Countdowns(long duration, string dense, string readable) =>
        Assert.Equal((dense, readable), (u.getCountdownText(duration), u.getReadableCountdownText(duration)));

    /// <summary>
    /// The hidden form keeps its commas, so the size of a number can still be read: 1,000 becomes
    /// 1,???. The row of five thousand million does not fit 32 bits, and -405 keeps its sign and
    /// its last digit.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "?")]
    [InlineData(45, "45", "4?")]
    [InlineData(1_000, "1,000", "1,???")]
    [InlineData(123_456_789, "123,456,789", "12?,???,???")]
    [InlineData(5_000_000_000, "5,000,000,000", "5,???,???,???")]
    [InlineData(-405, "-405", "-4?5")]
    public void Numbers(long number, string plain, string hidden) =>
        Assert.Equal((plain, hidden), (u.getNumberText(number), u.getAmbiguousNumberText(number)));

    // Every language writes the same grouped figure and decimal mark, also in a figure that the player may edit.
    [Theory]
    [InlineData("EN")]
    [InlineData("AR")]
    [InlineData("DE")]
    [InlineData("FR")]
    [InlineData("RU")]
    public void Numbers_keep_one_form_in_every_language(string language)
    {
        i.lng.changeLngName(language);
        // The 250 is the percentage itself; the text only adds one decimal place to it.
        Assert.Equal(("1,234,567", "250.0%"), (u.getNumberText(1_234_567), u.getTenthsPercentText(250)));
        // The written figure must read back with the same number format, or a figure the player
        // edits would be lost.
        Assert.True(
            int.TryParse(
                u.getNumberText(1_200),
                System.Globalization.NumberStyles.AllowThousands,
                LngManager.numbers,
                out var read
            )
                && read == 1_200
        );
    }

    // Read from the right, an Arabic countdown in words meets its larger unit first; one of figures and colons alone is
    // a number, and keeps its order from the left.
    [Theory]
    [InlineData(29 * 60_000 + 31_000, false, "29", "31", false)]
    [InlineData(2 * 3_600_000 + 15 * 60_000, false, "2", "15", false)]
    [InlineData(3 * 86_400_000 + 7 * 3_600_000, false, "3", "7", false)]
    [InlineData(3 * 3_600_000 + 52 * 60_000 + 4_000, true, "3", "52", true)]
    public void An_Arabic_countdown_runs_from_its_larger_unit(
        long duration,
        bool dense,
        string larger,
        string smaller,
        bool largerLeft
    )
    {
        i.lng.changeLngName("AR");
        // The scene has its own language setting beside the text tables, so both are set to Arabic
        // before the label is drawn.
        host.Scene.Language = "ar";
        var text = dense ? u.getCountdownDenseText(duration) : u.getReadableCountdownText(duration);
        // The smaller figure is sought from the end, and the check below makes sure that it
        // follows the larger one in the string. The order on screen can still be the reverse.
        var (first, second) = (
            text.IndexOf(larger, StringComparison.Ordinal),
            text.LastIndexOf(smaller, StringComparison.Ordinal)
        );
        Assert.True(first >= 0 && second > first, text);
        // Colours the two figures and leaves every other character as it was, so the ink in the
        // picture shows where each one was drawn.
        var marked =
            text[..first]
            + Markup.Colored(larger, Color.Hex("#0000FF"))
            + text[(first + larger.Length)..second]
            + Markup.Colored(smaller, Color.Hex("#FF0000"))
            + text[(second + smaller.Length)..];
        host.Scene.Add(new Label(marked) { FontSize = 60 });
        using var picture = host.Snapshot();

        var (blue, red) = (SceneFixture.InkOf(picture, SKColors.Blue), SceneFixture.InkOf(picture, SKColors.Red));
        Assert.Equal(largerLeft, blue.Left < red.Left);
    }

    // Too narrow for it, a label shrinks such a duration rather than break it across lines.
    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("FR")]
    [InlineData("RU")]
    [InlineData("AR")]
    public void A_duration_in_words_keeps_to_one_line(string language)
    {
        i.lng.changeLngName(language);
        // These are seconds, unlike the milliseconds of the countdowns: one whole day, and 5
        // minutes 30 seconds.
        foreach (var seconds in (long[])[86_400, 330])
        {
            var words = host.Scene.Add(new Label(u.getReadableTime(seconds)) { Anchor = Anchor.TopLeft });
            var oneLine = words.Size;
            // At 85% of its natural width the text must either shrink or wrap, and wrapping would
            // make it taller than the single line measured before.
            words.Width = oneLine.X * 0.85f;
            Assert.InRange(words.Size.Y, 0, oneLine.Y);
            words.Hide();
        }
    }

    /// <summary>
    /// The double quote turns into a single one, while the backslash and the emoji are dropped.
    /// </summary>
    [Fact]
    public void Typed_text_loses_what_a_tree_cannot_carry() => Assert.Equal("a'bc", u.censorInput("a\"b\\c😀"));

    /// <summary>
    /// Quote texts are looked up by number from 1, so raising QuoteCount needs a text for each new
    /// number.
    /// </summary>
    [Fact]
    public void Every_saying_exists() =>
        Assert.All(Enumerable.Range(1, CtlWaitUI.QuoteCount), n => Assert.True(LngManager.hasText($"Quote{n}")));

    /// <summary>
    /// Filling the placeholders one after another would replace the "[2]" that came in as a value
    /// and give "b and b." instead.
    /// </summary>
    [Fact]
    public void A_value_that_looks_like_a_placeholder_is_left_alone() =>
        Assert.EndsWith("[2] and b.", LngManager.getText("Notice38", "[2]", "b"));

    // Chinese and English take only their own language; the others take theirs and the English of reference.
    [Theory]
    [InlineData("EN", "EN", true, false)]
    [InlineData("TW", "EN", false, false)]
    [InlineData("CN", "FR", false, false)]
    [InlineData("DE", "EN", false, true)]
    [InlineData("DE", "DE", true, false)]
    [InlineData("JP", "FR", false, false)]
    public void Pushed_texts_reach_the_tables_of_the_run(string current, string pushed, bool shown, bool reference)
    {
        i.lng.changeLngName(current);
        i.lng.updateLngData(pushed, new XSONObject { { "Exit", "pushed" } });
        Assert.Equal(shown, LngManager.getText("Exit") == "pushed");
        // Skipped for English, where the pushed text is already the one shown.
        if (current != "EN")
            Assert.Equal(reference, LngManager.getENText("Exit") == "pushed");
        // The file is written even when neither table of this run takes the text, as with French
        // pushed to a Japanese client.
        Assert.True(File.Exists(Path.Combine(i.persistentPath, pushed + ".bytes")));
    }

    // Cut short, which reads as far as it goes, a number beyond 64 bits, and nesting deeper than a tree may go, which
    // are failures that the problem report hears of.
    [Theory]
    [InlineData("{\"Exit\":", 0)]
    [InlineData("{\"Exit\": 99999999999999999999}", 1)]
    [InlineData(5000, 1)]
    public void Pushed_texts_outlast_a_start_and_a_damaged_file_costs_only_itself(object damage, int problems)
    {
        // The pushed text holds a backslash and an n as two characters; read back after the change
        // of language, they have become a line break.
        i.lng.updateLngData("DE", new XSONObject { { "Exit", "Raus\\nhier" } });
        Assert.Equal("Exit", LngManager.getText("Exit"));
        // A number stands for a depth of nesting: 5000 makes that many opening brackets followed
        // by as many closing ones.
        var damaged = damage is int depth ? new string('[', depth) + new string(']', depth) : (string)damage;
        File.WriteAllText(Path.Combine(i.persistentPath, "EN.bytes"), damaged);

        // Emptied here so that the count at the end covers only what reading the files reports.
        host.Scene.Problems.Clear();
        i.lng.changeLngName("DE");

        Assert.Equal("Raus\nhier", LngManager.getText("Exit"));
        // A text that was not pushed still comes from the shipped German table, so the pushed file
        // adds to it rather than replacing it.
        Assert.Equal("Nein", LngManager.getText("No"));
        Assert.Equal("Exit", LngManager.getENText("Exit"));
        Assert.Equal(problems, host.Scene.Problems.All.Count(problem => problem.Kind == ProblemKind.Exception));
    }

    /// <summary>
    /// The toast is still full at frame 43, about half faded at 58 and gone by 75.
    /// </summary>
    [Fact]
    public void A_lone_toast_stands_and_then_fades()
    {
        var bar = u.toastMsg.toaster;
        u.toast("Hello", "normal");
        host.Step(43);
        Assert.Equal((true, 1), (bar.Shown, bar.Opacity));
        host.Step(15);
        Assert.InRange(bar.Opacity, 0.4, 0.6);
        host.Step(17);
        Assert.False(bar.Shown);
    }

    [Fact]
    public void A_delayed_toast_waits_only_when_the_bar_is_idle()
    {
        var bar = u.toastMsg.toaster;
        // The delay counts tenths of a second, so 20 is two seconds, or about 60 frames.
        u.toast("later", "blue", 20);
        // Two seconds at the measured rate, which reads a hair below 30 frames.
        host.Step(59);
        Assert.False(bar.Shown);
        host.Step(2);
        Assert.Equal((true, Color.White), (bar.Shown, u.toastMsg.toasterText.Color));

        u.toast("behind", "red", 20);
        // These 44 frames are fewer than the delay of 60 would need, so a toast queued behind
        // another comes without waiting for its own delay.
        host.Step(44);
        Assert.Equal(("behind", true), (u.toastMsg.currentToast, bar.Shown));
        // A warning keeps its own red on the pale plate, which reads at 4.8 to 1.
        Assert.Equal(new Color(0.87f, 0.1f, 0.1f, 1), u.toastMsg.toasterText.Color);
    }

    [Fact]
    public void Fast_toasts_stack_fade_and_take_their_screen_away()
    {
        var fast = u.toastMsgFast;
        fast.initVars();
        fast.toast("one");
        fast.toast("two");
        // Adding fast toasts does not show their screen; the caller has to.
        Assert.False(u.fastToastUI.Shown);
        u.fastToastUI.Show();
        var column = u.fastToastUI.Children.Single();
        host.Step(43);
        Assert.Equal([1f, 1f], column.Children.Select(panel => panel.Opacity));
        host.Step(13);
        Assert.All(column.Children, panel => Assert.InRange(panel.Opacity, 0.5, 0.6));
        // The panels are removed one frame after standing a little above half opacity, so they
        // never fade out fully. The empty screen hides itself within the next 22 frames.
        host.Step();
        Assert.Empty(column.Children);
        host.Step(22);
        Assert.False(u.fastToastUI.Shown);
    }

    [Fact]
    public void A_repeated_toast_is_renewed_or_dropped()
    {
        var shown = new List<string>();
        u.toastMsg.toasted += request => shown.Add(request.Text("msg"));
        u.toast("first", "red");
        host.Step(30);
        // Sent while "first" is on show: the empty text is dropped, "first" is renewed and so
        // raises toasted again, and "second" waits in the queue only once.
        foreach (var message in new[] { "second", "", "first", "second" })
            u.toast(message, "green");

        host.Step(30);
        Assert.Equal("first", u.toastMsg.currentToast);
        host.Run(5);
        Assert.Equal(["first", "first", "second"], shown);
    }

    [Fact]
    public void The_popup_slot_holds_one_screen()
    {
        Node first = new Node().Hidden();
        Node second = new Node().Hidden();
        u.setPopupUI(first, "3");
        u.setPopupUI(second, "");
        // A null screen is ignored together with its id, so the second screen stays and the active
        // building remains the empty one.
        u.setPopupUI(null, "9");
        Assert.Equal((false, true, "", false), (first.Shown, second.Shown, u.activeBuildingID, u.allowPopup));
    }

    [Fact]
    public void The_panel_shown_last_is_on_top()
    {
        u.waiting = false;
        host.Step();
        // The info popup is shown and hidden before the question opens, so being on top later must
        // come from being shown last. Escape then closes only the topmost panel.
        u.popInfo("Built first");
        u.infoPopup.Hide();
        u.ctlConfirmUI.ask("Below?", () => { });
        u.popInfo("Above");

        new PointerDriver(host).Press(Key.Escape);

        Assert.Equal((false, true), (u.infoPopup.Shown, u.ctlConfirmUI.Node.Shown));
    }

    [Fact]
    public void A_badge_shows_until_its_screen_does()
    {
        var notices = u.ctlNoticeSystem;
        var inbox = notices.msgUI = host.Scene.Add(new Node().Hidden());
        var badge = notices.msgNoticeObj = new Node().Hidden();
        // The flag alone shows the badge at the next frame; opening the inbox clears the flag, and
        // the badge goes with it.
        notices.newMsgReceieved = true;
        host.Step();
        Assert.True(badge.Shown);

        inbox.Show();
        host.Step(2);
        Assert.Equal((false, false), (notices.newMsgReceieved, badge.Shown));
    }

    [Fact]
    public void A_refilled_list_goes_back_to_its_top_and_is_then_left_alone()
    {
        // Content of 300 in a view of 100 leaves room to scroll; Progress runs from 0 at the top
        // to 1 at the end.
        var list = host.Scene.Add(Kit.Scroll(new Node { Height = 300 }).Sized(100, 100));
        var resizer = new ResizerVerticalLayout2 { scrollRectRoot = list, allowAutoPosition = true };
        list.Content.Attach(resizer);
        host.Step(3);
        list.Progress = 1;
        host.Step(3);
        Assert.Equal(1, list.Progress);

        // Setting the count to zero asks for the return to the top. Until then, the frames above
        // show that a list scrolled to its end stays there.
        resizer.relocationCount = 0;
        host.Step();
        Assert.Equal(0, list.Progress);
    }

    [Fact]
    public void A_panel_follows_its_children_on_the_chosen_axis()
    {
        var panel = Kit.Stack(new Node().Sized(30, 10), new Node().Sized(50, 20)).Sized(200, 200);
        host.Scene.Add(panel.With(new ResizerPanel { resizeWidth = true }));
        host.Step(2);
        // The width becomes 30 + 50 = 80, while the height keeps its 200 because only resizeWidth
        // is set.
        Assert.Equal(new(80, 200), panel.Size);
    }

    [Fact]
    public void A_self_scrolling_list_turns_at_its_end()
    {
        // Three pages of 100 in a view of 100 leave two moves from top to end, so each one changes
        // Progress by 0.5.
        var list = Kit.Scroll(Enumerable.Range(0, 3).Select(_ => new Node { Height = 100 })).Sized(100, 100);
        host.Scene.Add(list.With(new ScrollRectAutoPlay { cycleTime = 1 }));
        var rests = new List<double>();
        for (var move = 0; move < 4; move++)
        {
            // The first run is longer, and each later one ends after a single further move, so the
            // list is read once at every stop.
            host.Run(move == 0 ? 1.8 : 1.35);
            // It may pass its target by one frame's movement.
            rests.Add(Math.Round(list.Progress, 1));
        }
        Assert.Equal([0.5, 1, 0.5, 0], rests);
    }

    [Fact]
    public void A_filling_picture_begins_with_a_reset_then_fills_and_fades()
    {
        // Starts with values that the animation must overwrite, so the reset to opaque and empty
        // can be seen.
        var picture = host.Scene.Add(new Image("iconGem") { Fill = 0.5f, Opacity = 0.2f });
        picture.Attach(new ImageVeticalAnim());
        host.Step();
        Assert.Equal((1f, 0f), (picture.Opacity, picture.Fill));
        host.Step(34);
        Assert.Equal(1f, picture.Opacity);
        Assert.True(picture.Fill >= 1);
        // The picture stays opaque until it is full, and only then loses 0.03 of its opacity in a
        // frame.
        host.Step();
        Assert.Equal(0.97f, picture.Opacity, 0.001f);
    }

    [Fact]
    public void The_frame_rate_reads_the_steady_rate()
    {
        host.Run(0.6);
        Assert.Equal("FPS 30.00", u.ctlFPS.fpsLabel.Text);
    }

    // A column that the table leaves empty gives "none", or "" for a name.
    [Theory]
    [InlineData("sceptre", "sceptreK", "none", "")]
    [InlineData("arenaCoin", "sceptreK", "none", "")]
    [InlineData("population", "iconHouse", "none", "Population")]
    [InlineData("money", "icon_money", "ChestGold", "Gold")]
    [InlineData("Money", "none", "none", "")]
    public void A_resource_has_its_icon_chest_and_name(string resource, string icon, string chest, string nameKey) =>
        Assert.Equal(
            (icon, chest, nameKey == "" ? "" : LngManager.getText(nameKey)),
            (u.getResourceIcon(resource), u.getResChestIcon(resource), u.getResourceShowName(resource))
        );
}
