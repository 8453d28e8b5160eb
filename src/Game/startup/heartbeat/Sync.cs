namespace Halvereth.Game;

/// <summary>
/// Keeps the server's copy of the player in step. A rule that changes the database calls the matching marker
/// (from any thread), and the next heartbeat carries what was marked.
/// </summary>
public sealed partial class Sync(DataEngine i)
{
    readonly Lock marking = new();
    ChangeSet marked = new();

    Database d => i.d;

    public void addRefreshKey(string key)
    {
        lock (marking)
            marked.addRefreshKey(key);
    }

    public void setBuilding() => addRefreshKey("Buildings");

    public void setDailyRewards() => markIfHeld("dailyRewards", "DailyRewards");

    public void setPVPData() => markIfHeld("pvpData", "PVPData");

    public void setExpedition() => markIfHeld("expedition", "Expedition");

    public void setKingData() => markIfHeld("king", "KingData");

    public void setArenaData() => markIfHeld("arena", "ArenaData");

    public void setDailyTaskData() => markIfHeld("dailyTask", "DailyTaskData");

    public void setIntel() => addRefreshKey("Intel");

    public void setStrategy() => addRefreshKey("Strategy");

    public void setBuff() => addRefreshKey("Buff");

    public void setPlayerItems() => addRefreshKey("PlayerItems");

    public void setMission() => addRefreshKey("Mission");

    public void setBet() => addRefreshKey("Bet");

    public void setKingshipBuff() => addRefreshKey("KingshipBuff");

    public void setCivilizations() => addRefreshKey("Civilizations");

    public void setInteract() => addRefreshKey("Interact");

    /// <summary>Marks the army. Any change to it also ends its concealment from other players.</summary>
    public void setUnits()
    {
        addRefreshKey("Units");
        d.playerInfo.SetField("militaryReduce", 0);
    }

    public void setScroll(string index) => markEntry("scrolls", index);

    public void setCompoundScroll(string index) => markEntry("compoundScrolls", index);

    public void setItem(string index) => markEntry("items", index);

    public void setTask(string index)
    {
        markEntry("tasks", index);
        XSONObject.setWritable("tasks", true);
    }

    /// <summary>Marks the player's sections whole, which mends whatever an earlier heartbeat missed.</summary>
    public void fullHeartbeat()
    {
        setBuilding();
        setUnits();
        setIntel();
        setStrategy();
        setBuff();
        setMission();
        setBet();
        setCivilizations();
        markWholeSections();
        xDebug.LogError(" full heartbeat 数据设置完毕 ");
    }

    /// <summary>Marks all that a heartbeat can carry: the last run may have ended before its changes went out.</summary>
    public void markEverything()
    {
        foreach (var key in RefreshTable.Keys)
            addRefreshKey(key);
        markWholeSections();
    }

    void markWholeSections()
    {
        lock (marking)
            marked.wholeSections.UnionWith(EntrySections.Keys);
    }

    void markIfHeld(string playerInfoKey, string refreshKey)
    {
        if (d.playerInfo.HasField(playerInfoKey))
            addRefreshKey(refreshKey);
    }

    void markEntry(string section, string key)
    {
        lock (marking)
            marked.addEntry(section, key);
    }

    ChangeSet takeMarks()
    {
        lock (marking)
        {
            var taken = marked;
            marked = new ChangeSet();
            return taken;
        }
    }

    void markAgain(ChangeSet undelivered)
    {
        lock (marking)
            marked.absorb(undelivered);
    }
}
