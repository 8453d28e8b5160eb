namespace Halvereth.Dev;

/// <summary>
/// Toasts, the tickers and the guide's words over busy screens, where they must find room that hides nothing and read
/// well.
/// </summary>
sealed class OverlayExhibit : IExhibit
{
    public string Name => "overlays";

    public void Show(Gallery gallery)
    {
        ShowToasts(gallery);
        ShowTickers(gallery);
        ShowGuide(gallery);
    }

    // The news of the wars over two capitals, which marks the player's own in green and the other in red, and a hint.
    static void ShowTickers(Gallery gallery)
    {
        const double passSeconds = 4;
        using var game = gallery.InCity(palaceLevel: 5);
        game.Until(() => game.u.worldWarNews.initDataReceieved);
        foreach (var city in game.i.cityXSON.Items)
            city.SetField("pu2", 0);
        foreach (var capital in new[] { "Paris", "London" })
            game.i.cityXSON.At(game.CityNamed(capital)).SetField("pu2", game.d.serverTime);
        game.i.bcm.init();
        game.i.addCapitalNotification();
        game.Run(passSeconds);
        var news = game.i.bcm.currentToast;
        gallery.Shoot(game, "ticker-news");
        game.Until(() => game.i.bcm.currentToast != news, seconds: 120);
        game.Run(passSeconds);
        gallery.Shoot(game, "ticker-news-second");

        game.Until(() => !game.i.bcm.isToasting, seconds: 120);
        game.i.hpm.toast(LngManager.getText("HelpArenaRule1"), "HelpArenaRule1", 2);
        game.Run(passSeconds);
        gallery.Shoot(game, "ticker-help");
    }

    static void ShowToasts(Gallery gallery)
    {
        using var game = gallery.InCity(palaceLevel: 4);
        game.Run(1);
        foreach (var (button, name) in new[] { ("BtnShop", "shop"), ("BtnInventory", "inventory"), ("Vip", "vip") })
        {
            game.Click(button);
            game.u.toastSuccess("BroDonationNotice", 2);
            foreach (var count in (int[])[1, 2, 3])
                game.u.toastMsgFast.toast(
                    LngManager.getText("RewardClaimMsg", $" {LngManager.getText("scroll18Name")} +{count}")
                );
            game.u.fastToastUI.Show();
            game.Run(0.5);
            gallery.Shoot(game, "toasts-" + name);
            game.Escape();
        }
        game.u.toastSuccess("FeedbackThanks");
        game.Run(0.5);
        gallery.Shoot(game, "toast-city");

        // A toast of each colour, each of whose contrast is measured over the lightest and the darkest ground.
        foreach (
            var (text, colour) in new[]
            {
                (LngManager.getText("TrainSuccess"), "green"),
                (LngManager.getText("ScrollActivateSuccess2"), "normal"),
                (LngManager.getText("BroNeedsMinistry", LngManager.getText("ForeignMinistry")), "red"),
            }
        )
        {
            game.u.toast(text, colour);
            game.Run(0.5);
            gallery.Shoot(game, "toast-" + colour);
            game.Run(3);
        }
    }

    // A newcomer who strays from the way into other screens, where the guide shows the way back.
    static void ShowGuide(Gallery gallery)
    {
        using var game = GuideSteps.Newcomer(gallery.Options);
        game.FollowGuide(() => game.u.ctlNoticeUI.activeIndex == "n3a");
        foreach (
            var (open, name) in new (Action, string)[]
            {
                (() => game.u.setPopupUI(game.u.vipUI), "vip"),
                (() => game.u.setPopupUI(game.u.buildingUpgradeUI, game.ObjectOf("Palace").Name), "upgrade"),
                (() => game.u.setPopupUI(game.u.buildingInfoUI, game.ObjectOf("Palace").Name), "info"),
            }
        )
        {
            game.Escape();
            game.Run(0.5);
            open();
            game.Run(1);
            gallery.Shoot(game, "guide-" + name);
        }
        // A gift that brings toasts while the guide is talking.
        game.u.toastSuccess("BroDonationNotice", 2);
        foreach (var count in (int[])[1, 2, 3])
            game.u.toastMsgFast.toast($"{LngManager.getText("scroll18Name")} +{count}");
        game.u.fastToastUI.Show();
        game.Run(0.5);
        gallery.Shoot(game, "guide-toasts");
    }
}
