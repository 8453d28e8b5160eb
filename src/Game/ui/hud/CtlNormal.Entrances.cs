namespace Halvereth.Game;

// Where each button of the HUD leads.
public sealed partial class CtlNormal
{
    void wireEntrances()
    {
        // Settings is the way out of the game, so the review prompt waits on the rankings instead: a prompt in place of
        // Settings would leave a player who means to quit in the city, the quit never asked.
        btnSettings.With(new BtnSwitchPopupUI(() => u.guideUI));

        bindContainer.With(new BtnBindAccount());

        buildersChip.OnClick(() => u.toast(LngManager.getText("HudBuilders", builders.Text), "normal"));

        battleButton.With(
            new BtnBattleOpenUI
            {
                taskIndex = QuestKeys.Battle,
                finishNotice = "n8",
                startNotice = "n9",
            }
        );

        btnHonor.With(new BtnSwitchPopupUI(() => u.honorStagesUI));

        btnRank.With(new BtnPopupUISwitch(() => u.rankUI) { reviewButton = true });

        btnMsg.With(new BtnSwitchPopupUI(() => u.messageUI));

        btnChat.With(new BtnSwitchPopupUI(() => u.chatUI));
        chatToaster.With(new BtnSwitchPopupUI(() => u.chatUI));

        btnInventory.With(new BtnInventoryOpen());

        u.ctlNoticeSystem.chestIcon = chestIcon;
        u.ctlNoticeSystem.ctlKingChestBtn = btnChests.Attach(new CtlKingChestBtn(chestIcon));
        btnChests.With(new BtnSwitchPopupUI(() => u.kingChestUI));

        btnKingship.With(new BtnSwitchPopupUI(() => u.kingUI));

        shopButton.With(new BtnSwitchPopupUI(() => u.shopEntranceUI));
        btnGems.With(new BtnJumpTab(() => u.shopEntranceUI, () => u.ctlShopEntranceUI.item));

        btnShield.With(new BtnJumpTab(() => u.shopEntranceUI, () => u.ctlShopEntranceUI.shield));

        btnVip.With(new BtnSwitchPopupUI(() => u.vipUI));

        btnCasino.With(new BtnSwitchPopupUI(() => u.casinoUI));

        btnBrotherhood.With(new BtnBroUIOpen()).With(new BtnBroNeedsMinistry());

        btnWorldWar.With(new CtlWWOpenUI());

        btnCouncil.With(new BtnSwitchPopupUI(() => u.councilUI));

        btnMission.With(new BtnSwitchPopupUI(() => u.missionUI));

        btnDailyTasks.With(new BtnSwitchPopupUI(() => u.dailyTaskUI));

        wireGuide();
    }
}
