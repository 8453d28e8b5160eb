namespace Halvereth.Game;

// The opponents that the server has offered, and the order in which the battle screen shows them.
public sealed partial class DataEngine
{
    const string ValidUntil = "validUntil";

    /// <summary>With fewer opponents cached, the next batch is fetched.</summary>
    const int OpponentsInReserve = 3;

    /// <summary>Opponent records by id, in the server's order, and the batch's <c>validUntil</c>.</summary>
    public XSONObject playerMatchList = XSONObject.obj;

    /// <summary>The enemy brotherhood's members, in the same form.</summary>
    public XSONObject broMatchList = XSONObject.obj;

    /// <summary>The arena's opponents under <c>matchData</c>, and <c>validUntil</c>.</summary>
    public XSONObject? arenaMatchData;

    public XSONObject? targetPlayer;

    /// <summary>The ids to give back with the next request.</summary>
    public XSONObject playerUnlockList = XSONObject.arr;

    public bool rematching;
    public bool broRematching;

    public CtlBattleUI ctlBattleUI => u.ctlBattleUI;

    /// <summary>Null when the mode's cache does not hold the opponent. A target and a campaign ignore the id.</summary>
    public XSONObject? getOpponent(string mode, string id) =>
        mode switch
        {
            "normal" => playerMatchList.GetField(id),
            "arena" => arenaMatchData?.Find("matchData")?.GetField(id),
            "target" => targetPlayer,
            "campaign" => aiOpp,
            "broWar" => broMatchList.GetField(id),
            _ => null,
        };

    public bool isOppCacheValid(string mode, string id) =>
        mode switch
        {
            "campaign" => true,
            "normal" => isCurrent(playerMatchList),
            "arena" => isCurrent(arenaMatchData),
            "broWar" => isCurrent(broMatchList),
            "target" => isCurrent(targetPlayer),
            _ => false,
        };

    public void randomMatch()
    {
        // Of these only the win rate and the released ids reach the request's body.
        var request = BSONObject.obj;
        if (d.playerInfo.NumOr("matchBattleCount") == 0)
            request.SetField("firstMatch", true);
        request.SetField("uuid", d.uuid);
        request.SetField("password", d.password);
        request.SetField("winRate", getWinRate());
        request.SetField("playerUnlockList", playerUnlockList.ToBSONObject());
        r.getRandomMatch(request);
        playerUnlockList = XSONObject.arr;
    }

    public void randomMatchCallback(BSONObject reply) =>
        endingTheWait(() =>
        {
            rematching = false;
            if (!u.isShowing<CtlBattleEntranceUI>() && !u.isShowing<CtlBattleUI>())
            {
                xDebug.Log("The opponents came after the battle screens were closed.");
                searchPaid = false;
            }
            else if (reply.TextOr("request") == "success" && reply.GetField("oppPlayers") is { } opponents)
                takeOpponents(opponents.ToXSONObject());
            else
            {
                // A failed search gives back the time sand it was paid with, and says so.
                xDebug.Log("The search failed: " + reply);
                abandonSearch();
            }
        });

    /// <summary>Skips an opponent for the next.</summary>
    public void getPlayerMatch(string id) =>
        guarded(() =>
        {
            if (playerMatchList.HasField(id))
            {
                playerMatchList.RemoveField(id);
                playerUnlockList.Add(id);
            }
            bool isStale = d.serverTime >= playerMatchList.NumOr(ValidUntil);
            int left = idsIn(playerMatchList).Count();
            if ((left < OpponentsInReserve || isStale) && !rematching)
            {
                xDebug.Log(isStale ? "The opponents have expired." : $"Only {left} opponents are left.");
                rematching = true;
                randomMatch();
            }

            if (left > 0 && !isStale)
                setPlayerMatchOppID(0);
            else
            {
                ctlBattleUI.oppID = "";
                u.waiting = true;
            }
        });

    /// <param name="mode">1 keeps an opponent who is already shown; 0 replaces it.</param>
    public void setPlayerMatchOppID(int mode) =>
        guarded(() =>
        {
            if ((mode == 1 && ctlBattleUI.oppID != "") || !isCurrent(playerMatchList))
                return;
            if (idsIn(playerMatchList).FirstOrDefault() is not { } first)
                return;
            searchPaid = false;
            ctlBattleUI.oppID = first;
            ctlBattleUI.refreshOppInfo();
        });

