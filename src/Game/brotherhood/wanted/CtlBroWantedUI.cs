/*
 * Shows the brotherhood's wanted entries and lets the player strike back at one. The screen turns
 * each index of the wantedList record into a row, and the row fetches its own entry through that
 * index, so it must be given the index before manualUpdate runs. A redraw happens on showing, and
 * also in the next frame after needUpdate has been set. The button of a row sends the ids that its
 * last manualUpdate stored, not the entry itself.
 */
namespace Halvereth.Game;

/// <summary>The attackers whom members have posted for revenge, the latest first.</summary>
public sealed class CtlBroWantedUI : Controller
{
    public bool needUpdate;

    /// <summary>The list last shown.</summary>
    XSONObject? wantedData;

    readonly ScrollList<CtlBroWantedItem> wantedItemList = ScrollList<CtlBroWantedItem>("BroWantedEmpty");
    readonly Label reward = Text();

    protected override void OnShown()
    {
        reward.Text = LngManager.getText("BroWantedHint", i.d.gameSettings.Num("broControl.revengeMulti"));
        // Without a list the rows are left as they are; showList tests again because OnFrame calls
        // it unchecked.
        if (i.d.brotherhood.Find("wantedList") is not null)
            showList();
    }

    protected override void OnFrame(float dt)
    {
        if (needUpdate)
            showList();
    }

    protected override Node View() =>
        Column(
                CtlBroWantedItem.Columns.Header("BroWanted", "Brotherhood", "BroWantedVictim", "Time", null),
                wantedItemList,
                Strip(Icon("broCoin"), reward.Growing())
            )
            .Gap(Theme.TightGap)
            .Growing();

    void showList()
    {
        // Cleared before the test for a list, so a request that finds none is used up rather than
        // retried in every frame.
        needUpdate = false;
        if (i.d.brotherhood.Find("wantedList") is not { } list)
            return;
        wantedData = list;
        // Entries are taken from the end: with a Count of 3 the indices run 2, 1, 0, and the top
        // row gets entry 2.
        wantedItemList.Show(
            Enumerable.Range(0, wantedData.Count).Reverse(),
            (row, index) =>
            {
                row.index = index;
                row.manualUpdate();
            }
        );
    }
}

public sealed class CtlBroWantedItem : Controller
{
    internal static readonly Table Columns = new(Table.Rest, Table.Rest, 190, 150, 230);

    public int index;
    public string urid = "";
    public string targetUUID = "";

    readonly Image flag = new Image().Sized(36, 24);
    readonly Label attackerName = Strong().Literal().OneLine();
    readonly Image broIcon = Icon(null, Theme.ButtonHeight);
    readonly Label broName = Text().Literal().OneLine();
    readonly Label defenderName = Text().Literal().OneLine();
    readonly Label age = Note().OneLine();
    readonly Button revengeButton = Danger("BtnRevenge").Small();
    readonly Label revenged = Strong().Centered();

    public void manualUpdate()
    {
        if (i.getBroWantedByIndex(index) is not { } entry)
        {
            Node.Hide();
            return;
        }
        XSONObject attacker = entry.At("attackerPlayerInfo");
        (urid, targetUUID) = (entry.Text("urid"), attacker.Text("uuid"));
        (defenderName.Text, attackerName.Text) = (entry.Text("defenderName"), entry.Text("attackerName"));
        flag.Sprite = u.getSprite(attacker.Text("nation"));
        broName.Text = attacker.TextOr("brotherhoodName", "- -");
        broIcon.Sprite = u.getSprite(attacker.TextOr("brotherhoodIcon", "none"));
        revenged.Shown = entry.FlagOr("broRevenged");
        // Button and label share one cell and exclude each other: an entry with broRevenged set
        // shows who took revenge, otherwise the button stays.
        revengeButton.Shown = !revenged.Shown;
        // Safe form: the avenger's name is another player's text, so it is shown literally, not read as markup.
        revenged.Text =
            Markup.Literal(entry.TextOr("revenger")) + " " + u.getRedText(LngManager.getText("RevengedTitle"));
        age.Text = u.getTimeStampText(i.d.serverTime - entry.Num("validTimestamp"));
    }

    public void broRevengeRequest()
    {
        i.r.getTargetMatch(
            new BSONObject
            {
                { "targetUUID", targetUUID },
                { "urid", urid },
                { "isBroRevenge", true },
                { "isRevenge", true },
            }
        );
        u.waiting = true;
    }

    /// <summary>
    /// Set in each frame, since a battle can begin or end while the row stays as drawn.
    /// </summary>
    protected override void OnFrame(float dt) => revengeButton.Interactable = !u.isMatchBattling() && u.canBattle;

    protected override Node View() =>
        Columns.Row(
            Row(flag, attackerName),
            Row(broIcon, broName),
            defenderName,
            age,
            Column(revengeButton.OnClick(broRevengeRequest), revenged)
        );
}
