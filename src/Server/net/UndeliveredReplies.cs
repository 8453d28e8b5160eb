namespace Halvereth.Server;

/// <summary>
/// Each session's last reply, from the transaction that made it until the client is seen to have it. Requests carry
/// no id, so this is how one that is sent again, even to a restarted server, is answered without running twice.
/// </summary>
sealed class UndeliveredReplies(World world)
{
    public void Keep(Session session, string requestDigest, byte[] reply) =>
        world.Sql.Execute(
            $"INSERT OR REPLACE INTO undelivered_replies VALUES ({session.Id}, {requestDigest}, {reply})"
        );

    public byte[]? Find(Session session, string requestDigest) =>
        world
            .Sql.Rows(
                $"SELECT reply FROM undelivered_replies WHERE session = {session.Id} AND request = {requestDigest}",
                row => row.GetFieldValue<byte[]>(0)
            )
            .FirstOrDefault();

    /// <summary>
    /// Only the reply to that request: its client may have sent the next one before it closed, and that one's reply is
    /// kept in its place.
    /// </summary>
    public void Forget(Session session, string requestDigest) =>
        world.Sql.Execute(
            $"DELETE FROM undelivered_replies WHERE session = {session.Id} AND request = {requestDigest}"
        );

    // After the sessions have dropped their old rows.
    [ServerStarted(Order = int.MinValue + 1)]
    static void DefineTable(World world) =>
        world.Sql.Define(
            """
            CREATE TABLE IF NOT EXISTS undelivered_replies (
                session TEXT PRIMARY KEY, request TEXT NOT NULL, reply BLOB NOT NULL);
            DELETE FROM undelivered_replies WHERE session NOT IN (SELECT id FROM sessions)
            """
        );
}
