namespace Halvereth.Game;

/// <summary>
/// A model of payouts over rounds of twelve bets, for trying out odds. The casino does not use it; put into a scene, it
/// plays a hundred bets into the log. The bet routines always return 0: their results are in the fields.
/// </summary>
public sealed class BehaviorReaction(Random dice) : Component
{
    const int BetsPerRound = 12;
    const int BetThatPicksARun = 6;
    const int SelfTestBets = 100;
    const int SelfTestStake = 5;

    static readonly string[] Modes = ["zeroSum", "thrust", "moan", "foreplayNormal", "foreplayHard", "foreplaySoft"];

    // The last draw.
    public float randomLimitFloor;
    public float randomLimitCeil;
    public float randomLocalRevision;
    public float randomGlobalRevision;
    public float random;

    // A run of low payouts that ends in a high one.
    public bool isThrustOn;
    public int thrustDownTimesFloor = 2;
    public int thrustDownTimesCeil = 3;
    public int thrustDownTimesLeft;
    public float thrustDownFloor = 0.01f;
    public float thrustDownCeil = 0.3f;
    public float thrustBounceFloor = 1.5f;
    public float thrustBounceCeil = 2.5f;
    public float thrustBounceSpecial = 5;
    public int thrustRoundPassed;

    // A run of middling payouts.
    public bool isMoanOn;
    public int moanUpTimesFloor = 2;
    public int moanUpTimesCeil = 3;
    public int moanUpTimesLeft;
    public float moanUpFloor = 0.4f;
    public float moanUpCeil = 0.7f;
    public float moanUpSpecial = 0.8f;
    public int moanRoundPassed;

    // The steered modes and plain zero-sum play.
    public bool isForeplayNormalOn;
    public bool isForeplayHardOn;
    public bool isForeplaySoftOn;
    public bool isZeroSumOn;

    public float input;
    public float output;
    public float sumInput;
    public float sumOutput;
    public int roundIndex;
    public int totalRounds;

    public void setReactionMode(string mode)
    {
        if (!Modes.Contains(mode))
            return;
        isZeroSumOn = mode == "zeroSum";
        isThrustOn = mode == "thrust";
        isMoanOn = mode == "moan";
        isForeplayNormalOn = mode == "foreplayNormal";
        isForeplayHardOn = mode == "foreplayHard";
        isForeplaySoftOn = mode == "foreplaySoft";
        xDebug.Log("Mode set to " + mode);
    }

    public void determineMode()
    {
        if (roundIndex < BetThatPicksARun)
            setReactionMode(roundIndex == 0 ? "zeroSum" : "foreplayNormal");
        else if (roundIndex == BetThatPicksARun)
            pickRun();
    }

    /// <summary>Settles the bet in the first mode whose flag is set.</summary>
    public float doBet(int bet)
    {
        if (isZeroSumOn)
            return ZeroSum(bet);
        if (isThrustOn)
            return Thrust(bet);
        if (isMoanOn)
            return Moan(bet);
        if (isForeplayNormalOn)
            return ForeplayNormal(bet);
        if (isForeplayHardOn)
            return ForeplayHard(bet);
        if (isForeplaySoftOn)
            return ForeplaySoft(bet);
        return 0;
    }

    public float ZeroSum(int bet)
    {
        settle(bet, 0.01f, 0.99f);
        xDebug.Log("Zero sum play");
        logBet();
        closeFullRound();
        return 0;
    }

    public float ForeplayNormal(int bet) => steer(bet, 0.25f, 0.75f);

    public float ForeplayHard(int bet) => steer(bet, 0.01f, 0.99f);

    public float ForeplaySoft(int bet) => steer(bet, 0.3f, 0.7f);

    public float Thrust(int bet)
    {
        if (thrustDownTimesLeft > 0)
        {
            settleUnsteered(bet, thrustDownFloor, thrustDownCeil);
            thrustDownTimesLeft--;
            logBet();
        }
        else if (thrustDownTimesLeft == 0)
        {
            settleUnsteered(bet, thrustBounceFloor, thrustBounceCeil);
            thrustRoundPassed++;
            logBet();
            setReactionMode("zeroSum");
        }
        return 0;
    }

    public float Moan(int bet)
    {
        if (moanUpTimesLeft > 0)
        {
            settleUnsteered(bet, moanUpFloor, moanUpCeil);
            moanUpTimesLeft--;
            logBet();
        }
        else if (moanUpTimesLeft == 0)
        {
            moanRoundPassed++;
            setReactionMode("zeroSum");
            doBet(bet);
        }
        return 0;
    }

    public float Climax(int bet) => 0;

    public void buff() { }

    protected override void OnStarted()
    {
        (randomLocalRevision, randomGlobalRevision, sumInput, sumOutput, roundIndex) = (0, 0, 0, 0, 0);
        for (var count = 0; count < SelfTestBets; count++)
            ForeplaySoft(SelfTestStake);
    }

    void pickRun()
    {
        // The engine's draw is from [0, 1); its closed end has no weight in a float draw, so the split is the same.
        var roll = dice.NextSingle();
        setReactionMode(
            roll switch
            {
                <= 0.5f => "thrust",
                <= 0.75f => "moan",
                _ => "foreplayNormal",
            }
        );
        if (isThrustOn)
            thrustDownTimesLeft = dice.Next(thrustDownTimesFloor, thrustDownTimesCeil);
        else if (isMoanOn)
            moanUpTimesLeft = dice.Next(moanUpTimesFloor, moanUpTimesCeil);
    }

    /// <summary>Pulls the round's payouts toward its stakes, by the share of them that the house has kept so far.</summary>
    float steer(int bet, float floor, float ceil)
    {
        if (roundIndex == 0)
            return ZeroSum(bet);
        randomLocalRevision = (sumInput - sumOutput) / sumInput;
        settle(bet, floor, ceil);
        logBet();
        if (closeFullRound())
            (sumInput, sumOutput) = (0, 0);
        return 0;
    }

    void settleUnsteered(int bet, float floor, float ceil)
    {
        randomLocalRevision = 0;
        settle(bet, floor, ceil);
    }

    void settle(int bet, float floor, float ceil)
    {
        (randomLimitFloor, randomLimitCeil) = (floor, ceil);
        random = 2 * (float.Lerp(floor, ceil, dice.NextSingle()) + randomLocalRevision + randomGlobalRevision);
        (input, output) = (bet, random * bet);
        sumInput += input;
        sumOutput += output;
        roundIndex++;
    }

    // Numbers in their shortest exact form: the engine's own text of a float.
    void logBet() =>
        xDebug.Log(
            $"Round{totalRounds} Index{roundIndex} Input:{input} Output:{output} localRevision:{randomLocalRevision}"
        );

    bool closeFullRound()
    {
        if (roundIndex != BetsPerRound)
            return false;
        xDebug.Log(
            $"Round{totalRounds} finished! TotalInput:{sumInput} TotalOutput:{sumOutput} Player NetEarn={sumOutput - sumInput}"
        );
        roundIndex = 0;
        totalRounds++;
        return true;
    }
}
