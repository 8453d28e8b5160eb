namespace Halvereth.Game;

/// <summary>The skill of one level of the spy building; a secret until the active building has reached that level.</summary>
public sealed class CtlSpyInfo(int lvIndex) : Controller
{
    const float LockedOpacity = 0.6f;

    readonly Image icon = Icon(size: Theme.LargeIcon);
    readonly Label title = Strong();
    readonly Label desc = Note();

    /// <summary>The level of the active building, read when the row is shown.</summary>
    public int currentLv;

    protected override Node View() => CardRow(icon, Column(title, desc).Gap(0).Growing());

    protected override void OnShown()
    {
        string lv = "lv" + lvIndex;
        currentLv = u.getBuildingLvNumberByBID(u.activeBuildingID);
        bool isReached = currentLv >= lvIndex;
        icon.Sprite = u.getSpySkillImageByLv(lv);
        icon.Tint = isReached ? Color.White : Color.Unavailable;
        Node.Opacity = isReached ? 1 : LockedOpacity;
        title.Text = isReached ? u.getSpySkillNameByLv(lv) : "?";
        desc.Text = isReached ? u.getSpySkillDescByLv(lv) : "";
    }
}
