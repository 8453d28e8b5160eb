namespace Halvereth.Server;

/// <summary>The requests to the council and its missions, and how its section reaches the clients.</summary>
static class CouncilCommands
{
    const string SeenVersion = "councilVersion";
    const string LastRespect = "councilRespectPaid";

    /// <summary>More than a donation of the largest stores earns.</summary>
    const long MaxPointsAtOnce = 100_000;

    [Command("ServiceCouncilDonateRespect")]
    static BSONObject PayRespect(Request request) =>
        Answer(
            request,
            council =>
            {
                Refusal.Unless(request.Body.NumOr("count") == 1);

                // The client has paid already, so one that comes far too soon (a resend) is accepted but not counted.
                var coolDown = request.Tables.Settings.Num("constControl.COUNCIL_TRIBUTE_CD") * HourMs;
                if (request.Now - request.Player.ServerData.NumOr(LastRespect) < coolDown / 2)
                    return;
                request.Player.ServerData.SetField(LastRespect, request.Now);
                council.PayRespect();
            }
        );

    [Command("ServiceCouncilDonateCiv")]
    static BSONObject Donate(Request request) =>
        Answer(request, council => council.Donate(request.Brotherhood(Role.President), request.Body.NumOr("count")));

    [Command("ServiceCouncilActivatePolicy")]
    static BSONObject Activate(Request request) =>
        Answer(
            request,
            council =>
            {
                Refusal.Unless(council.IsLedBy(request.Brotherhood(Role.President)), "notAllowed");
                var index = Policies.All.FirstOrDefault(index =>
                    Policies.Key(index) == request.Body.TextOr("policyID")
                );
                Refusal.Unless(index > 0 && council.MayEnact(index, request.Now), "notAvailable");
                council.Enact(index, request.Now);
            }
        );

    /// <summary>The ids in the body are not trusted: the points go to the sender's own brotherhood and nation.</summary>
    [Command("ServiceUploadMissionPoints")]
    static void UploadPoints(Request request)
    {
        var upload = request.Body.GetField("missionPoints") ?? BSONObject.obj;
        var points = upload.NumOr("points", -1);
        Refusal.Unless(points is >= 0 and <= MaxPointsAtOnce);
        var council = new Council(request.World);
        foreach (var mission in MissionKind.All.Where(mission => upload.NumOr(mission.Flag) == 1))
            council.Score(mission, request.Player, points);
    }

    [Command("ServiceGetMissionRanks")]
    static BSONObject Ranks(Request request) => Reply.Success(new Council(request.World).Rankings());

    /// <summary>Runs early, so that the mail of a mission that has just ended goes out with the same answer.</summary>
    [HeartbeatPart(Order = -1)]
    static void SendChanges(Request request, BSONObject answer)
    {
        var section = new Council(request.World).SectionFor(request.Player);
        var version = Heartbeat.VersionOf(section);
        if (request.IsFirstHeartbeat() || request.Player.ServerData.NumOr(SeenVersion) != version)
            answer.SetField("councilUpdate", section);
        request.Player.ServerData.SetField(SeenVersion, version);
    }

    [RecordSent]
    static void AddSection(Request request, BSONObject record) =>
        record.SetField("councils", new Council(request.World).SectionFor(request.Player));

    [Job(EverySeconds = 600)]
    static void Settle(World world) => _ = new Council(world);

    /// <summary>Outside the world war half of a seat's bonus counts.</summary>
    [ArmyFielded]
    static void AddSeatBuff(World world, Player player, Army army) =>
        army.atkBuff += MathF.Round(Council.BuffOf(world, player.Ubid) / 2f) / 10_000;

    /// <param name="act">Refuses before it changes anything, since a refusal here does not undo the request.</param>
    static BSONObject Answer(Request request, Action<Council> act)
    {
        // The client has changed its copy in advance, so whatever the outcome the next heartbeat replaces it.
        request.Player.ServerData.RemoveField(SeenVersion);
        var council = new Council(request.World);
        try
        {
            act(council);
        }
        catch (Refusal refusal)
        {
            return Reply.Failed(refusal.Reason);
        }
        return Reply.Success(new() { { "councils", council.SectionFor(request.Player) } });
    }
}
