/*
 * Buys goods for gems on the client and checks after a heartbeat that both the goods and the gems
 * spent have reached the server's record.
 */
namespace Halvereth.Journeys;

public sealed class GemGoodsJourneys
{
    [Theory]
    [InlineData("buyScrollMaterial", """{"com2ID":"scroll18","com2Number":3}""", "scrolls.scroll18.lv1Count")]
    [InlineData("buyScrollMaterial", """{"item1ID":"item2","item1Number":3}""", "items.item2.count")]
    [InlineData(
        "buyKingMainAttrItems",
        """{"type":"policy","quality":"Blue","sceptre":1,"sceptreBlue":3}""",
        "playerInfo.king.sceptreBlue"
    )]
    [InlineData(
        "buyKingMainAttrItems",
        """{"type":"policy","quality":"Blue","item3ID":"wood","woodBlue":3}""",
        "playerInfo.king.policyItems.woodBlue"
    )]
    [InlineData("buyStamina", """{"add":3}""", "playerInfo.pvpData.currentStamina")]
    public void What_gems_have_bought_reaches_the_server(string mode, string fields, string path)
    {
        using var game = Journey.InCity(palaceLevel: 2);
        // Stamina is set to a known 10 and sent ahead, so the purchase starts from a state both
        // sides share.
        game.d.playerInfo.At("pvpData").SetField("currentStamina", 10);
        game.Heartbeat();
        var (held, gems) = (game.d.db.NumOr(path), game.Gems);

        game.i.requestGems(mode, "", 7, new XSONObject(fields));
        game.Step();
        game.Click("BtnUseGems");
        game.Heartbeat();

        // Each row buys three for 7 gems: stamina of 10 must be stored as 13.
        Assert.Equal((held + 3, gems - 7), (game.Stored.NumOr(path), game.Stored.Num("playerInfo.gem")));
    }
}
