/*
 * Draws one row of the attack or defense report list. The mail screen sets the row's index and
 * calls manualUpdate, which looks up the stored report, fills the parts common to both kinds and
 * leaves the outcome, text and loot to the subclass's show. The details and delete buttons act on
 * the id copied into them at that moment, not on the index. A defense row also has a button that
 * starts a revenge match.
 */
namespace Halvereth.Game;

/// <summary>The base of the rows of attack and defense reports.</summary>
/// <param name="mode">"attack" or "defense".</param>
public abstract class CtlReportItem(string mode) : Controller
{
    const float OutcomeWidth = 130;

    /// <summary>The report's position in its list; the mail screen sets it.</summary>
    public int index;

    protected readonly ReportHonor honorObj = new();
    protected readonly Label msgContent = Text();
    protected readonly ResourceAmounts msgRewards = ReportLoot.amounts(Layout.Flow);
    protected readonly Button infoButton = Secondary("ReportDetails").Small();

    readonly Image oppNation = new Image().Sized(36, 24);
    readonly Label msgTime = Note().OneLine();
    readonly BtnReportInfo btnInfo = new(mode);
    readonly BtnReportDel btnDel = new(mode);
    /// <summary>
    /// Null until deleteButton is first read; later reads return the same button. A field
    /// initializer could not refer to btnDel.
    /// </summary>
    Button? deleteIcon;

    /// <summary>The row's delete button, which carries its <see cref="BtnReportDel"/>.</summary>
    public Button deleteButton => deleteIcon ??= IconButton("iconTrash", btnDel).Colored(Theme.Slate);

    public string urid { get; private set; } = "";

    protected abstract XSONObject? storedReport { get; }

    /// <summary>The key of the other side's player information.</summary>
    protected abstract string opponentKey { get; }

    public void manualUpdate()
    {
        // With no report at the index the row hides itself, and its buttons keep the last id they
        // were given.
        if (storedReport is not { } report)
        {
            Node.Hide();
            return;
        }
        btnInfo.urid = btnDel.urid = urid = report.Text("urid");
        string nation = report.TextOr(opponentKey + ".nation");
        (oppNation.Shown, oppNation.Sprite) = (nation != "", u.getSprite(nation == "" ? "none" : nation));
        // Passes an age, not a date: a report valid at 1,000 and drawn at server time 61,000 gives
        // 60,000.
        msgTime.Text = u.getTimeStampText(i.d.serverTime - report.Num("validTimestamp"));
        show(report);
        // Must come after show, which sets the reward entries; earlier, it would judge those of
        // the previous report.
        msgRewards.Shown = !msgRewards.isEmpty;
    }

    protected abstract void show(XSONObject report);

    protected Node rowOf(Node outcome, Button? action = null) =>
        CardRow(
            Column(outcome, honorObj).Align(Align.Center).Gap(2).Width(OutcomeWidth),
            Column(Row(oppNation, msgContent.Growing()).Gap(8), msgRewards, msgTime).Gap(3).Growing(),
            action,
            infoButton.With(btnInfo),
            deleteButton
        );
}

public sealed class CtlAttackReportItem() : CtlReportItem("attack")
{
    /// <summary>Has the row redrawn once, in its next frame.</summary>
    public bool allowUpdate;

    readonly Stars battleStars = Stars(most: 3, size: Theme.Icon);

    /// <summary>The honour change that the row shows; 0 without one.</summary>
    public int honorInc;

    protected override XSONObject? storedReport => i.getAttackReportByIndex(index);

    protected override string opponentKey => "defenderPlayerInfo";

    protected override Node View() => rowOf(battleStars);

    protected override void OnCreated() => u.ctlNoticeUI.startNotice("n29");

    protected override void OnFrame(float dt)
    {
        // Setting the flag several times between two frames still costs one redraw.
        if (allowUpdate)
            manualUpdate();
        allowUpdate = false;
    }

    public void activeStarIndex(int starCount) => battleStars.Count = starCount;

    protected override void show(XSONObject report)
    {
        activeStarIndex(report.Int("stars"));
        // The number falls back to 0, while honorObj receives the field itself, so that it can
        // tell a missing change from a change of 0.
        honorInc = report.IntOr("attackerHonorInc");
        honorObj.show(report.Find("attackerHonorInc"));
        msgContent.Text = u.getAttackReportMsg(report);
        msgRewards.showWon(report, "+");
        infoButton.Shown = report.Text("mode") != "spyMarch";
    }
}

public sealed class CtlDefenseReportItem() : CtlReportItem("defense")
{
    readonly Label result = Heading().Centered();
    readonly Button revengeButton = Danger("BtnRevenge").Small();

    public Label revengeButtonTitle => revengeButton.Find<Label>()!;

    /// <summary>
    /// The attacker in the report last drawn, kept for revengeRequest.
    /// </summary>
    string targetUUID = "";

    protected override XSONObject? storedReport => i.getDefenseReportByIndex(index);

    protected override string opponentKey => "attackerPlayerInfo";

    protected override Node View() => rowOf(result, revengeButton.OnClick(revengeRequest));

    public void revengeRequest()
    {
        // Uses the ids saved at the last redraw, so the match is against the opponent that the row
        // shows even if the list has shifted since.
        i.getTargetMatch(targetUUID, isRevenge: true, urid);
        u.waiting = true;
    }

    protected override void show(XSONObject report)
    {
        string mode = report.Text("mode");
        XSONObject? honor = report.Find("defenderHonorInc");
        targetUUID = report.Text("attackerPlayerInfo.uuid");
        honorObj.show(honor);
        // A "target" battle gets a fixed title. Otherwise recorded honour decides whatever the
        // stars say: 0 or more means held, -5 means lost. Without recorded honour the stars
        // decide, and only 0 stars count as held.
        result.Text =
            mode == "target"
                ? u.getRedText(LngManager.getText("RevengedTitle"))
                : u.getDefenseResultText(hasHeld: honor == null ? report.Int("stars") < 1 : honor.n >= 0);
        msgContent.Text = u.getDefenseReportMsg(report);
        msgRewards.showLost(report);
        revengeButton.Shown = mode == "normal" && report.FlagOr("canRevenge");
    }
}
