/*
 * Fills one city row and keeps it current. fill binds the row to a city id, writes the lasting
 * parts through updateOnce, runs both timed updates at once, and then sets allowUpdate so that
 * OnFixedStep lets the timers repeat them. dynPointer is the city's changing record and staPointer
 * its static one; while dynPointer is null the updates return early. cacheData carries the deploy
 * cost from updateOnce to each updateSec.
 */
namespace Halvereth.Game;

/// <summary>One city of a list: who holds it, when it can be attacked and at what cost, and its loot.</summary>
public sealed partial class CtlWorldWarCityItem : Controller
{
    const int GreatCityStar = 4;

    static readonly Color SpecialColor = new(0.81f, 0.32f, 0.92f, 1);
    static readonly Color GreatColor = new(0.92f, 0.15f, 0.22f, 0.68f);
    static readonly Color PlainColor = new(0.27f, 0.13f, 0.85f, 0.59f);

    public string ucid = "";
    public bool allowUpdate;
    /// <summary>
    /// Raised by the screen's refreshCities; the next fixed step rereads the record and lowers it
    /// again.
    /// </summary>
    public bool dyPointerUpdate;

    /// <summary>
    /// Null when i.cityXSON gave no record for ucid, so test it before use.
    /// </summary>
    public XSONObject? dynPointer;
    public int star;
    public string countryAB = "";
    public long deployStart;
    public long deployEnd;
    /// <summary>
    /// Judged anew in each updateSec; 1 makes the row show the player as the owner.
    /// </summary>
    public int cityOwnStatus;

    /// <summary>The star, and the deploy cost with its text when the row was filled.</summary>
    public readonly XSONObject cacheData = XSONObject.obj;

    /// <summary>
    /// Made on first use, because a field initialiser could not refer to this row's own methods.
    /// </summary>
    RefreshTimers timers => field ??= new(i.random, updateSec, updateFrame);
    public XSONObject staPointer => i.cityData.At(ucid);

    public float timer => timers.timer;
    public float fastTimer => timers.fastTimer;
    public float randomCycle => timers.randomCycle;

    public void fill(string city)
    {
        ucid = city;
        // This has to come before updateSec, which shows the cost that updateOnce caches.
        updateOnce();
        updateSec();
        updateFrame();
        allowUpdate = true;
    }

    public void updateDyPointer() => dynPointer = i.cityXSON.GetField(ucid);

    public void updateOnce()
    {
        updateDyPointer();
        // A row refilled with a city not yet known would keep its former city's cost, and show it later.
        cacheData.RemoveField("tsCost");
        cacheData.RemoveField("tsCostText");
        if (dynPointer == null)
            return;
        (star, countryAB) = (staPointer.Int("st"), staPointer.Text("co"));
        activeStarIndex(star);
        Node.Named(staPointer.Text("na"));
        cityNation.Sprite = u.getSprite(countryAB);
        cityName.Text = u.getWorldCityFullName(ucid);
        cityLv.Text = $"Lv. {dynPointer.Num("lv")}";
        cityBonus.Text = i.bm.getCityBuffDesc(ucid);
        cityDistance.Text = LngManager.getText("WWDistance", u.getNumberText(i.getCityDeploayDistance(ucid)));
        // Being on the special list outranks the stars: a special city of 4 stars gets
        // SpecialColor, any other city of 4 or more gets GreatColor.
        frontBG.Painter = new BoxPainter(
            i.isCityInSpecialList(ucid) ? SpecialColor
                : star >= GreatCityStar ? GreatColor
                : PlainColor,
            Theme.Corner
        );
        int tsCost = i.getCityDeployTS(ucid);
        cacheData.SetField("st", star);
        // The number is compared with what the player can pay in each updateSec, while the text
        // goes straight to the label.
        cacheData.SetField("tsCost", tsCost);
        cacheData.SetField("tsCostText", u.getNumberText(tsCost));
    }

    public void updateSec()
    {
        updateDyPointer();
        if (dynPointer == null)
        {
            Node.Hide();
            return;
        }
        var window = i.getCityAttackWindow(ucid);
        (deployStart, deployEnd) = (window.deployStart, window.deployEnd);
        cityOwnStatus = i.getCityOwnStatus(dynPointer);
        showOwner(dynPointer, cityOwnStatus == 1);
        showAction(cityOwnStatus == 1);
        // The fallback serves a row whose record arrived after fill: updateOnce returned before it
        // cached a cost, and only fill runs it again.
        tsNumber.Text = cacheData.GetField("tsCostText")?.str ?? u.getCityDeployTS(ucid);
        // A cost that cannot be known is not marked as one the player can pay.
        tsCheck.Sprite = cacheData.GetField("tsCost") is { } tsCost
            ? u.deployCheckSprite(i.canPayDeployment((int)tsCost.n))
            : u.getCityDeployTSCheckSprite(ucid);
    }

