namespace Halvereth.Game;

/// <summary>The skill of one level of the spy building; a secret until the active building has reached that level.</summary>
public sealed class CtlSpyInfo(int lvIndex) : Controller
{
    public readonly int lvIndex = lvIndex;

    public readonly Image icon = Icon(size: Theme.LargeIcon);
    public readonly Label title = Strong();
    public readonly Label desc = Note();

    readonly Panel textBG = RowGrounds.TextGround();

    public Panel itemBGImage => (Panel)Node;
    public Panel textBGImage => textBG;
    public Image iconImage => icon;
    public Label titleText => title;
    public Label descText => desc;

    /// <summary>The level of the active building, read when the row is shown.</summary>
    public int currentLv;

    protected override Node View()
    {
        textBG.Layout = Layout.Column;
        return CardRow(icon, textBG.Holding(title, desc).Gap(0).Padding(new(8, 4)).Growing());
    }

    /// <summary>Nothing to look up: the row's parts are bound when it is built.</summary>
    public void initVars() { }

    protected override void OnShown()
    {
        initVars();
        string lv = "lv" + lvIndex;
        iconImage.Sprite = u.getSpySkillImageByLv(lv);
        currentLv = u.getBuildingLvNumberByBID(u.activeBuildingID);
        bool isReached = currentLv >= lvIndex;
        RowGrounds.showGrounds(itemBGImage, textBGImage, isReached);
        iconImage.Tint = isReached ? Color.White : Color.Unavailable;
        RowGrounds.showOnGround(isReached, titleText, descText);
        titleText.Text = isReached ? u.getSpySkillNameByLv(lv) : "?";
        descText.Text = isReached ? u.getSpySkillDescByLv(lv) : "";
    }
}
