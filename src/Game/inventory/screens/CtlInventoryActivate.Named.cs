/*
 * Gives the rows of the activation page, and the controls inside them, names of their own. Nothing
 * is stored: each accessor finds its row by position in requirements.Rows, and a missing row
 * passes on as null to its icon, labels and sign. The positions must match the order in which
 * ownRequirements and brotherhoodRequirements yield, so a row added or moved there has to be
 * followed here.
 */
namespace Halvereth.Game;

// The requirement rows, one accessor each. The page lists them in one order: the component scrolls (the second only
// for a compound scroll), the two parts, the money and the time sand; a row that the shown scroll does not need is null.
public sealed partial class CtlInventoryActivate
{
    /// <summary>
    /// Position of the first part, right after the components. A compound scroll has its parts at 2
    /// and 3, money at 4 and time sand at 5; a plain one has them at 1, 2, 3 and 4.
    /// </summary>
    int partsFrom => itemType == ScrollKind.Compound.Name ? 2 : 1;

    /// <summary>
    /// updateUI skips requirements.show at maximum power, so the list can still hold an earlier
    /// scroll's rows; the Shown test keeps those from being handed out.
    /// </summary>
    RequirementRow? requirementRow(int index) =>
        activateUI.Shown && index < requirements.Rows.Count ? requirements.Rows[index] : null;

    RequirementRow? requireCom1Obj => requirementRow(0);
    /// <summary>
    /// For a plain scroll position 1 holds the first part, so the kind has to be tested.
    /// </summary>
    RequirementRow? requireCom2Obj => partsFrom == 2 ? requirementRow(1) : null;
    RequirementRow? requireItem1Obj => requirementRow(partsFrom);
    RequirementRow? requireItem2Obj => requirementRow(partsFrom + 1);
    RequirementRow? requireRes => requirementRow(partsFrom + 2);
    RequirementRow? requireTimeSand => requirementRow(partsFrom + 3);

    RequirementRow? requireCom1 => requireCom1Obj;
    RequirementRow? requireCom2 => requireCom2Obj;
    RequirementRow? requireItem1 => requireItem1Obj;
    RequirementRow? requireItem2 => requireItem2Obj;

    Image? requireCom1Icon => requireCom1?.IconImage;
    Label? requireCom1Name => requireCom1?.NameText;
    Label? requireCom1NeedTitle => requireCom1?.NeedTitleText;
    Label? requireCom1NeedNr => requireCom1?.AmountText;
    Image? requireCom1CheckSign => requireCom1?.SignImage;
    Image? requireCom2Icon => requireCom2?.IconImage;
    Label? requireCom2Name => requireCom2?.NameText;
    Label? requireCom2NeedTitle => requireCom2?.NeedTitleText;
    Label? requireCom2NeedNr => requireCom2?.AmountText;
    Image? requireCom2CheckSign => requireCom2?.SignImage;
    Image? requireItem1Icon => requireItem1?.IconImage;
    Label? requireItem1Name => requireItem1?.NameText;
    Label? requireItem1NeedTitle => requireItem1?.NeedTitleText;
    Label? requireItem1NeedNr => requireItem1?.AmountText;
    Image? requireItem1CheckSign => requireItem1?.SignImage;
    Image? requireItem2Icon => requireItem2?.IconImage;
    Label? requireItem2Name => requireItem2?.NameText;
    Label? requireItem2NeedTitle => requireItem2?.NeedTitleText;
    Label? requireItem2NeedNr => requireItem2?.AmountText;
    Image? requireItem2CheckSign => requireItem2?.SignImage;
    Image? requireResIcon => requireRes?.IconImage;
    Label? requireResNr => requireRes?.AmountText;
    Image? requireResCheckSign => requireRes?.SignImage;
    Image? requireTimeSandIcon => requireTimeSand?.IconImage;
    Label? requireTimeSandNr => requireTimeSand?.AmountText;
    Image? requireTimeSandCheckSign => requireTimeSand?.SignImage;
}
