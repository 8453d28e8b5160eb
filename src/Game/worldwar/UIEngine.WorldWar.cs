using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// The world war's screens and the texts that they share.
public sealed partial class UIEngine
{
    public readonly WorldWarNews worldWarNews = new();

    public CtlWorldWarUI ctlWorldWarUI => popup<CtlWorldWarUI>();
    public Node worldWarUI => ctlWorldWarUI.Node;
    public CtlWWBattlePreUI ctlWWBattlePreUI => panel<CtlWWBattlePreUI>();
    public Node wwPreDeployUI => ctlWWBattlePreUI.Node;
    public CtlWWDeployUI ctlWWDeployUI => panel<CtlWWDeployUI>();
    public Node wwDeployUI => ctlWWDeployUI.Node;
    public CtlWWBroOccupied ctlWWBroOccupied => panel<CtlWWBroOccupied>();
    public Node nationWarStatusUI => panel<CtlNationWarStatusUI>().Node;
    public Node wwSearchNationUI => panel<CtlWWSearchNationUI>().Node;
    public RTSMap rtsMap => ctlWorldWarUI.rtsMap;
    public Node rtsUI => rtsMap.Node;

    /// <summary>The cost before the reduction, and the reduction.</summary>
    public string getCityDeployTS(string ucid) =>
        $"{getNumberText(i.getCityDeployRawTS(ucid))} -{nearest((1 - i.getWWTSBuff()) * 100)}%";

    public string getCityDeployTSCheckSprite(string ucid) => deployCheckSprite(i.checkCityDeployTS(ucid));

    public string deployCheckSprite(bool affordable) => getSprite(affordable ? "button-ok" : "button-no");

    public string getCityDeployRank(XSONObject staPointer, XSONObject? dynPointer) =>
        i.getCityDeployRank(staPointer, dynPointer) is > 0 and var rank
            ? $"{getText("Ranked")} #{rank}"
            : getText("Unranked");

    /// <summary>Only China's cities have names in the Chinese and Japanese scripts.</summary>
    public string getWorldCityName(string ucid) =>
        i.cityData.At(ucid).Text("co") == "CN" && i.preferLng is "CN" or "TW" or "JP"
            ? getText(ucid)
            : i.cityData.At(ucid).Text("na");

    public string getWorldCityFullName(string ucid) =>
        $"{getCountryFullName(i.cityData.At(ucid).Text("co"))} - {getWorldCityName(ucid)}";

    /// <summary>Counts down to the window's start, and then to its end.</summary>
    public string getAttackWindowCountdown(AttackWindow window)
    {
        var now = i.d.serverTime;
        return now <= window.deployStart ? getReadableCountdownText(window.deployStart - now)
            : now <= window.deployEnd ? getCountdownText(window.deployEnd - now)
            : "--:--:--";
    }

    /// <summary>Gives a city's deploy button the title and the state of the moment.</summary>
    public void showDeployState(Button button, Label title, AttackWindow window, bool isOwner)
    {
        button.Interactable = window.isOpenAt(i.d.serverTime);
        title.Text = getText(
            !button.Interactable ? "Waiting"
            : isOwner ? "Defense"
            : "BtnAttack"
        );
    }
}

/// <summary>
/// What replies and the merge have to tell the world-war screen, which clears each flag at its next step. It stands
/// apart from the screen so that start-up need not build that.
/// </summary>
public sealed class WorldWarNews
{
    public volatile bool initDataReceieved;
    public volatile bool playerRankDataReceieved;
    public volatile bool brotherhoodRankDataReceieved;
    public volatile bool dyPointerUpdate;
}
