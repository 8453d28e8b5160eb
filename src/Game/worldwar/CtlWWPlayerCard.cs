namespace Halvereth.Game;

/// <summary>A player's flag and name over their brotherhood. A table takes the two lines apart instead of building it.</summary>
/// <param name="noBrotherhood">What stands in place of the brotherhood's name for a player who has none.</param>
public sealed class CtlWWPlayerCard(string noBrotherhood = "- -") : Controller
{
    readonly Image nation = Icon(null, Theme.SmallIcon);
    readonly Label playerName = Strong().Literal().Abridged();
    readonly Image broIcon = Icon(null, Theme.SmallIcon);
    readonly Label broName = Note().Literal().Abridged();

    // The names by which a city row knows the parts of its holder.
    public Image ownerNation => nation;
    public Label ownerPlayerName => playerName;
    public Image ownerBroIcon => broIcon;
    public Label ownerBroName => broName;

    public Node playerLine() => Row(nation, playerName.Growing()).Gap(Theme.TightGap);

    public Node brotherhoodLine() => Row(broIcon, broName.Growing()).Gap(Theme.TightGap);

    public void show(XSONObject card) => show(card, card.GetField("brotherhood"));

    public void show(XSONObject player, XSONObject? brotherhood)
    {
        nation.Sprite = u.getSprite(player.Text("nation"));
        playerName.Text = player.Text("username");
        broIcon.Sprite = u.getSprite(brotherhood?.TextOr("brotherhoodIcon", "none") ?? "none");
        broIcon.Shown = brotherhood != null;
        broName.Text = brotherhood?.TextOr("brotherhoodName") ?? noBrotherhood;
    }

    protected override Node View() => Column(playerLine(), brotherhoodLine()).Gap(2);
}
