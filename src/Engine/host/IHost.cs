using SkiaSharp;

namespace Halvereth.Engine;

/// <summary>
/// What a scene runs in: a window, or its headless twin. The host passes input to <c>Scene.Handle</c>, and calls
/// <c>Scene.Tick</c> for each frame and <c>Scene.Draw</c> for each one that it shows.
/// </summary>
public interface IHost
{
    TimeProvider Time { get; }
    int RandomSeed { get; }
    IPlatform Platform { get; }
    AudioMixer Audio { get; }
    string Clipboard { get; set; }

    /// <summary>A text field has the focus. The box, in window points, tells an input method where it is.</summary>
    void StartTextInput(SKRect field);

    void StopTextInput();

    /// <summary>Ends the application after the current frame.</summary>
    void Quit();
}
