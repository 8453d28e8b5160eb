/*
 * Draws a brotherhood as a council seat, and holds the part of that drawing which an entry of the
 * history shares. The base class fills icons and names from a member's record. The seat looks its
 * member up by index at each refresh, adds nation, contribution, buff and highlight, or shows
 * itself vacant when there is none. The list's owner sets index and allowUpdate; without the
 * latter the seat is drawn on showing and when updateUI is called.
 */
namespace Halvereth.Game;

/// <summary>What a seat and an entry of the history both show of a brotherhood.</summary>
public abstract class CtlCouncilSeat : Controller
{
    protected readonly Image rankIcon = Icon(size: Theme.LargeIcon);
    protected readonly Image broIcon = Icon(size: 46);
    protected readonly Image broNation = Icon(size: Theme.SmallIcon);
    protected readonly Label broName = Strong().Literal().Abridged();
    protected readonly Label creatorName = Note().Literal().Abridged();

    public int index;

    protected void showBrotherhood(XSONObject member)
    {
        XSONObject info = member.At("brotherhoodInfo");
        // The badge follows the rank in the record and not the row's index: rank 3 gives "SC3".
        rankIcon.Sprite = u.getSprite($"SC{member.Num("rank")}");
        broIcon.Sprite = u.getSprite(info.Text("brotherhoodIcon"));
        broNation.Sprite = u.getSprite(info.Text("brotherhoodNation"));
        broName.Text = info.Text("brotherhoodName");
        creatorName.Text = info.Text("president");
    }

    protected Node presidentLine() =>
        Row(Icon("iconCrown", Theme.SmallIcon), creatorName.Growing()).Gap(Theme.TightGap);
}

/// <summary>One seat of the council. It is vacant while the council has no member at its index.</summary>
public sealed class CtlCouncilRankItem : CtlCouncilSeat
{
    const string Nobody = "- -";

    readonly Label broNationName = Note().Abridged();
    readonly Label broContribution = Figure();
    readonly Label broBuff = Figure().Color(Theme.Good);
    public readonly Label contribTitle = Note().OneLine().Growing();
    public readonly Label buffTitle = Note().OneLine().Growing();

    /// <summary>The seat holds a member; false for a vacant one.</summary>
    public bool real;

    /// <summary>Refreshed every frame.</summary>
    public bool allowUpdate;

    public void updateUI()
    {
        showTitles();
        // Fewer members than seats is a normal case: with five members, index 5 yields null and
        // the seat turns vacant.
        var member = i.getCouncilMembers().Items.ElementAtOrDefault(index);
        real = member != null;
        if (member != null)
            showMember(member);
        else
            showVacancy();
    }

    protected override void OnShown()
    {
        showTitles();
        updateUI();
    }

    protected override void OnFrame(float dt)
    {
        if (allowUpdate)
            updateUI();
    }

    void showTitles() => writeTexts((contribTitle, "SCContribTitle"), (buffTitle, "SCBuffTitle"));

    protected override Node View() =>
        CardRow(
                rankIcon,
                broIcon,
                Column(broName, Row(broNation, broNationName.Growing()).Gap(Theme.TightGap), presidentLine())
                    .Gap(0)
                    .Growing(),
                Column(fact(contribTitle, broContribution), fact(buffTitle, broBuff)).Gap(2).Width(124)
            )
            .Gap(Theme.TightGap)
            .Padding(new(8, 9));

    static Node fact(Label title, Label value) => Row(title, value).Gap(2);

    void showMember(XSONObject member)
    {
        showBrotherhood(member);
        long total = i.getCouncilCivilization();
        broNationName.Text = u.getCountryFullName(member.Text("brotherhoodInfo.brotherhoodNation"));
        // A council with no civilization points would divide by zero, so its shares read 0. The
        // cast makes the division fractional: 250 of 1000 gives 0.25 and so 25, where whole
        // numbers would give 0.
        broContribution.Text = u.getTenthsPercentText(total == 0 ? 0 : (float)member.Num("civPoints") / total * 100);
        // The record holds hundredths of a percent, so a buff of 250 is shown as 2.5.
        broBuff.Text = u.getTenthsPercentText(member.Num("buff") / 100f);
        ((Panel)Node).Highlight(member.Text("ubid") == i.getUBID());
    }

    /// <summary>
    /// Resets every cell that showMember and showBrotherhood write, since a seat may lose its
    /// member between two refreshes. A cell added there needs its reset here, or the former
    /// member's value would remain.
    /// </summary>
    void showVacancy()
    {
        // With no record to give a rank, the badge comes from the position: index 0 shows "SC1".
        rankIcon.Sprite = $"SC{index + 1}";
        broIcon.Sprite = broNation.Sprite = "none";
        broNationName.Text = "";
        broName.Text = LngManager.getText("Vacancy");
        creatorName.Text = broContribution.Text = broBuff.Text = Nobody;
        ((Panel)Node).Highlight(false);
    }
}