    public void unlockUnusedPlayers()
    {
        foreach (string id in idsIn(playerMatchList).Where(id => !id.Contains(BattleRules.ComputerMark)))
        {
            if (allowDebug)
                xDebug.Log("unlock " + id);
            playerUnlockList.Add(id);
        }
        playerMatchList = new() { { ValidUntil, 0 } };
        if (playerUnlockList.Count == 0)
            return;
        r.unlockPlayers(playerUnlockList.ToBSONObject());
        playerUnlockList = XSONObject.arr;
    }

    /// <summary>Asks for one player as the opponent.</summary>
    /// <param name="urid">The defense report that the attack answers, if any.</param>
    public void getTargetMatch(string targetID, bool isRevenge, string urid = "") =>
        r.getTargetMatch(
            new()
            {
                { "targetUUID", targetID },
                { "urid", urid },
                { "isRevenge", isRevenge },
            }
        );

    public void getTargetMatchCallback(BSONObject reply) =>
        endingTheWait(() =>
        {
            targetPlayer = reply.TextOr("request") == "success" ? reply.GetField("targetPlayer")?.ToXSONObject() : null;
            if (targetPlayer == null || !targetPlayer.FlagOr("isPlayerAttackable"))
            {
                xDebug.Log("The target cannot be attacked: " + reply);
                u.toastFailure("playerInShield");
                targetPlayer = null;
                return;
            }

            if (targetPlayer.HasField("isBroRevenge"))
                xDebug.Log("A revenge for the brotherhood.");
            else
                getDefenseReportByURID(reply.TextOr("urid"))?.SetField("canRevenge", false);
            ctlBattleUI.open("target", targetPlayer.Text("targetUUID"));
        });

    public void randomBrotherhoodMatch()
    {
        r.getRandomBrotherhoodMatch();
        analysisEvent("BrotherhoodMatch", "Search", "", 1);
    }

    public void getBrotherhoodMatch(string id)
    {
        if (d.serverTime >= broMatchList.NumOr(ValidUntil) && !broRematching)
        {
            randomBrotherhoodMatch();
            broRematching = true;
        }
        setBrotherhoodMatchOppID();
    }

    /// <summary>Draws keys at random, at most this many times, until one is an opponent.</summary>
    const int BrotherhoodMatchDraws = 101;

    public void setBrotherhoodMatchOppID()
    {
        if (!isCurrent(broMatchList))
            return;
        string[] keys = [.. broMatchList.keys];
        for (int draw = 0; draw < BrotherhoodMatchDraws && keys.Length > 0; draw++)
        {
            string key = keys[random.Next(keys.Length)];
            if (key == ValidUntil)
                continue;
            ctlBattleUI.oppID = key;
            return;
        }
    }

    static IEnumerable<string> idsIn(XSONObject opponents) => opponents.keys.Where(key => key != ValidUntil);

    bool isCurrent(XSONObject? cache) => cache != null && cache.NumOr(ValidUntil) >= d.serverTime;

    bool isAtWarWith(XSONObject opponent) => nationWarStatus.HasField(opponent.TextOr("playerInfo.nation"));

    void takeOpponents(XSONObject opponents)
    {
        foreach (var (key, value) in opponents.Members)
            playerMatchList.SetField(key, value);
        if (ctlBattleUI.emptyTest)
        {
            xDebug.Log("启动空数据测试 ");
            playerMatchList = XSONObject.obj;
        }

        if (!idsIn(playerMatchList).Any())
        {
            abandonSearch();
            u.ctlNoticeUI.finishNotice("n10a");
            return;
        }
        if (!u.isShowing<CtlBattleUI>() || ctlBattleUI.mode != "normal")
        {
            // An opponent left from another opening is not one of this list, and attacking it would fail.
            (ctlBattleUI.mode, ctlBattleUI.oppID) = ("normal", "");
            u.setPopupUI(u.battleUI);
        }
        setPlayerMatchOppID(1);
        u.ctlNoticeUI.finishAndStartNotice("n10a", "n25");
    }

    /// <summary>A search that showed nobody is paid back. One that only refilled the cache has cost nothing.</summary>
    void abandonSearch()
    {
        rematching = false;
        if (!searchPaid)
            return;
        returnMatchTS();
        u.waiting = false;
        if (u.isShowing<CtlBattleUI>() && ctlBattleUI.oppID == "")
            u.setPopupUI(u.battleEntranceUI);
        u.toastFailure("matchNotFound");
    }

    void endingTheWait(Action handleReply)
    {
        guarded(handleReply);
        u.waiting = false;
        nonBlockingFinished = true;
    }
}
