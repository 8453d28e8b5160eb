/*
 * Asks for the brotherhoods of the nation or for those matching a name, and lets the player apply
 * to them. Both requests are answered through the engine, which passes the data to manualUpdate. A
 * row holds only an index into brotherhoodData, so that array has to be replaced before the list
 * is filled.
 */
namespace Halvereth.Game;

/// <summary>Lists the brotherhoods of the player's nation, or those that a search finds, and applies to them.</summary>
public sealed partial class CtlBroJoinUI : ScreenController
{
    /// <summary>
    /// Used as a set: the key is the ubid and the 1 is mere filler. It outlives each refresh, so a
    /// brotherhood already applied to stays unavailable when it is listed again.
    /// </summary>
    public readonly BSONObject appliedBrotherhoods = new();
    public XSONObject brotherhoodData = XSONObject.arr;
    public string searchName = "";

    public void refresh() => i.brotherhoodGetList();

    public void manualUpdate(BSONObject? data)
    {
        // Without data the former list stays as it is.
        if (data == null)
            return;
        brotherhoodData = data.ToXSONObject();
        fillBrotherhoodList(brotherhoodList, brotherhoodData);
    }

    public void fillBrotherhoodList(ScrollList<CtlBroJoinItem> list, XSONObject dataArray)
    {
        xDebug.LogError(" 联盟list " + dataArray);
        // Replaces the hint set at opening, since an empty list now means that nothing was found.
        noDataUI.Text = LngManager.getText("BroJoinNoData");
        list.Show(
            Enumerable.Range(0, dataArray.Count),
            (row, index) =>
            {
                row.index = index;
                row.manualUpdate();
                xDebug.LogError(" ctlBroJoinItem set active itemIndex" + index);
            }
        );
    }

    public void OnEndEdit() => searchName = searchInput.Text;

    public void doSearch()
    {
        if (searchName.Length == 0)
            return;
        i.r.brotherhoodSearch(new BSONObject { { "brotherhoodName", u.censorInput(searchName) } });
        // Cleared when the engine handles the search reply, whether it succeeded or not.
        u.waiting = true;
    }

    public override void close() => u.setPopupUI(u.broInitUI);

    protected override void OnCreated()
    {
        searchInput.EditEnded += _ => OnEndEdit();
        searchInput.Submitted += _ => doSearch();
    }

    protected override void OnShown()
    {
        noDataUI.Text = LngManager.getText("NoBroHint");
        refresh();
    }
}

public sealed partial class CtlBroJoinItem(CtlBroJoinUI screen) : Controller
{
    public int index;
    public string ubid = "";

    public void manualUpdate()
    {
        // The index must be set first and lie within the current data, as ElementAt throws outside
        // it.
        var summary = screen.brotherhoodData.Items.ElementAt(index);
        flag.Sprite = u.getCountryIcon(summary.Text("brotherhoodNation"));
        icon.Sprite = u.getSprite(summary.Text("brotherhoodIcon"));
        broName.Text = summary.Text("brotherhoodName");
        president.Text = summary.Text("president");
        honor.Text = $"{summary.Num("gloryMedals")}";
        seats.Text = $"{summary.Num("currentMember")}/{summary.Num("maxMember")}";
        ubid = summary.Text("ubid");
    }

    // While another application is queued the link would drop this one, so it is refused before the row shows it made.
    public void apply()
    {
        if (i.refuseRepeat(nameof(i.r.applyBrotherhood)))
            return;
        screen.appliedBrotherhoods.SetField(ubid, 1);
        i.r.applyBrotherhood(new BSONObject { { "ubid", ubid } });
    }

    /// <summary>
    /// Worked out afresh from the set on each frame, so a row reused for another brotherhood
    /// follows its new ubid.
    /// </summary>
    protected override void OnFrame(float dt) => joinButton.Interactable = !screen.appliedBrotherhoods.HasField(ubid);
}
