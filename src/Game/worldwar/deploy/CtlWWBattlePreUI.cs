/*
 * Shows one city's war before the player deploys. Whoever opens the screen sets ucid first;
 * OnShown then hands it to the garrison and the deploy button, fixes the deploy cost and draws the
 * garrison and the ranking. From then on the timers call updateSec and updateFrame, which keep the
 * button, the sand check and the countdown current. BtnWWOpenDeployUI leads on to the deploy
 * screen.
 */
namespace Halvereth.Game;

/// <summary>One city's war before a deployment: its garrison, its fighters with their rewards, and its battles.</summary>
public sealed partial class CtlWWBattlePreUI : ScreenController
{
    const int RankingRows = 20;
    const int BattleRows = 20;

    public string ucid = "";

    readonly BtnWWOpenDeployUI btnWWOpenDeployUI = new();

    /// <summary>The deploy cost when the screen was opened.</summary>
    int tsCost;

    /// <summary>
    /// Built on first use, because a field initializer could not refer to the instance methods that
    /// it is given.
    /// </summary>
    RefreshTimers timers => field ??= new(i.random, updateSec, updateFrame);
    /// <summary>
    /// Looked up anew at each use, so it turns null once the city has no dynamic record.
    /// </summary>
    XSONObject? dynPointer => i.cityXSON.GetField(ucid);

    /// <summary>The player's own entry comes first, with its true rank.</summary>
    public void updateUI()
    {
        // Index() pairs each id with its place before the sort, and the stable OrderBy leaves the
        // others in score order. A player in 42nd place gets the first row, numbered 42, followed
        // by ranks 1 to 19.
        var fighters = DataEngine.getCityFighters(dynPointer).Index().OrderBy(fighter => fighter.Item != i.getUUID());
        battleList.Show(
            fighters.Take(RankingRows),
            (row, fighter) =>
            {
                (row.ucid, row.attackerID, row.rankIndex) = (ucid, fighter.Item, fighter.Index + 1);
                row.updateUI();
            }
        );
    }

    public void updateSec()
    {
        // The attack window below needs the city's dynamic record, so a city without one closes
        // the screen first.
        if (dynPointer == null)
        {
            close();
            return;
        }
        u.showDeployState(deployButton, deployButtonTitle, i.getCityAttackWindow(ucid), i.isCityOwner(ucid));
        tsNumber.Text = u.getNumberText(tsCost);
        tsCheck.Sprite = u.deployCheckSprite(i.canPayDeployment(tsCost));
        updateFrame();
    }

    public void updateFrame()
    {
        if (dynPointer != null)
            deployButtonCountdown.Text = u.getAttackWindowCountdown(i.getCityAttackWindow(ucid));
    }

    public void showBattleHistory()
    {
        // The waiting list is filled first, since its row count decides below whether its section
        // is shown.
        showWait();
        showHistory();
        waitingBattles.Shown = battleWaitList.Rows.Count > 0;
        battleHistoryUI.Show();
    }

    public void showWait() => battleWaitList.Show(newestFirst("battling"), (row, battle) => row.updateUI(battle));

    public void showHistory() =>
        battleHistoryList.Show(newestFirst("battleHistory"), (row, battle) => row.updateUI(battle));

    /// <summary>How many may hold a city while the server has sent no world-war settings.</summary>
    const int DefaultMaxOwners = 3;

    protected override void OnShown()
    {
        var star = i.getCityStar(ucid);
        var owners = i.d.gameSettings.GetField("worldWarSettings") is { } settings
            ? CityRules.maxOwners(settings, ucid, star)
            : DefaultMaxOwners;
        title.Text = u.getWorldCityFullName(ucid);
        cityStar.Sprite = $"cityStar{star}";
        hint.Text = $"{LngManager.getText("CityMaxPlayer", owners)} {LngManager.getText("WWParticipateNotice")}";
        tsCost = i.getCityDeployTS(ucid);
        btnWWOpenDeployUI.ucid = garrison.ucid = ucid;
        battleHistoryUI.Hide();
        garrison.updateUI();
        updateUI();
        updateSec();
    }

    protected override void OnFrame(float dt) => timers.step(dt);

    /// <summary>
    /// Takes entries from the list's end: of 25 battles, the 25th down to the 6th. The static call
    /// to Enumerable.Reverse leaves the record's own list in its order, and a missing record or
    /// list gives no rows.
    /// </summary>
    IEnumerable<XSONObject> newestFirst(string list) =>
        Enumerable.Reverse(dynPointer?.GetField(list)?.Items ?? []).Take(BattleRows);
}

/// <summary>Opens the deploy screen. It answers a disabled button too, to say why.</summary>
public sealed class BtnWWOpenDeployUI : GameComponent
{
    public string ucid = "";

    protected override void OnPress(PointerEvent e)
    {
        var star = i.getCityStar(ucid);
        if (i.isCityDeployable(ucid, star))
        {
            // The city goes in before initVars, which already reads its owner, cost and window.
            u.ctlWWDeployUI.ucid = ucid;
            u.ctlWWDeployUI.initVars();
            u.wwDeployUI.Show();
        }
        else if (!i.checkCityDeployTS(ucid))
            u.toastFailure(i.isPresident() ? "DeployBroTSHint" : "DeployPlayerTSHint");
        else if (!i.checkCityDeployTime(ucid, star))
            u.toastFailure("AttackTimeMissed");
    }
}
