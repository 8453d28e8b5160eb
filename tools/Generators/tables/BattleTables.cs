/*
 * Writes the battle settings as one JSON object, part fixed figures and part rows computed from
 * the palace level, the barrack level or the honour stage. Generate puts the sections together,
 * and each helper returns a fresh object that becomes one section. The palace levels that open
 * features are public because BuildingTables shapes its palace prices and demands around them, so
 * a change here moves both tables.
 */
using System.Text.Json.Nodes;
using static Halvereth.Generators.Pace;

namespace Halvereth.Generators;

/// <summary>The settings of battles: rounds and stars, stamina, honour, loot and the prices of a search.</summary>
public sealed class BattleTables : IGenerator
{
    /// <summary>The palace levels that open the arena and the expedition.</summary>
    public const int ArenaPalace = 3;

    /// <summary>
    /// BuildingTables uses this and its two neighbours as separate switch arms, so the three must
    /// stay different numbers or that switch no longer compiles.
    /// </summary>
    public const int ExpeditionPalace = 4;

    public const int WorldWarPalace = 5;

    const int HonourStages = 30;
    /// <summary>
    /// Must divide HonourStages evenly: 30 / 3 makes ten groups. With a remainder the last stages
    /// would belong to no group, and no group would get the open end.
    /// </summary>
    const int StagesPerGroup = 3;
    const int HonourPerStage = 120;
    const int NoLimit = 9_999_999;

    const int RewardStages = 9;
    const int StaminaPerReward = 25;
    /// <summary>
    /// A search costs what the palace yields in this many seconds, so its price follows the
    /// player's income.
    /// </summary>
    const int SearchSeconds = 20;

    public string Name => "tables/battles";

    /// <summary>
    /// The two rob percentages fall in a straight line, from 35 and 11 at palace level 1 to 2 and 0
    /// at level 12; a palace level beyond that would make them negative.
    /// </summary>
    public void Generate(ContentFolder content) =>
        content.WriteJson(
            "tables/settings/battles.json",
            new JsonObject
            {
                ["constControl"] = new JsonObject
                {
                    ["ARMOR_EFFECT_MAX"] = 75,
                    // With the number of rounds, this has equal armies lose about half each.
                    ["VALID_RATIO_BASE"] = 6,
                    ["AI_MAXTIMES_PERDAY"] = 6,
                    ["AI_EXP_TIMES"] = 80,
                    ["AI_RES_TIMES"] = 120,
                    ["SHIELD_CD"] = 12,
                },
                ["pvpControl"] = PvpControl(),
                ["honorControl"] = HonorControl(),
                ["battleTS"] = ByPalace(palace => TimeSandPerSecond(palace) * SearchSeconds, suffix: "Match"),
                ["resRobPercent"] = ByPalace(palace => 38 - 3 * palace),
                ["civRobPercent"] = ByPalace(palace => 12 - palace),
            }
        );

    static JsonObject PvpControl()
    {
        var control = new JsonObject
        {
            ["battleRounds"] = 20,
            ["extraRoundMin"] = 8,
            ["expeditionExtraRoundMin"] = 5,
            ["s1Rate"] = 50,
            ["s2Rate"] = 65,
            ["s3Rate"] = 80,
            ["maxSingleLostPercentage"] = 30,

            ["maxStamina"] = 100,
            // With a point a minute, a player who has spent the pool still finds a battle every two minutes.
            ["battleCost"] = 2,
            ["staminaRecMin"] = 1,
            ["staminaMinPrice"] = 2,

            ["expPerBattle"] = 150,
            ["assumeLost"] = 30,
            ["rawRevenueMax"] = 250,
            ["randomRevenueMax"] = 50,
            ["broBattleBonus"] = 70,

            // The two base divisors lead a beginner's gain and loss to a veteran's 12 and -11 at the limit.
            ["slowHonorLimit"] = 1500,
            ["BWinDivisor"] = 79,
            ["BLoseDivisor"] = 150,
            ["RWinDivisor"] = 60,
            ["RLoseDivisor1"] = 80,
            ["RLoseDivisor2"] = 60,

            ["arenaUnlockPalaceLv"] = ArenaPalace,
            ["expeditionUnlockPalaceLv"] = ExpeditionPalace,
            ["broWarUnlockPalaceLv"] = 4,
            ["wwUnlockPalaceLv"] = WorldWarPalace,
        };
        // The thresholds rise evenly, from 25 for s1RewardMin to 225 for s9RewardMin.
        for (var stage = 1; stage <= RewardStages; stage++)
            control[$"s{stage}RewardMin"] = stage * StaminaPerReward;
        // Starts at 0 because a new city has no barrack yet, and runs through the last barrack
        // level, which equals the roster's length. The cap is 200 without a barrack and 360 at
        // level 1.
        for (var barrack = 0; barrack <= UnitTables.Roster.Length; barrack++)
            control[$"maxHonor{barrack}"] = 200 + 160 * barrack;
        return control;
    }

    /// <summary>
    /// Stages and groups share one object and are told apart only by the "group" prefix of the key.
    /// </summary>
    static JsonObject HonorControl()
    {
        var control = new JsonObject();
        for (var stage = 1; stage <= HonourStages; stage++)
        {
            // Both bounds are inclusive, so each max is one below the next min: stage 1 spans 0 to
            // 119 and stage 2 starts at 120. The last stage, from 3480, takes NoLimit.
            control[$"{stage}"] = new JsonObject
            {
                ["min"] = (stage - 1) * HonourPerStage,
                ["max"] = stage == HonourStages ? NoLimit : stage * HonourPerStage - 1,
                ["reward"] = Nice(Grow(200, 1.2, stage)),
                ["limit"] = Nice(Grow(10_000, 1.26, stage)),
            };
        }
        const int HonourPerGroup = StagesPerGroup * HonourPerStage;
        for (var group = 1; group <= HonourStages / StagesPerGroup; group++)
        {
            // Group 1 spans 0 to 359, the same range as stages 1 to 3. The last group marks its
            // open end with a max of 0, not with NoLimit as the last stage does.
            control[$"group{group}"] = new JsonObject
            {
                ["min"] = (group - 1) * HonourPerGroup,
                ["max"] = group * StagesPerGroup == HonourStages ? 0 : group * HonourPerGroup - 1,
            };
        }
        return control;
    }

    /// <summary>
    /// Keys run from th1, with no row for palace level 0; the suffix follows the number, as in
    /// "th3Match".
    /// </summary>
    static JsonObject ByPalace(Func<int, long> value, string suffix = "")
    {
        var levels = new JsonObject();
        for (var palace = 1; palace <= PalaceLevels; palace++)
            levels[$"th{palace}{suffix}"] = value(palace);
        return levels;
    }
}
