namespace Halvereth.Game;

// What the list of magic scrolls shows. Names and descriptions come from the table as they stand.
public sealed partial class UIEngine
{
    public string getMagicIcon(string scrollIndex) => getSprite(getMagicShowName(scrollIndex));

    public string getMagicShowName(string scrollIndex) => i.d.Scrolls.At(scrollIndex).Text("scrollName");

    public string getMagicDesc(string scrollIndex) => i.d.Scrolls.At(scrollIndex).Text("scrollDes");

    public string getMagicCountdown(string scrollIndex) =>
        i.getMagicCountdown(scrollIndex) is > 0 and var left
            ? $"{LngManager.getText("Activated")} {getCountdownText(left)}"
            : LngManager.getText("NotActive");

    public string getMagicActivatePrice(string scrollIndex) => getNumberText(DataEngine.getMagicGemCost(scrollIndex));
}
