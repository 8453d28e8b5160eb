namespace Halvereth.Game;

/// <summary>Credits what the player does to each of the council's missions that runs, and tells the server.</summary>
public sealed class Mission
{
    public Node? root;
    public UIEngine u = null!;
    public DataEngine i = null!;

    XSONObject control => i.d.gameSettings.At("missionControl");

    public void init(DataEngine obj)
    {
        i = obj;
        u = obj.u;
    }

    /// <param name="mode">"gold" or "gem".</param>
    public void bet(string mode, int count) => credit($"bet {mode}", count * control.At("bet").Int(mode));

    /// <param name="mode">"pvp" or "pve".</param>
    public void battle(string mode) => credit($"battle {mode}", control.At("battle").Int(mode));

    /// <summary>Each resource is rounded down by itself. One without a rate earns nothing.</summary>
    public void donate(XSONObject resourceInfo)
    {
        int sum = 0;
        foreach (var (resource, amount) in resourceInfo.Members)
        {
            if (control.At("donate").IntOr(resource) is > 0 and var perPoint)
                sum += (int)MathF.Floor((float)amount.n / perPoint);
        }
        xDebug.Log($" mission donate points {sum}");
        if (sum >= 1)
            addMissionPoints(sum);
    }

    public void addMissionPoints(int value)
    {
        var record = BSONObject.obj;
        foreach (MissionKind mission in i.creditRunningMissions(value))
        {
            record.SetField(mission.Flag, 1);
            record.SetField(mission.IdKey, i.d.db.TextOr(mission.IdPath));
            record.SetField("points", value);
        }
        if (record.Count == 0)
            return;
        u.toastSuccess("MissionPointsAdded", value);
        i.r.uploadMissionPoints(record);
        i.sync.setMission();
    }

    void credit(string deed, int points)
    {
        xDebug.Log($" mission {deed} points {points}");
        addMissionPoints(points);
    }
}
