namespace Halvereth.Server;

/// <summary>Where guest accounts were made from, so that no one address can fill the world with them.</summary>
static class GuestOrigins
{
    const long WindowMilliseconds = HourMs;

    /// <summary>Notes one more guest from the sender's address.</summary>
    /// <exception cref="Refusal">The address has made its share for the hour; it may try again later.</exception>
    public static void Count(Request request)
    {
        var (sql, address, since) = (request.World.Sql, Origin.Of(request.Session), request.Now - WindowMilliseconds);
        sql.Execute($"DELETE FROM guest_origins WHERE address = {address} AND made <= {since}");
        Refusal.Unless(
            sql.Number($"SELECT COUNT(*) FROM guest_origins WHERE address = {address}")
                < request.World.Options.GuestsPerAddressPerHour,
            Refusal.ServiceUnavailable
        );
        sql.Execute($"INSERT INTO guest_origins VALUES ({address}, {request.Now})");
    }

    [ServerStarted(Order = int.MinValue)]
    static void DefineTable(World world)
    {
        world.Sql.Define(
            """
            CREATE TABLE IF NOT EXISTS guest_origins (address TEXT NOT NULL, made INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS guest_origins_by_address ON guest_origins (address, made)
            """
        );
        world.Sql.Execute($"DELETE FROM guest_origins WHERE made <= {world.Now - WindowMilliseconds}");
    }
}
