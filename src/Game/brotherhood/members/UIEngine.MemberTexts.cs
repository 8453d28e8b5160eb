/*
 * Looks members up by ID through broMember, whose null for an unknown ID is turned into a harmless
 * text, so callers need no check of their own.
 */
namespace Halvereth.Game;

// What lists show of a member. One who has left reads as empty, with the lowest title.
public sealed partial class UIEngine
{
    public string getBroMemberName(string memberID) => broMember(memberID)?.Text("memberName") ?? "";

    public string getBroMemberTitle(string memberID) => broTitleOf(broMember(memberID));

    public string getBroMemberContribution(string memberID) => broMemberNumber(memberID, "contribution");

    public string getBroMemberHonor(string memberID) => broMemberNumber(memberID, "gloryMedals");

    public string getBroMemberPoints(string memberID) => broMemberNumber(memberID, "warPoints");

    /// <summary>
    /// The president flag wins: (1, 1) reads as leader. Without a member both values are null and
    /// the last arm applies.
    /// </summary>
    static string broTitleOf(XSONObject? member) =>
        LngManager.getText(
            (member?.NumOr("president"), member?.NumOr("officer")) switch
            {
                (0, 1) => "BroOfficer",
                (1, _) => "BroLeader",
                _ => "BroMember",
            }
        );

    /// <summary>
    /// Both steps may give null: the record can lack the members section, and the section can lack
    /// the ID.
    /// </summary>
    XSONObject? broMember(string memberID) => i.d.brotherhood.Find("members")?.GetField(memberID);

    string broMemberNumber(string memberID, string key) =>
        broMember(memberID) is { } member ? getNumberText(member.Num(key)) : "";
}
