/*
 * Opens or deletes one report by its urid, which must be set before a click, with the mode
 * choosing between the attack and the defense side.
 */
namespace Halvereth.Game;

/// <summary>A button of a report's row.</summary>
/// <param name="mode">"attack" or "defense".</param>
public abstract class BtnReport(string mode) : GameComponent
{
    public string urid = "";

    /// <summary>
    /// Whatever is not "attack" takes the defense branch.
    /// </summary>
    protected bool isAttack => mode == "attack";
}

public sealed class BtnReportInfo(string mode) : BtnReport(mode)
{
    protected override void OnClick()
    {
        CtlMessageUI mail = u.ctlMessageUI;
        if (isAttack)
        {
            mail.activeAttackURID = urid;
            mail.openAttackReportUI();
        }
        else
        {
            mail.activeDefenseURID = urid;
            mail.openDefenseReportUI();
        }
    }
}

public sealed class BtnReportDel(string mode) : BtnReport(mode)
{
    protected override void OnClick()
    {
        if (isAttack)
            i.deleteAttackReportByURID(urid);
        else
            i.deleteDefenseReportByURID(urid);
        // The lists are drawn again, so that the deleted report's row does not linger.
        u.ctlMessageUI.fillLists();
    }
}
