/*
 * Builds five pages out of kit parts, filled with sample words and figures, and shoots them one by
 * one over a backdrop. The builders take nothing from the game, so the pages can be made before
 * the first is shown. Show then adds a page to the UI root, shoots it and detaches it. Say and
 * Filled are small helpers for the builders, and Offer makes the cards in Controls.
 */
namespace Halvereth.Dev;

/// <summary>Every part of the screen kit, put together as the game's screens use them.</summary>
sealed class KitExhibit : IExhibit
{
    public string Name => "kit";

    public void Show(Gallery gallery)
    {
        using var game = gallery.InCity();
        // Added before the pages, so that they are drawn over it.
        game.u.root.Add(new Image("titleScene") { Fit = ImageFit.Cover });
        // The array calls all five builders at once, so an error in any of them stops the exhibit
        // before its first picture.
        foreach (
            var (name, page) in new[]
            {
                ("facts", Facts()),
                ("controls", Controls()),
                ("lists", Lists()),
                ("dialog", Dialog()),
                ("plates", Plates()),
            }
        )
        {
            game.u.root.Add(page);
            gallery.Shoot(game, name);
            // Without this the next page would be laid over this one.
            page.Detach();
        }
    }

    /// <summary>
    /// Makes a label from literal words. Elsewhere the same factories are given bare strings such
    /// as "BtnShop", so the two kinds of argument are not interchangeable in what they show.
    /// </summary>
    static Label Say(string text) => new(text);

    /// <summary>
    /// Lays out an upgrade popup: a picture beside bars and requirements, with buttons below. The
    /// bars pass a preview beyond the fill, such as 0.66 over 0.58, so that the gain can be seen.
    /// </summary>
    static Node Facts()
    {
        // Kept in locals because Show is called on them before they are placed in the section. One
        // is met and the other is not, so both looks appear.
        var (level, material) = (CostLine("iconCrown", Say("Palace level")), CostLine("IconMaterial", "Material"));
        level.Show("5", met: true);
        material.Show("36,000", met: false);
        return Popup(
            Size.Medium,
            Say("Upgrade Bank to Lv. 13"),
            Panes(
                Column(Picture("bank4", 270, 250), Note(Say("Mints money day and night. Each level mints more.")))
                    .Width(270),
                Column(
                        StatBar(
                            Say("Money per hour"),
                            Figure(Say("7,200")),
                            Filled(Bar(), 0.58f, 0.66f),
                            Figure(Say("+840"))
                        ),
                        StatBar(
                            Say("Alchemy yield"),
                            Figure(Say("18,000")),
                            Filled(Bar(Theme.Amber), 0.4f, 0.5f),
                            Figure(Say("+2,100"))
                        ),
                        Section(
                            Say("Requirements"),
                            level,
                            material,
                            StatRow("iconClock", Say("Time"), Figure(Say("2h 30m")))
                        )
                    )
                    .Growing()
            ),
            ButtonRow(Secondary("BtnShop"), GemButton(Say("Finish"), Say("45")), Primary("BtnUpgrade"))
        );
    }

    /// <summary>
    /// Gathers buttons, inputs and item cells in one popup, with variants side by side: an
    /// unavailable tint, a selected cell, a locked cell and a highlighted offer.
    /// </summary>
    static Node Controls()
    {
        var picker = AmountPicker();
        // The range is set before the value, so 320 already has its bounds of 0 and 500.
        picker.SetRange(0, 500);
        picker.Value = 320;
        var progress = Filled(Bar(Theme.Sky, 22), 0.7f);
        // The label is plain text and is not worked out from the fill, so the two must be changed
        // together: 700 of 1,000 matches 0.7.
        progress.Label.Text = "700 / 1,000";
        return Popup(
                Size.Full,
                Say("Controls"),
                Row(
                    Primary("Sure"),
                    Secondary("Back"),
                    Danger("BtnBattle").WithIcon("iconBattle"),
                    Claim(Say("Claim")),
                    PriceButton(null, "icon_money", Say("12,500")),
                    Primary("Sure").Set(b => b.Tint = Color.Unavailable)
                ),
                Row(
                    Primary("Sure").Small(),
                    GemButton(null, Say("80")).Small(),
                    IconButton("iconSearch"),
                    IconButton("iconTrash").Colored(Theme.Red),
                    BareButton("iconInfo"),
                    Medallion("iconSettings", Theme.Blue, 46),
                    Pill(Say("Lv. 12")),
                    Pill(Say("At war"), Theme.Red),
                    Roundel(Say("14")),
                    Stars().Set(s => s.Count = 3),
                    Spinner(40),
                    Toggle(Say("Music")).Set(t => t.On = true)
                ),
                Divider(),
                Panes(
                    Section(
                            Say("Input"),
                            FormRow(Say("Name"), Field().Set(f => f.Text = "Aldric")),
                            FormRow(Say("Password"), PasswordField().Set(f => f.Text = "secret")),
                            TextArea("Chat", 80),
                            picker,
                            progress
                        )
                        .Growing(),
                    Section(
                            Say("Items"),
                            Row(
                                ItemCell().Show("iconKey", "12"),
                                ItemCell().Show("iconScroll", "3", "Green"),
                                ItemCell().Show("IconDamage", "1,250", "Blue").Set(c => c.Selected = true),
                                ItemCell().Show("iconCrown", "", "Purple").Set(c => c.Corner.Text = "Lv. 4"),
                                ItemCell().Show("sceptreK", "2", "Orange"),
                                ItemCell().Show("iconGift", "", "Yellow").Holding(Veil(Icon("iconLock")))
                            ),
                            Row(
                                Radiant(Icon("iconChest", 110), 220),
                                Offer("iconPouch", "Purse"),
                                Offer("iconShield", "Shield").Set(c => c.Highlight(true))
                            )
                        )
                        .Growing()
                )
            )
            .WithCorner(RoundPlate(Amount("iconGem", Figure(Say("265")).OnDark())));
    }

