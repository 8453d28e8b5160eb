/*
 * Tests council rules: the price of respect, policy requirements, and the missions tied to
 * policies. A policy's tier sits under councils while points and claims sit under missions;
 * checkMissionFuncNum compares the two and resets or restores a mission when the tier has changed.
 * It therefore has to run after each local activation or replaced councils section before the
 * points are read.
 */
namespace Halvereth.Tests;

public sealed class CouncilRulesTests : RulesTest
{
    /// <summary>
    /// Calling this constant Policies would hide the Policies type used further down.
    /// </summary>
    const string AllPolicies = "councils.current.policies";

    /// <summary>
    /// Halves go to the even number: 50 costs 0, while 150 and 250 both cost 2. An empty storage
    /// costs 10, and the price stops at 20,000 although a hundredth of 5,000,000 would be 50,000.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(50, 0)]
    [InlineData(150, 2)]
    [InlineData(250, 2)]
    [InlineData(12_345, 123)]
    [InlineData(5_000_000, 20_000)]
    public void RespectCostsAHundredthOfTheStorage(int storage, int price)
    {
        Given("playerInfo.money", $"{{'maxPoints':{storage}}}");
        i.random = new Random(1);
        Assert.Equal(price, i.getCouncilRespectPrice());
        Assert.InRange(i.getCouncilRespectGemReward(), 5, d.gameSettings.Int("maxCouncilGem"));
    }

    /// <summary>
    /// Type 1 compares respect, where 7 meets the required 7; type 2 compares civPoints, where 6
    /// does not. Type 3 is refused here too, and so is a policy whose predecessor has status 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 2, false)]
    [InlineData(1, 3, false)]
    public void APolicyNeedsItsPredecessorAndItsOwnRequirement(int predecessor, int requireType, bool isMet)
    {
        Given("councils.current", "{'respect':7,'civPoints':6}");
        Given($"{AllPolicies}.policy4", $"{{'status':{predecessor}}}");
        Given($"{AllPolicies}.policy5", $"{{'requireType':{requireType},'requireNum':7}}");
        Assert.Equal(isMet, i.getCouncilPolicyRequireCheck(5));
    }

    [Fact]
    public void ANewTierResetsOnlyItsOwnMissionWhichRunsToItsLastMillisecond()
    {
        Given("missions.policy4", "{'curPoints':5}");
        Given("missions.policy8", "{'curPoints':500,'s1Claimed':true}");
        i.activatePolicyLocally(8);
        i.checkMissionFuncNum();
        Assert.Equal((5, 0, false), (i.getMissionPoints(4), i.getMissionPoints(8), i.isMissionStageClaimed(8, 1)));

        // At exactly MissionDuration the bet still counts, and one millisecond later it does not.
        // The bet of 10 yields 20 points, so counting both would give 40.
        d.serverTime += Policies.MissionDuration;
        i.uploadMissionPoints("bet", "gold", 10);
        Assert.True(i.getCouncilMissionStatus(8));
        d.serverTime++;
        i.uploadMissionPoints("bet", "gold", 10);
        Assert.Equal((5, 20), (i.getMissionPoints(4), i.getMissionPoints(8)));
    }

    [Fact]
    public void ARefusedActivationGivesBackTheRunItCutShortWhileAnAcceptedOneStartsAfresh()
    {
        Given($"{AllPolicies}.policy4", $"{{'status':1,'funcNum':2,'funcEnd':{Now}}}");
        Given("missions.policy4", "{'funcNum':2,'curPoints':200,'s1Claimed':true,'s2Claimed':false,'s3Claimed':false}");
        // A copy is needed because the activation changes the live section; it is copied again at
        // each use so that this one stays as it was.
        XSONObject before = d.councils.Copy();
        i.activatePolicyLocally(4);
        i.checkMissionFuncNum();
        Assert.Equal(0, i.getMissionPoints(4));

        // The server refuses: its copy still has the old tier.
        d.replaceSection("councils", before.Copy());
        i.checkMissionFuncNum();
        Assert.Equal(
            (2, 200, true),
            (d.missions.Int("policy4.funcNum"), i.getMissionPoints(4), i.isMissionStageClaimed(4, 1))
        );
        // 200 points reach the second stage, whose reward was not yet claimed, so the restored run
        // must offer it again.
        Assert.True(i.isMissionClaimable(4));

        i.activatePolicyLocally(4);
        i.checkMissionFuncNum();
        XSONObject accepted = d.councils.Copy();
        // A heartbeat sent before the server took the activation, then its agreement.
        d.replaceSection("councils", before.Copy());
        i.checkMissionFuncNum();
        // The old section has just brought the old run back once more. When the accepted tier 3
        // arrives, the mission has to start again from zero instead of keeping the 200 points.
        d.replaceSection("councils", accepted);
        i.checkMissionFuncNum();
        Assert.Equal(
            (3, 0, false),
            (d.missions.Int("policy4.funcNum"), i.getMissionPoints(4), i.isMissionStageClaimed(4, 1))
        );
    }

