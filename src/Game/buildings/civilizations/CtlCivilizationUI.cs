/*
 * Shows the chosen civilization's gains, price and progress, and lets the player evolve it or
 * finish it for gems. A click on a tree cell only sets activeIndex; updateUI, which runs at each
 * frame, reads it and refills the details, so no other call is needed. It joins two sources under
 * one key: the table row with the fixed values, and the player's record with the state.
 * BtnDoEvolve hands the same activeIndex to the evolution lab, whose change to the record shows at
 * the next refresh.
 */
namespace Halvereth.Game;

/// <summary>The tree of civilizations, beside what the chosen one brings and what evolving it takes.</summary>
public sealed partial class CtlCivilizationUI : ScreenController
{
    /// <summary>The id of the civilization whose details are shown.</summary>
    public string activeIndex = "1";

    // Copies of the shown civilization's record, taken at each refresh.
    public int unlocked;
    public int curStat;
    public bool upgrading;

    /// <summary>The civilization that the lines under "Brings" were made for.</summary>
    string describedIndex = "";

    /// <summary>
    /// The buttons are made here and not in field initializers, because they need this instance.
    /// Their labels have initializers, so they already exist when this body runs.
    /// </summary>
    public CtlCivilizationUI()
    {
        evolveButton = Primary(btnEvolveTitle).With(new BtnDoEvolve(this));
        finishButton = Primary(evolveFinishTitle, finishNow).Colored(Theme.Violet).WithIcon("iconGem");
    }

    // The parts of the two requirement lines.
    Image evolveResIcon => evolveRes.Icon;
    Label evolveResNumber => evolveRes.Value;
    Image evolveResCheckSign => evolveRes.Check;
    Image evolutionLabIcon => evolutionLab.Icon;
    Label evolutionLabLv => evolutionLab.Caption;
    Image evolutionLabCheckSign => evolutionLab.Check;

    public void updateUI()
    {
        // Written before the early return below, so that the points held stay current even when
        // the chosen civilization has no record.
        heldPoints.Text = u.getNumberText(i.d.playerInfo.Num("civilizationRes.curPoints"));
        var key = Civilization.keyOf(activeIndex);
        if (i.d.Civilizations.GetField(key) is not { } row || i.d.civilizations.GetField(key) is not { } state)
        {
            // A civilization that the player's record does not hold cannot be evolved: the button must not keep the
            // state of the one shown before.
            evolveButton.Interactable = false;
            evolveButton.Tint = Color.Unavailable;
            return;
        }
        (unlocked, curStat, upgrading) = (state.Int("unlocked"), state.Int("curStat"), state.FlagOr("upgrading"));
        var stage = Civilization.stageOf(state);
        // An evolved civilization matches neither line, so both blocks are hidden for it. A locked
        // one still shows what it requires.
        upgradeNeedUI.Shown = stage is Civilization.Stage.Locked or Civilization.Stage.Unlocked;
        upgradingUI.Shown = stage is Civilization.Stage.Evolving;
        civDescUI.Show();

        showDescription(evolved: curStat == 1);
        showGains(row);
        var affordable = showRequirements(row);
        // EvolutionLab.evolve itself tests only the price and a running evolution, so the lab
        // level and the unlocking are enforced by this condition. Loosening it would let a click
        // start an evolution that is not allowed.
        var mayEvolve = affordable && unlocked == 1;
        evolveButton.Interactable = mayEvolve;
        evolveButton.Tint = mayEvolve ? Color.White : Color.Unavailable;
        upgradingCountdown.Text = u.getCivilizationCountdownByID(activeIndex);
        progress.Fill = u.getCivilizationProcessByID(activeIndex);
    }

    public void finishNow()
    {
        if (activeIndex != "" && i.d.civilizations.HasField(Civilization.keyOf(activeIndex)))
            i.gemRequestFinishCivilizationUpgrading(activeIndex, LngManager.getText("GemRequestCiv"));
    }

