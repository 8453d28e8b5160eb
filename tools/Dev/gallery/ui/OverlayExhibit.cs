namespace Halvereth.Dev;

/// <summary>Toasts and the guide's words over busy screens, where they must find room that hides nothing.</summary>
sealed class OverlayExhibit : IExhibit
{
    public string Name => "overlays";

    public void Show(Gallery gallery)
    {
        ShowToasts(gallery);
        ShowGuide(gallery);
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
