namespace Halvereth.Game;

// The members of the opposing brotherhood that the server has offered, and the pick of one for the battle screen.
public sealed partial class DataEngine
{
    /// <summary>The war that <see cref="broMatchList"/> was filled in.</summary>
    (string Opponent, long Until) broMatchWar;

    /// <summary>Picks stop after this many draws that met no opponent of the war.</summary>
    const int BroMatchDraws = 101;

    public void broMemberSearchBattle() => r.getRandomBrotherhoodMemberMatch(BSONObject.obj);

    public void brotherhoodRandomMemberMatchCallback(BSONObject reply) =>
        endingTheWait(() =>
        {
            if (reply.TextOr("request") != "success")
            {
                xDebug.LogError("返回盟战匹配的对手失败");
                return;
            }
            broRematching = false;
            if (reply.GetField("oppPlayers") is { } opponents)
                takeBroOpponents(opponents.ToXSONObject());
        });

    /// <param name="mode">1 keeps an opponent who is already shown; 0 replaces it.</param>
    public void setBroMemberMatchOppID(int mode)
    {
        if (mode == 1 && ctlBattleUI.oppID != "")
        {
            xDebug.LogError("oppID 不为空，回调函数返回");
            return;
        }
        if (broMatchList.Count < 2 || broMatchList.NumOr(ValidUntil) < d.serverTime)
            return;
        // The draw counts "validUntil" and the computers' keys too, and draws again when it meets one.
        for (int draw = 0; draw < BroMatchDraws; draw++)
        {
            string key = broMatchList.keys[random.Next(broMatchList.Count)];
            if (key == ValidUntil || key.Contains(BattleRules.ComputerMark))
                continue;
            xDebug.Log("选中的 key " + key);
            ctlBattleUI.oppID = key;
            ctlBattleUI.refreshOppInfo();
            return;
        }
    }

    /// <summary>Another pick from the list, or a new list when that has expired.</summary>
    public void getBroMemberMatch(string id)
    {
        long validUntil = broMatchList.NumOr(ValidUntil);
        if (d.serverTime < validUntil || broRematching)
        {
            setBroMemberMatchOppID(0);
            // The match control's wait screen stays up only while a request is out to end it.
            u.waiting = broRematching && r.isQueued(nameof(r.getRandomBrotherhoodMemberMatch));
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
        // A new war starts a new list, so that members of a former enemy cannot be picked to attack in it.
        var war = (getOppUBID(), d.brotherhood.NumOr("warUntil"));
        if (war != broMatchWar)
            (broMatchList, broMatchWar) = (XSONObject.obj, war);
        foreach (var (key, value) in opponents.Members)
            broMatchList.SetField(key, value);

        // An opponent left from another mode's opening is not one of this list, and is let go.
        if (!u.isShowing<CtlBattleUI>() || ctlBattleUI.mode != "broWar")
            ctlBattleUI.oppID = "";
        ctlBattleUI.mode = "broWar";
        u.setPopupUI(u.battleUI, "");
        setBroMemberMatchOppID(1);
    }
}
