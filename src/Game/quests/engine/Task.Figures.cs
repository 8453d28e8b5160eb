/*
 * Gives read-only access by name to the statistics in hashTable, which refreshInfo and
 * refreshGuideInfo fill. Each property passes its own name to figure, so the name is the key:
 * renaming one without its source makes it return 0, with no compiler error. Nothing is cached
 * here, so every read goes to the table. refreshInfo renews the groups in turn, while
 * refreshGuideInfo renews only the buildings, so these can be newer than the civilization and
 * battle figures.
 */
namespace Halvereth.Game;

// Each statistic of the snapshot under its own name, as the last refresh took it. The quests read the table.
public sealed partial class Task
{
    /// <summary>
    /// Building figures come from the buildings section under the same name, here
    /// buildings.palaceNr. The names are made from BuildingStems, so a new building needs a stem
    /// there as well as its properties here.
    /// </summary>
    public int palaceNr => figure(nameof(palaceNr));

    public int barrackNr => figure(nameof(barrackNr));

    /// <summary>
    /// The guide measures its campLv target by this number and not by campLv, as GuideStatistics
    /// maps it.
    /// </summary>
    public int campNr => figure(nameof(campNr));

    public int foreignMinistryNr => figure(nameof(foreignMinistryNr));

    public int bankNr => figure(nameof(bankNr));

    public int treasuryNr => figure(nameof(treasuryNr));

    public int factoryNr => figure(nameof(factoryNr));

    public int warehouseNr => figure(nameof(warehouseNr));

    public int cemeteryNr => figure(nameof(cemeteryNr));

    public int intelligenceNr => figure(nameof(intelligenceNr));

    public int evolutionLabNr => figure(nameof(evolutionLabNr));

    /// <summary>
    /// The first guide quest falls due only when this is at least 1. Levels are written before
    /// numbers, one key at a time, so a reader on another thread can meet a new palaceLv beside an
    /// old palaceNr.
    /// </summary>
    public int palaceLv => figure(nameof(palaceLv));

    public int barrackLv => figure(nameof(barrackLv));

    public int campLv => figure(nameof(campLv));

    public int foreignMinistryLv => figure(nameof(foreignMinistryLv));

    public int bankLv => figure(nameof(bankLv));

    public int treasuryLv => figure(nameof(treasuryLv));

    public int factoryLv => figure(nameof(factoryLv));

    public int warehouseLv => figure(nameof(warehouseLv));

    public int cemeteryLv => figure(nameof(cemeteryLv));

    public int intelligenceLv => figure(nameof(intelligenceLv));

    public int evolutionLabLv => figure(nameof(evolutionLabLv));

    /// <summary>
    /// Taken from civilizations.civilization1.unlocked. checkTask builds the key from the quest: an
    /// unlockLv of 5 looks at civUnlocked5 and opens the quest when that is 1.
    /// </summary>
    public int civUnlocked1 => figure(nameof(civUnlocked1));

    public int civUnlocked2 => figure(nameof(civUnlocked2));

    public int civUnlocked3 => figure(nameof(civUnlocked3));

    public int civUnlocked4 => figure(nameof(civUnlocked4));

    public int civUnlocked5 => figure(nameof(civUnlocked5));

    public int civUnlocked6 => figure(nameof(civUnlocked6));

    public int civUnlocked7 => figure(nameof(civUnlocked7));

    public int civUnlocked8 => figure(nameof(civUnlocked8));

    public int civUnlocked9 => figure(nameof(civUnlocked9));

    public int civUnlocked10 => figure(nameof(civUnlocked10));

    public int civUnlocked11 => figure(nameof(civUnlocked11));

    public int civUnlocked12 => figure(nameof(civUnlocked12));

    public int civUnlocked13 => figure(nameof(civUnlocked13));

    public int civUnlocked14 => figure(nameof(civUnlocked14));

    public int civUnlocked15 => figure(nameof(civUnlocked15));

    public int civUnlocked16 => figure(nameof(civUnlocked16));

    public int civUnlocked17 => figure(nameof(civUnlocked17));

    public int civUnlocked18 => figure(nameof(civUnlocked18));

    public int civUnlocked19 => figure(nameof(civUnlocked19));

    public int civUnlocked20 => figure(nameof(civUnlocked20));

    public int civUnlocked21 => figure(nameof(civUnlocked21));

    public int civUnlocked22 => figure(nameof(civUnlocked22));

    public int civUnlocked23 => figure(nameof(civUnlocked23));

    public int civUnlocked24 => figure(nameof(civUnlocked24));

    public int civUnlocked25 => figure(nameof(civUnlocked25));

    public int civUnlocked26 => figure(nameof(civUnlocked26));

    public int civUnlocked27 => figure(nameof(civUnlocked27));

    public int civUnlocked28 => figure(nameof(civUnlocked28));

    public int civUnlocked29 => figure(nameof(civUnlocked29));

    public int civUnlocked30 => figure(nameof(civUnlocked30));

    public int civUnlocked31 => figure(nameof(civUnlocked31));

    public int civUnlocked32 => figure(nameof(civUnlocked32));

    public int civUnlocked33 => figure(nameof(civUnlocked33));

    public int civUnlocked34 => figure(nameof(civUnlocked34));

