namespace Halvereth.Game;

/// <summary>The skill of one level of the spy building; a secret until the active building has reached that level.</summary>
public sealed class CtlSpyInfo(int lvIndex) : Controller
{
    const float LockedOpacity = 0.6f;

    public readonly int lvIndex = lvIndex;

    public readonly Image icon = Icon(size: Theme.LargeIcon);
    public readonly Label title = Strong();
    public readonly Label desc = Note();

    public Image iconImage => icon;
    public Label titleText => title;
    public Label descText => desc;

    /// <summary>The level of the active building, read when the row is shown.</summary>
    public int currentLv;

    protected override Node View() => CardRow(icon, Column(title, desc).Gap(0).Growing());

    /// <summary>Nothing to look up: the row's parts are bound when it is built.</summary>
    public void initVars() { }

    protected override void OnShown()
    {
        initVars();
        string lv = "lv" + lvIndex;
        iconImage.Sprite = u.getSpySkillImageByLv(lv);
        currentLv = u.getBuildingLvNumberByBID(u.activeBuildingID);
        bool isReached = currentLv >= lvIndex;
        iconImage.Tint = isReached ? Color.White : Color.Unavailable;
        Node.Opacity = isReached ? 1 : LockedOpacity;
        titleText.Text = isReached ? u.getSpySkillNameByLv(lv) : "?";
        descText.Text = isReached ? u.getSpySkillDescByLv(lv) : "";
    }
}
