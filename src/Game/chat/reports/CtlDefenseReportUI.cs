/*
 * Fills the defense details from the report chosen on the mail screen and lets a brotherhood
 * member post it as wanted. The base class looks the report up and passes it to show, which reads
 * the battle mode once and hands it to the steps that depend on it. Posting also marks the stored
 * report, so the button stays away when the details are shown again.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

/// <summary>The details of an attack on the city, from which a member can have the brotherhood hunt the attacker.</summary>
public sealed partial class CtlDefenseReportUI : CtlReportUI
{
    public override XSONObject? report => i.getDefenseReportByURID(u.ctlMessageUI.activeDefenseURID);

    protected override CtlReportUnit unitRow(ReportSide side, string key) => new CtlDefenseReportUnit(this, side, key);

    protected override CtlReportBuff buffRow(ReportSide side, string unitType) =>
        new CtlDefenseReportBuff(this, side, unitType);

    /// <summary>Posts the report to the brotherhood's wanted list, without waiting for the server's answer.</summary>
    public void broRevengeRequest()
    {
        // Hidden before the lookup, so that a second click cannot post the report again.
        broRevenge.Hide();
        if (report is not { } wanted)
            return;
        i.r.brotherhoodWantedRequest(WireSecrets.without(wanted.ToBSONObject()));
        wanted.SetField("broRevengeRequested", true);
        XSONObject.setWritable("battles");
        u.toastSuccess("BroWantedRequested");
        i.syncLocalDB();
    }

    protected override void show(XSONObject shown)
    {
        string mode = shown.Text("mode");
        honorObj.show(shown.Find("defenderHonorInc"));
        showResult(shown, mode);
        showWantedButton(shown, mode);
        showCouncilBuff(mode is "normal" or "target" or "arena" ? shown.NumOr("councilAtkBuff") : 0);
        msgContent.Text = u.getDefenseReportMsg(shown);
        loot.showLost(shown);
        // Must follow showLost, because isEmpty looks at the entries which that call has just
        // shown or hidden.
        nothingLost.Shown = loot.isEmpty;
    }

    void showResult(XSONObject shown, string mode)
    {
        // Set first because the text below reads it back: a "target" battle says "BroWanted" with
        // the flag and "RevengedTitle" without it. In other modes 0 stars mean that the city held,
        // and 1 or more that it fell.
        broRevengePanel.Shown = mode == "target" && shown.FlagOr("isBroRevenge");
        result.Text =
            mode == "target"
                ? u.getRedText(getText(broRevengePanel.Shown ? "BroWanted" : "RevengedTitle"))
                : u.getDefenseResultText(hasHeld: shown.Int("stars") < 1);
        if (!broRevengePanel.Shown)
            return;
        broRevengeIcon.Sprite = u.getSprite(shown.Find("attackerPlayerInfo.brotherhoodIcon")?.str ?? "none");
        broRevengeName.Text = shown.TextOr("attackerPlayerInfo.brotherhoodName");
    }

    void showWantedButton(XSONObject shown, string mode)
    {
        // Has three states: null when the mode, the membership or a missing field rules posting
        // out, false while the report can be posted, true once it has been. Only false shows the
        // button.
        bool? isRequested = mode == "normal" && i.isPlayerInBrotherhood() ? shown.Find("broRevengeRequested")?.b : null;
        if (isRequested != null)
            xDebug.LogError(" broRevengeRequested " + isRequested);
        broRevenge.Shown = isRequested == false;
    }

    void showCouncilBuff(long percent)
    {
        councilBuffPanel.Shown = percent >= 1;
        councilBuffNr.Text = $"{percent}% {getText("CouncilWWBuff")}";
    }
}
