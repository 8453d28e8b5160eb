namespace Halvereth.Server;

// The missions' boards and the rewards at their end. A board exists from a mission's start until it has been paid.
public sealed partial class Council
{
    const int Listed = 100;
    const string NationPodium = "nationMission";

    Documents Boards => world.Documents("missionBoards");

    /// <summary>Credits the player, or their brotherhood or nation, if that mission runs.</summary>
    public void Score(MissionKind mission, Player player, long points)
    {
        var id =
            mission == MissionKind.Player ? player.Uuid
            : mission == MissionKind.Brotherhood ? player.Ubid
            : player.Nation;
        if (id != "" && points > 0 && Boards.Find(mission.Key) is { } board)
            board.SetField(id, board.NumOr(id) + points);
    }

    /// <summary>The three lists, as the missions screen shows them.</summary>
    public BSONObject Rankings() =>
        new()
        {
            { MissionKind.Player.RankKey, Entries(BestPlayers(), PlayerEntry) },
            {
                MissionKind.Brotherhood.RankKey,
                Entries(
                    BestBrotherhoods(),
                    best => best.CopyOf("brotherhoodName", "brotherhoodIcon", "brotherhoodNation")
                )
            },
            { MissionKind.Nation.RankKey, Entries(BestNations(), nation => new() { { "nation", nation } }) },
        };

    static BSONObject Entries<T>(IEnumerable<Placed<T>> best, Func<T, BSONObject> describe) =>
        BSONObject.ArrayOf(
            best.Select(placed =>
            {
                var entry = describe(placed.Who);
                entry.SetField("score", placed.Score);
                return entry;
            })
        );

    BSONObject PlayerEntry(Player player)
    {
        var entry = new BSONObject { { "username", player.Name }, { "nation", player.Nation } };
        world.Brotherhoods().AddCrest(player, entry);
        return entry;
    }

    IEnumerable<Placed<Player>> BestPlayers() => Best(MissionKind.Player, world.Players.Find);

    IEnumerable<Placed<Brotherhood>> BestBrotherhoods() => Best(MissionKind.Brotherhood, world.Brotherhoods().Find);

    IEnumerable<Placed<string>> BestNations() => Best(MissionKind.Nation, nation => nation);

    /// <summary>Whoever no longer exists takes no place. Of equals, the first to have scored leads.</summary>
    IEnumerable<Placed<T>> Best<T>(MissionKind mission, Func<string, T?> find)
        where T : class
    {
        var place = 0;
        foreach (var (id, score) in (Boards.Find(mission.Key)?.Members ?? []).OrderByDescending(entry => entry.Value.n))
            if (place < Listed && find(id) is { } who)
                yield return new(++place, who, score.n);
    }

    void StartMission(MissionKind mission)
    {
        // Clients tell one run from the next by this number alone, so it never falls.
        Policy(mission.Policy).Inc("funcNum", 1);
        Boards.Put(mission.Key, BSONObject.obj);
    }

    void EndMission(MissionKind mission)
    {
        if (Boards.Find(mission.Key) is null)
            return;
        if (mission == MissionKind.Player)
            RewardPlayers();
        else if (mission == MissionKind.Brotherhood)
            RewardBrotherhoods();
        else
            AnnounceNations();
        Boards.Remove(mission.Key);
    }

    void RewardPlayers()
    {
        foreach (var (place, player, _) in BestPlayers().Where(placed => !placed.Who.IsComputer))
        {
            var rewards = new BSONObject
            {
                { Constant("MISSION_PLAYER_REWARD").str, Prize(MissionKind.Player, place) },
            };
            world.SendMail(player, MissionKind.Player.Name, new() { { "rank", $"{place}" } }, rewards);
        }
    }

    void RewardBrotherhoods()
    {
        foreach (var (place, brotherhood, _) in BestBrotherhoods().Take(MissionKind.Podium))
        {
            var prize = Prize(MissionKind.Brotherhood, place);
            var fields = new BSONObject
            {
                { "rank", $"{place}" },
                { "moneyRewards", $"{prize}" },
                { "materialRewards", $"{prize}" },
            };
            var rewards = new BSONObject
            {
                { Constant("MISSION_BROTHERHOOD_REWARD1").str, prize },
                { Constant("MISSION_BROTHERHOOD_REWARD2").str, prize },
            };
            foreach (var member in brotherhood.Players.Where(member => !member.IsComputer))
                world.SendMail(member, MissionKind.Brotherhood.Name, fields, rewards.Copy());
        }
    }

    /// <summary>
    /// Each client of a placed nation makes its own mail, once for each token. The podium is kept with those players, so
    /// that it waits for one who is away through later runs, and means nothing to one who joins afterwards.
    /// </summary>
    void AnnounceNations()
    {
        var placed = BestNations().Take(MissionKind.Podium).ToList();
        var podium = BSONObject.obj;
        foreach (var (place, nation, _) in placed)
        {
            podium.SetField($"{place}", nation);
            podium.SetField(nation + "Token", world.NewId());
        }
        foreach (var (_, nation, _) in placed)
        foreach (var player in world.Players.Query($"WHERE is_computer = 0 AND nation = {nation}"))
            player.ServerData.SetField(NationPodium, podium.Copy());
    }

    int Prize(MissionKind mission, int place) =>
        mission.RewardConstant(place) is { } key
            ? MissionKind.Scaled((int)Constant(key).n, MissionKind.RatioOf(Policy(mission.Policy).Num("funcNum")))
            : 0;

    BSONObject Constant(string key) => world.Tables.Settings.At("constControl").At(key);

    sealed record Placed<T>(int Place, T Who, long Score);
}
