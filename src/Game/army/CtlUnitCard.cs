namespace Halvereth.Game;

/// <summary>The base of the cards that show one of the player's unit types with its picture, name and stars.</summary>
public abstract class CtlUnitCard(string unitType) : Controller
{
    const float PortraitSize = 122;

    public readonly string unitType = unitType;

    protected readonly Label unitName = Strong().OneLine();
    readonly Image unitIcon = new();
    readonly Stars stars = Stars();

    public Image unitIconImage => unitIcon;
    public Label unitNameText => unitName;

    /// <summary>The card's own background.</summary>
    public Panel itemBGImage => Node.Get<Panel>();

    /// <summary>The ground behind the name: clear unless the card tints it.</summary>
    public Panel textBGImage { get; } = RowGrounds.TextGround().Set(ground => ground.Tint = RowGrounds.Hidden);

    protected bool isUnlocked => u.isUnitTypeUnlocked(unitType);

    protected override void OnShown()
    {
        updateStars(isUnlocked ? u.getUnitTypeStar(unitType) : 0);
        updateUI();
    }

    public void updateStars(int starCount) => (stars.Count, stars.Shown) = (starCount, starCount > 0);

    /// <summary>A locked type shows its first unit in grey, and what unlocks it.</summary>
    public virtual void updateUI()
    {
        unitIcon.Sprite = u.getCurrentUnitImageByType(unitType);
        unitIcon.Tint = isUnlocked ? Color.White : Color.Unavailable;
        unitName.Text = isUnlocked ? u.getCurrentUnitTitle(unitType) : unlockNotice();
    }

    protected virtual string unlockNotice() => u.getUnitUnlockNotice(unitType);

    protected Node cardOf(params IEnumerable<Node?> details) =>
        CardRow(
                Picture(unitIcon, PortraitSize, PortraitSize),
                Column(nameRow()).Holding(details).Gap(Theme.TightGap).Growing()
            )
            .Named(unitType);

    Node nameRow()
    {
        textBGImage.Layout = Layout.Row;
        return textBGImage.Holding(unitName.Growing(), stars).Gap(Theme.Gap).Padding(new(6, 2));
    }
}
