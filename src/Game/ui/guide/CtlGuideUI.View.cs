/*
 * Builds the settings popup from two nested groups of tabs: pages holds the guide, feedback,
 * language and account, and sections, the first of those pages, holds the guide's eight sections.
 * Both groups are made when first read and then kept, so View, showSection and sectionTab work on
 * the same tabs. Making sections also fills sectionTabs, which is how a GuideSection finds its
 * tab. The labels are made without text; OnShown fills them from their keys each time the popup is
 * shown.
 */
namespace Halvereth.Game;

public sealed partial class CtlGuideUI
{
    /// <summary>
    /// The name is the text key that OnShown looks up, so renaming a label changes what it shows. A
    /// new label must also be listed in texts, or the loop in OnShown passes it by.
    /// </summary>
    readonly Label guideTitle = new(name: "Guide"),
        feedbackTitle = new(name: "Feedback"),
        lngTitle = new(name: "LanguageSetting"),
        otherTitle = new(name: "Other");
    readonly Label buildingsTitle = new(name: "Buildings");
    readonly Label buildings1Title = Heading(new Label(name: "GuideBuildings1Title")),
        buildings1Content = Text(new Label(name: "GuideBuildings1Content"));
    readonly Label buildings2Title = Heading(new Label(name: "GuideBuildings2Title")),
        buildings2Content = Text(new Label(name: "GuideBuildings2Content"));
    readonly Label playerLvTitle = new(name: "PlayerLv");
    readonly Label playerLv1Title = Heading(new Label(name: "GuidePlayerLv1Title")),
        playerLv1Content = Text(new Label(name: "GuidePlayerLv1Content"));
    readonly Label battlesTitle = new(name: "Battles");
    readonly Label battles1Title = Heading(new Label(name: "GuideBattles1Title")),
        battles1Content = Text(new Label(name: "GuideBattles1Content"));
    readonly Label battles2Title = Heading(new Label(name: "GuideBattles2Title")),
        battles2Content = Text(new Label(name: "GuideBattles2Content"));
    readonly Label battles3Title = Heading(new Label(name: "GuideBattles3Title")),
        battles3Content1 = Text(new Label(name: "GuideBattles3Content1"));
    readonly Label battles4Title = Heading(new Label(name: "GuideBattles4Title")),
        battles4Content = Text(new Label(name: "GuideBattles4Content"));
    readonly Label honorTitle = new(name: "Honor");
    readonly Label honor1Title = Heading(new Label(name: "GuideHonor1Title")),
        honor1Content = Text(new Label(name: "GuideHonor1Content"));
    readonly Label honor2Title = Heading(new Label(name: "GuideHonor2Title")),
        honor2Content = Text(new Label(name: "GuideHonor2Content"));
    readonly Label honor3Title = Heading(new Label(name: "GuideHonor3Title")),
        honor3Content = Text(new Label(name: "GuideHonor3Content"));
    readonly Label shieldTitle = new(name: "Shield");
    readonly Label shield1Title = Heading(new Label(name: "GuideShield1Title")),
        shield1Content = Text(new Label(name: "GuideShield1Content"));
    readonly Label shield2Title = Heading(new Label(name: "GuideShield2Title")),
        shield2Content = Text(new Label(name: "GuideShield2Content"));
    readonly Label inventoryTitle = new(name: "Inventory");
    readonly Label inventory1Title = Heading(new Label(name: "GuideInventory1Title")),
        inventory1Content = Text(new Label(name: "GuideInventory1Content"));
    readonly Label inventory2Title = Heading(new Label(name: "GuideInventory2Title")),
        inventory2Content = Text(new Label(name: "GuideInventory2Content"));
    readonly Label broTitle = new(name: "Brotherhood");
    readonly Label bro1Title = Heading(new Label(name: "GuideBro1Title")),
        bro1Content = Text(new Label(name: "GuideBro1Content"));
    readonly Label bro2Title = Heading(new Label(name: "GuideBro2Title")),
        bro2Content = Text(new Label(name: "GuideBro2Content"));
    readonly Label bro3Title = Heading(new Label(name: "GuideBattles4Title")),
        bro3Content = Text(new Label(name: "GuideBattles4Content"));
    readonly Label bro4Title = Heading(new Label(name: "GuideBro4Title")),
        bro4Content = Text(new Label(name: "GuideBro4Content"));
    readonly Label councilTitle = new(name: "Council");
    readonly Label council1Title = Heading(new Label(name: "GuideCouncil1Title")),
        council1Content = Text(new Label(name: "GuideCouncil1Content"));
    readonly Label council2Title = Heading(new Label(name: "GuideCouncil2Title")),
        council2Content = Text(new Label(name: "GuideCouncil2Content"));
    /// <summary>
    /// Has no key of its own and so stays out of texts: OnShown composes it from Notice38, with the
    /// words for KingPolicy and Equipment put in, and Notice39 on the next line.
    /// </summary>
    readonly Label battles3Content2 = Text();

