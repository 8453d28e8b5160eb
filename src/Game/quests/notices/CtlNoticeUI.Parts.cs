/*
 * Gives named, read-only access to the overlays and labels that the layer keeps in noticeMap,
 * titles and buttonCaptions. The overlay method stores a node under its id, while titleOf and
 * buttonCaptionOf register the labels that updateText later fills by the same ids. Nothing is
 * cached here: a read is a fresh lookup by a literal key, and gives null while no entry stands
 * under it. An id changed in GuideNotices.Ids must therefore be changed here too, or its property
 * quietly turns null.
 */
namespace Halvereth.Game;

// Each overlay of the layer, and the labels of their titles and buttons, under the name of its notice.
public sealed partial class CtlNoticeUI
{
    /// <summary>
    /// The node is built hidden, and reading it starts nothing. Showing it by hand would skip
    /// startNotice, which sets activeIndex, hides the other overlays and writes the unfinished
    /// flag.
    /// </summary>
    public Node? n1 => noticeMap.GetValueOrDefault("n1");

    public Node? n2 => noticeMap.GetValueOrDefault("n2");

    public Node? n3 => noticeMap.GetValueOrDefault("n3");

    /// <summary>
    /// Built as CtlNoticeBuildConfim, like n6b and n15c to n19c: while the building is being moved,
    /// the framed box becomes the union of the confirming popup's bounds and the building's.
    /// </summary>
    public Node? n3a => noticeMap.GetValueOrDefault("n3a");

    public Node? n4 => noticeMap.GetValueOrDefault("n4");

    /// <summary>
    /// The guide buttons finish this notice before they start the quest's own. The order matters,
    /// because finishNotice clears activeIndex whichever notice it ends, and would wipe the one
    /// just started.
    /// </summary>
    public Node? n5 => noticeMap.GetValueOrDefault("n5");

    /// <summary>
    /// QuestNotices pairs this id with the first key of QuestKeys.Guide purely by position, so
    /// reordering those keys changes which quest leads here.
    /// </summary>
    public Node? n6 => noticeMap.GetValueOrDefault("n6");

    public Node? n6a => noticeMap.GetValueOrDefault("n6a");

    public Node? n6b => noticeMap.GetValueOrDefault("n6b");

    public Node? n6c => noticeMap.GetValueOrDefault("n6c");

    public Node? n6d => noticeMap.GetValueOrDefault("n6d");

    public Node? n7 => noticeMap.GetValueOrDefault("n7");

    public Node? n7a => noticeMap.GetValueOrDefault("n7a");

    /// <summary>
    /// Its overlay copies its own slider's value to the first trainable unit's row on each frame.
    /// That slider hides from 0.95 on, and drops back to 0 when no such row is in view.
    /// </summary>
    public Node? n7b => noticeMap.GetValueOrDefault("n7b");

    public Node? n8 => noticeMap.GetValueOrDefault("n8");

    public Node? n9 => noticeMap.GetValueOrDefault("n9");

    public Node? n10 => noticeMap.GetValueOrDefault("n10");

    public Node? n10a => noticeMap.GetValueOrDefault("n10a");

    public Node? n11 => noticeMap.GetValueOrDefault("n11");

    public Node? n12 => noticeMap.GetValueOrDefault("n12");

    public Node? n13 => noticeMap.GetValueOrDefault("n13");

    public Node? n14 => noticeMap.GetValueOrDefault("n14");

    public Node? n14a => noticeMap.GetValueOrDefault("n14a");

    public Node? n15 => noticeMap.GetValueOrDefault("n15");

    public Node? n15a => noticeMap.GetValueOrDefault("n15a");

    public Node? n15b => noticeMap.GetValueOrDefault("n15b");

    public Node? n15c => noticeMap.GetValueOrDefault("n15c");

    public Node? n16 => noticeMap.GetValueOrDefault("n16");

    public Node? n16a => noticeMap.GetValueOrDefault("n16a");

    public Node? n16b => noticeMap.GetValueOrDefault("n16b");

    public Node? n16c => noticeMap.GetValueOrDefault("n16c");

    public Node? n17 => noticeMap.GetValueOrDefault("n17");

    public Node? n17a => noticeMap.GetValueOrDefault("n17a");