    protected override void OnShown()
    {
        btnEvolveTitle.Text = LngManager.getText("BtnEvolve");
        evolvingTitle.Text = LngManager.getText("Evolving");
        evolveFinishTitle.Text = LngManager.getText("BtnEvolveFinish");
        // Makes showGains rebuild its lines even if the same civilization is shown again, since no
        // id equals the empty string.
        describedIndex = "";
        updateUI();
    }

    protected override void OnFrame(float dt) => updateUI();

    void showDescription(bool evolved)
    {
        civPicture.Sprite = u.getCivilizationKeyNameByID(activeIndex);
        civTitle.Text = u.getCivilizationNameByID(activeIndex);
        civDesc.Text =
            u.getCivilizationDescByID(activeIndex)
            + (evolved ? u.getGreenText(" " + LngManager.getText("Evolved")) : "");
    }

    /// <returns>Whether the price is held and the lab is high enough.</returns>
    bool showRequirements(XSONObject row)
    {
        var priceHeld = u.getCivilizationPriceCheckByID(activeIndex);
        evolveResIcon.Sprite = u.getResourceIcon("civilizationRes");
        evolveRes.Show(u.getCivilizationPriceByID(activeIndex), priceHeld);

        var labLv = row.Int("evolutionLabLv");
        // The lab's level is read from the player's buildings section, so this works without the
        // lab's node.
        var labReached = i.d.buildings.Num("evolutionLabLv") >= labLv;
        evolutionLab.Icon.Sprite = u.getBuildingSprite(nameof(EvolutionLab), labLv);
        evolutionLab.Caption.Text = buildingLevelText(nameof(EvolutionLab), labLv);
        evolutionLab.Show("", labReached);

        var before = i.getCivilizationPredecessors(activeIndex);
        predecessors.Shown = before.Length > 0;
        // Only the first predecessor lends its picture, while the caption names them all. Without
        // predecessors the sprite is null and the line is hidden.
        predecessors.Icon.Sprite = before.Select(u.getCivilizationKeyNameByID).FirstOrDefault();
        predecessors.Caption.Text = string.Join(" + ", before.Select(u.getCivilizationNameByID));
        predecessors.Show("", before.All(i.hasCivilizationEvolved));
        // The predecessors are left out of the result: checkUnlock sets unlocked only once they
        // have evolved, and updateUI asks for unlocked as well.
        return priceHeld && labReached;
    }

    void showGains(XSONObject row)
    {
        // Worked out at each refresh, ahead of the early return, because the time factor can
        // change while the same civilization is shown. A time of 3600 with a factor of 0.5 gives
        // 1800, and evolve applies the same factor when it sets the end time.
        duration.Text = u.getDurationText((long)MathF.Round(row.Int("time") * i.bm.getKingEvolveTimeBuff()));
        if (describedIndex == activeIndex)
            return;
        describedIndex = activeIndex;
        experience.Text = "+" + u.getNumberText(row.Num("expGained"));
        // The old lines go first, or those of the civilization shown before would stay above the
        // new ones.
        gains.DestroyChildren();
        foreach (var (type, lv) in i.getLevelsNeedingCivilization(activeIndex))
            gains.Add(buildingGain(u.getBuildingSprite(type, lv), buildingLevelText(type, lv)));
        // Id "6" gives a line with atk +10 and four unit icons; id "1" has no entry and gets none.
        // The id must be a whole number, or int.Parse throws.
        if (Civilization.Bonuses.TryGetValue(int.Parse(activeIndex), out var bonus))
            gains.Add(armyGain($"{LngManager.getText(bonus.Attribute)} +{bonus.Amount}", bonus.UnitTypes));
    }

    string buildingLevelText(string type, int lv) => $"{u.getBuildingNameByType(type)} Lv.{lv}";
}

/// <summary>Evolves the civilization that the screen shows.</summary>
public sealed class BtnDoEvolve(CtlCivilizationUI screen) : GameComponent
{
    protected override void OnClick()
    {
        // When evolve starts the evolution it sets upgrading in the record, and the next updateUI
        // then swaps the requirements for the countdown.
        u.evolutionLabObj?.Get<EvolutionLab>().evolve(screen.activeIndex);
        u.ctlAudio.playEffect("spell");
        i.analysisEvent("CivEvole" + screen.activeIndex, "", "", 1);
    }
}
