/*
 * Announces wars over capitals: the player's own as one to defend, the others as ones to invade.
 * The player's nation decides the cities and the wording, and each announcement goes to bcm as a
 * reminder and, close to the war's start, as a ticker toast too. Cities without a record in
 * cityXSON are passed over, so the records must be there before the call.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// The once-a-run announcements of wars over capitals.
public sealed partial class DataEngine
{
    const long CapitalNoticeMs = MinuteMs;
    const int CapitalNoticePasses = 2;

    const string Beijing = "a5b8f6b4-9274-4c7e-b816-35b776e160ee";
    const string Tokyo = "ea708771-1956-47f8-898d-340f4a7eec35";
    const string Taipei = "94a32db2-76b9-4e32-92f7-0c164cce6864";
    const string Washington = "311a2b66-b419-4a34-9184-6f676e158657";
    const string Moscow = "52abcab2-0336-4621-95fc-de57144c3fbe";
    const string London = "37162860-cb02-4f7f-94c1-cca0f169dcd1";
    const string Paris = "9bc896f1-bbb2-4155-bcca-ebaa4d0cb6f1";

    /// <summary>These nations hear of fixed capitals, by their translated names.</summary>
    static readonly Dictionary<string, (string Own, string[] Others)> FixedCapitals = new()
    {
        ["CN"] = (Beijing, [Washington, Moscow, London, Tokyo, Paris, Taipei]),
        ["JP"] = (Tokyo, [Washington, Moscow, London, Beijing, Paris, Taipei]),
        ["TW"] = (Taipei, [Washington, Moscow, London, Beijing, Paris, Tokyo]),
    };

    public void addCapitalNotification()
    {
        if (bcm.capitalAdded)
            return;
        var prefix = getText("GlobalBroadcast");
        var isFixed = FixedCapitals.TryGetValue(getPlayerNation(), out var capitals);
        var own = isFixed ? capitals.Own : countryCapitalMap.TextOr(getPlayerNation());
        // Taking out the own capital keeps it from being announced as a target as well.
        var others = isFixed ? capitals.Others : worldWarSettings.At("specialCityList").keys.Except([own]);

        if (cityXSON.HasField(own))
        {
            var defend = getText("CityDefendNotification", u.getGreenText(nameOf(own)));
            // A fixed nation gets the prefix in the ticker, any other in the reminder; invasions
            // below have it in the ticker for both.
            announceCapital(own, isFixed ? defend : prefix + defend, isFixed ? prefix + defend : defend);
        }
        foreach (var ucid in others.Where(cityXSON.HasField))
        {
            var invade = getText("CityInvadeNotification", u.getRedText(nameOf(ucid)));
            announceCapital(ucid, invade, prefix + invade);
        }
        bcm.endCapticalWarNotice();

        string nameOf(string ucid) => isFixed ? getText(ucid) : cityData.At(ucid).Text("na");
    }

    void announceCapital(string ucid, string reminder, string ticker)
    {
        var start = cityXSON.At(ucid).Num("pu2");
        bcm.addCapitalWarNotice(reminder, start);
        // The distance counts both ways: a start at 12:00 is toasted from 11:59 to 12:01
        // inclusive, and otherwise leaves only the reminder.
        if (Math.Abs(d.serverTime - start) <= CapitalNoticeMs)
            bcm.toast(ticker, ucid + "Start", CapitalNoticePasses);
    }
}