    public Node? n17b => noticeMap.GetValueOrDefault("n17b");

    public Node? n17c => noticeMap.GetValueOrDefault("n17c");

    public Node? n18 => noticeMap.GetValueOrDefault("n18");

    public Node? n18a => noticeMap.GetValueOrDefault("n18a");

    /// <summary>
    /// Its overlay sets the list's Progress to 1 on each frame, so a scroll away from the end does
    /// not last.
    /// </summary>
    public Node? n18b => noticeMap.GetValueOrDefault("n18b");

    public Node? n18c => noticeMap.GetValueOrDefault("n18c");

    public Node? n19 => noticeMap.GetValueOrDefault("n19");

    public Node? n19a => noticeMap.GetValueOrDefault("n19a");

    public Node? n19b => noticeMap.GetValueOrDefault("n19b");

    public Node? n19c => noticeMap.GetValueOrDefault("n19c");

    /// <summary>
    /// Showing this overlay changes player data: if the lab is upgrading, its upgradeUntil is set
    /// to 10, which completes the level. An idle lab is left alone.
    /// </summary>
    public Node? n20 => noticeMap.GetValueOrDefault("n20");

    public Node? n20a => noticeMap.GetValueOrDefault("n20a");

    public Node? n20b => noticeMap.GetValueOrDefault("n20b");

    public Node? n21 => noticeMap.GetValueOrDefault("n21");

    public Node? n22 => noticeMap.GetValueOrDefault("n22");

    public Node? n23 => noticeMap.GetValueOrDefault("n23");

    public Node? n24 => noticeMap.GetValueOrDefault("n24");

    public Node? n25 => noticeMap.GetValueOrDefault("n25");

    public Node? n26 => noticeMap.GetValueOrDefault("n26");

    public Node? n27 => noticeMap.GetValueOrDefault("n27");

    public Node? n28 => noticeMap.GetValueOrDefault("n28");

    public Node? n29 => noticeMap.GetValueOrDefault("n29");

    public Node? n30 => noticeMap.GetValueOrDefault("n30");

    public Node? n31 => noticeMap.GetValueOrDefault("n31");

    public Node? n32 => noticeMap.GetValueOrDefault("n32");

    public Node? n33 => noticeMap.GetValueOrDefault("n33");

    /// <summary>
    /// numberOf strips "n" and the letters a to g, so this id counts as 33 and is still for
    /// beginners. A suffix such as "h" would not parse, and startNotice would ignore the notice.
    /// </summary>
    public Node? n33e => noticeMap.GetValueOrDefault("n33e");

    public Node? n33a => noticeMap.GetValueOrDefault("n33a");

    public Node? n33b => noticeMap.GetValueOrDefault("n33b");

    /// <summary>
    /// The first id past LastBeginnerNotice: 34 &lt;= 33 is false, so startNotice accepts it after
    /// the account's first day too.
    /// </summary>
    public Node? n34 => noticeMap.GetValueOrDefault("n34");

    public Node? n35 => noticeMap.GetValueOrDefault("n35");

    public Node? n36 => noticeMap.GetValueOrDefault("n36");

    public Node? n37 => noticeMap.GetValueOrDefault("n37");

    public Node? n38 => noticeMap.GetValueOrDefault("n38");

    public Node? n39 => noticeMap.GetValueOrDefault("n39");

    /// <summary>
    /// The text key is "Notice" plus the id without its "n", here "Notice1".
    /// </summary>
    public Label? n1Title => titles.GetValueOrDefault("n1");

    public Label? n4Title => titles.GetValueOrDefault("n4");

    public Label? n5Title => titles.GetValueOrDefault("n5");

    public Label? n6Title => titles.GetValueOrDefault("n6");

    public Label? n7Title => titles.GetValueOrDefault("n7");

    public Label? n8Title => titles.GetValueOrDefault("n8");

    public Label? n9Title => titles.GetValueOrDefault("n9");

    public Label? n10Title => titles.GetValueOrDefault("n10");

    public Label? n11Title => titles.GetValueOrDefault("n11");

    public Label? n12Title => titles.GetValueOrDefault("n12");

    public Label? n13Title => titles.GetValueOrDefault("n13");

