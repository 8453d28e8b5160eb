namespace Halvereth.Game;

public sealed partial class CtlGuideUI
{
    readonly Label battles3Content2 = Text();

    Tabs pages =>
        field ??= Tabs(
            (Tab("Guide", "iconHelp"), sections),
            (Tab("Feedback", "iconEdit"), new CtlFeedbackUI().Build()),
            (Tab("LanguageSetting", "iconGlobe"), new CtlChangeLng().Build()),
            (Tab("Other", "iconSettings"), new CtlAccountUI().Build())
        );

    Tabs sections =>
        field ??= SideTabs(
            (
                Tab("Buildings", "iconCastle"),
                Scroll(
                    entry("GuideBuildings1Title", "GuideBuildings1Content"),
                    entry("GuideBuildings2Title", "GuideBuildings2Content")
                )
            ),
            (Tab("PlayerLv", "Lv"), Scroll(entry("GuidePlayerLv1Title", "GuidePlayerLv1Content"))),
            (
                Tab("Battles", "iconBattle"),
                Scroll(
                    entry("GuideBattles1Title", "GuideBattles1Content"),
                    entry("GuideBattles2Title", "GuideBattles2Content"),
                    entry("GuideBattles3Title", "GuideBattles3Content1").Holding(aligned(battles3Content2)),
                    entry("GuideBattles4Title", "GuideBattles4Content")
                )
            ),
            (
                Tab("Honor", "Honor"),
                Scroll(
                    entry("GuideHonor1Title", "GuideHonor1Content"),
                    entry("GuideHonor2Title", "GuideHonor2Content"),
                    entry("GuideHonor3Title", "GuideHonor3Content")
                )
            ),
            (
                Tab("Shield", "iconShield"),
                Scroll(
                    entry("GuideShield1Title", "GuideShield1Content"),
                    entry("GuideShield2Title", "GuideShield2Content")
                )
            ),
            (
                Tab("Inventory", "iconInventory"),
                Scroll(
                    entry("GuideInventory1Title", "GuideInventory1Content"),
                    entry("GuideInventory2Title", "GuideInventory2Content")
                )
            ),
            (
                Tab("Brotherhood", "iconBrotherhood"),
                Scroll(
                    entry("GuideBro1Title", "GuideBro1Content"),
                    entry("GuideBro2Title", "GuideBro2Content"),
                    entry("GuideBattles4Title", "GuideBattles4Content"),
                    entry("GuideBro4Title", "GuideBro4Content")
                )
            ),
            (
                Tab("Council", "iconCouncil"),
                Scroll(
                    entry("GuideCouncil1Title", "GuideCouncil1Content"),
                    entry("GuideCouncil2Title", "GuideCouncil2Content")
                )
            )
        );

    protected override Node View() => Popup(Size.Large, "Setting", pages);

    Node entry(string title, string content) => Card(aligned(Heading(title)), aligned(Text(content)));

    // Left alone, only an Arabic text of several lines would keep to the right.
    Label aligned(Label label) => i.lng.lngName == "AR" ? label.Right() : label;
}
