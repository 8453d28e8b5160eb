namespace Halvereth.Game;

// The reports of the player's attacks and of the attacks on the city. Both lists live on the client alone.
public sealed partial class DataEngine
{
    const int AttackReportsKept = 5;
    const int DefenseReportsKept = 20;

    XSONObject storedDefenseReports => d.battles.At("defenseReports");

    public XSONObject getAllAttackReports() => d.battles.At("attackReports");

    public void addNewAttackReport(XSONObject newReports) => getAllAttackReports().appendAll(newReports);

    public XSONObject? getAttackReportByURID(string urid) => getAllAttackReports().entryWith("urid", urid);

    public XSONObject? getAttackReportByIndex(int index) => getAllAttackReports().entryAt(index);

    public bool deleteAttackReportByURID(string urid) => getAllAttackReports().removeEntryWith("urid", urid);

    /// <summary>A report that has yet to be applied stays, however many follow it.</summary>
    public void trimAttackReports()
    {
        // Only handled reports are trimmed: a battle whose result has not been applied yet would be lost.
        if (getAllAttackReports().keepNewest(AttackReportsKept, report => report.FlagOr("handled")))
            syncLocalDB();
    }

    public XSONObject getAllDefenseReports()
    {
        trimDefenseReports();
        return storedDefenseReports;
    }

    public void addNewDefenseReport(XSONObject newReports) => storedDefenseReports.appendAll(newReports);

    public XSONObject? getDefenseReportByURID(string urid) => storedDefenseReports.entryWith("urid", urid);

    public XSONObject? getDefenseReportByIndex(int index) => storedDefenseReports.entryAt(index);

    public bool deleteDefenseReportByURID(string urid) => storedDefenseReports.removeEntryWith("urid", urid);

    public void trimDefenseReports()
    {
        if (storedDefenseReports.keepNewest(DefenseReportsKept))
            syncLocalDB();
    }

    /// <summary>An entry of the brotherhood's wanted list, which is a member's defense report.</summary>
    public XSONObject? getBroWantedByIndex(int index) => d.brotherhood.Find("wantedList")?.entryAt(index);
}
