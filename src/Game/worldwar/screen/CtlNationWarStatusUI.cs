namespace Halvereth.Game;

/// <summary>The nations that are at war with the player's.</summary>
public sealed class CtlNationWarStatusUI : ScreenController
{
    readonly ScrollList<CtlNationWarItem> statusList = ScrollList<CtlNationWarItem>("WWAtPeace");

    /// <summary>Each merge makes a new status, so the one drawn is known by its identity.</summary>
    XSONObject? drawn;

    protected override void OnShown() => redraw();

    protected override void OnFrame(float dt)
    {
        if (!ReferenceEquals(drawn, i.nationWarStatus))
            redraw();
    }

    protected override Node View() => Popup(Size.Tall, "NationWar", Text("NationWarHelp2").Centered(), statusList);

    void redraw()
    {
        drawn = i.nationWarStatus;
        xDebug.Log($"nationWarStatus {drawn}");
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