    /// <summary>
    /// A card with a fixed gem price of 120. It returns the Panel itself, which lets Controls
    /// highlight one of the two.
    /// </summary>
    static Panel Offer(string icon, string name) =>
        CardButton(Strong(Say(name)).Centered(), Icon(icon, 88), GemButton(null, Say("120")).Small()).Growing();

    /// <summary>
    /// Shows a ranking table with a pager beside an empty mail list, all inside the first of three
    /// tabs. The other two tabs hold empty columns, as only their headings matter here.
    /// </summary>
    static Node Lists()
    {
        // Four column widths, with Table.Rest taking what the fixed ones leave. The header and the
        // rows each pass four cells in this order, so a new column has to be added in all three
        // places.
        var table = new Table(56, Table.Rest, 130, 110);
        var ranking = ScrollList(Say("Nobody has fought yet."));
        // Names in Latin, Cyrillic, Chinese and Arabic script put the fonts and the right-to-left
        // text to the test in one list.
        string[] names = ["Isolde", "Торвальд", "Aldric", "李雲", "ليلى", "Maëlle", "Bran", "Oswin", "Yara"];
        foreach (var (index, name) in names.Index())
        {
            // Ranks count from 1, and the first three get amber roundels. Scores fall by 730 a
            // row: index 0 has 9,200 and index 8 has 9200 - 5840 = 3,360.
            var row = table.Row(
                Roundel(Say($"{index + 1}"), index < 3 ? Theme.Amber : Theme.Slate, 34),
                Strong(Say(name)),
                Amount("Honor", Figure(Say($"{9200 - index * 730:N0}"))),
                Secondary(Say("Visit")).Small()
            );
            // Add hands back the row, so it can be marked at once. Only index 2, the third row, is
            // highlighted.
            ranking.Content.Add(row).Highlight(index == 2);
        }
        // The pager's two actions do nothing, since the page is only looked at. The mail list gets
        // no rows, so its empty text has a place to show.
        var page = Panes(
            Column(table.Header(null, Say("Name"), "Honor", null), ranking, Pager(Say("1 / 4"), () => { }, () => { }))
                .Growing(),
            Section(Say("Mail"), ScrollList(Say("No mail yet. Battle reports will arrive here."))).Width(270)
        );
        return Popup(
            Size.Large,
            "BtnRank",
            Tabs(
                (Tab("BtnRank", "iconRanking"), page),
                (Tab("Brotherhood", "iconBrotherhood").Holding(Badge().Set(b => b.Count = 3)), Column()),
                (Tab("Council"), Column())
            )
        );
    }

    static Node Dialog() =>
        Popup(Size.Dialog, "QuitGame", Paragraph("QuitGamePromo"), ButtonRow(Secondary("No"), Primary("Sure")));

    /// <summary>
    /// Sets out the plates and tiles that lie straight on the scene, without a popup around them.
    /// The badge of 120 tries three digits where the one in Lists has a single digit, and the last
    /// tile is made non-interactable to show that look.
    /// </summary>
    static Node Plates() =>
        Cover(
            Row(
                RoundPlate(
                    Roundel(Say("14"), size: 54),
                    Column(Strong(Say("Aldric")).OnDark(), Filled(Bar(Theme.Sky, 10), 0.6f)).Gap(3).Width(150)
                ),
                RoundPlate(Icon("icon_money"), Figure(Say("48,250")).OnDark()),
                SlipButton(Icon("iconQuest", 40), Column(Note("HudNextQuest"), Strong(Say("Build a treasury"))).Gap(0))
            ),
            Row(
                GreatButton("iconBattle", "BtnBattle"),
                Tile("iconInventory", "BtnInventory"),
                Tile("iconMail", "BtnMsg").Holding(Badge().Set(b => b.Count = 120)),
                Tile("iconShop", "BtnShop"),
                Tile("iconCasino", "BtnCasino").Set(t => t.Interactable = false)
            )
        );

    /// <summary>
    /// Sets both levels and returns the same bar, so a call can stand inside a layout. They are
    /// fractions of the bar's width, and leaving out the preview sets it to 0.
    /// </summary>
    static Bar Filled(Bar bar, float fill, float preview = 0) => bar.Set(b => (b.Fill, b.Preview) = (fill, preview));
}
