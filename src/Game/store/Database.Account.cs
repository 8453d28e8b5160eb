namespace Halvereth.Game;

// The account file, whose presence marks a returning player.
public sealed partial class Database
{
    public const string AuthFileName = "auth.db";

    const string ProtectedPasswordKey = "protectedPassword";

    /// <summary>Older files hold the password in the clear under this key.</summary>
    const string PlainPasswordKey = "password";

    /// <summary>
    /// A second account file with the same content, written after the first: a guest has no password to log in with
    /// again, so one damaged or emptied file must not cost the account.
    /// </summary>
    public const string AuthCopyFileName = AuthFileName + ".copy";

    /// <summary>The tree last read from the account file.</summary>
    public XSONObject? auth;

    /// <summary>What start-up has to tell the player of the account files, as a text key and its values; once.</summary>
    public (string Key, string[] Values)? accountNotice;

    /// <summary>Whether there is an account file, or its copy, to start from.</summary>
    public static bool hasAuthFile() =>
        File.Exists(FileIO.pathOf(AuthFileName)) || File.Exists(FileIO.pathOf(AuthCopyFileName));

    /// <summary>Stores the account that <see cref="playerInfo"/> names. A failure reaches the caller.</summary>
    public void writeAuthToFile() =>
        writeAuth(playerInfo.Text("uuid"), playerInfo.Text("username"), playerInfo.Text("password"));

    /// <summary>
    /// Takes the account from its file, or from the copy where the file is unusable; false, changing no account field,
    /// when both are. A file that cannot be used is set aside rather than written over, and <see cref="accountNotice"/>
    /// says what was found.
    /// </summary>
    public bool readAuthFromFile()
    {
        if (readAuth(AuthFileName) is { } stored)
        {
            take(stored);
            keepAuthCopy(stored.Text);
            return true;
        }
        if (readAuth(AuthCopyFileName) is { } copy)
        {
            var aside = setAsideIfThere(AuthFileName);
            take(copy);
            AtomicFile.WriteAllText(FileIO.pathOf(AuthFileName), copy.Text);
            if (aside != null)
                accountNotice = ("FileRestoredFromCopy", [fullPathOf(AuthFileName), aside]);
            return true;
        }
        string[] asides =
        [
            .. new[] { setAsideIfThere(AuthFileName), setAsideIfThere(AuthCopyFileName) }.OfType<string>(),
        ];
        if (asides.Length > 0)
            accountNotice = ("AccountFilesLost", [string.Join(", ", asides)]);
        return false;
    }

    /// <summary>
    /// The server does not know the stored account, as when its world was begun afresh: the account files are kept
    /// aside whole before a new game can write over them, since a guest has no other way back to the city should the
    /// old world return.
    /// </summary>
    public void setAsideRefusedAccount()
    {
        var when = DateTime.Now;
        string[] asides =
        [
            .. new[] { AuthFileName, AuthCopyFileName }
                .Where(name => File.Exists(fullPathOf(name)))
                .Select(name => SetAside.MoveAs(fullPathOf(name), when, "refused")),
        ];
        if (asides.Length > 0)
            accountNotice = ("AccountRefused", [asides[0]]);
    }

    /// <summary>
    /// After the account has been read: the key store may have found its own file damaged and taken the key from its
    /// copy.
    /// </summary>
    void noteRestoredKey()
    {
        if (accountNotice == null && i.keyStore.SetAsideKey is { } key)
            accountNotice = ("FileRestoredFromCopy", [key.Path, key.Aside]);
    }

    sealed record StoredAccount(string Text, XSONObject Tree, string Uuid, string Username, string Password);

    StoredAccount? readAuth(string fileName)
    {
        var text = FileIO.readFromFile(fileName);
        XSONObject tree;
        try
        {
            tree = new XSONObject(text);
        }
        catch (Exception ex) when (ex is OverflowException or InvalidDataException)
        {
            return null;
        }
        string? clear = tree.GetField(ProtectedPasswordKey) is { } protectedForm
            ? i.keyStore.Unprotect(protectedForm.str)
            : tree.GetField(PlainPasswordKey)?.str;
        if (clear == null || tree.TextOr("uuid").Length == 0 || !tree.HasField("username"))
            return null;
        return new(text, tree, tree.Text("uuid"), tree.Text("username"), clear);
    }

    void take(StoredAccount stored)
    {
        auth = stored.Tree;
        (uuid, username, password) = (stored.Uuid, stored.Username, stored.Password);
    }

    /// <summary>Gives a file that has no copy yet, as one from before the copies, or an older one its copy.</summary>
    void keepAuthCopy(string text)
    {
        if (FileIO.readFromFile(AuthCopyFileName) == text)
            return;
        try
        {
            setAsideUnlessUsable(AuthCopyFileName);
            AtomicFile.WriteAllText(FileIO.pathOf(AuthCopyFileName), text);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The account has been read, so start-up can go on; the next start tries again.
            i.ExceptionHandler(ex);
        }
    }

    void setAsideUnlessUsable(string fileName)
    {
        if (File.Exists(FileIO.pathOf(fileName)) && readAuth(fileName) == null)
            setAsideIfThere(fileName);
    }

    static string? setAsideIfThere(string fileName) =>
        File.Exists(fullPathOf(fileName)) ? SetAside.Move(fullPathOf(fileName), DateTime.Now) : null;

    /// <summary>The path as the player reads it in a message.</summary>
    static string fullPathOf(string fileName) => Path.GetFullPath(FileIO.pathOf(fileName));

    /// <summary>
    /// The first start-up stage: reads the account and asks for its permanent key. False when the account file is
    /// unusable, which start-up treats like a missing one.
    /// </summary>
    public bool initFromEncryptedFile()
    {
        if (!readAuthFromFile())
            return false;
        noteRestoredKey();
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
        var text = account + "\n";
        AtomicFile.WriteAllText(FileIO.pathOf(AuthFileName), text);
        setAsideUnlessUsable(AuthCopyFileName);
        AtomicFile.WriteAllText(FileIO.pathOf(AuthCopyFileName), text);
    }
}