    /// <summary>The labels that show the text of their own name, a key, filled each time the screen is shown.</summary>
    Label[] texts =>
        field ??= [
            guideTitle,
            feedbackTitle,
            lngTitle,
            otherTitle,
            buildingsTitle,
            buildings1Title,
            buildings1Content,
            buildings2Title,
            buildings2Content,
            playerLvTitle,
            playerLv1Title,
            playerLv1Content,
            battlesTitle,
            battles1Title,
            battles1Content,
            battles2Title,
            battles2Content,
            battles3Title,
            battles3Content1,
            battles4Title,
            battles4Content,
            honorTitle,
            honor1Title,
            honor1Content,
            honor2Title,
            honor2Content,
            honor3Title,
            honor3Content,
            shieldTitle,
            shield1Title,
            shield1Content,
            shield2Title,
            shield2Content,
            inventoryTitle,
            inventory1Title,
            inventory1Content,
            inventory2Title,
            inventory2Content,
            broTitle,
            bro1Title,
            bro1Content,
            bro2Title,
            bro2Content,
            bro3Title,
            bro3Content,
            bro4Title,
            bro4Content,
            councilTitle,
            council1Title,
            council1Content,
            council2Title,
            council2Content,
        ];

    /// <summary>
    /// Kept in a field because feedbackContent and sendButtonTitle reach into this page to set its
    /// placeholder and button text. The language and account pages need no such access and are made
    /// in place.
    /// </summary>
    readonly CtlFeedbackUI feedbackPage = new();

    /// <summary>
    /// The guide must stay the first page, since showSection and showGuidePage select it by the
    /// index GuidePage, 0. The group is made on first read because a field initializer cannot use
    /// other instance members such as guideTitle.
    /// </summary>
    Tabs pages =>
        field ??= Tabs(
            (Tab(guideTitle, "iconHelp"), sections),
            (Tab(feedbackTitle, "iconEdit"), feedbackPage.Build()),
            (Tab(lngTitle, "iconGlobe"), new CtlChangeLng().Build()),
            (Tab(otherTitle, "iconSettings"), new CtlAccountUI().Build())
        );

    /// <summary>
    /// The order must follow GuideSection, whose value is used as the index: Honor is 3 and selects
    /// the fourth entry here. Arguments are evaluated from left to right, so the calls to section
    /// add their tabs to sectionTabs in this same order. Building the group twice would add the
    /// tabs twice, which the kept field prevents.
    /// </summary>
    Tabs sections =>
        field ??= SideTabs(
            (
                section(buildingsTitle, "iconCastle"),
                Scroll(entry(buildings1Title, buildings1Content), entry(buildings2Title, buildings2Content))
            ),
            (section(playerLvTitle, "Lv"), Scroll(entry(playerLv1Title, playerLv1Content))),
            (
                section(battlesTitle, "iconBattle"),
                Scroll(
                    entry(battles1Title, battles1Content),
                    entry(battles2Title, battles2Content),
                    entry(battles3Title, battles3Content1).Holding(battles3Content2),
                    entry(battles4Title, battles4Content)
                )
            ),
            (
                section(honorTitle, "Honor"),
                Scroll(
                    entry(honor1Title, honor1Content),
                    entry(honor2Title, honor2Content),
                    entry(honor3Title, honor3Content)
                )
            ),
            (
                section(shieldTitle, "iconShield"),
                Scroll(entry(shield1Title, shield1Content), entry(shield2Title, shield2Content))
            ),
            (
                section(inventoryTitle, "iconInventory"),
                Scroll(entry(inventory1Title, inventory1Content), entry(inventory2Title, inventory2Content))
            ),
            (
                section(broTitle, "iconBrotherhood"),
                Scroll(
                    entry(bro1Title, bro1Content),
                    entry(bro2Title, bro2Content),
                    entry(bro3Title, bro3Content),
                    entry(bro4Title, bro4Content)
                )
            ),
            (
                section(councilTitle, "iconCouncil"),
                Scroll(entry(council1Title, council1Content), entry(council2Title, council2Content))
            )
        );

    /// <summary>
    /// Reading pages here builds sections too, so sectionTabs is full once the view exists. A
    /// caller that comes earlier is served by sectionTab, which reads sections first for that
    /// reason.
    /// </summary>
    protected override Node View() => Popup(Size.Large, "Setting", pages);

    /// <summary>The sections' tabs, in the order of <see cref="GuideSection"/>.</summary>
    readonly List<Tab> sectionTabs = [];

    /// <summary>
    /// Makes a section's tab and records it as a side effect. The position in the list is the
    /// section's number, so it is to be called once for each section and in enum order:
    /// sectionTab(GuideSection.Shield) returns sectionTabs[4].
    /// </summary>
    Tab section(Label title, string icon)
    {
        var tab = Tab(title, icon);
        sectionTabs.Add(tab);
        return tab;
    }

    /// <summary>
    /// The card is returned as a Node, so a caller can add more to it, as the third battles entry
    /// does with battles3Content2.
    /// </summary>
    static Node entry(Label title, Label content) => Card(title, content);
}