    public Label? n14Title => titles.GetValueOrDefault("n14");

    public Label? n15Title => titles.GetValueOrDefault("n15");

    public Label? n16Title => titles.GetValueOrDefault("n16");

    public Label? n17Title => titles.GetValueOrDefault("n17");

    public Label? n18Title => titles.GetValueOrDefault("n18");

    public Label? n19Title => titles.GetValueOrDefault("n19");

    public Label? n20Title => titles.GetValueOrDefault("n20");

    public Label? n21Title => titles.GetValueOrDefault("n21");

    public Label? n22Title => titles.GetValueOrDefault("n22");

    public Label? n23Title => titles.GetValueOrDefault("n23");

    public Label? n24Title => titles.GetValueOrDefault("n24");

    public Label? n25Title => titles.GetValueOrDefault("n25");

    public Label? n26Title => titles.GetValueOrDefault("n26");

    public Label? n27Title => titles.GetValueOrDefault("n27");

    public Label? n28Title => titles.GetValueOrDefault("n28");

    public Label? n29Title => titles.GetValueOrDefault("n29");

    public Label? n30Title => titles.GetValueOrDefault("n30");

    public Label? n31Title => titles.GetValueOrDefault("n31");

    public Label? n32Title => titles.GetValueOrDefault("n32");

    public Label? n33Title => titles.GetValueOrDefault("n33");

    /// <summary>
    /// An id that ends in a letter has no title key unless titleKey lists it, as it does this one
    /// and n10a.
    /// </summary>
    public Label? n33bTitle => titles.GetValueOrDefault("n33b");

    public Label? n34Title => titles.GetValueOrDefault("n34");

    /// <summary>
    /// This text and that of n38 take two arguments, the translated "KingPolicy" and "Equipment".
    /// </summary>
    public Label? n35Title => titles.GetValueOrDefault("n35");

    public Label? n36Title => titles.GetValueOrDefault("n36");

    public Label? n37Title => titles.GetValueOrDefault("n37");

    public Label? n38Title => titles.GetValueOrDefault("n38");

    public Label? n39Title => titles.GetValueOrDefault("n39");

    /// <summary>
    /// Uses the key "BtnClick", not "Notice2".
    /// </summary>
    public Label? n2Title => titles.GetValueOrDefault("n2");

    public Label? n10aTitle => titles.GetValueOrDefault("n10a");

    /// <summary>
    /// updateText rewrites the caption when the layer is shown and about every 2 seconds after, so
    /// text set from elsewhere does not last.
    /// </summary>
    public Label? n4Next => buttonCaptions.GetValueOrDefault("n4");

    public Label? n9Next => buttonCaptions.GetValueOrDefault("n9");

    public Label? n10Next => buttonCaptions.GetValueOrDefault("n10");

    public Label? n12Next => buttonCaptions.GetValueOrDefault("n12");

    public Label? n14Next => buttonCaptions.GetValueOrDefault("n14");

    public Label? n22Next => buttonCaptions.GetValueOrDefault("n22");

    public Label? n23Next => buttonCaptions.GetValueOrDefault("n23");

    public Label? n24Next => buttonCaptions.GetValueOrDefault("n24");

    public Label? n25Next => buttonCaptions.GetValueOrDefault("n25");

    public Label? n26Next => buttonCaptions.GetValueOrDefault("n26");

    public Label? n27Next => buttonCaptions.GetValueOrDefault("n27");

    /// <summary>
    /// Shares the key "BtnInventory" with the daily panel's inventory title, so a changed
    /// translation shows in both.
    /// </summary>
    public Label? n30Next => buttonCaptions.GetValueOrDefault("n30");

    public Label? n32Next => buttonCaptions.GetValueOrDefault("n32");

    public Label? n33Next => buttonCaptions.GetValueOrDefault("n33");

    public Label? n35Next => buttonCaptions.GetValueOrDefault("n35");

    public Label? n36Next => buttonCaptions.GetValueOrDefault("n36");

    public Label? n37Next => buttonCaptions.GetValueOrDefault("n37");

    public Label? n38Next => buttonCaptions.GetValueOrDefault("n38");

    public Label? n39Next => buttonCaptions.GetValueOrDefault("n39");
}
