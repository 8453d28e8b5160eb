namespace Halvereth.Game;

// Saving the database to its local files.
public sealed partial class DataEngine
{
    const double SaveWarningSeconds = 30;

    /// <summary>Cleared when quitting, once the last save has been asked for.</summary>
    public volatile bool allowLocalSync = true;

    double nextSaveWarning;

    /// <summary>Asks for the writing of every changed section. Any thread; it does not wait.</summary>
    public void syncLocalDB() => syncLocalDBThread();

    public void syncLocalDBThread()
    {
        if (!allowLocalSync)
            return;
        if (allowDebug)
            xDebug.Log("syncLocalDBThread 调用");
        d.writeToEncryptedFile();
        if (allowDebugDB)
            d.writeToFile();
    }

    /// <summary>
    /// The next start trusts the local files, so the server must hear of nothing that they lack: it would be lost, or
    /// had twice. Gives the ticket of the save that a request has to wait for.
    /// </summary>
    internal long saveBeforeRequest() => enableRUpdate && allowLocalSync && d.db != null ? d.writeToEncryptedFile() : 0;

    void advanceSaving()
    {
        if (d.lastSaveFailed && Scene.Time >= nextSaveWarning)
        {
            nextSaveWarning = Scene.Time + SaveWarningSeconds;
            u.toastFailure("SaveFailed");
            syncLocalDB();
        }
        d.startDueSave();
    }
}
