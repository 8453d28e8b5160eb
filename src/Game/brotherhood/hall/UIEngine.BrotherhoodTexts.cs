/*
 * Turns the brotherhood's record into the texts, sprites and checks that screens show. The getters
 * read broRecord or ask i, and change nothing. Honor, war points and stocks go through
 * getBrotherhoodNumber, which reads one key and formats it, while the price of creating a
 * brotherhood is weighed against the player's own material.
 */
namespace Halvereth.Game;

// What the screens show of the brotherhood's record.
public sealed partial class UIEngine
{
    /// <summary>
    /// Looked up on each use, because the whole section can be replaced and a kept reference would
    /// then show the old record.
    /// </summary>
    XSONObject broRecord => i.d.brotherhood;

    /// <summary>Unlike the rules' query, this leaves the daily task alone.</summary>
    public bool isPlayerInBrotherhood() => i.getUBID().Length > 0;

    public string getBrotherhoodIconImage() => getSprite(broRecord.TextOr("brotherhoodIcon", NoSprite));

    public string getBrotherhoodNation() => broRecord.TextOr("brotherhoodNation");

    public string getBrotherhoodNationName() => getBrotherhoodNation();

    public string getBrotherhoodNationFullName() => getCountryFullName(getBrotherhoodNation());

    /// <summary>
    /// Reads the field itself, not getBrotherhoodNation, so that a record without a nation falls
    /// back to NoSprite.
    /// </summary>
    public string getBrotherhoodNationImage() => getCountryIcon(broRecord.TextOr("brotherhoodNation", NoSprite));

    public string getBrotherhoodName() => broRecord.TextOr("brotherhoodName");

    public string getBrotherhoodLv() => $"Lv. {i.getBrotherhoodLv()}";

    public float getBrotherhoodLvProcess() => i.getBrotherhoodLvProcess();

    public string getBrotherhoodCreatorName() => broRecord.TextOr("president");

    public string getBrotherhoodHonor() => getBrotherhoodNumber("gloryMedals");

    public string getBrotherhoodWarPoints() => getBrotherhoodNumber("proPoints");

    /// <summary>
    /// A status outside these three gives null, so callers must be ready for no text.
    /// </summary>
    public string? getBrotherhoodWarStatus() =>
        i.getBrotherhoodWarStatus() switch
        {
            BroWarStatus.None => LngManager.getText("StatusNotInWar"),
            BroWarStatus.Matching => LngManager.getText("StatusWarMatching"),
            BroWarStatus.AtWar => LngManager.getText("StatusInWar"),
            _ => null,
        };

    public string getBrotherhoodMemberCount() => $"{broRecord.NumOr("currentMember")}/{broRecord.NumOr("maxMember")}";

    /// <summary>
    /// An empty description shows the hint instead; getBrotherhoodDesc gives the stored text
    /// without it.
    /// </summary>
    public string getBrotherhoodAnnouncement() =>
        getBrotherhoodDesc() is { Length: > 0 } announcement ? announcement : LngManager.getText("BroAnnounceHint");

    public string getBrotherhoodDesc() => broRecord.TextOr("brotherhoodDesc");

    public string getBrotherhoodMoneyNumber() => getBrotherhoodNumber("money");

    public string getBrotherhoodMaterialNumber() => getBrotherhoodNumber("material");

    public string getBrotherhoodTimeSandNumber() => getBrotherhoodNumber("timeSand");

    public string getBrotherhoodCivResNumber() => getBrotherhoodNumber("civilizationRes");

    public string getBrotherhoodNumber(string key) => getNumberText(broRecord.NumOr(key));

    public string getBrotherhoodCreatePrice() => getNumberText(i.getBrotherhoodCreatePrice());

    /// <summary>
    /// Holding exactly the price is enough: 500 points meet a price of 500, 499 do not.
    /// </summary>
    public bool getBrotherhoodCreateCheck() =>
        i.d.playerInfo.Num("material.curPoints") >= i.getBrotherhoodCreatePrice();

    public string getBrotherhoodCreateCheckSign() => requirementSign(getBrotherhoodCreateCheck());
}
