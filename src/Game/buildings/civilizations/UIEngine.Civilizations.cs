namespace Halvereth.Game;

// The civilization screen, and the texts that it and the lab's object on the map show.
public sealed partial class UIEngine
{
    public CtlCivilizationUI ctlCivilizationUI => popup<CtlCivilizationUI>();
    public Node civilizationUI => ctlCivilizationUI.Node;

    /// <summary>The name of its icon.</summary>
    public string getCivilizationKeyNameByID(string civID) => civilizationRow(civID)?.Text("civName") ?? "";

    public string getCivilizationNameByID(string civID) => civilizationText("civilizationName", civID);

    public string getCivilizationDescByID(string civID) => civilizationText("civilizationDesc", civID);

    public string getCivilizationPriceByID(string civID) => getNumberText(civilizationPrice(civID));

    public bool getCivilizationPriceCheckByID(string civID) =>
        i.d.playerInfo.Num("civilizationRes.curPoints") >= civilizationPrice(civID);

    public string getCivilizationCountdownByID(string civID) => getCountdownText(evolutionTimeLeft(civID));

    public string getUpgradingCivilizationID() => i.cacheCivilizationID;

    public string getCivilizationCountdownWithName() =>
        i.findEvolvingCivilization() is { } civID
            ? $"{getCivilizationNameByID(civID)} {getCountdownDenseText(evolutionTimeLeft(civID))}"
            : LngManager.getText("NotEvolving");

    /// <summary>How far the first running evolution has come; 1 when none runs.</summary>
    public float getCivilizationCountdownProcess() =>
        i.findEvolvingCivilization() is { } civID ? getCivilizationProcessByID(civID) : 1;

    /// <summary>Measured against the table's time, so an evolution that a policy has shortened starts above 0.</summary>
    public float getCivilizationProcessByID(string civID)
    {
        var whole = i.d.Civilizations.At(Civilization.keyOf(civID)).Num("time") * SecondMs;
        return (float)(whole - evolutionTimeLeft(civID)) / whole;
    }

    XSONObject? civilizationRow(string civID) => i.d.Civilizations.GetField(Civilization.keyOf(civID));

    string civilizationText(string keyStem, string civID) =>
        civilizationRow(civID) == null ? "" : LngManager.getText(keyStem + civID);

    long civilizationPrice(string civID) => civilizationRow(civID)?.Num("civilizationRes") ?? 0;

    long evolutionTimeLeft(string civID) =>
        i.d.civilizations.GetField(Civilization.keyOf(civID)) is { } state && state.Flag("upgrading")
            ? state.Num("upgradeUntil") - i.d.serverTime
            : 0;
}
