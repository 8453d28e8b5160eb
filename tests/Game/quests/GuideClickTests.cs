/*
 * Checks the decision that a GuideClick reaches: Follow, Ignore or WaveAway. A GuidePress holds
 * what lay under the pointer and how things stood when it went down; the click adds how far the
 * pointer travelled and which screen, selection and buttons were there afterwards. InCity and Over
 * build clicks from a few press presets, and the cases change them with "with" expressions, so an
 * entry states just what sets it apart. The theory is given a case's name and looks up the click
 * and its expected decision in Cases.
 */
namespace Halvereth.Tests;

/// <summary>What the guide makes of each click that players have made on its way, in the city and over a screen.</summary>
public sealed class GuideClickTests
{
    /// <summary>
    /// A node that stands both in the press and in the click means that nothing changed there.
    /// Barracks selected before and after a tap beside the spot waves the guide away; Barracks
    /// before and Camp after makes the same tap one to ignore.
    /// </summary>
    static readonly Node Training = new("Training"),
        BuildMenu = new("BuildMenu"),
        Help = new("Help"),
        Barracks = new("Barracks"),
        Camp = new("Camp");

    /// <summary>A press while the guide shows a step that a click can answer.</summary>
    static readonly GuidePress Asking = new() { GuideAsks = true };

    /// <summary>
    /// OnSpot is left unset, so this is a tap that misses the lit spot; cases that hit it add the
    /// flag.
    /// </summary>
    static readonly GuidePress Ground = Asking with { OnMap = true };

    /// <summary>
    /// The screen is part of the press here, which tells the guide's words over a screen from its
    /// words over the city.
    /// </summary>
    static readonly GuidePress WordsOverTraining = Asking with { OnWords = true, Screen = Training };

    /// <summary>
    /// ReleasedInCity is derived from the press: true when no screen was up, false otherwise. That
    /// lets Over build on this method without setting the flag itself. The click's own Screen and
    /// Selected stay unset, so a case whose tap opens a screen or selects something must add them.
    /// </summary>
    static GuideClick InCity(GuidePress press) => new() { Press = press, ReleasedInCity = press.Screen == null };

    /// <summary>
    /// Puts the same screen into the press and the click, which stands for a screen that the click
    /// left alone. A case where another screen comes up or the first one closes overrides the
    /// click's Screen afterwards, and the press keeps the old one.
    /// </summary>
    static GuideClick Over(Node screen, GuidePress press) =>
        InCity(press with { Screen = screen }) with
        {
            Screen = screen,
        };

