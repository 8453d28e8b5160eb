using System.Globalization;

namespace Halvereth.Game;

/// <summary>Borrowing from the brotherhood's army: one type at a time, up to a share of the player's population.</summary>
public sealed partial class CtlBroBorrowUI : MemberScreen
{
    /// <summary>The choice of the row that was last used.</summary>
    public (string unitType, int borrowAmount, int borrowPopulation) borrowData = ("", 0, 0);

    public int maxPopulation;
    public string maxPopulationStr = "0";

    public void borrow()
    {
        // No units asked is no borrow: it would tell the player that units joined and count the day's task for none.
        if (borrowData.unitType == "" || borrowData.borrowAmount <= 0)
            return;
        i.borrowBroUnits(borrowData.unitType, borrowData.borrowAmount, borrowData.borrowPopulation);
        close();
        u.toastSuccess("BroBorowed");
    }

    public void showHistory() => u.broBorrowHistoryUI.Show();

    public void resetOtherSlider(string unitType) => rows.ForEach(row => row.resetSlider(unitType));

    public void updateUI()
    {
        population.Show(
            $"{u.getNumberText(borrowData.borrowPopulation)}/{maxPopulationStr}",
            met: borrowData.borrowPopulation <= maxPopulation
        );
        borrowButton.Interactable = borrowData.borrowAmount > 0;
    }

    protected override void OnShown()
    {
        string ratio = u.getGreenText($"{i.d.gameSettings.Int("broControl.borrowRatio")}");
        hint.Text = LngManager.getText("BorrowHint", ratio);
        borrowData = ("", 0, 0);
        maxPopulation = i.getMaxBorrowPopulation();
        maxPopulationStr = u.getNumberText(maxPopulation);
        rows.ForEach(row => row.updateUI());
        resetOtherSlider("");
        updateUI();
    }
}

public sealed partial class CtlBroBorrowUnit(CtlBroBorrowUI ctlBroBorrowUI, string unitType) : Controller
{
    const NumberStyles Counted = NumberStyles.Integer | NumberStyles.AllowThousands;

    public int maxPopulation;
    public int populationPerUnit;
    public int maxBorrowAmount;
    public int maxBroAmount;
    public int borrowCount;

    /// <summary>The slider's position, from 0 to 1.</summary>
    public float cursor;

    /// <summary>What the row last wrote into its field.</summary>
    string shownCount = "";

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

    public void sliderSetBorrowCount()
    {
        try
        {
            cursor = (float)slider.Value;
            int count = (int)MathF.Floor(cursor * maxBorrowAmount);
            if (count < 0)
                (count, slider.Value) = (0, 0);
            choose(count);
        }
        catch (Exception ex)
        {
            xDebug.LogError(ex);
        }
    }

    public void endInputBorrowCount()
    {
        // A field that Tab or a click only passed through ends an edit too, with the figure that it was given: that
        // must not take the borrowing from the row that was chosen and send none of this row's units in its place.
        if (input.Text == shownCount || readTyped() is not { } typed)
            return;
        xDebug.Log("输入借兵数量 " + typed);
        int count = withinLimit(typed);
        moveSlider(count);
        choose(count);
    }

    /// <summary>While the player types, the slider, the count and the population follow; the field keeps what is typed.</summary>
    void followTyping()
    {
        if (readTyped() is not { } typed)
            return;
        int count = withinLimit(typed);
        moveSlider(count);
        choose(count, rewriteField: false);
    }

    /// <summary>The typed amount as it stands, or null when the field holds no whole number.</summary>
    int? readTyped() =>
        // The field shows its count with separators, so an edit of "1,200" is read with them.
        int.TryParse(input.Text, Counted, LngManager.numbers, out int typed)
            ? typed
            : null;

    int withinLimit(int typed) => Math.Max(Math.Min(typed, maxBorrowAmount), 0);

    void moveSlider(int count)
    {
        cursor = maxBorrowAmount == 0 ? 0 : (float)count / maxBorrowAmount;
        slider.Value = cursor;
    }

    public void resetSlider(string targetType)
    {
        if (targetType == unitType)
            return;
        (slider.Value, cursor) = (0, 0);
        showCount(0);
    }

    protected override void OnCreated()
    {
        slider.Changed += _ => OnSliderChange();
        input.Changed += _ => followTyping();
        input.EditEnded += _ => endInputBorrowCount();
    }

    void readLimits()
    {
        maxPopulation = i.getMaxBorrowPopulation();
        populationPerUnit = i.getBroCurrentUnitPopulationByType(unitType);
        maxBorrowAmount = populationPerUnit == 0 ? 0 : (int)Math.Floor((double)maxPopulation / populationPerUnit);
        maxBroAmount = i.getBroUnitOwnedByType(unitType);
        maxBorrowAmount = Math.Min(maxBorrowAmount, maxBroAmount);
    }

    void choose(int count, bool rewriteField = true)
    {
        if (rewriteField)
            showCount(count);
        else
            showCountText(count);
        ctlBroBorrowUI.borrowData = (unitType, count, populationPerUnit * count);
        ctlBroBorrowUI.resetOtherSlider(unitType);
        ctlBroBorrowUI.updateUI();
    }

    void showCount(int count)
    {
        input.Text = shownCount = u.getNumberText(count);
        showCountText(count);
    }

    void showCountText(int count)
    {
        borrowCount = count;
        countText.Text = $"{u.getNumberText(count)}/{u.getNumberText(maxBorrowAmount)}";
    }
}
