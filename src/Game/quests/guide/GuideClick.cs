namespace Halvereth.Game;

/// <summary>What the guide makes of a click.</summary>
public enum GuideDecision
{
    /// <summary>The click went the guide's way, or the guide asked for none: its words stay as they are.</summary>
    Follow,

    /// <summary>
    /// The player was doing something of their own: the release puts the overlay away, as any release on the layer
    /// does, and the guide shows its words again on the next frames.
    /// </summary>
    Ignore,

    /// <summary>The player waved the guide away: the overlay goes, and the guide pauses until the panel brings it back.</summary>
    WaveAway,
}

/// <summary>What a press hit as it began, and what the guide and the screen showed then.</summary>
public readonly record struct GuidePress
{
    public Vector2 Point { get; init; }

    /// <summary>The guide shows a step that a click can answer, not one that waits for the game.</summary>
    public bool GuideAsks { get; init; }

    /// <summary>Within the frame of the lit spot.</summary>
    public bool OnSpot { get; init; }

    /// <summary>On a control of the guide's own layer, such as its button.</summary>
    public bool OnLayer { get; init; }

    /// <summary>On the city map: the ground, a building or a building's name.</summary>
    public bool OnMap { get; init; }

    /// <summary>A building was being placed.</summary>
    public bool Placing { get; init; }

    /// <summary>On something that a player may catch in passing, such as a gem over the meadow.</summary>
    public bool CaughtInPassing { get; init; }

    /// <summary>On a control, greyed or not.</summary>
    public bool OnControl { get; init; }

    /// <summary>On a building of the city.</summary>
    public bool OnBuilding { get; init; }

    /// <summary>On the guide's words, which take no press themselves.</summary>
    public bool OnWords { get; init; }

    /// <summary>The words under the press have a button of their own.</summary>
    public bool WordsHaveButton { get; init; }

    /// <summary>The screen on top; null in the city.</summary>
    public Node? Screen { get; init; }

    /// <summary>The building whose buttons showed; null when none did.</summary>
    public Node? Selected { get; init; }
}

/// <summary>
/// A click while the guide is showing: its press, its release, and the screen one frame after the release, when all
/// that the click did has come about.
/// </summary>
public readonly record struct GuideClick
{
    /// <summary>A press that strays further than this is a drag.</summary>
    public const float ClickReach = 8;

    public GuidePress Press { get; init; }

    /// <summary>No screen was up when the press was released.</summary>
    public bool ReleasedInCity { get; init; }

    /// <summary>How far the pointer went from the press to the release.</summary>
    public float Travel { get; init; }

    /// <summary>The screen on top one frame after the release; null in the city.</summary>
    public Node? Screen { get; init; }

    /// <summary>A building's buttons show one frame after the release.</summary>
    public bool ButtonsUp { get; init; }

    /// <summary>The building selected one frame after the release.</summary>
    public Node? Selected { get; init; }

    public GuideDecision decision
    {
        get
        {
            // A press on the spot or the button follows the guide, and so does one on the map while a building is
            // being placed, as a drag does: it is the player's own way to the place the guide asks for. So does
            // catching something in passing.
            var follows =
                Press.OnSpot
                || Press.OnLayer
                || Press.Placing && Press.Screen == null && Press.OnMap
                || Press.CaughtInPassing;
            if (!Press.GuideAsks || follows)
                return GuideDecision.Follow;
            // Dragging the map or a new building is part of following the guide.
            if (ReleasedInCity && Travel > ClickReach)
                return GuideDecision.Follow;
            // A tap beside the lit spot in the city waves the guide away, and so does one on its words over a screen.
            // A click that opened another screen took the player there: its words went with the screen they spoke
            // over, and the way back finds them there. Any other click on a screen is the player's look at it, and
            // its words speak of that screen.
            var isWavedAway = Press.Screen == null ? Screen == null : Press.OnWords && Screen == Press.Screen;
            // A control that answers where it stands, with no more than a toast say, or not at all while it is
            // greyed, is the player's doing, as is a building. Words with a button ask for a press on it: one beside
            // it on the words only missed it.
            var isPlayersDoing = Press.OnControl && !Press.OnMap || Press.OnBuilding || Press.WordsHaveButton;
            // A click that selected a building, on its name say, was the player's doing as well.
            var hasSelected = ButtonsUp && Selected != Press.Selected;
            return isWavedAway && !isPlayersDoing && !hasSelected ? GuideDecision.WaveAway : GuideDecision.Ignore;
        }
    }
}
