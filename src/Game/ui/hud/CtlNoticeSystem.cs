namespace Halvereth.Game;

/// <summary>Turns the "something new" flags into badges, and clears a flag once the player looks at its screen.</summary>
public sealed class CtlNoticeSystem : GameComponent
{
    // Any thread may raise a flag.
    public bool newTaskDone;
    public bool newMsgReceieved;
    public bool newAttackReport;
    public bool newDefenseReport;
    public bool newInventoryAdded;
    public bool newBroChatReceived;
    public bool newBroApplicant;
    public bool newNationChatReceived;
    public bool newWorldChatReceived;
    public bool isChestReadyToOpen;
    public bool newChestAdded;

    // A view hands over its pages and badges when it is built; until then they are null.
    public Node? msgUI;
    public Node? attackReportUI;
    public Node? defReportUI;
    public Node? inventoryUI;
    public Node? broChatUI;
    public Node? broApplicantUI;

    public Node? taskNoticeObj;
    public Node? msgButtonNoticeObj;
    public Node? msgNoticeObj;
    public Node? atkNoticeObj;
    public Node? defNoticeObj;
    public Node? inventoryNoticeObj;
    public Node? chestNoticeObj;

    /// <summary>The chest button's picture; the button's component is handed over with it.</summary>
    public Node? chestIcon;

    public CtlKingChestBtn? ctlKingChestBtn;
    public Node? broButtonNoticeObj;
    public Node? broHallNoticeObj;
    public Node? broChatNoticeObj;
    public Node? broApplicantNoticeObj;

    /// <summary>The badge on the foreign ministry in the city.</summary>
    public Node? broNoticeObj;

    public void taskChecked() => newTaskDone = false;

    public void msgChecked() => newMsgReceieved = false;

    public void atkReportChecked() => newAttackReport = false;

    public void defReportChecked() => newDefenseReport = false;

    protected override void OnFrame(float dt)
    {
        ctlKingChestBtn?.isChestReadyToOpen = isChestReadyToOpen;
        ctlKingChestBtn?.newChestAdded = newChestAdded;
        chestNoticeObj?.Shown = isChestReadyToOpen || newChestAdded;
        taskNoticeObj?.Shown = newTaskDone;
        msgButtonNoticeObj?.Shown = newMsgReceieved || newAttackReport || newDefenseReport;
        showUntilSeen(ref newMsgReceieved, msgUI, msgNoticeObj);
        showUntilSeen(ref newAttackReport, attackReportUI, atkNoticeObj);
        showUntilSeen(ref newDefenseReport, defReportUI, defNoticeObj);
        showUntilSeen(ref newInventoryAdded, inventoryUI, inventoryNoticeObj);
        if (broNoticeObj != null && i.isPlayerInBrotherhood())
            showBrotherhoodBadges(i.isOfficer());
        else
            // Outside a brotherhood its badges are put away, so that news from one that the player has left does not
            // stay on the buttons.
            showBrotherhoodNews(false);
    }

    void showBrotherhoodNews(bool anyNews)
    {
        broNoticeObj?.Shown = anyNews;
        broButtonNoticeObj?.Shown = anyNews;
        broHallNoticeObj?.Shown = anyNews;
    }

    void showBrotherhoodBadges(bool isOfficer)
    {
        showBrotherhoodNews(newBroChatReceived || (isOfficer && newBroApplicant));
        showUntilSeen(ref newBroChatReceived, broChatUI, broChatNoticeObj);
        if (isOfficer)
            showUntilSeen(ref newBroApplicant, broApplicantUI, broApplicantNoticeObj);
    }

    static void showUntilSeen(ref bool isNew, Node? screen, Node? badge)
    {
        if (isNew && screen is { Visible: true })
            isNew = false;
        else
            badge?.Shown = isNew;
    }
}
