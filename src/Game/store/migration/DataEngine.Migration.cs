namespace Halvereth.Game;

public sealed partial class DataEngine
{
    /// <summary>Brings stored data of an older version up to date. A failure skips the later steps until the next start.</summary>
    public void dbVersionCheck()
    {
        try
        {
            new Migration(this).run();
        }
        catch (Exception ex)
        {
            xDebug.Write(ConsoleLevel.Error, " dbVersionCheck 初始化失败 " + ex);
            // The failure also reaches the exception handler, as every caught failure must, so that it
            // is seen beside the console line.
            ExceptionHandler(ex);
        }
    }
}
