/*
 * Checks the shipped catalogue of scrolls, compound scrolls and items for gaps that would show up
 * only in play. UnitScrolls joins both scroll tables into one stream, and all three tests read it.
 * The first looks at names, texts and pictures, the second at links to units, parts and
 * components, and the third at whether a player could ever store the highest activation price.
 */
namespace Halvereth.Tests;

public sealed class CatalogueTests : RulesTest
{
    /// <summary>
    /// Entries whose unlockUnit reads "null" are left out, so the tests on this stream see just the
    /// scrolls tied to a unit.
    /// </summary>
    IEnumerable<(ScrollKind Kind, string Id, XSONObject Entry)> UnitScrolls =>
        from kind in ScrollKind.Both
        from member in d.db.At(kind.Catalogue).Members
        where member.Value.Text("unlockUnit") != "null"
        select (kind, member.Key, member.Value);

    [Fact]
    public void EverythingHasItsOwnNameItsTextsAndItsPicture()
    {
        List<string> names =
        [
            .. d.Scrolls.Members.Concat(d.CompoundScrolls.Members).Select(entry => entry.Value.Text("scrollName")),
            .. d.items.Members.Select(item => item.Value.Text("itemName")),
        ];
        Assert.Distinct(names);
        // Pictures are looked up by the displayed name, texts by id plus a suffix, so renaming an
        // entry needs a new picture but no new text key.
        ContentIndex.AssertSprites(names);
        ContentIndex.AssertTexts(UnitScrolls.SelectMany(scroll => (string[])[scroll.Id + "Name", scroll.Id + "Desc"]));
        ContentIndex.AssertTexts(d.items.keys.Select(id => id + "Name"));
    }

    [Fact]
    public void EveryUnitHasScrollsMadeOfDifferentThingsThatExist()
    {
        // The part and component ids read below are resolved from names by this call, so it has to
        // come first.
        i.updateDBID();
        // Comparing sorted sets works both ways: a unit without a scroll fails, and so does a
        // scroll naming an unknown unit.
        Assert.Equal(
            d.Units.keys.Order(),
            UnitScrolls.Select(scroll => scroll.Entry.Text("unlockUnit")).Distinct().Order()
        );
        foreach (var (kind, id, entry) in UnitScrolls)
        {
            Assert.True(d.db.At(kind.Section).At(id).Flag("scrollUpgraded"), id);
            Assert.Contains(UnitTypes.Stats, stat => entry.Num(stat) > 0);
            // The empty string in the list makes an unresolved id fail as a duplicate, so one
            // assertion covers both missing and repeated parts.
            Assert.Distinct(["", i.u.getScrollActiveItem1ID(kind.Name, id), i.u.getScrollActiveItem2ID(kind.Name, id)]);
            if (kind == ScrollKind.Compound)
                Assert.Distinct(["", i.u.getScrollCraftCom1ID(id), i.u.getScrollCraftCom2ID(id)]);
        }
    }

    [Fact]
    public void TheDearestActivationFitsTheStoresOfThePalaceThatUnlocksIt()
    {
        var topFactor = ActivationCost.Factor(ActivationCost.TopQuality);
        foreach (var (_, id, entry) in UnitScrolls)
        {
            // Single throws unless exactly one Barrack row unlocks the unit, so a missing or
            // doubled row also fails here.
            var palaceLevel = Levels("Barrack")
                .Single(row => row.Text("unlockUnit") == entry.Text("unlockUnit"))
                .Num("unlockPalaceLv");
            var palace = d.Buildings.At($"Palace.lv{palaceLevel}");
            // Last picks the best treasury this palace allows only while the Treasury rows stay in
            // ascending order.
            var treasury = Levels("Treasury").Last(row => row.Num("unlockPalaceLv") <= palaceLevel);
            // The money limit is one treasury's capacity times the number of treasuries the palace
            // permits, whereas time sand is limited by the palace alone.
            Assert.True(entry.Num("money") * topFactor <= treasury.Num("maxMoney") * palace.Num("maxTreasury"), id);
            Assert.True(entry.Num("timeSand") * topFactor <= palace.Num("maxTimeSand"), id);
        }

        IEnumerable<XSONObject> Levels(string building) =>
            d.Buildings.At(building).Members.Select(level => level.Value);
    }
}