    public int civUnlocked35 => figure(nameof(civUnlocked35));

    public int civUnlocked36 => figure(nameof(civUnlocked36));

    /// <summary>
    /// The highest number, set by the constant Civilizations. Raising that constant adds keys to
    /// the table, but no property here.
    /// </summary>
    public int civUnlocked37 => figure(nameof(civUnlocked37));

    /// <summary>
    /// Taken from curStat of the civilization with the same number. A civilizations quest whose
    /// targetObj is 1 is done when this equals 1.
    /// </summary>
    public int civStat1 => figure(nameof(civStat1));

    public int civStat2 => figure(nameof(civStat2));

    public int civStat3 => figure(nameof(civStat3));

    public int civStat4 => figure(nameof(civStat4));

    public int civStat5 => figure(nameof(civStat5));

    public int civStat6 => figure(nameof(civStat6));

    public int civStat7 => figure(nameof(civStat7));

    public int civStat8 => figure(nameof(civStat8));

    public int civStat9 => figure(nameof(civStat9));

    public int civStat10 => figure(nameof(civStat10));

    public int civStat11 => figure(nameof(civStat11));

    public int civStat12 => figure(nameof(civStat12));

    public int civStat13 => figure(nameof(civStat13));

    public int civStat14 => figure(nameof(civStat14));

    public int civStat15 => figure(nameof(civStat15));

    public int civStat16 => figure(nameof(civStat16));

    public int civStat17 => figure(nameof(civStat17));

    public int civStat18 => figure(nameof(civStat18));

    public int civStat19 => figure(nameof(civStat19));

    public int civStat20 => figure(nameof(civStat20));

    public int civStat21 => figure(nameof(civStat21));

    public int civStat22 => figure(nameof(civStat22));

    public int civStat23 => figure(nameof(civStat23));

    public int civStat24 => figure(nameof(civStat24));

    public int civStat25 => figure(nameof(civStat25));

    public int civStat26 => figure(nameof(civStat26));

    public int civStat27 => figure(nameof(civStat27));

    public int civStat28 => figure(nameof(civStat28));

    public int civStat29 => figure(nameof(civStat29));

    public int civStat30 => figure(nameof(civStat30));

    public int civStat31 => figure(nameof(civStat31));

    public int civStat32 => figure(nameof(civStat32));

    public int civStat33 => figure(nameof(civStat33));

    public int civStat34 => figure(nameof(civStat34));

    public int civStat35 => figure(nameof(civStat35));

    public int civStat36 => figure(nameof(civStat36));

    public int civStat37 => figure(nameof(civStat37));

    /// <summary>
    /// Strategy figures hold strategies.{name}.strength, and their keys come from
    /// Army.StrategyNames. A name missing from that list would read as 0 here.
    /// </summary>
    public int WaterBait => figure(nameof(WaterBait));

    public int WaterFlank => figure(nameof(WaterFlank));

    public int FireHumanwave => figure(nameof(FireHumanwave));

    public int FireStorm => figure(nameof(FireStorm));

    public int WindBlitz => figure(nameof(WindBlitz));

    public int WindMiss => figure(nameof(WindMiss));

    public int AirDeception => figure(nameof(AirDeception));

    public int AirDistraction => figure(nameof(AirDistraction));

    public int EarthAmbush => figure(nameof(EarthAmbush));

    public int EarthCover => figure(nameof(EarthCover));

    /// <summary>
    /// This, wonCount and gloryMedals are read from the battles section, while the figures with
    /// Battle in their names come from playerInfo.
    /// </summary>
    public int expeditionCount => figure(nameof(expeditionCount));

    public int wonCount => figure(nameof(wonCount));

    /// <summary>
    /// The kinds match, campaign, bro and ww times the outcomes Count, Won and Lost make 12 keys,
    /// and BattleKeysWritten takes the first 12 sources. A fifth kind would make 15 and needs that
    /// number changed too.
    /// </summary>
    public int matchBattleCount => figure(nameof(matchBattleCount));

    public int matchBattleWon => figure(nameof(matchBattleWon));

    public int matchBattleLost => figure(nameof(matchBattleLost));

    public int campaignBattleCount => figure(nameof(campaignBattleCount));

    public int campaignBattleWon => figure(nameof(campaignBattleWon));

    public int campaignBattleLost => figure(nameof(campaignBattleLost));

    public int broBattleCount => figure(nameof(broBattleCount));

    public int broBattleWon => figure(nameof(broBattleWon));

    public int broBattleLost => figure(nameof(broBattleLost));

    public int wwBattleCount => figure(nameof(wwBattleCount));

    public int wwBattleWon => figure(nameof(wwBattleWon));

    public int wwBattleLost => figure(nameof(wwBattleLost));

    /// <summary>
    /// Has a source entry of its own, playerInfo.broDonation, since it does not follow the pattern
    /// of kind and outcome.
    /// </summary>
    public int broDonation => figure(nameof(broDonation));

    public int gloryMedals => figure(nameof(gloryMedals));

    /// <summary>
    /// A key not yet written gives 0, so a figure read before the first refresh looks like a real
    /// 0. The indexer used by the quest checks throws on a missing key instead.
    /// </summary>
    int figure(string name) => hashTable.GetValueOrDefault(name);
}
