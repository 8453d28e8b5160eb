namespace Halvereth.Game;

/// <summary>The picture of a good or of a held item: a sprite, or the units that a buff serves with its kind and size.</summary>
public sealed class CtlGoodPicture : Controller
{
    public const float Side = 80;

    public readonly Image bg = new();
    public readonly Image itemIcon = new();
    public readonly Node unitInfo = Stack();
    public readonly Image unitIcon = new();
    public readonly Image buffIcon = new();
    public readonly Label buffNr = Figure().Outlined();
    Panel? unitPicture;

    /// <param name="frame">The sprite of a background, if the good has one.</param>
    public void showSprite(string sprite, string? frame = null)
    {
        (itemIcon.Shown, unitInfo.Shown) = (true, false);
        (itemIcon.Sprite, bg.Sprite) = (sprite, frame);
        itemIcon.Padding = frame == null ? 0 : Theme.Gap;
    }

    /// <summary>Draws the picture at another side, the designed one by default.</summary>
    public void showAt(float side = Side)
    {
        Node.Sized(side);
        bg.Sized(side);
        itemIcon.Sized(side);
        unitPicture?.Sized(side, side);
    }

    public void showPlayerItem(string pkgName)
    {
        var item = i.playerItemRecord(pkgName);
        if (item.Text("type") is var type && type != PlayerItemType.UnitBuff)
        {
            showSprite(type == PlayerItemType.ShadowCard ? "illusion" : "TreasureChest");
            return;
        }
        showUnitBuff(pkgName);
    }

    /// <summary>The units that a player item serves, with the kind and size of its buff.</summary>
    public void showUnitBuff(string pkgName)
    {
        var item = i.playerItemRecord(pkgName);
        (itemIcon.Shown, unitInfo.Shown, bg.Sprite) = (false, true, null);
        var scope = item.Text("scope");
        unitIcon.Sprite = scope == "all" ? "unitAll" : u.getCurrentUnitImageByType(scope);
        if (item.Text("subType") is "health" or "atk")
            buffIcon.Sprite = item.Text("subType") == "health" ? "IconHitpoint" : "IconDamage";
        buffNr.Text = $"{item.Int("buffEffect")}%";
    }

    protected override Node View() =>
        Stack(
                Icon(bg, Side),
                Icon(itemIcon, Side),
                unitInfo.Holding(
                    unitPicture = Picture(unitIcon, Side, Side),
                    Icon(buffIcon).Floated(Anchor.TopLeft, -Theme.TightGap, -2),
                    buffNr.Floated(Anchor.BottomRight, -Theme.TightGap, -2)
                )
            )
            .Sized(Side);
}
