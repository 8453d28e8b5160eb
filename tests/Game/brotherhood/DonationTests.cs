/*
 * Checks how a donation to the brotherhood turns into coins and what remains of the gift that is
 * sent. Each resource, scroll or item is worth its amount times a multiplier from broControl, and
 * the sum divided by donationPerCoin gives the coins. The constructor sets the multipliers and
 * holdings; tests overlay single values and pass a Gift to donateToBrotherhood, which also edits
 * that gift.
 */
namespace Halvereth.Tests;

public sealed class DonationTests : RulesTest
{
    public DonationTests()
    {
        Given("interact", "{'ubid':'b1'}");
        Given(
            "gameSettings.broControl",
            """
            {'moneyMulti':1,'materialMulti':3,'timeSandMulti':1,'civResMulti':1,'scrollMulti':20,'itemMulti':50,
             'donationPerCoin':100}
            """
        );
        Given("playerInfo", "{'broCoin':0}");
        Given("items", "{'item7':{'count':2}}");
        Given("scrolls", "{'scroll20':{'lv1Count':0}}");
    }

    /// <summary>
    /// At 100 points per coin, 250 is 2.5 and goes to 2, while 350 is 3.5 and goes to 4. Rounding
    /// halves up would break the first row.
    /// </summary>
    [Theory]
    [InlineData(250, 2)]
    [InlineData(350, 4)]
    [InlineData(150, 2)]
    [InlineData(49, 0)]
    public void CoinsAreThePointsPerCoinWithHalvesToTheEvenNeighbour(int money, int coins)
    {
        Given("playerInfo.money", $"{{'curPoints':{money}}}");
        i.donateToBrotherhood(Gift($"'money':{money}"));
        Assert.Equal(coins, d.playerInfo.Num("broCoin"));
    }

    [Fact]
    public void TheSumIsDividedInSinglePrecisionAsItStandsBeyondTwoToThe24()
    {
        // Given merges into the settings, so the multipliers from the constructor stay in force.
        Given("gameSettings.broControl", "{'donationPerCoin':1}");
        Given("playerInfo.money", "{'curPoints':16777217}");
        i.donateToBrotherhood(Gift("'money':16777217"));
        // 16777217 is 2 to the 24th plus one, which a float cannot hold, so one coin is lost.
        Assert.Equal(16_777_216, d.playerInfo.Num("broCoin"));
    }

    [Fact]
    public void EachPartEarnsItsOwnPointsAndOnlyWhatIsGivenIsSent()
    {
        Given("gameSettings.broControl", "{'donationPerCoin':1}");
        Given("playerInfo.material", "{'curPoints':10}");
        Given("playerInfo.money", "{'curPoints':2}");
        var gift = Gift("'material':10,'money':5", scrolls: "'scroll20':1", items: "'item7':2");

        i.donateToBrotherhood(gift);

        // Only the material and the items count. The player holds 2 money against 5 offered and no
        // scroll, and a part that is not covered is dropped whole.
        Assert.Equal(10 * 3 + 2 * 50, d.playerInfo.Num("broCoin"));
        Assert.Equal(
            (0, 0, 0),
            (d.playerInfo.Num("material.curPoints"), d.items.Num("item7.count"), gift.Num("resource.money"))
        );
        // A refused scroll loses its key, whereas refused money stays in the gift as 0.
        Assert.False(gift.At("scroll").HasField("scroll20"));
    }

    static XSONObject Gift(string resources, string scrolls = "", string items = "") =>
        Json($"{{'resource':{{{resources}}},'scroll':{{{scrolls}}},'compoundScroll':{{}},'item':{{{items}}}}}");
}
