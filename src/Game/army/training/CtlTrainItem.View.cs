/*
 * Builds a unit's order card: a row of amounts with the number owned, and below it the slider
 * beside a number field. Both inputs are connected here, the field with one handler for each
 * change and another for the end of editing.
 */
namespace Halvereth.Game;

public sealed partial class CtlTrainItem
{
    const float LockedOpacity = 0.4f;

    /// <summary>Any number of this many digits is a 32-bit integer.</summary>
    const int MostDigits = 9;

    public readonly Slider slider = Slider();
    /// <summary>
    /// Nine digits reach 999,999,999 at most, while ten could pass the integer limit of
    /// 2,147,483,647.
    /// </summary>
    public readonly TextField trainCount = NumberField().Set(field => field.MaxLength = MostDigits);

    readonly Image resIcon = new("icon_money");
    readonly Image timeSandIcon = new("Hourglass");
    readonly Image populationIcon = new("iconHouse");
    readonly Label resNumber = Figure();
    readonly Label timeSandNumber = Figure();
    readonly Label populationNumber = Figure();
    readonly Label ownCount = Figure();
    readonly Node controls = Row();

    protected override Node View()
    {
        slider.Changed += _ => OnSliderChange();
        trainCount.Changed += followTyping;
        trainCount.EditEnded += _ => endInputTrainCount();
        return cardOf(
            Row(
                Amount(resIcon, resNumber),
                Amount(timeSandIcon, timeSandNumber),
                Amount(populationIcon, populationNumber),
                Note("UnitsOwned").Right().OneLine().Growing(),
                ownCount
            ),
            controls.Holding(slider.Growing(), trainCount)
        );
    }
}
