namespace Halvereth.Game;

/// <summary>A tile of the battle menu: a picture over a name and a line of explanation, with a cover for when it is shut.</summary>
public sealed class BattleTile : Node
{
    const float PictureWidth = 292;
    const float PictureHeight = 140;

    public readonly Button button;

    /// <summary>Over the picture, and hidden at first. It lies beside the button, so that what it holds can be clicked on its own.</summary>
    public readonly Panel cover = Veil().Hidden();

    readonly Panel stage;
    readonly Label lockHint = Heading().Outlined();
    readonly Panel lockCover;

    public BattleTile(string title, string explanation, string sprite, Color ground)
    {
        stage = Picture(sprite, PictureWidth, PictureHeight, ground);
        button = CardButton(stage, Heading(title).Centered().OneLine(), Note(explanation).Centered())
            .Gap(4)
            .Named(title);
        lockCover = Veil(Icon("iconLock", Theme.LargeIcon), lockHint).Hidden();
        this.Holding(
            button,
            Stack(cover, lockCover).Height(PictureHeight).Margin(button.Padding).Anchor(Anchor.Top).Width(PictureWidth)
        );
    }

    /// <summary>Puts a price or a count into the picture's corner. The label wants <c>OnDark()</c>.</summary>
    public Node ShowStatus(Art icon, Label value)
    {
        var plate = RoundPlate(Amount(icon, value, Theme.SmallIcon))
            .Floated(Anchor.BottomRight, -Theme.Gap, -Theme.Gap);
        stage.Add(plate);
        return plate;
    }

    /// <summary>Covers the tile while the palace is below a level. True when it is locked.</summary>
    public bool LockBelowPalace(int palaceLv, int needed)
    {
        lockHint.Text = $"{LngManager.getText("Palace")} Lv. {needed}";
        lockCover.Shown = palaceLv < needed;
        button.Interactable = !lockCover.Shown;
        return lockCover.Shown;
    }
}
