namespace Halvereth.Game;

// The player's points and stages in the three missions. A record belongs to the run whose tier it carries.
public sealed partial class DataEngine
{
    const float StageShare = 0.333f;

    static readonly float[] stageStarts = [0, 0.333f, 0.667f];
    static readonly int[] missionStages = [.. Enumerable.Range(1, MissionKind.Stages)];
    static readonly string[] nationRewardTexts = ["NationMission1st", "NationMission2nd", "NationMission3rd"];

    /// <summary>
    /// The runs that a local activation has cut short, by mission, until the server has answered: should it refuse,
    /// its copy brings back the old tier and the run goes on where it stood.
    /// </summary>
    // Kept so that the provisional raise of the tier does not start a new run, nor a refusal wipe the old one.
    readonly Dictionary<int, XSONObject> runsCutShort = [];

    public Mission miss { get; }

    public bool isPlayerMissionActive() => isMissionActive(Policies.PlayerMission);

    public bool isBrotherhoodMissionActive() => isMissionActive(Policies.BrotherhoodMission);

    public bool isNationMissionActive() => isMissionActive(Policies.NationMission);

    public bool isMissionActive(int index) =>
        getCouncilPolicyStatus(index) == Policies.Active && d.serverTime <= getCouncilPolicyEndTime(index);

    /// <summary>Credits without a toast, an upload or a mark; the game itself credits through <see cref="miss"/>.</summary>
    public void uploadMissionPoints(string type, string subType, int times)
    {
        if (d.gameSettings.At("missionControl").GetField(type)?.GetField(subType) is { } each)
            creditRunningMissions(times * (int)each.n);
    }

    /// <returns>The missions that were credited.</returns>
    public MissionKind[] creditRunningMissions(int points)
    {
        MissionKind[] running = Array.FindAll(MissionKind.All, mission => isMissionActive(mission.Policy));
        foreach (MissionKind mission in running)
            missionRecord(mission.Policy).At("curPoints").IncNumber(points);
        return running;
    }

    /// <summary>Starts a new run of each mission whose tier the council has changed.</summary>
    public void checkMissionFuncNum()
    {
        foreach (int index in Policies.Missions)
        {
            XSONObject record = missionRecord(index);
            long tier = getCouncilPolicyFuncNum(index);
            if (record.Num("funcNum") == tier)
                continue;
            if (resumeRunCutShort(index, record, tier))
            {
                sync.setMission();
                continue;
            }
            record.SetField("funcNum", tier);
            record.SetField("curPoints", 0);
            foreach (int stage in missionStages)
                record.SetField(claimedKey(stage), false);
            record.SetField("inc", 0);
            sync.setMission();
        }
    }

    public int getMissionPoints(int index) => missionRecord(index).Int("curPoints");

    /// <summary>From 0 to 1, each stage taking a third.</summary>
    public float getMissionProcess(int index)
    {
        int points = getMissionPoints(index);
        int from = 0;
        foreach (int stage in missionStages)
        {
            int to = getMissionNeededPoints(index, stage);
            // The first stage starts at 0 points and includes it; each later one starts just above the last.
            if ((stage == 1 ? points >= 0 : points > from) && points <= to)
                // A first stage that needs no points is full, where 0 / 0 would fill the bar with no number.
                return to == from
                    ? StageShare
                    : Math.Min(1, stageStarts[stage - 1] + (float)(points - from) / (to - from) * StageShare);
            from = to;
        }
        return 1;
    }

    public float getMissionRewardRatio(int index) => MissionKind.RatioOf(missionRecord(index).Num("funcNum"));

    public int getMissionPhase1RewardNr(int index) => getMissionRewardNr(index, 1);

    public int getMissionPhase2RewardNr(int index) => getMissionRewardNr(index, 2);

    public int getMissionPhase3RewardNr(int index) => getMissionRewardNr(index, 3);

    public int getMissionRewardNr(int index, int stage) =>
        MissionKind.Scaled(missionStage(index, stage).Int("rewardNumber"), getMissionRewardRatio(index));

    public int getMissionRewardType(int index, int stage) => missionStage(index, stage).Int("rewardType");

    public int getMissionNeededPoints(int index, int stage) => missionStage(index, stage).Int("neededPoints");

    public bool isMissionStageClaimed(int index, int stage) => missionRecord(index).Flag(claimedKey(stage));

