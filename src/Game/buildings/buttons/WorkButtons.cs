namespace Halvereth.Game;

/// <summary>A button of a building's row that opens the screen of its special work. The screen does its own checks.</summary>
public abstract class BtnBuildingWork(bool allowPopupNext = false) : GameComponent
{
    protected abstract Node? screen { get; }

    /// <summary>The building that the screen belongs to, if it belongs to one.</summary>
    protected virtual string buildingID => u.activeBuildingID;

    protected override void OnClick()
    {
        u.setPopupUI(screen, buildingID);
        u.unsetPopupButtons(allowPopupNext);
    }
}

public sealed class BtnBuildingBroBarrack : BtnBuildingWork
{
    protected override Node? screen => u.broBarrackUI;
}

public sealed class BtnBuildingBroBuff : BtnBuildingWork
{
    protected override Node screen => u.broBuffUI;
}

public sealed class BtnBuildingSpyTrain() : BtnBuildingWork(allowPopupNext: true)
{
    protected override Node screen => u.trainSpyUI;
}

public sealed class BtnBuildingTrain : BtnBuildingWork
{
    protected override Node screen => u.barrackTrainUI;
}

public sealed class BtnResearchUIOpen : BtnBuildingWork
{
    protected override Node screen => u.researchUI;
    protected override string buildingID => "";
}

public sealed class BtnCivilizationUIOpen : BtnBuildingWork
{
    protected override Node? screen => u.civilizationUI;
    protected override string buildingID => "";
}

/// <summary>Starts the active bank's print run.</summary>
public sealed class BtnBuildingPrint : GameComponent
{
    /// <summary>The bank that the button started last.</summary>
    public Bank? bank;

    protected override void OnClick()
    {
        bank = u.activeBuildingObj?.TryGet<Bank>();
        bank?.print();
    }
}
