/*
 * Keeps the player's choice in tmpUnits, a working record into which the unit rows write their
 * counts. Set ucid and call initVars before showing the screen; after that each frame refreshes
 * it. A press on deploy checks the army and prices one illusion, then either opens the illusion
 * panel or goes straight on. Both ways meet in deployWith, which stores the number of illusions
 * and calls delopyDo to check again, pay, send and close.
 */
namespace Halvereth.Game;

/// <summary>Picks part of the army, offers illusions of it for gems, and sends it to a city.</summary>
public sealed partial class CtlWWDeployUI : ScreenController
{
    const int MostIllusions = 5;

    public string ucid = "";

    /// <summary>A record whose <c>units</c> are the player's, with the chosen counts in <c>own</c>.</summary>
    public XSONObject tmpUnits { get; private set; } = XSONObject.obj;

    int armyValue;
    /// <summary>
    /// Gems for a single illusion, as last worked out by allowIllusion.
    /// </summary>
    int illusionPrice;
    /// <summary>
    /// The number of illusions to pay for and send; 0 means none.
    /// </summary>
    int deployMulti;

    int st => i.getCityStar(ucid);
    long gems => i.d.playerInfo.Num("gem");
    int illusionsCost => deployMulti * illusionPrice;
    /// <summary>
    /// Maps a slider running from 0 to 1 onto 1 to 5 illusions: 0.6 gives 2.4, rounded to 2, so 3.
    /// </summary>
    int chosenIllusions => (int)Math.Round(illusionSlider.Value * (MostIllusions - 1)) + 1;

    public void initVars()
    {
        (armyValue, deployMulti) = (0, 0);
        illusionUI.Hide();
        troopNotice.Text = $"{LngManager.getText("TroopsPlayer")} {u.getGreenText(Markup.Literal(u.getPlayerName()))}";
        unitRows.ForEach(row => row.initSlider());
        // The choice lives in this record because own is zeroed below, while i.d.units must keep
        // the true counts that limit it.
        tmpUnits = new() { { "units", i.d.units.ToBSONObject().ToXSONObject() } };
        foreach (var type in UnitTypes.All)
        {
            // The population of one unit, which moveDeployedUnits multiplies by own when the army
            // leaves or is refunded.
            working(type).SetField("population", i.getUnitPopulationByTypePhase(type, working(type).Int("unitPhase")));
            working(type).SetField("own", 0);
        }
        i.updateUnitPrice(tmpUnits);
        updateUI();
    }

    public void updateUI()
    {
        unitRows.ForEach(row => row.Node.Shown = i.isUnitTypeUnlocked(row.unitType));
        var isOwner = i.isCityOwner(ucid);
        title.Text = LngManager.getText(isOwner ? "DeployDefense" : "DeployAttack");
        deployButtonTitle.Text = LngManager.getText(isOwner ? "Defense" : "Attack");
        countdown.Text = u.getCountdownText(i.getCityAttackWindow(ucid).deployEnd - i.d.serverTime);
        tsNumber.Text = u.getCityDeployTS(ucid);
        tsCheck.Sprite = u.getCityDeployTSCheckSprite(ucid);
        timeSandHeld.Text = u.getNumberText(i.d.playerInfo.Num("timeSand.curPoints"));
        deployButton.Interactable = i.isCityDeployable(ucid, st);
    }

    /// <summary>Reprices the record, after raising its attack in place by the council's buff if that is allowed.</summary>
    public int calcDeployValue(XSONObject x, bool allowBuff)
    {
        if (allowBuff)
            i.bm.updateUnitAttack(x);
        return i.calcArmyValue(x);
    }

    public bool allowIllusion()
    {
        // Priced on a copy, because the buff raises attack in place: on tmpUnits itself it would
        // pile up with each press.
        armyValue = calcDeployValue(tmpUnits.Copy(), allowBuff: true);
        illusionPrice = i.getWWIllusionPrice(armyValue);
        return gems >= illusionPrice;
    }

    public void deploy()
    {
        // Only the check matters here, so the army is dropped; delopyDo builds it again from the
        // counts as they are by then.
        if (armyToSend() == null)
            return;
        if (allowIllusion())
        {
            illusionSlider.Value = 0;
            // Called directly so that the panel shows the new price even if the slider already
            // stood at 0.
            illusionSliderChange();
            illusionUI.Show();
        }
        else
            deployWith(illusions: 0);
    }

