namespace Halvereth.Game;

/// <summary>
/// The eight pages that lead a new player to a finished palace. They cover the whole window and press the city's
/// controls for the player, while the game's loops are off.
/// </summary>
public sealed partial class CtlTutorialUI : ScreenController
{
    /// <summary>The page shown, from 1.</summary>
    public int tutorialIndex;

    bool firstTimeTutorial;

    // Taken from the UI manager each time the pages are shown.
    Camera? buildingCamera;
    CtlNoticeUI? ctlNoticeUI;

    Node popupShopBuilding => u.popupShopBuilding;

    Button civilizationShopButton => u.ctlShopBuilding.tabOf("Palace");
    Button townHallBuildButton => u.ctlShopBuilding.item("Palace").btnBuild;
    Button yesButton => u.temp.yesButton;

    // Each button is its own control.
    Button civilizationShopButtonCtl => civilizationShopButton;
    Button townHallBuildButtonCtl => townHallBuildButton;
    Button yesButtonCtl => yesButton;

    public void updateUI()
    {
        foreach (var (index, page) in tutorials.Index().Where(_ => firstTimeTutorial))
            page.Shown = index + 1 == tutorialIndex;
        skipButton.Hide();
    }

    /// <summary>A tap on the ground, which unlike the city's own advances no notice.</summary>
    public void openBuildingShopUI(Vector2 screenPoint) =>
        u.tapGround((buildingCamera ?? u.buildingCamera).ScreenToWorld(screenPoint));

    public void openCivilizationShopUI() => civilizationShopButton.Press();

    public void buildTownHall()
    {
        i.analysisEvent("tutorialBuildTownHall", "", "", 0);
        townHallBuildButton.Press();
    }

    public void confirmBuildTownHall() => yesButton.Press();

    public void nextTutorial()
    {
        tutorialIndex++;
        updateUI();
        i.analysisEvent("tutorialNext" + tutorialIndex, "", "", tutorialIndex);
    }

    public void finishTutorial()
    {
        i.d.playerInfo.SetField("tutorialFinished", true);
        u.finishTutorial();
        (ctlNoticeUI ?? u.ctlNoticeUI).startNotice("n1");
        i.analysisEvent("tutorialFinished", "", "", 0);
    }

    protected override void OnShown()
    {
        ctlNoticeUI = u.ctlNoticeUI;
        if (i.d.buildings.Num("palaceNr") > 0)
            finishTutorial();
        firstTimeTutorial = !i.d.playerInfo.Flag("tutorialFinished");
        buildingCamera = u.buildingCamera;
        tutorialIndex = 1;
        updateUI();
    }

    protected override void OnFrame(float dt)
    {
        tFinish.Shown = i.d.buildings.Num("palaceLv") > 0;
        hurryButton.Shown = !tFinish.Shown;
    }
}

/// <summary>Taps the city's ground under its own button.</summary>
public sealed class BtnTutorialBuild : GameComponent
{
    public void TutorialBuild() => u.ctlBackLayer.PointerBuild(u.buildingCamera.ScreenToWorld(Node.Bounds.Middle()));

    protected override void OnClick() => TutorialBuild();
}

/// <summary>Finishes the palace's running level for nothing, and so belongs inside the tutorial only.</summary>
sealed class BtnTutorialUpgradeTH : GameComponent
{
    /// <summary>A time of the server's clock that is long past, yet not the 0 that means "no upgrade".</summary>
    const long LongAgo = 10;

    public void FinishTownhallUpgrade() => u.palaceObj?.Get<Palace>().record.SetField("upgradeUntil", LongAgo);

    protected override void OnClick() => FinishTownhallUpgrade();
}