    /// <summary>
    /// Tier 2 pays 1.5 times and tier 4 pays 2.5 times, with halves going to the even number: 4.5
    /// becomes 4, 7.5 becomes 8 and 12.5 becomes 12. Tier 7 pays three times, tier 0 the plain
    /// number and a negative tier nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(2, 3, 4)]
    [InlineData(4, 3, 8)]
    [InlineData(4, 5, 12)]
    [InlineData(7, 5, 15)]
    [InlineData(-1, 5, 0)]
    public void RewardsGrowWithTheTierAndRoundToEven(int tier, int rewardNumber, int paid)
    {
        Given("missions.policy4", $"{{'funcNum':{tier}}}");
        Given("gameSettings.missionControl.policy4.s2", $"{{'rewardNumber':{rewardNumber}}}");
        Assert.Equal(paid, i.getMissionPhase2RewardNr(4));
    }

    /// <summary>
    /// The first stage ends at 60 and the second at 200, so 130 is halfway through the second:
    /// 0.333 + 0.1665 = 0.4995. Points past the last threshold keep the bar at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(60, 0.333f)]
    [InlineData(130, 0.4995f)]
    [InlineData(500, 1)]
    [InlineData(501, 1)]
    public void EachStageFillsAThird(int points, float fill)
    {
        Given("missions.policy4", $"{{'curPoints':{points}}}");
        Assert.Equal(fill, i.getMissionProcess(4), 0.0001f);
    }

    /// <summary>
    /// With a first stage of 0, 50 points are a quarter of the way to 200: 0.333 + 0.08325 =
    /// 0.41625. At 350, halfway from 200 to 500, the bar stands midway between 0.667 and 1.
    /// Negative points give a full bar.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.333f)]
    [InlineData(0, 50, 0.41625f)]
    [InlineData(100, 100, 0.333f)]
    [InlineData(100, 200, 0.666f)]
    [InlineData(100, 350, 0.8335f)]
    [InlineData(100, -1, 1)]
    public void AStageEndsOnItsThresholdAndAFirstOneOfNoPointsIsFullAtOnce(int firstStage, int points, float fill)
    {
        Given("gameSettings.missionControl.policy4.s1", $"{{'neededPoints':{firstStage}}}");
        Given("gameSettings.missionControl.policy4.s2", "{'neededPoints':200}");
        Given("gameSettings.missionControl.policy4.s3", "{'neededPoints':500}");
        Given("missions.policy4", $"{{'curPoints':{points}}}");
        Assert.Equal(fill, i.getMissionProcess(4), 0.0001f);
    }

    [Fact]
    public void TheShippedMissionsHaveRisingStagesThatPayAndEveryComputedNameExists()
    {
        int[] stages = [1, 2, 3];
        foreach (var index in Policies.Missions)
        {
            var needed = stages.Select(stage => i.getMissionNeededPoints(index, stage)).Prepend(0).ToList();
            // With 0 put in front, the list equals its distinct sorted form only if the thresholds
            // rise strictly and the first is above zero.
            Assert.Equal(needed.Distinct().Order(), needed);
            Assert.All(stages, stage => Assert.NotNull(MissionReward.Of(i.getMissionRewardType(index, stage))));
        }
        Assert.All(DonationKind.Resources, key => Assert.True(d.gameSettings.Num($"missionControl.donate.{key}") > 0));

        var seats = Enumerable.Range(1, d.gameSettings.Int("councilControl.seats"));
        ContentIndex.AssertSprites([.. Policies.All.Select(Policies.Key), .. seats.Select(seat => $"SC{seat}")]);
        ContentIndex.AssertTexts([
            .. Policies.All.Select(index => $"policy{index}Desc"),
            .. MissionKind.All.SelectMany(kind => new[] { kind.Name + "NotStarted", kind.Name + "Countdown" }),
        ]);
    }
}
