namespace Halvereth.Game;

// The account file, whose presence marks a returning player.
public sealed partial class Database
{
    public const string AuthFileName = "auth.db";

    const string ProtectedPasswordKey = "protectedPassword";

    /// <summary>Older files hold the password in the clear under this key.</summary>
    const string PlainPasswordKey = "password";

    /// <summary>The tree last read from the account file.</summary>
    public XSONObject? auth;

    /// <summary>Stores the account that <see cref="playerInfo"/> names. A failure reaches the caller.</summary>
    public void writeAuthToFile() =>
        writeAuth(playerInfo.Text("uuid"), playerInfo.Text("username"), playerInfo.Text("password"));

    /// <summary>Takes the account from its file; false, changing no account field, when the file is unusable.</summary>
    public bool readAuthFromFile()
    {
        try
        {
            auth = new XSONObject(FileIO.readFromFile(AuthFileName));
        }
        catch (Exception ex) when (ex is OverflowException or InvalidDataException)
        {
            return false;
        }
        string? clear = auth.GetField(ProtectedPasswordKey) is { } protectedForm
            ? i.keyStore.Unprotect(protectedForm.str)
            : auth.GetField(PlainPasswordKey)?.str;
        if (clear == null || auth.TextOr("uuid").Length == 0 || !auth.HasField("username"))
            return false;
        (uuid, username, password) = (auth.Text("uuid"), auth.Text("username"), clear);
        return true;
    }

    /// <summary>
    /// The first start-up stage: reads the account and asks for its permanent key. False when the account file is
    /// unusable, which start-up treats like a missing one.
    /// </summary>
    public bool initFromEncryptedFile()
    {
        if (!readAuthFromFile())
            return false;
        if (auth?.HasField(PlainPasswordKey) == true)
            protectStoredPassword();
        i.getKeys(new BSONObject { { "uuid", uuid }, { "password", password } });
        return true;
    }

    void protectStoredPassword()
    {
        try
        {
            writeAuth(uuid, username, password);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The account has been read, so start-up can go on; the next start tries again.
            i.ExceptionHandler(ex);
        }
    }

    void writeAuth(string id, string name, string clearPassword)
    {
        var account = new BSONObject
        {
            { "uuid", id },
            { "username", name },
            { ProtectedPasswordKey, i.keyStore.Protect(clearPassword) },
        };
        AtomicFile.WriteAllText(FileIO.pathOf(AuthFileName), account + "\n");
    }
}
