namespace Halvereth.Game;

// The members of the opposing brotherhood that the server has offered, and the pick of one for the battle screen.
public sealed partial class DataEngine
{
    /// <summary>The war that <see cref="broMatchList"/> was filled in.</summary>
    (string Opponent, long Until) broMatchWar;

    public void broMemberSearchBattle() => r.getRandomBrotherhoodMemberMatch(BSONObject.obj);

    public void brotherhoodRandomMemberMatchCallback(BSONObject reply) =>
        endingTheWait(() =>
        {
            broRematching = false;
            if (reply.TextOr("request") != "success")
                xDebug.LogError("返回盟战匹配的对手失败");
            else if (reply.GetField("oppPlayers") is { } opponents)
                takeBroOpponents(opponents.ToXSONObject());
            abandonEmptyBroMatch();
        });

    /// <param name="mode">1 keeps an opponent who is already shown; 0 replaces it.</param>
    public void setBroMemberMatchOppID(int mode)
    {
        if (mode == 1 && ctlBattleUI.oppID != "")
        {
            xDebug.LogError("oppID 不为空，回调函数返回");
            return;
        }
        string[] ids = [.. idsIn(broMatchList).Where(id => !id.Contains(BattleRules.ComputerMark))];
        if (ids.Length == 0 || !isCurrent(broMatchList))
            return;
        ctlBattleUI.oppID = ids[random.Next(ids.Length)];
        xDebug.Log("选中的 key " + ctlBattleUI.oppID);
        ctlBattleUI.refreshOppInfo();
    }

    /// <summary>Another pick from the list, or a new list when that has expired.</summary>
    public void getBroMemberMatch(string id)
    {
        long validUntil = broMatchList.NumOr(ValidUntil);
        if (d.serverTime < validUntil || broRematching)
        {
            setBroMemberMatchOppID(0);
            u.waiting = broRematching;
            return;
        }
        xDebug.LogError($"重试原因 validUntil<=d.serverTime validUntil {validUntil} serverTime{d.serverTime}");
        broMatchList = new() { { ValidUntil, validUntil } };
        broRematching = true;
        broMemberSearchBattle();
        ctlBattleUI.oppID = "";
        u.waiting = true;
    }

    void takeBroOpponents(XSONObject opponents)
    {
        var war = (getOppUBID(), d.brotherhood.NumOr("warUntil"));
        if (war != broMatchWar)
            (broMatchList, broMatchWar) = (XSONObject.obj, war);
        foreach (var (key, value) in opponents.Members)
            broMatchList.SetField(key, value);

        // An opponent left from another opening is not one of this list.
        if (!u.isShowing<CtlBattleUI>() || ctlBattleUI.mode != "broWar")
            (ctlBattleUI.mode, ctlBattleUI.oppID) = ("broWar", "");
        u.setPopupUI(u.battleUI);
        setBroMemberMatchOppID(1);
    }

    /// <summary>Without an opponent to show, the player is told so, and is back on the war screen.</summary>
    void abandonEmptyBroMatch()
    {
        bool isOpen = u.isShowing<CtlBattleUI>();
        if (isOpen && ctlBattleUI.oppID != "")
            return;
        if (isOpen)
            u.setPopupUI(u.broWarUI);
        u.toastFailure("BroWarNoOpponent");
    }
}
