/*
 * Puts the four barrack controllers into the tabs of one full-size popup. As a MemberScreen it
 * closes itself once the player is no longer in a brotherhood.
 */
namespace Halvereth.Game;

/// <summary>The brotherhood's barrack: training, its camp, its units' values and its upgrade.</summary>
public sealed class CtlBroBarrackUI : MemberScreen
{
    /// <summary>
    /// Kept in a field, unlike the other tabs, because UIEngine.broTrainUI reads its node.
    /// </summary>
    public readonly CtlBroTrainUI training = new();

    protected override Node View() =>
        Popup(
            Size.Full,
            "BroBarrack",
            Tabs(
                (Tab("BtnTrain", "iconPower"), training.Build()),
                (Tab("Camp", "iconHouse"), new CtlBroCampInfo().Build()),
                (Tab("UnitsInfo", "iconInfo"), new CtlBroUnitInfoUI().Build()),
                (Tab("BtnUpgrade", "upIcon"), new CtlBroBarrackUpgrade().Build())
            )
        );
}
