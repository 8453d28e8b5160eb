namespace Halvereth.Common;

/// <summary>What differs between the three missions. The server pays by the same rules as the rankings show.</summary>
/// <param name="Name">Its text key, the stem of its other texts, and the type of its mail.</param>
/// <param name="Flag">Marks it in an upload of points.</param>
/// <param name="IdKey">Names the competitor in that upload.</param>
/// <param name="IdPath">Where the player's database has that id.</param>
/// <param name="RankKey">Its list in the reply with the rankings.</param>
/// <param name="Constants">The stem of its keys in <c>constControl</c>.</param>
public sealed record MissionKind(
    int Policy,
    string Name,
    string Flag,
    string IdKey,
    string IdPath,
    string RankKey,
    string Constants
)
{
    public const int Stages = 3;
    public const int Podium = 3;

    const int HighestTier = 5;

    public static readonly MissionKind Player = new(
        Policies.PlayerMission,
        "SoloMission",
        "playerMission",
        "uuid",
        "playerInfo.uuid",
        "missionPlayerRank",
        "MISSION_PLAYER"
    );

    public static readonly MissionKind Brotherhood = new(
        Policies.BrotherhoodMission,
        "BroMission",
        "brotherhoodMission",
        "ubid",
        "interact.ubid",
        "missionBrotherhoodRank",
        "MISSION_BROTHERHOOD"
    );

    public static readonly MissionKind Nation = new(
        Policies.NationMission,
        "NationMission",
        "nationMission",
        "nation",
        "playerInfo.nation",
        "missionNationRank",
        "MISSION_NATION"
    );

    public static readonly MissionKind[] All = [Player, Brotherhood, Nation];

    public string Key => Policies.Key(Policy);

    public static MissionKind? Of(int policy) => Array.Find(All, kind => kind.Policy == policy);

    /// <summary>The factor on every reward: one half more for each tier after the first.</summary>
    public static float RatioOf(long tier) => tier < 0 ? 0 : (1 + Math.Clamp(tier, 1, HighestTier)) / 2f;

    public static int Scaled(int amount, float ratio) => nearest(amount * ratio);

    /// <summary>The constant that holds a place's reward; null when the place gets none.</summary>
    public string? RewardConstant(int place) =>
        place switch
        {
            1 => Constants + "_1ST",
            2 => Constants + "_2ND",
            3 => Constants + "_3RD",
            _ when Policy != Policies.PlayerMission => null,
            <= 10 => Constants + "_4_10",
            <= 50 => Constants + "_11_50",
            <= 100 => Constants + "_51_100",
            _ => null,
        };
}
