namespace Halvereth.Server;

/// <summary>Maps a heartbeat's flat <c>playerData</c> back into the sections of the player's record.</summary>
static class Upload
{
    /// <summary>Many times a full city's. Without a limit, new keys in every heartbeat would grow a record for ever.</summary>
    const int LongestRecord = 1 << 20;

    /// <summary>
    /// Paths of the record that only the server writes although they lie inside something that clients upload.
    /// What no heartbeat carries (honour, shields, the brotherhood's id) needs no entry.
    /// </summary>
    static readonly string[] ServerOwned = ["buildings.maxUpgrade"];

    static readonly string[] ReplacedPlayerInfo =
    [
        .. HeartbeatKeys.OptionalPlayerInfo,
        "clientVersion",
        "preferLng",
        "broCoin",
        "militaryPower",
        "dailyRewards",
        "expedition",
        "king",
        "reviewRewarded",
        "arena",
        "dailyTask",
        "policyBuff",
        "equipmentBuff",
    ];

    public static void Apply(Player player, BSONObject upload, Tables tables)
    {
        var record = player.Record;
        var owned = ServerOwned.Select(path => (Path: path, Value: record.Find(path))).ToList();
        var newer = NewerCounts.Take(player);

        StorePlayerInfo(player.Info, upload);
        StoreSections(record, upload);
        foreach (var key in HeartbeatKeys.BattleKeys.Concat(HeartbeatKeys.AiBattleKeys))
            Replace(record.At("battles"), key, upload.GetField(key));
        foreach (var (key, member) in HeartbeatKeys.ScrollUpgradeKeys)
            Replace(record.At("scrolls"), member, upload.GetField(key));

        foreach (var (path, value) in owned.Concat(newer))
            Restore(record, path, value);
        BattleSections.Repair(record, tables);
        DeriveFromPalace(player, tables);
        Refusal.Unless(record.ToString().Length <= LongestRecord);
    }

    static void StorePlayerInfo(BSONObject info, BSONObject upload)
    {
        foreach (var key in HeartbeatKeys.RequiredPlayerInfo)
        {
            if (info.At(key).IsObject)
                MergeMembers(info.At(key), upload.GetField(key));
            else
                Replace(info, key, upload.GetField(key));
        }
        foreach (var key in ReplacedPlayerInfo)
            Replace(info, key, upload.GetField(key));
        if (upload.FlagOr(HeartbeatKeys.PlayerItemsFlag))
            Replace(info, "items", upload.GetField("playerItems"));
        Replace(info, "militaryReduce", upload.GetField("resetMilitaryReduce"));
    }

    // Even a whole section is merged member by member: other players' requests count on its keys being there.
    static void StoreSections(BSONObject record, BSONObject upload)
    {
        foreach (
            var (section, flag) in HeartbeatKeys.WholeSections.Concat(
                HeartbeatKeys.EntrySections.Select(entry => (entry.Key, entry.Value))
            )
        )
        {
            if (upload.FlagOr(flag))
                MergeMembers(record.At(section), upload.GetField(section));
        }
        if (upload.FlagOr(HeartbeatKeys.FlagOf("buildings")) && upload.GetField("buildings") is { } buildings)
            DropDestroyedBuildings(record.At("buildings"), buildings);
        if (!upload.FlagOr(HeartbeatKeys.FlagOf("interact")))
            return;
        foreach (var key in HeartbeatKeys.InteractKeys)
            Replace(record.At("interact"), key, upload.Find("interact." + key));
    }

    static void DropDestroyedBuildings(BSONObject stored, BSONObject uploaded)
    {
        foreach (var (id, _) in stored.Members.Where(member => member.Value.IsObject && !uploaded.HasField(member.Key)))
            stored.RemoveField(id);
    }

    /// <summary>No heartbeat carries these two, which the client sets when its palace grows.</summary>
    static void DeriveFromPalace(Player player, Tables tables)
    {
        player.Info.SetField("palaceLv", player.PalaceLevel);
        if (tables["Buildings"].Find($"Palace.lv{player.PalaceLevel}.maxAtkTimes") is { } attacks)
            player.Record.At("battles").SetField("maxAtkTimes", attacks.n);
    }

    static void MergeMembers(BSONObject target, BSONObject? members)
    {
        if (members == null)
            return;
        Refusal.Unless(members.IsObject);
        foreach (var (key, value) in members.Members)
            Replace(target, key, value);
    }

    /// <summary>Does nothing without a value, and refuses one of another kind than the stored.</summary>
    static void Replace(BSONObject target, string key, BSONObject? value)
    {
        if (value == null)
            return;
        var stored = target.GetField(key);
        if (stored != null && stored.type != value.type)
            throw new Refusal(
                Refusal.VerificationFailed,
                $"{key} is stored as {stored.type} and came as {value.type}."
            );
        target.SetField(key, value);
    }

    static void Restore(BSONObject record, string path, BSONObject? value)
    {
        var dot = path.LastIndexOf('.');
        var (parent, key) = (record.Find(path[..dot]), path[(dot + 1)..]);
        if (value is null)
            parent?.RemoveField(key);
        else
            parent?.SetField(key, value);
    }
}
