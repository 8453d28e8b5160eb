using System.Globalization;

namespace Halvereth.Game;

/// <summary>Borrowing from the brotherhood's army: one type at a time, up to a share of the player's population.</summary>
public sealed partial class CtlBroBorrowUI : MemberScreen
{
    /// <summary>The choice of the row that was last used.</summary>
    public (string unitType, int borrowAmount, int borrowPopulation) borrowData = ("", 0, 0);

    public int maxPopulation;

    public void borrow()
    {
        if (borrowData.unitType == "")
            return;
        i.borrowBroUnits(borrowData.unitType, borrowData.borrowAmount, borrowData.borrowPopulation);
        close();
        u.toastSuccess("BroBorowed");
    }

    public void showHistory() => u.broBorrowHistoryUI.Show();

    public void resetOtherSlider(string unitType) => rows.ForEach(row => row.resetSlider(unitType));

    public void updateUI() =>
        population.Show(
            $"{u.getNumberText(borrowData.borrowPopulation)}/{u.getNumberText(maxPopulation)}",
            met: borrowData.borrowPopulation <= maxPopulation
        );

    protected override void OnShown()
    {
        string ratio = u.getGreenText($"{i.d.gameSettings.Int("broControl.borrowRatio")}");
        hint.Text = LngManager.getText("BorrowHint", ratio);
        borrowData = ("", 0, 0);
        maxPopulation = i.getMaxBorrowPopulation();
        rows.ForEach(row => row.updateUI());
        resetOtherSlider("");
        updateUI();
    }
}

public sealed partial class CtlBroBorrowUnit(CtlBroBorrowUI ctlBroBorrowUI, string unitType) : Controller
{
    const NumberStyles Counted = NumberStyles.Integer | NumberStyles.AllowThousands;

    public int populationPerUnit;
    public int maxBorrowAmount;
    public int borrowCount;

    public void updateUI() =>
        i.guarded(() =>
        {
            readLimits();
            bool isUnlocked = u.isBroUnitTypeUnlocked(unitType);
            slider.Interactable = input.Interactable = isUnlocked;
            u.showBroUnit(unitIcon, unitType);
            unitName.Text = isUnlocked ? u.getBroCurrentUnitTitle(unitType) : "?";
            populationNumber.Text = isUnlocked ? u.getBroCurrentUnitPopulationByType(unitType) : "0";
            foreach (var part in tinted)
                part.Tint = isUnlocked ? Color.White : Color.Unavailable;
            showCount(0);
        });

    public void OnSliderChange() => sliderSetBorrowCount();

    public void sliderSetBorrowCount() => choose((int)Math.Floor(slider.Value * maxBorrowAmount));

    /// <summary>The field shows its count with separators, so an edit of it is read with them.</summary>
    public void endInputBorrowCount()
    {
        if (!int.TryParse(input.Text, Counted, CultureInfo.InvariantCulture, out int typed))
            return;
        xDebug.Log("输入借兵数量 " + typed);
        int count = Math.Clamp(typed, 0, maxBorrowAmount);
        slider.Value = count == 0 ? 0 : (double)count / maxBorrowAmount;
        choose(count);
    }

    public void resetSlider(string targetType)
    {
        if (targetType == unitType)
            return;
        slider.Value = 0;
        showCount(0);
    }

    protected override void OnCreated()
    {
        slider.Changed += _ => OnSliderChange();
        input.EditEnded += _ => endInputBorrowCount();
    }

    void readLimits()
    {
        populationPerUnit = i.getBroCurrentUnitPopulationByType(unitType);
        int fitting = populationPerUnit == 0 ? 0 : Math.Max(0, i.getMaxBorrowPopulation()) / populationPerUnit;
        maxBorrowAmount = Math.Min(fitting, i.getBroUnitOwnedByType(unitType));
    }

    void choose(int count)
    {
        showCount(count);
        ctlBroBorrowUI.borrowData = (unitType, count, populationPerUnit * count);
        ctlBroBorrowUI.resetOtherSlider(unitType);
        ctlBroBorrowUI.updateUI();
    }

    void showCount(int count)
    {
        borrowCount = count;
        input.Text = u.getNumberText(count);
        countText.Text = $"{u.getNumberText(count)}/{u.getNumberText(maxBorrowAmount)}";
    }
}
