namespace Halvereth.Game;

// The screen's parts under their own names, where the kit builds them from a caption or a row.
public sealed partial class CtlBattleUI
{
    Label notStartedTitle => (Label)notStartedUI.Find("NotMatchHint")!;
    Label matchingTitle => (Label)matchingUI.Find("Matching")!;

    /// <summary>The holder of the honour-cap notice: the notice itself.</summary>
    Node maxedHonor => maxHonorNotice;

    Image oppPlayerHonorIcon => oppPlayerHonorUI.Find<Image>()!;
    Image oppPlayerETAIcon => oppPlayerETAUI.Find<Image>()!;
    Label oppPlayerETANr => (Label)oppPlayerETAUI.Find("ETA3")!;

    Label normalAttackButtonTitle => normalAttackButton.Find<Label>()!;
    Label tsAttackButtonTitle => tsAttackButton.Find<Label>()!;
    Label tsRefillButtonTitle => tsRefillButton.Find<Label>()!;

    CtlBattleIntelItem lightInfantryCtl => unitRows[0];
    CtlBattleIntelItem heavyInfantryCtl => unitRows[1];
    CtlBattleIntelItem cavalryCtl => unitRows[2];
    CtlBattleIntelItem longRangeCtl => unitRows[3];
    CtlBattleIntelItem airForceCtl => unitRows[4];
    CtlBattleIntelItem navyCtl => unitRows[5];
    Node lightInfantryUI => lightInfantryCtl.Node;
    Node heavyInfantryUI => heavyInfantryCtl.Node;
    Node cavalryUI => cavalryCtl.Node;
    Node longRangeUI => longRangeCtl.Node;
    Node airForceUI => airForceCtl.Node;
    Node navyUI => navyCtl.Node;
    Node broArmyUI => broArmyCtl.Node;
}
