/*
 * Plays the first minutes of a guest in the real program, on a virtual screen. PlayAsGuest first
 * brings a headless Journey to the start screen, taking from it the expected picture and the place
 * of the button, then starts the game in a RealWindow and clicks there. The tests differ in the
 * options they pass and in where the account file must end up.
 */
using SkiaSharp;

namespace Halvereth.Tests;

/// <summary>The game as a player starts it. A headless rehearsal tells what the start screen should look like.</summary>
public sealed class RealGameTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("halvereth-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [LinuxFact]
    public void AGuestEntersTheLocalGameWithOneClickAndLeavesCleanly()
    {
        PlayAsGuest();
        Assert.True(File.Exists(Path.Combine(folder, Database.AuthFileName)));
    }

    [LinuxFact]
    public void JoiningAServerLeavesTheLocalAccountAlone()
    {
        using var server = new ServerFixture();
        PlayAsGuest("--server", $"127.0.0.1:{server.Port}", "--server-key", server.Server.PublicKeyFile);
        // The account of a joined server lies in a folder below this one, which is why PlayAsGuest
        // searches all directories, while the local game's lies directly in it.
        Assert.False(File.Exists(Path.Combine(folder, Database.AuthFileName)));
    }

    void PlayAsGuest(params string[] options)
    {
        using var rehearsal = Journey.AtStartScreen();
        using var startScreen = rehearsal.Host.Snapshot();
        // The point is read before the rehearsal is killed. It also fits the real screen, because
        // RealWindow moves its window to the top left corner.
        var button = rehearsal.Pointer.Reach(rehearsal.Pointer.Find("BtnTry"));
        rehearsal.Kill();

        using var window = new RealWindow([RunningProgram.Game, "--data", folder, "--lang", "EN", .. options]);
        window.AwaitPicture("the start screen", picture => Likeness(startScreen, picture) > 0.97);
        window.Send($"mousemove {button.X:F0} {button.Y:F0} click 1");
        window.Program.Await(
            "an account",
            () => Directory.GetFiles(folder, Database.AuthFileName, SearchOption.AllDirectories).Length > 0
        );
        // The two limits lie far apart, so a small change such as a highlighted button does not
        // pass for a new screen.
        window.AwaitPicture("the start screen to go", picture => Likeness(startScreen, picture) < 0.3);

        Assert.Equal(0, window.Program.Terminate());
        Assert.Empty(window.Program.Errors);
    }

    /// <summary>The share of sampled pixels that agree, allowing for the rounding of another renderer.</summary>
    static double Likeness(SKBitmap expected, SKBitmap actual)
    {
        const int Spacing = 8;
        // This limits the sum over three channels: a difference of 8 in each gives 24 and still
        // agrees.
        const int Tolerance = 24;
        return (
            from x in Enumerable.Range(0, expected.Width / Spacing)
            from y in Enumerable.Range(0, expected.Height / Spacing)
            let a = expected.GetPixel(x * Spacing, y * Spacing)
            let b = actual.GetPixel(x * Spacing, y * Spacing)
            select Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) <= Tolerance
                ? 1
                : 0
        ).Average();
    }
}