    public void updateFrame()
    {
        if (dynPointer == null)
            return;
        // The window is read here too, so deployStart and deployEnd keep step with the countdown
        // between two runs of updateSec.
        var window = i.getCityAttackWindow(ucid);
        (deployStart, deployEnd) = (window.deployStart, window.deployEnd);
        cityFav.Tint = i.isCityFavoriate(ucid) ? Color.White : Color.Unavailable;
        deployButtonCountdown.Text = u.getAttackWindowCountdown(window);
    }

    public void changeFavStatus()
    {
        // A favourite is removed without conditions, but adding one can be refused; then the hint
        // is shown and nothing is redrawn.
        if (i.isCityFavoriate(ucid))
            i.deleteCityFromFavoriate(ucid);
        else if (!i.addCityToFavoriate(ucid))
        {
            u.toastFailure("FavHint");
            return;
        }
        updateFrame();
        // On the favourites list the change alters the list itself, so it is built again, which
        // also returns it to page 1.
        if (u.ctlWorldWarUI.activeMode == "favoriate")
            u.ctlWorldWarUI.setFavoriatePageVars();
    }

    public void activeStarIndex(int index)
    {
        // Stars count from 1 and badges from 0: star 3 shows badge 2 and hides the rest, and star
        // 0 matches no badge.
        for (var badge = 0; badge < cityStarArray.Length; badge++)
            cityStarArray[badge].Shown = badge == index - 1;
    }

    public void loot()
    {
        i.occupiedCityLoot(ucid);
        // Only this button keeps two loots apart, so it may not wait for the next refresh.
        updateSec();
    }

    protected override void OnFixedStep(float dt)
    {
        // Nothing is refreshed until fill has bound the row to a city.
        if (!allowUpdate)
            return;
        timers.step(dt);
        if (dyPointerUpdate)
            updateDyPointer();
        dyPointerUpdate = false;
    }

    void showOwner(XSONObject record, bool isOwner)
    {
        // A missing ownerList3 compares null with 0, which is false, so it counts as not held,
        // just like an empty one.
        var isHeld = record.GetField("ownerList3")?.Count > 0;
        (notOccupiedUI.Shown, occupiedUI.Node.Shown) = (!isHeld, isHeld);
        // The player's own city is drawn from the local player and brotherhood data, any other
        // from the owner in the city's record.
        if (isOwner)
            occupiedUI.show(i.d.playerInfo, i.isPlayerInBrotherhood() ? i.d.brotherhood : null);
        else if (isHeld)
            occupiedUI.show(record.At("ownerInfo3"));
    }

    void showAction(bool isOwner)
    {
        var window = i.getCityAttackWindow(ucid);
        u.showDeployState(deployButton, deployButtonTitle, window, isOwner);
        // Read only after showDeployState has handled the button, so the rank appears just when
        // the button can be used.
        currentRank.Shown = deployButton.Interactable;
        if (currentRank.Shown)
            currentRank.Text = u.getCityDeployRank(staPointer, dynPointer);

        // Loot counts only for the owner and only until deployStart, that moment included. The two
        // buttons exclude each other: 2 loots left show the loot button, 0 show the deploy button.
        var lootLeft = isOwner && i.d.serverTime <= window.deployStart ? i.getOccupiedCityLootLeft(ucid) : 0;
        (lootButton.Shown, deployButton.Shown) = (lootLeft > 0, lootLeft < 1);
        if (lootLeft > 0)
            showLoot(lootLeft, i.getOccupiedCityLootCountdown(ucid));
    }

    void showLoot(int chances, long countdown)
    {
        // At 0 or below the button works and shows chest and number; at any higher countdown it is
        // disabled and shows the remaining time alone.
        var isReady = countdown <= 0;
        lootButton.Interactable = lootButtonChest.Shown = lootButtonChanceLeft.Shown = isReady;
        lootButtonCountdown.Shown = !isReady;
        lootButtonCountdown.Text = u.getCountdownText(countdown);
        lootButtonChanceLeft.Text = chances.ToString();
    }
}
