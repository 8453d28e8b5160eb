namespace Halvereth.Game;

/// <summary>The guide notices that exist, and the texts of their titles and buttons.</summary>
public static class GuideNotices
{
    const int LastBeginnerNotice = 33;

    /// <summary>"n", the notice's number, and a letter for each of its further steps.</summary>
    public static readonly IReadOnlyList<string> Ids = """
        n1 n2 n3 n3a n4 n5 n6 n6a n6b n6c n6d n7 n7a n7b n8 n9 n10 n10a n11 n12 n13 n14 n14a
        n15 n15a n15b n15c n16 n16a n16b n16c n17 n17a n17b n17c n18 n18a n18b n18c n19 n19a n19b n19c
        n20 n20a n20b n21 n22 n23 n24 n25 n26 n27 n28 n29 n30 n31 n32 n33 n33e n33a n33b n34 n35 n36 n37 n38 n39
        """.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>33 for "n33b"; null when the id holds no number.</summary>
    public static int? numberOf(string id) =>
        int.TryParse(id.Where(letter => !"nabcdefgABCDEFG".Contains(letter)).ToArray(), out var number) ? number : null;

    public static bool isForBeginners(string id) => numberOf(id) <= LastBeginnerNotice;

    /// <summary>Null for a notice that shows no title.</summary>
    public static string? titleKey(string id) =>
        id switch
        {
            "n2" => "BtnClick",
            "n3" => null,
            "n10a" => "N10ATitle",
            "n33b" => "Notice33b",
            _ => char.IsDigit(id[^1]) ? "Notice" + id[1..] : null,
        };

    /// <summary>Null for a notice that has no captioned button.</summary>
    public static string? buttonKey(string id) =>
        id switch
        {
            "n24" => "FantasticBtn",
            "n27" => "BtnBattle!",
            "n30" => "BtnInventory",
            "n4" or "n9" or "n10" or "n12" or "n14" or "n22" or "n23" or "n25" or "n26" or "n32" or "n33" => "GotItBtn",
            "n35" or "n36" or "n37" or "n38" or "n39" => "GotItBtn",
            _ => null,
        };

    public static string? title(string id) =>
        titleKey(id) switch
        {
            null => null,
            var key when id is "n35" or "n38" => LngManager.getText(
                key,
                LngManager.getText("KingPolicy"),
                LngManager.getText("Equipment")
            ),
            var key => LngManager.getText(key),
        };
}