    /// <summary>
    /// Static fields are initialised in the order of their text, so the nodes and presets above
    /// must stay above this table. Keys must differ: with index initialisers a repeated key
    /// silently replaces the earlier case instead of failing. Travel shows its limit by two
    /// entries: a ground tap of exactly ClickReach still waves the guide away, while one of 80
    /// counts as a drag of the map and is followed.
    /// </summary>
    static readonly Dictionary<string, (GuideClick click, GuideDecision decision)> Cases = new()
    {
        // In the city.
        ["a tap on the ground beside the lit spot"] = (InCity(Ground), GuideDecision.WaveAway),
        ["a tap on the lit spot"] = (InCity(Ground with { OnSpot = true }), GuideDecision.Follow),
        ["a press on the guide's own button"] = (
            InCity(Asking with { OnLayer = true, OnControl = true }),
            GuideDecision.Follow
        ),
        ["a tap on the ground while a building is being placed"] = (
            InCity(Ground with { Placing = true }),
            GuideDecision.Follow
        ),
        ["a HUD button pressed while a building is being placed"] = (
            InCity(Asking with { Placing = true, OnControl = true }),
            GuideDecision.Ignore
        ),
        ["a gem caught over the meadow"] = (
            InCity(Ground with { CaughtInPassing = true, OnControl = true }),
            GuideDecision.Follow
        ),
        ["a drag of the map"] = (InCity(Ground) with { Travel = 80 }, GuideDecision.Follow),
        ["a tap that strays no further than a click may"] = (
            InCity(Ground) with
            {
                Travel = GuideClick.ClickReach,
            },
            GuideDecision.WaveAway
        ),
        ["a tap while the guide waits for the game"] = (
            InCity(Ground with { GuideAsks = false }),
            GuideDecision.Follow
        ),
        ["a HUD button that answers only with a toast"] = (
            InCity(Asking with { OnControl = true }),
            GuideDecision.Ignore
        ),
        ["the guide's words"] = (InCity(Asking with { OnWords = true }), GuideDecision.WaveAway),
        ["words with a button, just beside the button"] = (
            InCity(Asking with { OnWords = true, WordsHaveButton = true }),
            GuideDecision.Ignore
        ),
        ["another building, whose buttons come up"] = (
            InCity(Ground with { OnBuilding = true, OnControl = true }) with
            {
                ButtonsUp = true,
                Selected = Camp,
            },
            GuideDecision.Ignore
        ),
        ["a building that the tap leaves unselected"] = (
            InCity(Ground with { OnBuilding = true }),
            GuideDecision.Ignore
        ),
        ["another building's name, which selects it from the ground below"] = (
            InCity(Ground) with
            {
                ButtonsUp = true,
                Selected = Camp,
            },
            GuideDecision.Ignore
        ),
        ["another building's name while the guide's building is selected"] = (
            InCity(Ground with { Selected = Barracks }) with
            {
                ButtonsUp = true,
                Selected = Camp,
            },
            GuideDecision.Ignore
        ),
        ["a tap beside the spot that leaves the selected building's buttons up"] = (
            InCity(Ground with { Selected = Barracks }) with
            {
                ButtonsUp = true,
                Selected = Barracks,
            },
            GuideDecision.WaveAway
        ),
        ["a tap beside the spot long after a building's buttons were put away"] = (
            InCity(Ground) with
            {
                Selected = Barracks,
            },
            GuideDecision.WaveAway
        ),
        ["a tap on the ground that brings the build menu up"] = (
            InCity(Ground) with
            {
                Screen = BuildMenu,
            },
            GuideDecision.Ignore
        ),
        // Over a screen.
        ["the guide's words over a screen"] = (Over(Training, WordsOverTraining), GuideDecision.WaveAway),
        ["a drag on the guide's words over a screen"] = (
            Over(Training, WordsOverTraining) with
            {
                Travel = 80,
            },
            GuideDecision.WaveAway
        ),
        ["the screen's title beside the spot"] = (Over(Training, Asking), GuideDecision.Ignore),
        ["a greyed Train button"] = (Over(Training, Asking with { OnControl = true }), GuideDecision.Ignore),
        ["a drag on the screen's slider"] = (
            Over(Training, Asking with { OnSpot = true, OnControl = true }) with
            {
                Travel = 80,
            },
            GuideDecision.Follow
        ),
        ["words with a button over a screen, just beside the button"] = (
            Over(Training, WordsOverTraining with { WordsHaveButton = true }),
            GuideDecision.Ignore
        ),
        ["the build menu's help, which opens its own screen"] = (
            Over(BuildMenu, Asking with { OnControl = true }) with
            {
                Screen = Help,
            },
            GuideDecision.Ignore
        ),
        ["the guide's words over a screen that another has come over"] = (
            Over(Training, WordsOverTraining) with
            {
                Screen = Help,
            },
            GuideDecision.Ignore
        ),
        ["the guide's words over a screen that the click closed"] = (
            Over(Training, WordsOverTraining) with
            {
                Screen = null,
            },
            GuideDecision.Ignore
        ),
    };

    /// <summary>
    /// Hands out the keys alone, so that each case runs as a test of its own under a readable name.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_click_found_on_the_guides_way_is_followed_ignored_or_waves_the_guide_away(string click)
    {
        // The parameter is the case's name; facts is the click found under it.
        var (facts, decision) = Cases[click];
        // The decision is worked out from the click's own values, so no scene or running guide is
        // needed.
        Assert.Equal(decision, facts.decision);
    }
}
