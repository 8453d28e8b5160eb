/*
 * Supplies the spy screens with texts, image names and bar fractions, and opens the march popup.
 * The private properties at the end read the building's figures and fall back to 0 without one, so
 * the methods built on them need no null checks of their own.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// The texts and pictures of the spies. A level is written as in the building table: "lv3".
public sealed partial class UIEngine
{
    const int SpyLevel = 4;
    const int ModernSpyLevel = 8;

    /// <summary>A march that the king's policies shorten starts with its bar partly filled.</summary>
    const float FullSpyMarchMs = 4 * HourMs;

    /// <summary>
    /// Levels up to 3 give the first picture, 4 to 7 the second, and 8 upwards the third.
    /// </summary>
    public string getSpyImage() =>
        i.d.buildings.Int("blackSuiteLv") switch
        {
            < SpyLevel => "MedievalSpy",
            < ModernSpyLevel => "Spy",
            _ => "ModernSpy",
        };

    /// <summary>
    /// "lv3" becomes the text key "BlackSuiteName3".
    /// </summary>
    public string getSpySkillNameByLv(string lv) => getText("BlackSuiteName" + lv.Replace("lv", ""));

    public string getSpySkillDescByLv(string lv) => getText("BlackSuiteDesc" + lv.Replace("lv", ""));

    public string getSpySkillImageByLv(string lv)
    {
        if (i.d.Buildings.At("BlackSuite").Find(lv) is { } row)
            return getSprite(row.Text("name"));
        xDebug.LogError("The spy building has no level " + lv);
        return NoSprite;
    }

    public string getCurrentSpyPopulationDesc() => $"{getNumberText(spiesHeld)}/{getNumberText(spyCapacity)}";

    /// <summary>
    /// The cast keeps the fraction: 5 spies of 20 give 0.25, where integer division would give 0.
    /// </summary>
    public float getCurrentSpyPopulationPercent() => spyCapacity == 0 ? 0 : (float)spiesHeld / spyCapacity;

    public string getSpyMarchCountdown() =>
        spyMarchLeft <= 0 ? getText("SpyInactive") : $"{getText("SpyMarching")} {getCountdownDenseText(spyMarchLeft)}";

    /// <summary>
    /// One hour left of the four gives 0.75; nothing left gives a full bar.
    /// </summary>
    public float getSpyMarchPercent() => 1 - spyMarchLeft / FullSpyMarchMs;

    /// <summary>
    /// The level enters the key exactly as passed, with no "lv" cut off.
    /// </summary>
    public string getIntelligenceDescByLv(string lv) => getText("Intelligence" + lv);

    /// <summary>Asks whether the spies shall march, or says why they cannot.</summary>
    public void openSpyMarch()
    {
        if (blackSuite?.canMarch() != true)
        {
            // Every refusal other than a running march, a missing building included, gets the
            // second message.
            toastFailure(blackSuite?.isMarching() == true ? "SpyMarchWait" : "SpyNeedMore");
            return;
        }
        setPopupUI(marchSpyUI, activeBuildingID);
        unsetPopupButtons(true);
        i.analysisEvent("SpyMarch", "", "", 1);
    }

    int spiesHeld => blackSuite?.getCurrentSpyNumber() ?? 0;

    int spyCapacity => blackSuite?.getMaxSpyNumber() ?? 0;

    long spyMarchLeft => blackSuite?.getMarchCountdownTime() ?? 0;
}
