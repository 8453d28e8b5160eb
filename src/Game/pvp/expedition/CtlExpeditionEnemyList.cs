/*
 * Fills a pool of opponent rows from the keys of i.expeditionOppList each time the list is shown,
 * and lets rows that stopped at a result follow their records again.
 */
namespace Halvereth.Game;

/// <summary>The expedition's opponents, side by side in the order of the fights.</summary>
public sealed class CtlExpeditionEnemyList : Controller
{
    readonly Node enemyList = Row().Gap(8).Align(Align.Stretch);

    public IReadOnlyList<CtlExpeditionEnemyUI> enemyItemList => rows.Rows;

    Pool<CtlExpeditionEnemyUI> rows => field ??= new(enemyList, () => new());

    public void rereadRows()
    {
        foreach (CtlExpeditionEnemyUI row in enemyItemList)
            row.allowUpdate = true;
    }

    protected override void OnShown()
    {
        if (i.expeditionOppList is not { } opponents)
            return;
        rows.Show(
            opponents.keys,
            (row, id) =>
            {
                (row.targetID, row.allowUpdate) = (id, true);
                // Comes after targetID is set, because it looks the record up by that id.
                row.updateUI();
            }
        );
    }

    protected override Node View() => enemyList;
}
