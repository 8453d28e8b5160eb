namespace Halvereth.Harness;

/// <summary>A player who has been through the guide, and has had today's reset.</summary>
sealed class QuestFurnisher : IFurnisher
{
    public void Furnish(World world, Player player, int palaceLevel)
    {
        foreach (var key in QuestKeys.Guide)
        {
            foreach (var flag in (string[])["assigned", "done", "rewarded"])
                player.Record.At("tasks").At(key).SetField(flag, 1);
        }
        foreach (var id in GuideNotices.Ids)
            player.Info.At("notice").SetField(id + "Finished", true);
        // What a new player is given for the guide's first activation is spent.
        foreach (var (section, count) in new[] { ("items", "count"), ("scrolls", "lv1Count") })
        {
            foreach (var (id, given) in world.Tables.NewSection(section).Members)
                if (given.IsObject)
                    player.Record.At(section).At(id).Inc(count, -given.Num(count));
        }
        player.Info.SetField("dailyNoticeUntil", world.Now + 23 * HourMs);
        player.Info.SetField(new GameConfig().clientVersion + "UpgradeNoticed", true);
        // The end of the guide would otherwise bring the request for help with translations.
        player.Info.SetField("translationHelped", true);
    }
}
