/*
 * Lays out the language page: a grid of nine language buttons, a hint and the Set button. A click
 * on a language only records it in choosenLng; nothing is stored until Set runs confirmChangeLng.
 * The page and each button are Controllers, joined by the chooser passed to BtnChooseLng.
 */
namespace Halvereth.Game;

public sealed partial class CtlChangeLng
{
    /// <summary>
    /// Kept, unlike the buttons made by choice, because OnShown swaps its flag when the player's
    /// nation is "CN" and must reach the button that View built.
    /// </summary>
    BtnChooseLng traditionalCN => field ??= new(this, "TW", "繁體中文", "TW");
    Image traditionalCNImage => traditionalCN.flag;
    readonly Button setBtn = Primary("Set");

    // A language is written in its own words, so that a player finds it whatever the current one is.
    protected override Node View() =>
        Column(
            Grid(
                3,
                choice("EN", "English", "GB"),
                choice("DE", "Deutsch", "DE"),
                choice("FR", "Français", "FR"),
                choice("ES", "Español", "ES"),
                choice("RU", "Русский", "RU"),
                choice("AR", "العربية", "SA"),
                choice("CN", "简体中文", "CN"),
                traditionalCN.Build(),
                choice("JP", "日本語", "JP")
            ),
            Spacer(),
            Note("LanguageHint").Centered(),
            ButtonRow(setBtn.OnClick(confirmChangeLng))
        );

    Node choice(string language, string ownName, string country) =>
        new BtnChooseLng(this, language, ownName, country).Build();
}

public sealed partial class BtnChooseLng
{
    public readonly Image flag = Icon(country, Theme.LargeIcon);

    /// <summary>The button's background: the card itself.</summary>
    public Panel bg => Node.Get<Panel>();
    public Panel bgImage => bg;

    protected override Node View() => CardButton(flag, Heading(new Label(ownName)).Centered()).Gap(0);
}