    public bool isMissionClaimable(int index) => missionStages.Any(stage => isStageDue(index, stage));

    public void claimMissionRewards(int index)
    {
        foreach (int stage in missionStages.Where(stage => isStageDue(index, stage)))
        {
            getMissionRewardByType(getMissionRewardType(index, stage), getMissionRewardNr(index, stage));
            missionRecord(index).SetField(claimedKey(stage), true);
        }
        u.toastSuccess("MissionRewardClaimed");
        sync.setMission();
    }

    public void getMissionRewardByType(int rewardType, int rewardCount)
    {
        if (MissionReward.Of(rewardType) is not { } reward)
        {
            xDebug.LogError("unknown case @getMissionRewardByType");
            return;
        }
        reward.Pay(this, rewardCount);
        analysisEvent(reward.Category, "", "", rewardCount);
    }

    public string getPlayerNationToken()
    {
        if (!d.playerInfo.HasField("activeNationToken"))
            d.playerInfo.SetField("activeNationToken", "");
        return d.playerInfo.Text("activeNationToken");
    }

    /// <summary>Mails the player the reward of their nation's place, once for each token.</summary>
    public void checkNationMissionReward()
    {
        XSONObject ranking = getCouncilPolicies().At("nationMission");
        string nation = getPlayerNation();
        string granted = getPlayerNationToken();
        if (ranking.Count == 0 || nation == "")
            return;
        for (int place = 1; place <= MissionKind.Podium; place++)
        {
            if (ranking.TextOr($"{place}") == nation && ranking.Text(nation + "Token") is var token && token != granted)
            {
                grantNationReward(place, token);
                return;
            }
        }
    }

    /// <summary>What a place in a mission's ranking earns at the current tier.</summary>
    public int getMissionRankReward(MissionKind mission, int place) =>
        mission.RewardConstant(place) is { } key
            ? MissionKind.Scaled(getConstInt(key), getMissionRewardRatio(mission.Policy))
            : 0;

    /// <summary>Keeps the current run of a mission whose tier is about to be raised before the server agrees.</summary>
    void keepRunBeforeActivation(int index)
    {
        XSONObject record = missionRecord(index);
        if (record.Num("funcNum") == getCouncilPolicyFuncNum(index))
            runsCutShort[index] = record.Copy();
    }

    /// <returns>Whether the council is back at the tier of the run that an activation cut short, which then goes on.</returns>
    bool resumeRunCutShort(int index, XSONObject record, long tier)
    {
        // At the raised tier the server has not refused yet, or it has agreed: either way the kept run is not due.
        if (!runsCutShort.TryGetValue(index, out XSONObject? cut) || tier == cut.Num("funcNum") + 1)
            return false;
        runsCutShort.Remove(index);
        if (tier != cut.Num("funcNum"))
            return false;
        foreach (var (key, value) in cut.Members)
            record.SetField(key, value);
        return true;
    }

    static string claimedKey(int stage) => $"s{stage}Claimed";

    XSONObject missionRecord(int index) => d.missions.At(Policies.Key(index));

    XSONObject missionStage(int index, int stage) => d.gameSettings.At($"missionControl.policy{index}.s{stage}");

    bool isStageDue(int index, int stage) =>
        !isMissionStageClaimed(index, stage) && getMissionPoints(index) >= getMissionNeededPoints(index, stage);

    void grantNationReward(int place, string token)
    {
        d.playerInfo.SetField("activeNationToken", token);
        int amount = getMissionRankReward(MissionKind.Nation, place);
        string text = LngManager.getText(nationRewardTexts[place - 1], u.getRedText(u.getPlayerNationFullName()));
        var rewards = new XSONObject { { getConstStr("MISSION_NATION_REWARD"), amount } };
        var message = new XSONObject
        {
            { "msgType", "NationMission" },
            { "timeStamp", d.serverTime },
            { "umid", $"{d.serverTime}" },
            { "msg", text },
            { "status", 0 },
            { "confirmReceieved", true },
            { "rewardClaimed", false },
            { "title", LngManager.getText("NationMissionLine") },
            { "rewards", rewards },
        };
        if (allowDebug)
            xDebug.Log($" new msg {message}");
        u.ctlNoticeSystem.newMsgReceieved = true;
        getAllMessages().Add(message);
        u.toast(text, "green");
        analysisEvent("MissionRewardNationGem", "", "", amount);
    }
}
