using SkiaSharp;

namespace Halvereth.Game;

public sealed partial class CtlTutorialUI
{
    const float SpeechWidth = 700;
    const float MarshalSize = 150;

    // Where the palace is founded: a box of the world north of the crossroads.
    static readonly Vector2 SiteTopLeft = new(-130, 95);
    static readonly Vector2 SiteBottomRight = new(130, -35);

    readonly Button tFinish = Primary("TutorialFinishBtn");
    readonly Button hurryButton = Claim("BtnFinishNow", new BtnTutorialUpgradeTH());
    readonly Button skipButton = Secondary("TutorialSkipBtn");

    Node[] tutorials =>
        field ??= [
            story("Tutorial1", Picture("palace5", 420, 300)),
            story("Tutorial2", showcase("bank3", "factory4", "evolutionLab3")),
            story("Tutorial3", showcase("Swordsman", "Horseman", "Catapult")),
            step("Tutorial4", Anchor.Bottom, site, () => openBuildingShopUI(Scene.Input.PointerPosition)),
            step("Tutorial5", Anchor.Bottom, () => civilizationShopButton.Bounds, openCivilizationShopUI),
            step("Tutorial6", Anchor.BottomRight, () => townHallBuildButton.Bounds, buildTownHall),
            step("Tutorial7", Anchor.Top, () => yesButton.Bounds, confirmBuildTownHall),
            new Node { BlocksPointer = true }.Holding(
                speech("Tutorial8", hurryButton, tFinish.OnClick(finishTutorial)).Anchor(Anchor.Bottom)
            ),
        ];

    // Esc must not close the build menu or cancel the placement under the pages.
    protected override Node View() =>
        Stack(tutorials.Select(page => page.Hidden()))
            .Holding(skipButton.OnClick(finishTutorial).Anchor(Anchor.BottomRight))
            .Set(pages => pages.OnEscape = () => { });

    static Node showcase(params string[] sprites) => Row(sprites.Select(sprite => Picture(sprite, 225, 260)));

    Node story(string textKey, Node picture) =>
        Cover(picture.PopsIn(), speech(textKey, Primary("NextBtn", nextTutorial)));

    /// <summary>A page on which only one spot takes a click. The click does the page's deed and turns the page.</summary>
    Node step(string textKey, Anchor speechAt, Func<SKRect> target, Action deed)
    {
        var spot = new Node("TutorialSpot")
            .Floated(Anchor.TopLeft)
            .Holding(BorderTrail(), TouchRing().Floated(Anchor.Center))
            .With(new Follow(target))
            .OnClick(deed)
            .OnClick(nextTutorial);
        return Spotlight(spot).Holding(speech(textKey).Anchor(speechAt));
    }

    Node speech(string textKey, params Node[] buttons) =>
        Slip(
                Picture("Pikeman", MarshalSize, MarshalSize, Theme.Dusk),
                Column(
                        Heading("TutorialMarshal"),
                        Text(textKey).FontSize(Theme.FigureText),
                        buttons.Length == 0 ? null : Row(buttons).Justify(Justify.End)
                    )
                    .Gap(Theme.TightGap)
                    .Growing()
            )
            .Gap(Theme.WideGap)
            .Width(SpeechWidth)
            .Margin(Theme.WideGap)
            .PopsIn();

    SKRect site()
    {
        var (from, to) = (u.buildingCamera.WorldToScreen(SiteTopLeft), u.buildingCamera.WorldToScreen(SiteBottomRight));
        return new(from.X, from.Y, to.X, to.Y);
    }

    /// <summary>Keeps its node a little larger than a box of the window.</summary>
    sealed class Follow(Func<SKRect> target) : Component
    {
        protected override void OnShown() => OnLateFrame();

        protected override void OnLateFrame()
        {
            var box = SKRect.Inflate(target(), Theme.TightGap, Theme.TightGap);
            Node.Sized(box.Width, box.Height).Position = new(box.Left, box.Top);
        }
    }
}
