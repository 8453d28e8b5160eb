namespace Halvereth.Common;

/// <summary>What the numbers of the council's policies mean. The server uses this too.</summary>
public static class Policies
{
    public const int Count = 16;

    public const int PlayerMission = 4;
    public const int BrotherhoodMission = 8;
    public const int NationMission = 14;

    public const int Active = 1;
    public const int NeedsRespect = 1;
    public const int NeedsCivilization = 2;

    public const long MissionDuration = DayMs;
    public const long BonusDuration = 7 * MissionDuration;

    public static readonly int[] All = [.. Enumerable.Range(1, Count)];
    public static readonly int[] Missions = [PlayerMission, BrotherhoodMission, NationMission];

    public static string Key(int index) => $"policy{index}";

    public static bool IsMission(int index) => Missions.Contains(index);

    /// <summary>The odd ones raise the attack of the seated brotherhoods.</summary>
    public static bool IsWarBuff(int index) => index % 2 == 1;

    public static bool ReducesTraining(int index) => index is 2 or 16;

    /// <summary>Whether a council has the policy's predecessor in force and meets its requirement.</summary>
    /// <param name="current">The section's <c>current</c>.</param>
    public static bool MayBeEnacted<T>(T current, int index)
        where T : Tree<T>, new()
    {
        T policies = current.At("policies");
        if (index > 1 && policies.At(Key(index - 1)).Num("status") != Active)
            return false;
        T policy = policies.At(Key(index));
        return policy.Num("requireType") switch
        {
            NeedsRespect => current.Num("respect") >= policy.Num("requireNum"),
            NeedsCivilization => current.Num("civPoints") >= policy.Num("requireNum"),
            _ => false,
        };
    }
}
