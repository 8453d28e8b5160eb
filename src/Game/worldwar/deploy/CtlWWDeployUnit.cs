/*
 * Turns a slider's position into a number of units of one type and writes it to own in the deploy
 * screen's tmpUnits, from which the army is built. The screen calls initSlider on each opening;
 * after that OnSliderChange follows the slider.
 */
namespace Halvereth.Game;

/// <summary>Chooses what share of one unit type is deployed.</summary>
public sealed class CtlWWDeployUnit(CtlWWDeployUI wwDeployUI, string type) : Controller
{
    const float PictureSize = 104;

    readonly Image unitIcon = new();
    readonly Label unitName = Strong();
    readonly Label deployCount = Figure();
    readonly Label ownCount = Note().OneLine();
    readonly Slider slider = Slider();

    public string unitType => type;

    /// <summary>The slider's last value.</summary>
    public float cursor;

    /// <summary>
    /// Read from the player's live army, so units lost while the screen is open lower the next
    /// count.
    /// </summary>
    long owned => i.d.units.At(type).Num("own");

    public void initSlider()
    {
        slider.Value = 0;
        slider.Interactable = owned != 0;
        unitIcon.Sprite = u.getCurrentUnitImageByType(type);
        unitName.Text = $"{u.getUnitTypeShowName(type)}\n{u.getCurrentUnitShowNameByType(type)}";
        showCount(0);
        xDebug.Log($"slider.value {slider.Value}");
    }

    public void OnSliderChange()
    {
        try
        {
            cursor = (float)slider.Value;
            // The slider holds a share, not a count. Halves round to the even number: a quarter of
            // 250 is 62.5, which gives 62.
            var count = (long)Math.Round(owned * slider.Value);
            wwDeployUI.tmpUnits.At("units").At(type).SetField("own", count);
            showCount(count);
        }
        catch (Exception ex)
        {
            i.ExceptionHandler(ex);
        }
    }

    protected override Node View()
    {
        slider.Changed += _ => OnSliderChange();
        return CardRow(
            Picture(unitIcon, PictureSize, PictureSize),
            Column(Row(unitName.Growing(), Row(deployCount, ownCount).Gap(4).LeftToRight()).Gap(4), slider.Named(type))
                .Gap(Theme.TightGap)
                .Growing()
        );
    }

    void showCount(long count)
    {
        deployCount.Text = $"<color=#037703>{u.getNumberText(count)}</color>";
        ownCount.Text = $"/ {u.getNumberText(owned)}";
    }
}
