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
public sealed class BtnBuildingPopupBtnOpen(Func<Node?> target) : BtnBuildingWork(allowPopupNext: true)
{
    static readonly Color AtWar = new(0.9f, 0, 0);

    /// <summary>The button leads to the brotherhood's war, and so is for members only.</summary>
    public bool isBroWar;

    /// <summary>A second picture on the button, which follows its look.</summary>
    public Image? secondIcon;

    /// <summary>The caption of a brotherhood war button.</summary>
    public Label? warTitle;

    /// <summary>The button's own picture; our buttons draw their own.</summary>
    public Node? btnImage;

    public Button? btnCtl;

    public Node? targetUI => target();

    protected override Node? screen => targetUI;

    protected override void OnShown()
    {
        (btnImage, btnCtl) = (Node, Node as Button);
        OnFrame(0);
    }

    protected override void OnFrame(float dt)
    {
        if (!isBroWar)
            return;
        var isMember = i.isPlayerInBrotherhood();
        var look = isMember ? Color.White : Color.Unavailable;
        btnImage?.Tint = look;
        secondIcon?.Tint = look;
        btnCtl?.Interactable = isMember;
        if (isMember)
            warTitle?.Color = i.isBrotherhoodInWar() ? AtWar : Color.White;
    }
}