    public void illusionSliderChange()
    {
        var cost = chosenIllusions * illusionPrice;
        illusionMulti.Text = $"X {chosenIllusions}";
        illusionCost.Show(u.getNumberText(cost), gems >= cost);
        gemsHeld.Text = u.getNumberText(gems);
        illusionYes.Interactable = gems >= cost;
    }

    public void illusionSkip()
    {
        illusionSlider.Value = 0;
        deployWith(illusions: 0);
    }

    public void illusionDo()
    {
        // Gems are compared again at the press, since the button's state dates from the last
        // slider change.
        if (gems >= chosenIllusions * illusionPrice)
            deployWith(chosenIllusions);
    }

    /// <summary>The last checks, and only then the payment and the deployment.</summary>
    public void delopyDo()
    {
        // Units may have been lost while the illusion panel was open. This second armyToSend also
        // lowers the counts in tmpUnits to what the player still owns, and deployCost relies on
        // that when it subtracts them.
        if (!checkDeployable() || armyToSend() is not { } army)
            return;
        payIllusions();
        i.addChest("worldWarChest");
        i.addChest("specialChest");
        deployCost();
        // The second argument is what a refusal by the server gives back: the same unit counts
        // that deployCost took, the sand, and the gems, which are 0 without illusions.
        i.sendDeployment(requestFor(army), new(army.At("units"), i.getCityDeployTS(ucid), illusionsCost));
        i.d.playerInfo.Inc("wwBattleCount", 1);
        i.tk.needUpdate = true;
        i.incDailyTaskNumber("task6", 1);
        u.ctlWorldWarUI.nextUpdateTime = i.d.serverTime;
        u.ctlAudio.playEffect("clash");
        u.toastFailure("DeployWaitServer");
        u.wwPreDeployUI.Hide();
        close();
    }

    public void deployCost()
    {
        i.decTimeSand(i.getCityDeployTS(ucid));
        // Takes the chosen units off the player's army and their population off the total: 30
        // units of population 2 return 60.
        var population = i.moveDeployedUnits(tmpUnits.At("units"), sign: -1);
        xDebug.Log($"deployCost finished  回收人口 {population}");
    }

    protected override void OnFrame(float dt) => updateUI();

    /// <summary>
    /// Callers change the returned record in place, and so change tmpUnits.
    /// </summary>
    XSONObject working(string unitType) => tmpUnits.At("units").At(unitType);

    void deployWith(int illusions)
    {
        illusionUI.Hide();
        // Set before delopyDo, because the payment, the request and the refund record read it.
        deployMulti = illusions;
        delopyDo();
    }

    bool checkDeployable()
    {
        if (i.isCityDeployable(ucid, st))
            return true;
        if (!i.checkCityDeployTS(ucid))
            u.toastFailure("DeployPlayerTSHint");
        else if (!i.checkCityDeployTime(ucid, st))
            u.toastFailure("AttackTimeMissed");
        return false;
    }

    /// <summary>A copy of the working army with the council's buff; null, after a hint, when no unit is chosen.</summary>
    XSONObject? armyToSend()
    {
        // A raid may have killed some of the chosen units while the screen was open.
        foreach (var type in UnitTypes.All)
            working(type)
                .SetField("own", Math.Max(0, Math.Min(working(type).Num("own"), i.d.units.At(type).Num("own"))));

        // The buffed attack goes into the copy that is sent, while tmpUnits stays unbuffed for
        // another try.
        var army = tmpUnits.Copy();
        var value = calcDeployValue(army, allowBuff: true);
        xDebug.Log($"deploy value {value}");
        if (value != 0)
            return army;
        u.toastFailure("DeployMoreHint");
        return null;
    }

    // Paid only after the last checks, so that gems for the illusion panel are not lost to a refused deployment.
    void payIllusions()
    {
        if (deployMulti == 0)
            return;
        i.incGem(-illusionsCost);
        i.analysisEvent("gemWWIllusion", "", "", -illusionsCost);
    }

    XSONObject requestFor(XSONObject army) =>
        new()
        {
            { "ucid", ucid },
            { "username", i.d.username },
            { "id", i.getUUID() },
            { "uuid", i.getUUID() },
            { "ubid", i.getUBID() },
            { "type", "player" },
            { "units", army.At("units") },
            { "deployMulti", deployMulti },
        };
}
