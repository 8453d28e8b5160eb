/*
 * Checks that the stored number of refusals decides whether a review may be asked for, with the
 * other conditions met by the constructor.
 */
namespace Halvereth.Tests;

public sealed class ReviewPromptTests : RulesTest
{
    public ReviewPromptTests()
    {
        i.dbVersionCheck();
        Given(
            "playerInfo",
            $"{{'notice':{{'n24Finished':true,'n33bFinished':true}},'storeReviewed':false,'storeReviewNextNotice':{Now}}}"
        );
        Given("gameSettings", "{'googleReviewVersions':['99','100']}");
    }

    [Theory]
    [InlineData("3", true)]
    [InlineData("4", false)]
    [InlineData("-1", true)]
    [InlineData(null, false)]
    public void OnlyAStoredCountBelowFourRefusalsAllowsTheQuestion(string? declined, bool allowed)
    {
        // A missing count forbids the question, unlike a low or even negative one.
        if (declined == null)
            d.playerInfo.RemoveField("storeReviewDeclined");
        else
            Given("playerInfo", $"{{'storeReviewDeclined':{declined}}}");
        Assert.Equal(allowed, i.isReviewAllowed());
    }
}
