/*
 * Checks that a file is set aside by renaming it with a reason and a time, and that its companion
 * files follow under the same new name.
 */
namespace Halvereth.Tests;

public sealed class SetAsideTests
{
    /// <summary>
    /// A fixed time lets the expected suffix be written out: 2031-02-03-040506.
    /// </summary>
    static readonly DateTime When = new(2031, 2, 3, 4, 5, 6);

    [Fact]
    public void A_file_goes_aside_with_its_companions_under_one_dated_name()
    {
        var folder = Directory.CreateTempSubdirectory("halvereth-aside-").FullName;
        var world = Path.Combine(folder, "world.db");
        var account = Path.Combine(folder, "auth.db");
        File.WriteAllText(world, "pages");
        File.WriteAllText(world + "-wal", "log");
        File.WriteAllText(account, "account");

        // There is no "-shm" file: a missing companion is passed over and none is created.
        var aside = SetAside.Move(world, When, "-wal", "-shm");
        var refused = SetAside.MoveAs(account, When, "refused");

        Assert.Equal(world + ".unreadable-2031-02-03-040506", aside);
        Assert.Equal(("pages", "log"), (File.ReadAllText(aside), File.ReadAllText(aside + "-wal")));
        Assert.False(File.Exists(world) || File.Exists(world + "-wal") || File.Exists(aside + "-shm"));
        Assert.Equal((account + ".refused-2031-02-03-040506", "account"), (refused, File.ReadAllText(refused)));
    }
}
