namespace Halvereth.Game;

// What every area asks for: the player's identity and the settings' constants.
public sealed partial class DataEngine
{
    public string getUUID() => d.playerInfo.Text("uuid");

    public string getPlayerNation() => d.playerInfo.Text("nation");

    public int getGameSettingsVersion() => d.gameSettings.IntOr("version");

    public int getConstInt(string key) => (int)(constant(key, "unknown key getConstInt")?.n ?? 0);

    /// <summary>A tuning constant that is stored in hundredths.</summary>
    public float getConstPercent(string key) => (int)(constant(key, "unknown key getConstPercent")?.n ?? 0) / 100f;

    public string getConstStr(string key) => constant(key, "unknown key @getConstStr")?.str ?? "";

    XSONObject? constant(string key, string complaint)
    {
        var value = d.gameSettings.At("constControl").GetField(key);
        if (value is null)
            xDebug.LogError(complaint);
        return value;
    }
}
