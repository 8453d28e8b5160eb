namespace Halvereth.Game;

/// <summary>
/// Keeps the server's copy of the player in step. The change set starts right after each send with a snapshot of the
/// player's values; a rule that changes the database then calls the matching marker (from any thread), and the next
/// heartbeat carries the set.
/// </summary>
public sealed partial class Sync
{
    /// <summary>Held by the markers and by the completion and replacement of the change set, so that no mark is lost.</summary>
    readonly Lock marking = new();

    public DataEngine i;

    /// <summary>The body of the last heartbeat request.</summary>
    public BSONObject syncData = BSONObject.obj;

    public XSONObject playerData = XSONObject.obj;
    public XSONObject brotherhoodData = XSONObject.obj;
    public XSONObject interact = XSONObject.obj;
    public XSONObject scrolls = XSONObject.obj;
    public XSONObject compoundScrolls = XSONObject.obj;
    public XSONObject items = XSONObject.obj;
    public XSONObject tasks = XSONObject.obj;

    /// <summary>Made with each change set; nothing fills it.</summary>
    public XSONObject civilizations = XSONObject.obj;
    public XSONObject brotherhoodScrolls = XSONObject.obj;
    public XSONObject brotherhoodCompoundScrolls = XSONObject.obj;
    public XSONObject brotherhoodItems = XSONObject.obj;

    /// <summary>Unused: nothing reads it.</summary>
    public long num;

    /// <summary>The refresh keys marked since the last send, in marking order, each once.</summary>
    List<string> refreshKeys = [];

    public Sync(DataEngine de)
    {
        i = de;
        num = 0;
    }

    Database d => i.d;

    public IReadOnlyList<string> markedRefreshKeys
    {
        get
        {
            lock (marking)
                return [.. refreshKeys];
        }
    }

    public void initSync(DataEngine de)
    {
        i = de;
        lock (marking)
        {
            refreshKeys = [];
            initPlayerData();
            initBrotherhoodData();
        }
    }

    public void addRefreshKey(string key)
    {
        lock (marking)
        {
            if (!refreshKeys.Contains(key))
                refreshKeys.Add(key);
        }
    }

    public void initPlayerBrotherhoodData()
    {
        initPlayerData();
        initBrotherhoodData();
    }

    public void setBuilding() => mark("Buildings");

    public void setDailyRewards() => markIfHeld("dailyRewards", "DailyRewards");

    public void setPVPData() => markIfHeld("pvpData", "PVPData");

    public void setExpedition() => markIfHeld("expedition", "Expedition");

    public void setKingData() => markIfHeld("king", "KingData");

    public void setArenaData() => markIfHeld("arena", "ArenaData");

    public void setDailyTaskData() => markIfHeld("dailyTask", "DailyTaskData");

    public void setIntel() => mark("Intel");

    public void setStrategy() => mark("Strategy");

    public void setBuff() => mark("Buff");

    public void setPlayerItems() => mark("PlayerItems");

    public void setMission() => mark("Mission");

    public void setBet() => mark("Bet");

    public void setKingshipBuff() => addRefreshKey("KingshipBuff");

    public void setCivilizations() => mark("Civilizations");

    /// <summary>Nothing calls it: the king's coins travel with the king's own requests.</summary>
    public void setInteract()
    {
        lock (marking)
        {
            foreach (var key in HeartbeatKeys.InteractKeys)
                interact.SetField(key, d.interact.Num(key));
            playerData.SetField(HeartbeatKeys.FlagOf("interact"), true);
            playerData.SetField("interact", interact);
        }
    }

    /// <summary>Marks the army. Any change to it also ends its concealment from other players.</summary>
    public void setUnits()
    {
        lock (marking)
        {
            addRefreshKey("Units");
            copyPopulation();
            playerData.SetField(RefreshFlags["Units"], true);
            playerData.SetField("resetMilitaryReduce", 0);
            d.playerInfo.SetField("militaryReduce", 0);
        }
    }

    public void setScroll(string index) => markEntry("scrolls", index, scrolls);

    public void setCompoundScroll(string index) => markEntry("compoundScrolls", index, compoundScrolls);

    public void setItem(string index) => markEntry("items", index, items);

    public void setTask(string index)
    {
        markEntry("tasks", index, tasks);
        XSONObject.setWritable("tasks", true);
    }

    /// <summary>Marks the player's sections whole, which makes up for whatever an earlier heartbeat missed.</summary>
    public void fullHeartbeat()
    {
        lock (marking)
        {
            setBuilding();
            markWholeSection("scrolls");
            markWholeSection("compoundScrolls");
            markWholeSection("items");
            setUnits();
            setIntel();
            setStrategy();
            setBuff();
            setMission();
            setBet();
            setCivilizations();
            markWholeSection("tasks");
        }
        xDebug.LogError(" full heartbeat 数据设置完毕 ");
    }

    /// <summary>Marks all that a heartbeat can carry: the whole sections and every member of playerInfo that travels.</summary>
    public void markEverything()
    {
        fullHeartbeat();
        if (d.playerInfo.HasField("items"))
            setPlayerItems();
        setKingshipBuff();
        setKingData();
        setDailyRewards();
        setPVPData();
        setExpedition();
        setArenaData();
        setDailyTaskData();
    }

    /// <summary>Marks a refresh key of <see cref="RefreshFlags"/> and sets its flag.</summary>
    void mark(string refreshKey)
    {
        lock (marking)
        {
            addRefreshKey(refreshKey);
            playerData.SetField(RefreshFlags[refreshKey], true);
        }
    }

    void markIfHeld(string playerInfoKey, string refreshKey)
    {
        if (d.playerInfo.HasField(playerInfoKey))
            addRefreshKey(refreshKey);
    }

    void markEntry(string section, string index, XSONObject collected)
    {
        lock (marking)
        {
            // An entry that a rule has just removed has nothing to carry, where its copy would throw in that rule.
            if (d.db.At(section).GetField(index) is { } entry)
                collected.SetField(index, entry.Copy());
            playerData.SetField(EntrySections[section], true);
            playerData.SetField(section, collected);
            wholeSections.Remove(section);
        }
    }

    void copyPopulation()
    {
        playerData.SetField("maxPopulation", d.playerInfo.Num("maxPopulation"));
        playerData.SetField("currentPopulation", d.playerInfo.Num("currentPopulation"));
    }
}
