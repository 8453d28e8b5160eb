/*
 * Plays the owner that FileIO reports to, so the store can run without a client or a server.
 * Requests and notices become short strings in asked, in the order they come, while encryption
 * goes through a real RemoteDatabaseX with a fixed key. The folder is set through a static field,
 * so two such tests must not run at once.
 */
namespace Halvereth.Tests;

/// <summary>The base of the store's tests: an empty data folder, and an owner that records what is asked of it.</summary>
public abstract class StoreTest : IStoreOwner, IDisposable
{
    protected const string Key = "ABCDEFGHIJKLMNOP";

    protected readonly CapturedLog log = new();
    protected readonly string folder = Directory.CreateTempSubdirectory().FullName;
    protected readonly RemoteDatabaseX link = new DataEngine(new GameConfig()).r;
    protected readonly List<string> asked = [];

    protected StoreTest()
    {
        FileIO.persistentPath = folder;
        link.aeskey = Key;
        // The key file lies inside the temporary folder, so Dispose removes it with the rest.
        keyStore = new FileKeyStore(Path.Combine(folder, "key"));
    }

    public IKeyStore keyStore { get; }

    public string permKey => link.aeskey;

    public string? encrypt(string text) => link.encryptByAESx3(text);

    public string? decrypt(string text) => link.decryptByAESx3(text);

    public void getKeys(BSONObject account) => asked.Add($"getKeys {account}");

    public void getFile(BSONObject request) => asked.Add(request.Text("fileName"));

    public void loadFailed(bool canLogIn) => asked.Add(canLogIn ? "login" : "broken");

    public void repeatMD5Check() => asked.Add("repeat");

    public void ExceptionHandler(Exception ex) => xDebug.LogCaught(ex);

    public void Dispose()
    {
        // The flag is static, and a test that raised it would otherwise stop the next one.
        FileIO.exitCtl = false;
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    protected string PathOf(string name) => Path.Combine(folder, name);
}
