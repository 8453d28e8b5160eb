namespace Halvereth.Dev;

/// <summary>What one player must not be able to do to the others, written down apart from the server's own checks.</summary>
sealed class Rights(Findings findings, ServerFixture server, Cast cast)
{
    static readonly string[] OpenToAnyone =
    [
        "ServiceRegister",
        "ServiceAutoRegister",
        "ServiceLogin",
        "ServiceTunnelTest",
        "ServiceUploadSingularSample",
    ];

    /// <summary>Attacks move honour and shields, officers accept and kick, and a newcomer names who invited them.</summary>
    static readonly string[] ChangedByOthers =
    [
        "battles.gloryMedals",
        "battles.protectUntil",
        "battles.protected",
        "interact.ubid",
        "interact.invited",
    ];

    /// <summary>By service class, or by the mode of a brotherhood's operation.</summary>
    static readonly Dictionary<string, Role> LeastRoles = new()
    {
        ["wanted"] = Role.Member,
        ["borrowUnits"] = Role.Member,
        ["ServiceBrotherhoodDonation2"] = Role.Member,
        ["ServiceBrotherhoodRandomMemberMatch"] = Role.Member,
        ["ServiceUploadCityBattleDetails3"] = Role.Member,
        ["ServiceBrotherhoodWarStatusCheck"] = Role.Member,
        ["ServiceUploadBrotherhoodBattleFinale"] = Role.Member,
        ["ServiceBrotherhoodBattleResult"] = Role.Member,
        ["accept"] = Role.Officer,
        ["decline"] = Role.Officer,
        ["kick"] = Role.Officer,
        ["promote"] = Role.President,
        ["demote"] = Role.President,
        ["ServiceBrotherhoodAnnounce"] = Role.President,
        ["ServiceBrotherhoodTrain"] = Role.President,
        ["ServiceBrotherhoodBarrackUpgrade"] = Role.President,
        ["ServiceBrotherhoodActivateScroll2"] = Role.President,
        ["ServiceBrotherhoodUpgradeInventory"] = Role.President,
        ["ServiceBrotherhoodSellItem"] = Role.President,
        ["ServiceBrotherhoodUpgradeBuff"] = Role.President,
        ["ServiceBrotherhoodRandomMatch"] = Role.President,
        ["ServiceCouncilDonateCiv"] = Role.President,
        ["ServiceCouncilActivatePolicy"] = Role.President,
    };

    Dictionary<WirePeer, Standing> before = [];

    public void TakeStock() =>
        before = server.Read(world => cast.All.ToDictionary(peer => peer, peer => Read(world, peer)));

    /// <summary>Judges a request that has succeeded. What a refused one left behind would show at the next.</summary>
    public void Judge(WirePeer sender, BSONObject body, BSONObject reply)
    {
        var earlier = before;
        TakeStock();

        var (own, service) = (earlier[sender], body.TextOr("serviceClass"));
        findings.Check(
            OpenToAnyone.Contains(service) || !Others(sender).Any(other => other.Uuid == body.TextOr("uuid")),
            "A command worked in another player's name.",
            body
        );
        var isOwn = body.TextOr("uuid") == sender.Uuid;
        if (
            isOwn
            && LeastRoles.TryGetValue(
                service == "ServiceBrotherhoodOperation" ? body.TextOr("mode") : service,
                out var least
            )
        )
            findings.Check(
                own.Role >= least && own.Ubid == body.TextOr("ubid"),
                "A command worked above the sender's role.",
                body
            );

        JudgeEffects(sender, body, earlier);
        var secrets = Others(sender)
            .SelectMany(other => (string[])[other.Password, other.Record.Text("playerInfo.permKey")]);
        findings.CheckForPasswords(reply.ToString(), "a reply to another player", secrets);
    }

    /// <summary>
    /// A frame with bytes to spare is carried out, but the reset that those cause can swallow the reply. True when
    /// the sender's record has changed.
    /// </summary>
    public bool JudgeUnanswered(WirePeer sender, BSONObject body)
    {
        var earlier = before;
        TakeStock();
        JudgeEffects(sender, body, earlier);
        return earlier[sender] != before[sender];
    }

    void JudgeEffects(WirePeer sender, BSONObject body, Dictionary<WirePeer, Standing> earlier)
    {
        var own = earlier[sender];
        foreach (var other in Others(sender))
        {
            var (was, now) = (earlier[other], before[other]);
            findings.Check(was.Account == now.Account, "Another player's credentials were changed.", body);
            findings.Check(
                was.Record == now.Record || Private(was.Record) == Private(now.Record),
                "Another player's record was changed.",
                was.Record == now.Record ? "" : $"{Differences(was.Record, now.Record)} by {body}"
            );
            var isDegraded = was.Role is not null && (now.Ubid != was.Ubid || now.Role < was.Role);
            findings.Check(
                !isDegraded || (own.Ubid == was.Ubid && own.Role > was.Role),
                "A player lost a role to someone who does not outrank them.",
                body
            );
        }
    }

    IEnumerable<WirePeer> Others(WirePeer sender) => cast.All.Where(peer => peer != sender);

    static Standing Read(World world, WirePeer peer)
    {
        var brotherhood = world.Brotherhoods().Of(world.Players.Get(peer.Uuid));
        return new(
            world.Sql.Text($"SELECT record FROM players WHERE uuid = {peer.Uuid}"),
            world.Sql.Text(
                $"SELECT password_hash || perm_key || active_session FROM accounts WHERE uuid = {peer.Uuid}"
            ),
            brotherhood?.Ubid,
            brotherhood?.RoleOf(peer.Uuid)
        );
    }

    static string Differences(string? was, string? now)
    {
        var (former, present) = (new BSONObject(was), new BSONObject(now));
        var paths = present.Members.SelectMany(section => section.Value.keys.Select(key => $"{section.Key}.{key}"));
        return string.Join(", ", paths.Where(path => !Equals(former.Find(path), present.Find(path))));
    }

    static string Private(string? record)
    {
        var tree = new BSONObject(record);
        foreach (var path in ChangedByOthers)
            tree.Find(path)?.Clear();
        return tree.ToString();
    }

    sealed record Standing(string? Record, string? Account, string? Ubid, Role? Role);
}
