/*
 * Each test starts a server through the fixture, stops it, damages or deletes a file in its folder
 * and restarts it, so that the start meets the damage on disk. A refused start is caught as a
 * CannotStartException, whose Reason names the case and whose second detail is the path of the
 * file set aside. The files are changed only while the server is stopped, and each test then
 * restarts it to show what survived.
 */
namespace Halvereth.Tests;

/// <summary>A world or key file that cannot be read stops the start, is kept aside whole, and is never begun afresh.</summary>
public sealed class DamagedFilesTests : IDisposable
{
    readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    string World => Path.Combine(server.Folder, "world.db");

    string PrivateKey => Path.Combine(server.Folder, ServerKeys.PrivateKeyFileName);

    public static TheoryData<string> Damages => ["random bytes", "empty", "cut in half", "header overwritten"];

    static void Damage(string path, string how)
    {
        var bytes = File.ReadAllBytes(path);
        // The fixed seed gives the same bytes on each run, so a failing case can be repeated.
        var random = new Random(7);
        switch (how)
        {
            case "random bytes":
                random.NextBytes(bytes);
                break;
            case "empty":
                bytes = [];
                break;
            case "cut in half":
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case "header overwritten":
                // The span throws on a file shorter than 100 bytes, so this case needs a larger
                // one; the key test leaves it out.
                random.NextBytes(bytes.AsSpan(0, 100));
                break;
        }
        File.WriteAllBytes(path, bytes);
    }

    CannotStartException FailedStart() => Assert.Throws<CannotStartException>(() => server.Restart());

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_world_is_set_aside_and_never_taken_for_a_new_one(string how)
    {
        server.NewPlayer("Alice");
        server.Stop();
        Damage(World, how);
        // Read before the restart, so the comparison below shows that setting the file aside did
        // not alter a byte.
        var damaged = File.ReadAllBytes(World);

        var failure = FailedStart();

        Assert.Equal("WorldUnreadable", failure.Reason);
        var aside = failure.Details[1];
        Assert.Contains(aside, failure.Message);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.False(File.Exists(World));
        // Told so, the operator may begin a new world; the key pair stays.
        var publicKey = server.PublicKey;
        server.Restart();
        Assert.Equal(publicKey, server.PublicKey);
        // Alice had an account in the old world, so her refused login shows that this one began
        // empty.
        Assert.Equal("authenticationFailed", server.Connect().Login("Alice").Text("failReason"));
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("empty")]
    public void A_damaged_key_over_a_world_with_accounts_is_set_aside_and_not_replaced(string how)
    {
        var alice = server.NewPlayer("Alice");
        server.Stop();
        var publicKeyFile = File.ReadAllText(server.Server.PublicKeyFile);
        var sound = File.ReadAllText(PrivateKey);
        Damage(PrivateKey, how);
        var damaged = File.ReadAllBytes(PrivateKey);

        var failure = FailedStart();
        Assert.Equal("ServerKeyUnreadable", failure.Reason);
        Assert.Equal(damaged, File.ReadAllBytes(failure.Details[1]));

        // The first failed start moved the damaged key away, so this one finds no key at all. With
        // Alice's account in the world that is still refused, and no new private key is written.
        var lost = FailedStart();
        Assert.Equal("ServerKeyLost", lost.Reason);
        Assert.Contains(PrivateKey, lost.Message);
        Assert.False(File.Exists(PrivateKey));
        Assert.Equal(publicKeyFile, File.ReadAllText(server.Server.PublicKeyFile));

        // Putting the old text back is enough to recover: the server starts and Alice gets the
        // same uuid.
        File.WriteAllText(PrivateKey, sound);
        server.Restart();
        Assert.Equal(alice.Uuid, server.Connect().Login("Alice").At("player.playerInfo").Text("uuid"));
    }

    [Fact]
    public void A_world_without_accounts_gets_a_new_key_pair_where_there_is_none()
    {
        var before = server.PublicKey;
        server.Stop();
        File.Delete(PrivateKey);

        server.Restart();

        Assert.NotEqual(before, server.PublicKey);
        server.NewPlayer("Alice");
    }
}
