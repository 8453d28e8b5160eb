namespace Halvereth.Game;

// Loading the sections of a returning player, on the loader thread.
public sealed partial class Database
{
    const string BrokenFilesMessage = "$$$$$$$$$$$$$$ 本地数据库损坏，提示玩家重启或重新安装游戏。";
    const string BrokenCopiesMessage = "$$$$$$$$$$$$$$ 本地数据库损坏，尝试重新安装";

    /// <summary>The second start-up stage, once the permanent key is known.</summary>
    /// <returns>Whether the sections were loaded; if not, the failure has been handed over.</returns>
    public bool continueInitFromEncryptedFile()
    {
        if (initDBFromSecFiles())
        {
            takeAccountAndClock();
            xDebug.Log("Local database loaded from dx.db / uuid & password loaded /timer =0");
            return true;
        }
        if (username.Length > 0)
            xDebug.Write(ConsoleLevel.Error, "正在尝试登录获得数据");
        handOverFailure();
        return false;
    }

    /// <summary>Replaces the loaded sections with their plain copies.</summary>
    public void initFromDBFile()
    {
        if (!initDBFromSourceFiles())
        {
            handOverFailure();
            return;
        }
        takeAccountAndClock();
        xDebug.Log("Local database loaded from d.db / uuid & password loaded /timer =0");
    }

    public void initFromFile()
    {
        if (!initDBFromSourceFiles())
            return;
        takeAccount();
        xDebug.Log("Local database loaded from d.db");
    }

    /// <summary>Assembles <see cref="db"/> from the section files; on failure it keeps its former value.</summary>
    public bool initDBFromSecFiles()
    {
        var unfinished = SaveJournal.read();
        if (!load(read, BrokenFilesMessage, BrokenFilesMessage))
            return false;

        // The next save replaces the journal, so it has to carry these again.
        foreach (string name in Sections.All.Where(unfinished.ContainsKey))
            encryptedFiles[name].IsMarked = true;
        return true;

        XSONObject read(string name) =>
            new(i.decrypt(unfinished.GetValueOrDefault(name) ?? FileIO.readFromFile(encryptedFiles[name].FileName)));
    }

    /// <summary>The same from the plain copies.</summary>
    public bool initDBFromSourceFiles() => load(readPlainCopy, BrokenCopiesMessage, BrokenCopiesMessage + "。");

    XSONObject readPlainCopy(string name)
    {
        var section = new XSONObject(FileIO.readFromFile(plainFiles[name].FileName));
        if (name == nameof(playerInfo) && section.IsObject)
        {
            // The copies hold no secrets.
            section.SetField("password", readAuthFromFile() ? password : "");
            section.SetField("permKey", i.permKey);
        }
        return section;
    }

    bool load(Func<string, XSONObject> read, string brokenMessage, string failureMessage)
    {
        try
        {
            // Every file is read before any is judged, so that the log names each broken one.
            List<(string Name, XSONObject Tree)> sections = [.. Sections.All.Select(name => (name, read(name)))];
            if (!sections.All(isUsable))
            {
                xDebug.Write(ConsoleLevel.Error, brokenMessage);
                return false;
            }
            var root = new XSONObject(Tree.Type.OBJECT) { path = XSONObject.RootPath };
            foreach (var (name, tree) in sections)
                root.SetField(name, tree);
            XSONObject.initWriteSignals();
            db = root;
            return true;
        }
        catch (Exception ex)
        {
            xDebug.LogError(failureMessage);
            i.ExceptionHandler(ex);
            return false;
        }
    }

    // A player record without the account fields would fail after the load had been reported good.
    static bool isUsable((string Name, XSONObject Tree) section) =>
        section.Name == nameof(playerInfo)
            ? section.Tree.HasFields("serverTime", "username", "uuid", "password")
            : section.Tree != null;

    void takeAccountAndClock()
    {
        serverTime = playerInfo.Num("serverTime");
        takeAccount();
    }

    void takeAccount()
    {
        timer = 0;
        username = playerInfo.Text("username");
        uuid = playerInfo.Text("uuid");
        password = playerInfo.Text("password");
    }

    void handOverFailure()
    {
        if (username.Length == 0)
            xDebug.Write(ConsoleLevel.Error, "username 为空，无法恢复数据");
        i.loadFailed(canLogIn: username.Length > 0);
    }
}
