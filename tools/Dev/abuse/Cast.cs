namespace Halvereth.Dev;

/// <summary>
/// The players of a server under attack: a president, an officer, a member and a stranger who send the mutated frames,
/// and a bystander who leads another brotherhood. Each has a password of their own.
/// </summary>
sealed class Cast
{
    const int PalaceLevel = 6;

    static readonly Role?[] Roles = [Role.President, Role.Officer, Role.Member, null];

    readonly ServerFixture server;

    public Cast(ServerFixture server)
    {
        this.server = server;
        Senders = [.. Roles.Select(role => Register(role?.ToString() ?? "Stranger"))];
        Bystander = Register("Bystander");
        Ubid = server.Read(world => world.Enlist(world.Players.Get(Senders[0].Uuid), computers: 3).Ubid);
        Bystander.Ubid = server.Read(world => world.Enlist(world.Players.Get(Bystander.Uuid), computers: 3).Ubid);
        TakePlaces();
    }

    public IReadOnlyList<WirePeer> Senders { get; }
    public WirePeer Bystander { get; }

    /// <summary>The senders' brotherhood.</summary>
    public string Ubid { get; }

    public IEnumerable<WirePeer> All => Senders.Append(Bystander);
    public IEnumerable<string> Passwords => All.Select(peer => peer.Password);

    /// <summary>All that an attacker could know.</summary>
    public IEnumerable<string> Words =>
        [Ubid, Bystander.Ubid, .. All.SelectMany(peer => (string[])[peer.Uuid, peer.Name, peer.SessionId])];

    /// <summary>Undoes what rightful commands have done to the roles, stores and shields, so that the next ones get far.</summary>
    public void TakePlaces() =>
        server.Edit(world =>
        {
            var brotherhood = world.Brotherhoods().Find(Ubid) ?? throw new InvalidOperationException("Dissolved.");
            brotherhood.FillStores(100);
            foreach (var (peer, role) in Senders.Zip(Roles))
                Seat(world, brotherhood, world.Players.Get(peer.Uuid), role);
            foreach (var player in All.Select(peer => world.Players.Get(peer.Uuid)))
            {
                player.Record.At("battles").SetField("protectUntil", 0);
                player.ServerData.SetField("arenaOpponents", BSONObject.ArrayOf(All.Select(peer => peer.Uuid)));
            }
        });

    static void Seat(World world, Brotherhood brotherhood, Player player, Role? role)
    {
        if (world.Brotherhoods().Of(player) is { } present && (role is null || present.Ubid != brotherhood.Ubid))
        {
            // A brotherhood at war needs a fighter on each side.
            if (present.IsAtWar)
                return;
            present.Leave(player);
        }
        if (role is null)
            brotherhood.AddApplicant(player);
        else if (player.Ubid == "" && brotherhood.HasSeat)
            brotherhood.Join(player);
        if (role is { } due && player.Ubid == brotherhood.Ubid)
            brotherhood.Appoint(player.Uuid, due);
    }

    WirePeer Register(string name)
    {
        var peer = server.Connect();
        WirePeer.Succeeded(peer.Register(name, password: $"secret of the {name}"));
        server.Edit(world => Furnishers.Furnish(world, world.Players.Get(peer.Uuid), PalaceLevel));
        return peer;
    }
}
