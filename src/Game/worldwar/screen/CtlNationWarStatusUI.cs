namespace Halvereth.Game;

/// <summary>The nations that are at war with the player's.</summary>
public sealed class CtlNationWarStatusUI : ScreenController
{
    readonly ScrollList<CtlNationWarItem> statusList = ScrollList<CtlNationWarItem>("WWAtPeace");

    /// <summary>The number of entries last shown.</summary>
    public int oldCount;

    /// <summary>Each merge makes a new status, so the one drawn is known by its identity.</summary>
    XSONObject? drawn;

    protected override void OnShown()
    {
        oldCount = 0;
        redraw();
    }

    // A new status is redrawn whatever its count: judged by the count alone, a war that ended as another began, or
    // the list of an earlier opening, would stay on the screen.
    protected override void OnFrame(float dt)
    {
        if (!ReferenceEquals(drawn, i.nationWarStatus))
            redraw();
    }

    public readonly Label notice = Text("NationWarHelp2").Centered();

    protected override Node View() => Popup(Size.Tall, "NationWar", notice, statusList);

    void redraw()
    {
        drawn = i.nationWarStatus;
        xDebug.Log($"nationWarStatus {drawn}");
        oldCount = drawn.keys.Count;
        statusList.Show(
            drawn.keys,
            (row, nation) =>
            {
                row.enemyNationAB = nation;
                row.updateUI();
            }
        );
    }
}

/// <summary>One war: the player's nation against another.</summary>
public sealed class CtlNationWarItem : Controller
{
    readonly Image MotherNation = Icon(null, Theme.LargeIcon);
    readonly Label MotherNationName = Strong();
    readonly Image EnemyNation = Icon(null, Theme.LargeIcon);
    readonly Label EnemyNationName = Strong().Right();

    public string enemyNationAB = "";

    public void updateUI()
    {
        (MotherNation.Sprite, MotherNationName.Text) = (u.getPlayerNationImage(), u.getPlayerNationFullName());
        EnemyNation.Sprite = u.getCountryIcon(enemyNationAB);
        EnemyNationName.Text = u.getCountryFullName(enemyNationAB);
    }

    protected override Node View() =>
        CardRow(
            MotherNation,
            MotherNationName.Growing(),
            Icon("iconBattle", Theme.LargeIcon),
            EnemyNationName.Growing(),
            EnemyNation
        );
}
