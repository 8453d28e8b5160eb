namespace Halvereth.Game;

/// <summary>Starts moving the selected building, as a long hold does.</summary>
public sealed class BtnBuildingMove : GameComponent
{
    const float LongEnoughHold = 99;

    protected override void OnClick()
    {
        if (u.activeBuildingObj?.Get<CtlBuildingAnimation>() is not { } building)
            return;
        building.keptdowntime = LongEnoughHold;
        building.checkMove();
        building.releasePress();
    }
}

public sealed class BtnBuildingInfo : BtnBuildingWork
{
    protected override Node screen => u.buildingInfoUI;
}

/// <summary>Opens any popup for the selected building.</summary>
public sealed class BtnBuildingPopupBtnOpen(Func<Node?> targetUI) : BtnBuildingWork(allowPopupNext: true)
{
    static readonly Color AtWar = new(0.9f, 0, 0);

    /// <summary>The caption of a button that leads to the brotherhood's war, and so is for members only.</summary>
    public Label? warTitle;

    protected override Node? screen => targetUI();

    protected override void OnShown() => OnFrame(0);

    protected override void OnFrame(float dt)
    {
        if (warTitle == null)
            return;
        var isMember = ((Button)Node).Interactable = i.isPlayerInBrotherhood();
        if (isMember)
            warTitle.Color = i.isBrotherhoodInWar() ? AtWar : Color.White;
    }
}
