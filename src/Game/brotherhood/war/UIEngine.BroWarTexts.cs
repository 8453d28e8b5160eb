/*
 * Turns the war's record into the strings that the war screen shows. The opposing side is read
 * from broRecord under oppBro, mostly by dotted path, while the countdown, the chances and the
 * status come from the engine i. Each text of a single enemy member goes through oppBroMemberText,
 * which finds the member and hands it to a small function.
 */
namespace Halvereth.Game;

// What the war screen shows of the war and of the opposing brotherhood.
public sealed partial class UIEngine
{
    public bool isBrotherhoodAtWar() => i.isBrotherhoodInWar();

    public bool isBrotherhoodMatchingWar() => i.getBrotherhoodWarStatus() == BroWarStatus.Matching;

    public string getBroWarCountdownText() => getCountdownText(i.getBroWarCountdown());

    public string getBroWarChanceLeftText() => $"{LngManager.getText("BroWarChanceLeft")} {i.getBroWarChanceLeft()}";

    public string getOppBrotherhoodIconImage() => getSprite(broRecord.Text("oppBro.brotherhoodIcon"));

    public string getOppBrotherhoodNationImage() => getCountryIcon(broRecord.Text("oppBro.brotherhoodNation"));

    public string getOppBrotherhoodNationName() => getCountryFullName(broRecord.Text("oppBro.brotherhoodNation"));

    public string getOppBrotherhoodName() => broRecord.Text("oppBro.brotherhoodName");

    public string getOppBrotherhoodLv() => $"{i.getOppBrotherhoodLv()}";

    public float getOppBrotherhoodLvProcess() => i.getOppBrotherhoodLvProcess();

    public string getOppBrotherhoodCreatorName() => "";

    public string getOppBrotherhoodHonor() => getBrotherhoodNumber("oppBro.gloryMedals");

    /// <summary>
    /// The key sits under oppBro, so despite its prefix it holds the enemy's points, not those of
    /// the player's side.
    /// </summary>
    public string getOppBrotherhoodWarPoints() => getBrotherhoodNumber("oppBro.proPoints");

    public string getOppBroMemberName(string memberID) =>
        oppBroMemberText(memberID, member => member.Text("memberName"));

    public string getOppBroMemberTitle(string memberID) => oppBroMemberText(memberID, broTitleOf);

    public string getOppBroMemberHonor(string memberID) =>
        oppBroMemberText(memberID, member => getNumberText(member.Num("gloryMedals")));

    public string getOppBroMemberPoints(string memberID) =>
        oppBroMemberText(memberID, member => getNumberText(member.Num("warPoints")));

    /// <summary>
    /// Gives an empty text when there is no members list or no such memberID, so the text function
    /// is never called with null.
    /// </summary>
    string oppBroMemberText(string memberID, Func<XSONObject, string> text) =>
        broRecord.Find("oppBro.members")?.GetField(memberID) is { } member ? text(member) : "";
}
