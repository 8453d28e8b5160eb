namespace Halvereth.Server;

/// <summary>
/// Where accounts were made from, so that no one address can fill the world with them: guests and named accounts
/// each have an allowance an hour for each address.
/// </summary>
static class AccountOrigins
{
    public const string Guest = "guest";
    public const string Registration = "registration";

    const long WindowMilliseconds = HourMs;

    /// <summary>Notes one more account of the kind from the sender's address.</summary>
    /// <exception cref="Refusal">The address has made its share for the hour; it may try again later.</exception>
    public static void Count(Request request, string kind, int allowance)
    {
        var (sql, address, since) = (request.World.Sql, Origin.Of(request.Session), request.Now - WindowMilliseconds);
        sql.Execute($"DELETE FROM account_origins WHERE kind = {kind} AND address = {address} AND made <= {since}");
        Refusal.Unless(
            sql.Number($"SELECT COUNT(*) FROM account_origins WHERE kind = {kind} AND address = {address}") < allowance,
            Refusal.ServiceUnavailable
        );
        sql.Execute($"INSERT INTO account_origins VALUES ({kind}, {address}, {request.Now})");
    }

    [ServerStarted(Order = int.MinValue)]
    static void DefineTable(World world)
    {
        // Worlds of before kept guests alone, in a table of their own.
        world.Sql.Define(
            """
            CREATE TABLE IF NOT EXISTS account_origins (kind TEXT NOT NULL, address TEXT NOT NULL, made INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS account_origins_by_address ON account_origins (kind, address, made);
            CREATE TABLE IF NOT EXISTS guest_origins (address TEXT NOT NULL, made INTEGER NOT NULL);
            INSERT INTO account_origins SELECT 'guest', address, made FROM guest_origins;
            DROP TABLE guest_origins
            """
        );
        world.Sql.Execute($"DELETE FROM account_origins WHERE made <= {world.Now - WindowMilliseconds}");
    }
}
