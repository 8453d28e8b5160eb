namespace Halvereth.Game;

// Saving the database to its local files.
public sealed partial class DataEngine
{
    /// <summary>Cleared when quitting, once the last save has been asked for.</summary>
    public volatile bool allowLocalSync = true;

    /// <summary>Queues the writing of every changed section. Any thread; it does not wait.</summary>
    public void syncLocalDB() => syncLocalDBThread();

    public void syncLocalDBThread()
    {
        if (!allowLocalSync)
            return;
        d.writeToEncryptedFile();
        if (allowDebugDB)
            d.writeToFile();
    }
}
