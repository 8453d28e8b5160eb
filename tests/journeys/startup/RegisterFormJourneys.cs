/*
 * Works the registration form as a player does, through clicks and typed text, and reads the
 * nation, position, slider and password from the form itself. The tests cover the place that a
 * nation gives, the list of nations with its order and its labels, and the checks made before
 * anything is registered.
 */
namespace Halvereth.Journeys;

/// <summary>The registration form's checks, and where it places the player.</summary>
public class RegisterFormJourneys
{
    [Fact]
    public void The_device_proposes_the_nation_and_a_choice_by_hand_moves_to_the_capital()
    {
        // Longitude first, then latitude, in degrees. The form keeps hundredths of a degree, so
        // 4.9 and 45.7 become 490 and 4570.
        var nearLyon = new FixedLocation(new(4.9, 45.7));
        using var game = Journey.AtStartScreen(new() { Configure = (_, platform) => platform.Location = nearLyon });
        var form = game.u.ctlStartUI.ctlRegisterUI;
        game.Click("BtnRegister");
        Assert.Equal(("FR", 490, 4570), (form.nation, form.longitude, form.latitude));

        game.Click("JP");
        // Between 139 and 140 degrees east, where the capital lies.
        Assert.InRange(form.longitude, 13_900, 14_000);
        // Going back to the device's own nation restores the device's position, not the capital's.
        game.Click("FR");
        Assert.Equal((490, 4570), (form.longitude, form.latitude));
    }

    [Fact]
    public void A_form_opened_before_the_map_has_loaded_gets_its_nations()
    {
        using var game = Journey.AtStartScreen();
        game.Quit();
        game.Launch();
        game.u.manualLoad();
        game.u.ctlStartUI.showRegistration(isBind: false);
        game.Step();
        // Proves that the form really was opened before the map had loaded; without this the test
        // could pass without testing anything.
        Assert.False(game.i.fileLoaded);

        game.Until(() => game.i.fileLoaded && game.i.initAsyncFinished);
        game.Click("BtnRegister");
        game.Click("AT");
        Assert.Equal("AT", game.u.ctlStartUI.ctlRegisterUI.nation);
    }

    // The longest names of the nations, in the languages that have the longest, fit their rows' names whole.
    [Theory]
    [InlineData("DE")]
    [InlineData("RU")]
    public void Every_label_of_the_register_screen_fits_whole(string language)
    {
        using var game = Journey.AtStartScreen(new() { Language = language });
        game.Click("BtnRegister");
        // Compares the texts and not just a count, so that a failure names the labels that do not
        // fit.
        Assert.Empty(game.Host.OverflowingLabels().Select(label => label.PlainText));
    }

    [Fact]
    public void The_nation_list_keeps_the_order_of_the_country_array_and_its_slider_goes_to_a_countrys_place()
    {
        using var game = Journey.AtStartScreen();
        game.Click("BtnRegister");
        var form = game.u.ctlStartUI.ctlRegisterUI;
        var countries = game.u.countryArray.Items.Select(country => country.str).ToList();
        Assert.Equal(countries, game.Scene.Top.FindAll<CtlNationItem>().Select(item => item.nation));
        // Each row leads with the code that gives the list its order, and the country's name follows it.
        var austria = game.Pointer.Find("AT");
        // Each text must belong to exactly one label of the row, or Single throws.
        var (code, name) = (Label("AT"), Label(game.u.getCountryFullName("AT")));
        Assert.True(code.Bounds.Right <= name.Bounds.Left);

        Label Label(string text) => austria.FindAll<Label>().Single(label => label.Text == text);

        foreach (var index in new[] { countries.Count - 1, 1 })
        {
            form.setNationSliderPosition(countries[index]);
            // The progress is the index divided by the number of countries, so the last of n
            // stands at (n - 1) / n and not at 1.
            Assert.Equal((float)index / countries.Count, form.nationSlider.Progress, 0.0001f);
        }
        // A code that is not in the list ends at 1 / n, which is also where the last pass of the
        // loop left the slider.
        form.setNationSliderPosition("XX");
        Assert.Equal(1f / countries.Count, form.nationSlider.Progress, 0.0001f);
    }

    [Fact]
    public void The_name_is_judged_as_it_will_be_sent()
    {
        using var game = Journey.AtStartScreen();
        game.Click("BtnRegister");
        // The typed name has four characters: a, two backslashes and b. It is still reported as
        // too short, so it is not judged by its typed length.
        game.Type("NameHint", "a\\\\b");
        game.Type("PwdHint", new string('x', 19));
        game.Click("AT");
        game.Click(game.Scene.Top.FindAll<BtnDoRegister>().Single().Node);

        game.Until(() => game.SeesText("MaxPwd"));
        game.Until(() => game.SeesText("RegNameLeast"));
        // The nineteenth character is cut off, and MaxPwd tells the player so.
        Assert.Equal(18, game.u.ctlStartUI.ctlRegisterUI.password.Length);
        Assert.False(game.u.initFinished);
    }
}
