using SkiaSharp;

namespace Halvereth.Game;

public sealed partial class CtlTutorialUI
{
    const float SpeechWidth = 700;
    const float NarrowWidth = 470;
    const float NarrowestWidth = 330;
    const float MarshalSize = 150;
    const float SmallMarshalSize = 92;

    /// <summary>
    /// The marshal beside his words in small type, without his name: to fit the title bar of a popup that fills the
    /// window, as wide as the room beside its title.
    /// </summary>
    const float TitleBarMarshalSize = 40;

    const float TitleBarWidth = 400;

    // Where the palace is founded: a box of the world north of the crossroads.
    static readonly Vector2 SiteTopLeft = new(-130, 95);
    static readonly Vector2 SiteBottomRight = new(130, -35);

    readonly Button tFinish = Primary("TutorialFinishBtn");
    readonly Button hurryButton = Claim("BtnFinishNow", new BtnTutorialUpgradeTH());
    readonly Button skipButton = Secondary("TutorialSkipBtn");

    // The labels of the pages' texts, and the Next buttons of the first three pages, in the pages' order.
    readonly List<Label> pageTexts = [];
    readonly List<Button> nextButtons = [];

    Label tutorial1 => pageText(1);
    Label tutorial2 => pageText(2);
    Label tutorial3 => pageText(3);
    Label tutorial4 => pageText(4);
    Label tutorial5 => pageText(5);
    Label tutorial6 => pageText(6);
    Label tutorial7 => pageText(7);
    Label tutorial8 => pageText(8);
    Button t1Next => nextButton(1);
    Button t2Next => nextButton(2);
    Button t3Next => nextButton(3);
    Button tSkip => skipButton;

    Node[] tutorials =>
        field ??= [
            story("Tutorial1", Picture("palace5", 420, 300)),
            story("Tutorial2", showcase("bank3", "factory4", "evolutionLab3")),
            story("Tutorial3", showcase("Swordsman", "Horseman", "Catapult")),
            step("Tutorial4", site, () => openBuildingShopUI(Scene.Input.PointerPosition)),
            step("Tutorial5", () => civilizationShopButton.Bounds, openCivilizationShopUI),
            step("Tutorial6", () => townHallBuildButton.Bounds, buildTownHall),
            // The tick confirms nothing before a frame has placed the palace under it.
            step(
                "Tutorial7",
                () => yesButton.Bounds,
                confirmBuildTownHall,
                isDone: () => i.d.buildings.Num("palaceNr") > 0
            ),
            new Node { BlocksPointer = true }.Holding(
                placed(speech("Tutorial8", hurryButton, tFinish.OnClick(finishTutorial)), () => SKRect.Empty)
            ),
        ];

    // Esc must not close the build menu or cancel the placement under the pages.
    protected override Node View() =>
        Stack(tutorials.Select(page => page.Hidden()))
            .Holding(skipButton.OnClick(finishTutorial).Anchor(Anchor.BottomRight))
            .Set(pages => pages.OnEscape = () => { });

    // Three pictures side by side stay between the HUD's quest strip and the window's other edge in a wide window.
    static Node showcase(params string[] sprites) => Row(sprites.Select(sprite => Picture(sprite, 185, 214)));

    // Both lists fill as the pages are made.
    Label pageText(int page)
    {
        _ = tutorials;
        return pageTexts[page - 1];
    }

    Button nextButton(int page)
    {
        _ = tutorials;
        return nextButtons[page - 1];
    }

    Node story(string textKey, Node picture)
    {
        var next = Primary("NextBtn", nextTutorial);
        nextButtons.Add(next);
        return Cover(picture.PopsIn(), speech(textKey, next));
    }

    /// <summary>
    /// A page on which only one spot takes a click. The click does the page's deed and, once the deed is done, turns the
    /// page. The words stand beside the spot, where they hide nothing else.
    /// </summary>
    /// <param name="isDone">Whether the deed took; until it has, the page waits for the next click.</param>
    Node step(string textKey, Func<SKRect> target, Action deed, Func<bool>? isDone = null)
    {
        var spot = new Node("TutorialSpot")
            .Floated(Anchor.TopLeft)
            .Holding(BorderTrail(), TouchRing().Floated(Anchor.Center))
            .With(new Follow(target))
            .OnClick(() =>
            {
                deed();
                if (isDone?.Invoke() != false)
                    nextTutorial();
            });
        return Spotlight(spot).Holding(placed(speech(textKey), target));
    }

    /// <summary>Words that find room beside their target, where they hide nothing else.</summary>
    static Node placed(Node words, Func<SKRect> target)
    {
        var designed = new Designed(words);
        return words
            .Floated(Anchor.TopLeft)
            .Margin(0)
            .With(
                new WordsBeside(
                    () => designed.shape(SpeechWidth, MarshalSize),
                    () => designed.shape(NarrowWidth, SmallMarshalSize),
                    () => designed.shape(NarrowestWidth, SmallMarshalSize),
                    () => designed.shape(TitleBarWidth, TitleBarMarshalSize, small: true)
                )
                {
                    target = target,
                }
            );
    }

    /// <summary>The words as designed, and the shapes that they are given.</summary>
    sealed class Designed
    {
        readonly Node words;
        readonly Node picture;
        readonly Label name;
        readonly Label text;
        readonly Insets padding;
        readonly float textSize;
        readonly float gap;

        public Designed(Node words)
        {
            (this.words, picture) = (words, words.Children[0]);
            var column = words.Children[1];
            (name, text) = ((Label)column.Children[0], (Label)column.Children[1]);
            (padding, textSize, gap) = (words.Padding, text.FontSize, words.Gap);
        }

        public void shape(float width, float marshal, bool small = false)
        {
            words.Width = width;
            MarshalPortrait.resize(picture, marshal);
            name.Shown = !small;
            text.FontSize = small ? Theme.SmallText : textSize;
            words.Padding = small ? padding with { Top = Theme.TightGap, Bottom = Theme.TightGap } : padding;
            words.Gap = small ? Theme.Gap : gap;
        }
    }

    Node speech(string textKey, params Node[] buttons) =>
        Slip(
                MarshalPortrait.Of(MarshalSize),
                Column(
                        Heading("TutorialMarshal"),
                        Text(textKey).FontSize(Theme.FigureText).Set(pageTexts.Add),
                        buttons.Length == 0 ? null : Row(buttons).Justify(Justify.End)
                    )
                    .Gap(Theme.TightGap)
                    .Growing()
            )
            .Gap(Theme.WideGap)
            .Width(SpeechWidth)
            .Margin(Theme.WideGap)
            .Named(WordsName)
            .PopsIn();

    /// <summary>The marshal's words on a page, which a toast leaves whole.</summary>
    public const string WordsName = "TutorialWords";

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
