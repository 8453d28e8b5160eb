/*
 * Shows one opponent and lets the player search for another or attack. The fields mode and oppID
 * steer all of it: open sets both, then refreshOppInfo redraws the title, panels, opponent, loot
 * and units from them. OnFrame repeats updateTSBattleInfo, so that prices and the buttons they
 * enable follow the player's stock between refreshes. A search leaves the matching panel up until
 * refreshOppInfo takes it down, while an attack pays, queues its target and clears oppID before
 * the popup goes.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

/// <summary>The screen from which anyone is attacked: who the opponent is, what a win brings, and what it costs.</summary>
public sealed partial class CtlBattleUI : ScreenController
{
    /// <summary>The previews are those of a full win.</summary>
    const int FullWin = 3;

    /// <summary>"normal", "target", "arena", "campaign" or "broWar".</summary>
    public string mode = "normal";
    /// <summary>
    /// Forms, together with mode, the key under which the opponent is looked up; an attack and
    /// resetOppID both clear it.
    /// </summary>
    public string oppID = "";

    /// <summary>Makes every search end as if nobody had been found.</summary>
    public bool emptyTest;

    /// <summary>
    /// Filled by showUnits before it calls updateUI on the rows and the brotherhood army, as those
    /// calls pass no data.
    /// </summary>
    public XSONObject? battleUnitsInfo;

    /// <summary>
    /// The arena is in neither this set nor isFree: its attack has a price of its own, read from
    /// getArenaAttackCost.
    /// </summary>
    bool costsStamina => mode is "normal" or "target";
    bool isFree => mode is "campaign" or "broWar";

    /// <summary>Shows an opponent from the mode's cache.</summary>
    public void open(string battleMode, string id)
    {
        (mode, oppID) = (battleMode, id);
        // Needs mode and oppID to be set already, and fills the screen before it becomes the
        // popup.
        refreshOppInfo();
        u.setPopupUI(Node);
    }

    public void refreshOppInfo() =>
        i.guarded(() =>
        {
            showMode();
            xDebug.Log("------------------refreshOppInfo 1");
            updateOppInfo();
            xDebug.Log("---------------refreshOppInfo 2");
            // Lowers the flag and the panel that OnMatchPointerDown raised, once the new opponent
            // is filled in.
            u.waiting = false;
            showMatching(false);
            xDebug.Log("---------------refreshOppInfo 3");
        });

    public void updateOppInfo() =>
        i.guarded(() =>
        {
            oppPlayerInfoUI.Shown = oppPlayerETAUI.Shown = mode != "campaign";
            campaignInfoUI.Shown = campaignDesc.Shown = mode == "campaign";
            // The player texts do not accept a campaign: playerOpponent would log an error and
            // give null, which leaves the name empty.
            if (mode == "campaign")
                showCampaign();
            else
                showPlayer();
            // The campaign's count of battles sets these buttons only in a campaign, as a brotherhood war shares them.
            normalMatchButton.Interactable = normalAttackButton.Interactable =
                mode != "campaign" || i.getAICampaignChanceLeft() >= 1;
            showLoot();
            showUnits();
        });

    /// <summary>
    /// Runs from showMode and again on each frame, so a button changes as soon as the stock does. A
    /// campaign or a brotherhood war enters none of the branches, having no price to show.
    /// </summary>
    public void updateTSBattleInfo()
    {
        if (costsStamina)
            showStaminaCost();
        if (mode == "normal")
        {
            maxHonorNotice.Show();
            (tsMatchNr.Text, tsMatchCheck.Sprite) = (u.getMatchTSText(), u.getMatchTSChecksign());
            tsMatchButton.Interactable = i.isMatchTSEnough();
        }
        if (mode == "arena")
        {
            XSONObject cost = i.getArenaAttackCost();
            // A cost of another type leaves the icon as it is.
            if (cost.Text("type") is "timeSand" or "gem")
                tsAttackIcon.Sprite = u.getResourceIcon(cost.Text("type"));
            tsAttackNr.Text = u.getNumberText(cost.Num("cost"));
            bool isEnough = i.isArenaAttackResEnough(cost);
            tsAttackCheck.Sprite = isEnough ? "button-ok" : "button-no";
            // Too little for the arena greys the button out but keeps it in view, where missing
            // stamina swaps it for the refill.
            tsAttackButton.Interactable = isEnough;
            (tsAttackButton.Shown, tsRefillButton.Shown) = (true, false);
        }
    }

    /// <summary>Without the stamina for an attack, the refill takes the attack's place, which keeps its look.</summary>
    void showStaminaCost()
    {
        tsAttackIcon.Sprite = u.getResourceIcon("stamina");
        (tsAttackNr.Text, tsAttackCheck.Sprite) = (u.getAttackStaminaText(), u.getAttackStaminaChecksign());
        bool isEnough = i.isAttackStaminaEnough();
        // An arena visit may have greyed out this same button, so it has to be enabled again
        // before it is shown for stamina.
        if (isEnough)
            tsAttackButton.Interactable = true;
        (tsAttackButton.Shown, tsRefillButton.Shown) = (isEnough, !isEnough);
    }

    /// <summary>
    /// Not part of the redraw on each frame: showMode calls it, and only in the modes that cost
    /// stamina.
    /// </summary>
    public void updateStaminaUI()
    {
        staminaInfo.Text = u.getStaminaInfo();
        staminaProcess.Fill = u.getStaminaPercent();
        staminaReward.Interactable = rewardReady.Shown = i.isPvPRewardReady();
    }

    /// <summary>
    /// The flag and the matching panel go up before the request, and the three modes with a search
    /// leave them up, to be lowered by refreshOppInfo.
    /// </summary>
    public void OnMatchPointerDown()
    {
        u.waiting = true;
        showMatching(true);
        normalMatchButtonT.Text = tsMatchButtonTitle.Text = getText("BtnReMatch");
        switch (mode)
        {
            case "normal":
                // Paid before the request goes out, and in this mode only; a campaign or
                // brotherhood search takes nothing here.
                i.decMatchTS();
                i.getPlayerMatch(oppID);
                break;
            case "campaign":
                i.getCampaignMatch();
                break;
            case "broWar":
                i.getBroMemberMatch(oppID);
                break;
            default:
                // A revenge has a fixed target and so no search, which is no error; the arena also
                // ends up here, but is logged.
                if (mode != "target")
                    xDebug.LogError(" unknow case");
                // No request was sent, so no refresh will follow and the waiting state must be
                // undone on the spot.
                u.waiting = false;
                showMatching(false);
                break;
        }
    }

    /// <summary>
    /// Checks first, as nothing after them is rolled back: then the price is taken, the target
    /// queued and the popup removed.
    /// </summary>
    public void OnAttackPointerDown()
    {
        // An opponent that has left its list is refused, rather than paid for and attacked as if it were still there.
        if (!i.isOppCacheValid(mode, oppID) || i.getOpponent(mode, oppID) == null)
        {
            u.toastFailure("TimeoutRematch");
            return;
        }
        u.canBattle = false;
        if (costsStamina)
            i.decAttackStamina();
        if (mode == "arena")
        {
            i.decArenaAttackCost();
            u.ctlArenaMatchUI.awaitOpponents();
        }
        // Must come before oppID is cleared, since the target is queued under that id.
        i.addAttackTarget(mode, oppID);
        oppID = "";
        u.unsetPopupUI();
        u.ctlAudio.playEffect("clash");
    }

    /// <summary>
    /// Lets go of what the mode holds besides the id: the unused players of a match search, or the
    /// revenge target. The other modes hold only the id here.
    /// </summary>
    public void resetOppID()
    {
        oppID = "";
        if (mode == "normal")
            i.unlockUnusedPlayers();
        else if (mode == "target")
            i.targetPlayer = null;
    }

    public void refillStamina() => i.gemRequestBuyStamina();

    public void claimPvPReward() => i.claimPvPRewards();

    public override void close()
    {
        // Leaving without an attack thus still unlocks the players or drops the target.
        resetOppID();
        base.close();
    }

    /// <summary>
    /// Sets the labels that are the same in each mode; those that depend on the mode come from
    /// showMode.
    /// </summary>
    protected override void OnShown()
    {
        (notStartedTitle.Text, matchingTitle.Text) = (getText("NotMatchHint"), getText("Matching"));
        intelligenceTitle.Text = getText("BattleIntelligence");
        normalAttackButtonTitle.Text = tsAttackButtonTitle.Text = getText("BtnAttack");
        tsRefillButtonTitle.Text = getText("BtnRefill");
        tsMatchIcon.Sprite = u.getResourceIcon("timeSand");
        showMode();
    }

    protected override void OnFrame(float dt) => updateTSBattleInfo();

    /// <summary>
    /// Picks the panels by mode alone, so it can run before an opponent is known. A "normal" match,
    /// for instance, gets the stamina bar, the priced attack and the match panel, while "campaign"
    /// gets its hint and the free attack.
    /// </summary>
    void showMode()
    {
        // "normal" has no entry of its own and takes the default title, as does an unlisted mode.
        battleTitle.Text = getText(
            mode switch
            {
                "target" => "Revenge",
                "arena" => "Arena",
                "campaign" => "Campaign",
                "broWar" => "BroWar",
                "worldWar" => "WorldWar",
                _ => "MatchBattle",
            }
        );
        battleTitle.Color = mode == "target" ? revengeColor : titleColor;
        staminaUI.Shown = costsStamina;
        if (costsStamina)
            updateStaminaUI();
        broWarNotice.Shown = mode is "broWar" or "arena";
        campaignHint.Shown = mode == "campaign";
        // For the five modes that the field lists, exactly one of the two attack panels shows: the
        // free one here or the priced one below.
        normalAttackUI.Shown = isFree;
        tsAttackUI.Shown = costsStamina || mode == "arena";
        tsMatchPanel.Shown = mode == "normal";
        showOwnSide();
        updateTSBattleInfo();
        showMatching(false);
        normalMatchButtonT.Text = tsMatchButtonTitle.Text = getText("BtnMatch");
    }

    void showOwnSide()
    {
        int lv = i.d.buildings.Int("barrackLv");
        barrackIcon.Sprite = u.getBuildingSprite("Barrack", lv);
        barrackLv.Text = $"Lv. {lv}";
        // The ceiling is stored per barrack level, so level 7 reads "pvpControl.maxHonor7".
        long ceiling = i.d.gameSettings.Num($"pvpControl.maxHonor{lv}");
        maxHonorNotice.Text = getText("Max") + getText("Honor") + " " + u.getNumberText(ceiling);

        councilBuffPanel.Shown = mode != "campaign" && i.bm.getWorldWarMatchBuff() > 0;
        if (councilBuffPanel.Shown)
            councilBuffNr.Text = u.getCouncilWWMatchBuffDesc();
    }

    /// <summary>
    /// Matching and matched are opposites, so one of them shows at any call, and the not-started
    /// panel goes in both cases.
    /// </summary>
    void showMatching(bool isMatching)
    {
        notStartedUI.Hide();
        matchingUI.Shown = isMatching;
        matchedUI.Shown = !isMatching;
    }

    void showPlayer()
    {
        oppPlayerName.Text = u.getOppNameText(mode, oppID);
        oppPlayerLv.Text = u.getOppLvText(mode, oppID);
        oppPlayerNationIcon.Sprite = u.getOppNationIcon(mode, oppID);
        oppPlayerNationName.Text = u.getOppNationName(mode, oppID);
        oppPlayerBroName.Text = u.getOppBroName(mode, oppID);
        oppPlayerBroIcon.Sprite = u.getOppBroIcon(mode, oppID);
        // getOppBroName gives an empty text for an opponent without a brotherhood, and that hides
        // the panel.
        oppPlayerBroUI.Shown = oppPlayerBroName.Text != "";

        // In a brotherhood war the same estimate counts as the war's points.
        oppPlayerHonorUI.Shown = mode != "arena";
        oppPlayerHonorTitle.Text = getText(mode == "broWar" ? "Points" : "Honor");
        // The estimate does not accept the arena and would log an unknown mode, so it is asked
        // only when its panel shows.
        if (oppPlayerHonorUI.Shown)
            (oppPlayerHonorIcon.Sprite, oppPlayerHonorEstimate.Text) = (
                u.getResourceIcon("honor"),
                u.getOppHonorEstimateText(mode, oppID)
            );
        (oppPlayerETAIcon.Sprite, oppPlayerETANr.Text) = (u.getResourceIcon("timeSand"), getText("ETA3"));

        string nation = u.getOppNationAB(mode, oppID);
        // An entry under the opponent's nation is enough to count as war; its content is not read
        // here.
        nationWarStatus.Shown = mode != "broWar" && i.nationWarStatus.HasField(nation);
        oppPlayerNationName.Color = nationWarStatus.Shown ? Theme.Bad : Theme.Ink;
        if (nationWarStatus.Shown)
            (homeNation.Sprite, enemyNation.Sprite) = (u.getSprite(i.getPlayerNation()), u.getSprite(nation));
    }

    void showCampaign()
    {
        (campaignTitle.Text, campaignTimeIcon.Sprite) = (getText("EpicBattle"), u.getResourceIcon("timeSand"));
        campaignName.Text = u.getCampaignTitle();
        campaignTimeNr.Text = u.getCampaignTime();
        campaignDesc.Text = u.getCampaignDesc();
        // showPlayer may have left these two panels on for an earlier opponent, and showMode does
        // not touch them.
        oppPlayerHonorUI.Hide();
        nationWarStatus.Hide();
    }

    void showLoot()
    {
        lootExpNr.Text = $"+{i.getBattleExpInfo(mode, oppID, FullWin).Num("battleExp")} Exp";
        lootResourcesUI.Shown = mode != "arena";
        // The arena yields experience only, so the loot is not even asked for.
        if (mode == "arena")
            return;
        XSONObject? loot = i.getBattleLootInfo(mode, oppID, FullWin);
        xDebug.Log("battleLootInfo " + loot);
        (lootMoneyIcon.Sprite, lootMaterialIcon.Sprite, lootCivResIcon.Sprite) = (
            u.getResourceIcon("money"),
            u.getResourceIcon("material"),
            u.getResourceIcon("civilizationRes")
        );
        // Without loot information the three figures turn blank instead of keeping those of the
        // last opponent.
        lootMoneyNr.Text = loot?.Text("oppLootMoneyText") ?? "";
        lootMaterialNr.Text = loot?.Text("oppLootMaterialText") ?? "";
        lootCivResNr.Text = loot?.Text("oppLootCivResText") ?? "";
    }

    void showUnits()
    {
        battleUnitsInfo = i.getBattleUnitsInfo(mode, oppID);
        foreach (CtlBattleIntelItem row in unitRows)
            row.updateUI();
        broArmyUI.Shown = battleUnitsInfo.Flag("hasBroArmy");
        if (broArmyUI.Shown)
            broArmyCtl.updateUI();
        // The odds read the opponent's own record, so they are drawn only while it is cached.
        if (i.getOpponent(mode, oppID) is { } opponent)
            showOdds(opponent);
    }

    /// <summary>The two armies' worth against each other, and the enemy's mainstay as the opponent's picture.</summary>
    void showOdds(XSONObject opponent)
    {
        long own = worth(i.d.db);
        // Only the enemy is scaled, by the share it fields: a worth of 10,000 at a share of 0.8
        // counts as 8,000.
        long enemy = (long)(worth(opponent) * BattleRules.fieldedShare(opponent));
        (ownStrength.Text, enemyStrength.Text) = (u.getNumberText(own), u.getNumberText(enemy));
        // An own worth of 6,000 against 2,000 fills 0.75 of the bar. The floor of 1 avoids
        // dividing by zero when both sides are worth nothing, which gives 0.
        odds.Fill = own / (float)Math.Max(1, own + enemy);
        enemyStrength.Color = enemy > own ? Theme.Bad : Theme.Ink;

        XSONObject units = opponent.At("units");
        // The mainstay is the type with the highest total value, not the largest number: 8 units
        // at 100 beat 50 at 10. Equal values go to the type that comes first in UnitTypes.All.
        string mainstay = UnitTypes
            .All.OrderByDescending(type => units.Num($"{type}.own") * units.Num($"{type}.price"))
            .First();
        int phase = units.Int($"{mainstay}.unitPhase");
        oppPicture.Sprite = phase == 0 ? "iconCastle" : u.getUnitImageByTypePhase(mainstay, phase);

        // The brotherhood's troops come on top of armyValue, as number times price: 20 at 50 add
        // 1,000.
        static long worth(XSONObject side) =>
            BattleRules.armyValue(side) + side.NumOr("units.broArmy.own") * side.NumOr("units.broArmy.price");
    }
}
