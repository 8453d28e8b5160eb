/*
 * Follows three side offers from prompt to payment: reviewing the game, sharing a post and helping
 * with translations. Each test presses through the real screens and compares the gems before and
 * after with the amounts in gameSettings, and two of them restart the client to see that the offer
 * stays settled.
 */
namespace Halvereth.Journeys;

/// <summary>The review prompt, sharing and translation help.</summary>
public class ServiceJourneys
{
    /// <summary>
    /// Clearing translationHelped marks the player as one who has not helped yet, so that the
    /// request for translations can come up.
    /// </summary>
    static Journey Guided(JourneyOptions? options = null)
    {
        var game = Journey.InCity(palaceLevel: 3, options: options);
        game.d.playerInfo.SetField("translationHelped", false);
        return game;
    }

    [Fact]
    public void A_refused_review_is_asked_again_a_day_later_and_paid_once()
    {
        using var game = Guided();
        // A next notice at zero makes the prompt due. The settings and the quit question must
        // still not bring it up; opening the ranking does.
        game.d.playerInfo.SetField("storeReviewNextNotice", 0);
        game.Click("Setting");
        Assert.True(game.u.guideUI.Visible && !game.u.reviewStartUI.Visible);
        game.Click("Other");
        game.Click("QuitGame");
        Assert.True(game.u.confirmQuitUI.Visible && !game.u.reviewStartUI.Visible);
        game.Escape();
        game.Click("BtnRank");
        game.Click("ReviewLater");
        Assert.False(game.i.isReviewAllowed());

        // Nineteen hours after the refusal are enough here for the prompt to return.
        game.Skip(TimeSpan.FromHours(19));
        var gems = game.Gems;
        game.Click("BtnRank");
        game.Click("ReviewNow");
        game.Until(() => game.u.rewardUI.Visible);
        var paid = game.Gems;
        Assert.True(paid >= gems + game.d.gameSettings.Num("reviewGem"));
        Assert.Equal(
            Qualities.All.Select(quality => game.d.gameSettings.Num("reviewSceptre" + quality)),
            game.i.reviewRewards?.Items.Skip(1).Take(5).Select(sceptres => sceptres.Num("slotCount"))
        );

        // Focus coming back again after the reward must not pay a second time.
        game.Scene.Handle(new InputEvent.FocusChanged(true));
        game.Step();
        Assert.Equal(paid, game.Gems);
        game.Restart();
        Assert.False(game.i.isReviewAllowed());
    }

    [Fact]
    public void A_copied_post_is_paid_and_a_cancelled_one_is_not()
    {
        using var game = Journey.InCity(options: new() { Configure = (config, _) => config.allowDebug = true });
        var gems = game.Gems;
        void OpenEditor()
        {
            game.Click("iconShare");
            game.Click("Twitter");
        }

        game.Click("Setting");
        game.Click("Other");
        OpenEditor();
        Assert.Equal(ScreenOrientation.Portrait, game.i.screenOrientation);
        // Leaving the editor must undo what opening it changed: the orientation returns, and
        // neither gems nor a blocked position check remain.
        game.Escape();
        game.Until(() => !game.u.ProtraitMask.Visible);
        Assert.Equal(game.i.oldOrientation, game.i.screenOrientation);
        Assert.Equal(gems, game.Gems);
        Assert.False(game.i.disablePositionDetect);

        OpenEditor();
        var vipPoints = game.d.playerInfo.Num("vip.currentPoints");
        game.Click("ShareCopy");
        Assert.Equal(vipPoints + 1, game.d.playerInfo.Num("vip.currentPoints"));
        Assert.Equal(gems + game.d.gameSettings.Num("shareContent.gem"), game.Gems);
        Assert.Contains("Halvereth.\nCome", game.Host.Clipboard);
    }

    [Fact]
    public void A_German_player_sends_translations_and_claims_the_reward()
    {
        using var game = Guided(new() { Language = "DE" });
        var gems = game.Gems;
        game.Click("BtnBattle");
        game.Until(() => game.u.translationUI.Visible);

        game.Click("NextBtn");
        Assert.Equal(3, game.u.ctlTranslationUI.translationList.Count);
        // The list shrinks as translations are sent, and Settle lets each one finish before the
        // count is read again.
        while (game.u.ctlTranslationUI.translationList.Count > 0)
        {
            game.Type("InputTranslationHint", "So klingt es „besser“");
            game.Click("NextBtn");
            game.Settle();
        }
        game.Click("TranslationClaim");

        Assert.Equal(gems + game.d.gameSettings.Num("translationGem"), game.Gems);
        Assert.Equal(3, game.Server.Read(world => world.Documents("translations").Count));

        game.Restart();
        game.Click("BtnBattle");
        // After a restart the battle button leads straight to the battle screen, without asking
        // for help again.
        Assert.True(game.u.isShowing<CtlBattleEntranceUI>());
    }
}
