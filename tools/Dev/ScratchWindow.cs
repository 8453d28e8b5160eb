using Halvereth.Desktop;

namespace Halvereth.Dev;

/// <summary>The real window over a data folder that is thrown away afterwards.</summary>
sealed class ScratchWindow : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("halvereth-");

    public ScratchWindow(WindowOptions options)
    {
        Host = new WindowHost(new HeadlessPlatform(folder.FullName), options);
        Host.Scene.Problems.Reported += Console.Error.WriteLine;
    }

    public WindowHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        folder.Delete(recursive: true);
    }
}
