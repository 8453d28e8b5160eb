/*
 * Wires the HUD's buttons and badges on creation, then copies the player's state into labels, bars
 * and icons frame by frame. OnFrame calls updateUI only after initVar has set allowUpdate and
 * while u.initFinished holds. The figures are rewritten on every updateUI call, while the guide
 * task, VIP and builder readouts wait for timer. The captions run on timer2, which counts even
 * before initVar.
 */
namespace Halvereth.Game;

/// <summary>The HUD: the frame over the city, with the player's figures and the way into every screen. It only reads.</summary>
public sealed partial class CtlNormal : ScreenController
{
    const float SlowRefreshSeconds = 0.1f;
    const float CaptionRefreshSeconds = 10;

    bool allowUpdate;
    float timer;
    float timer2;

    /// <summary>The title of the guide quest shown.</summary>
    public string taskTitle = "";

    public bool isMatchBattling;
    public bool isBroBattling;
    public bool isCityBattling;

    /// <summary>The buttons' captions and the keys of their texts, written again every few seconds.</summary>
    (Label Label, string Key)[] captions =>
        field ??= [
            (notInBattleTitleText, "NoBattle"),
            (btnShopTitleText, "BtnShop"),
            (btnBattleTitleText, "BtnBattle"),
            (btnCouncilTitleText, "BtnCouncil"),
            (btnInventoryTitleText, "BtnInventory"),
            (btnMissionTitleText, "BtnMission"),
            (btnCasinoTitleText, "BtnCasino"),
            (btnRankTitleText, "BtnRank"),
            (btnMsgTitleText, "BtnMsg"),
            (btnGuideTitleText, "Setting"),
            (btnMajestyTitleText, "BtnMajesty"),
            (btnBindTitleText, "BtnRegister"),
            (btnChatTitleText, "Chat"),
        ];

    /// <summary>
    /// Opens the gate that OnFrame checks. The captions are written here at once, since the caption
    /// timer would otherwise leave them until its interval has passed.
    /// </summary>
    public void initVar()
    {
        writeCaptions();
        allowUpdate = true;
        timer = 0;
        Node.Show();
    }

    public void updateUI()
    {
        showEntrances();
        showResources();
        showPlayer();
        showHonor();
        showBattleState();
        showCountdowns();
        // The call that crosses the limit adds no time of its own. With frames of 0.05 s, two
        // calls raise timer to 0.1 and return, and the third resets it and refreshes.
        if (timer < SlowRefreshSeconds)
        {
            timer += Scene.FrameTime;
            return;
        }
        timer = 0;
        showGuideTask();
        showVip();
        showBuilders();
    }

    protected override void OnCreated()
    {
        wireEntrances();
        // The notice system skips badges that are still null, so these light up only from here on.
        // The brotherhood badge also needs broNoticeObj, without which the notice system keeps it
        // hidden.
        var notices = u.ctlNoticeSystem;
        notices.taskNoticeObj = btnMission.Add(Badge());
        notices.msgButtonNoticeObj = btnMsg.Add(Badge());
        notices.inventoryNoticeObj = btnInventory.Add(Badge());
        notices.chestNoticeObj = btnChests.Add(Badge());
        notices.broHallNoticeObj = btnBrotherhood.Add(Badge());
    }

    protected override void OnFrame(float dt)
    {
        if (allowUpdate && u.initFinished)
            updateUI();
        if (timer2 > CaptionRefreshSeconds)
        {
            timer2 = 0;
            writeCaptions();
        }
        else
            timer2 += dt;
    }

    void writeCaptions()
    {
        foreach (var (label, key) in captions)
            label.Text = LngManager.getText(key);
    }

    void showEntrances()
    {
        var palaceLv = i.d.buildings.Num("palaceLv");
        // The |= only ever turns an entrance on: once shown, it is not hidden here again, even if
        // the palace level later reads lower.
        btnKingship.Shown |= palaceLv >= i.d.gameSettings.Num("pvpControl.kingshipUnlockPalaceLv");
        btnCasino.Shown |= palaceLv >= i.d.gameSettings.Num("pvpControl.casinoUnlockPalaceLv");
        // The casino can be visible yet not clickable, until the item cache is built.
        btnCasino.Interactable = i.itemCacheBuilt;
        u.switchActiveWithSelfCheck(bindContainer, i.d.playerInfo.FlagOr("isAuto"));
    }

    void showResources()
    {
        foreach (var readout in readouts)
            readout.refresh();
        gemText.Text = u.getCurrentGem();
        money.boost.Shown = i.bm.isMoneyPolicyBuffValid();
        material.boost.Shown = i.bm.isMaterialPolicyBuffValid();
    }

    void showPlayer()
    {
        playerName.Text = u.getPlayerName();
        playerLv.Text = "Lv. " + u.getCurrentLv();
        lvProcess.Fill = u.getCurrentLvPercent();
        nationIcon.Sprite = u.getPlayerNationImage();
        nationAbbr.Text = u.getPlayerNation();
    }

    void showHonor()
    {
        gloryMedals.Text = u.getGloryMedals();
        (honorStageIcon.Sprite, honorStageTitle.Text) = (u.getCurrentHonorStageIcon(), u.getCurrentHonorGroupTitle());
    }

    /// <summary>
    /// Copies the three battle states into the public fields, then derives the display from them.
    /// The match bar and its countdown are computed only during a match battle.
    /// </summary>
    void showBattleState()
    {
        (isMatchBattling, isBroBattling, isCityBattling) = (u.isMatchBattling(), u.isBroBattling(), u.isCityBattling());
        notInBattle.Shown = !(isMatchBattling || isBroBattling || isCityBattling);
        matchBattle.Shown = isMatchBattling;
        if (matchBattle.Shown)
            (matchBattle.Fill, matchBattle.Label.Text) = (
                u.getMatchBattlingProcess(),
                u.getMatchBattlingCountdownText()
            );
    }

    void showCountdowns()
    {
        councilElectionCountdown.Text = u.getCouncilElectionCountdown();

        shieldCountdown.Text = u.getShieldCountdown();
    }

    void showVip()
    {
        vipLv.Text = "Lv. " + i.getVIPLevel();
        vipProcess.Fill = i.getVIPProcess();
    }

    /// <summary>
    /// A negative quota is shown as 0, so -1 free of 2 reads "0/2".
    /// </summary>
    void showBuilders() => builders.Text = $"{Math.Max(0, i.getBuildingUpgradeQuota())}/{i.getBuildingMaxUpgrade()}";
}
