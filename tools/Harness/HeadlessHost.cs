using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Halvereth.Harness;

/// <summary>A host with no window: its clock moves only when told, and it draws only when asked for a picture.</summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    readonly Lazy<string> scratchFolder = new(() => Directory.CreateTempSubdirectory("halvereth-").FullName);
    IPlatform? platform;
    SKSizeI pixels = new((int)Scene.DesignSize.X, (int)Scene.DesignSize.Y);

    /// <param name="platform">By default one that stores in a temporary folder until the host is disposed.</param>
    public HeadlessHost(IPlatform? platform = null, FakeTimeProvider? clock = null, int randomSeed = 1)
    {
        this.platform = platform;
        Clock = clock ?? new FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero));
        RandomSeed = randomSeed;
        Scene = new Scene(this);
    }

    public Scene Scene { get; }
    public FakeTimeProvider Clock { get; }
    public TimeProvider Time => Clock;
    public int RandomSeed { get; }
    public IPlatform Platform => platform ??= new HeadlessPlatform(scratchFolder.Value);
    public AudioMixer Audio { get; } = new();
    public string Clipboard { get; set; } = "";
    public bool TakesTextInput { get; private set; }
    public bool HasQuit { get; private set; }

    public void StartTextInput(SKRect field) => TakesTextInput = true;

    public void StopTextInput() => TakesTextInput = false;

    public void Quit() => HasQuit = true;

    /// <summary>Runs frames of one fixed step each.</summary>
    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Clock.Advance(Scene.FixedStepSpan);
            Scene.Tick();
        }
    }

    /// <summary>Runs every frame of a stretch of time.</summary>
    public void Run(double seconds) => Step((int)Math.Round(seconds / Scene.FixedStep));

    public void Resize(int pixelWidth, int pixelHeight, float density = 1)
    {
        pixels = new(pixelWidth, pixelHeight);
        Scene.Handle(new InputEvent.Resized(pixelWidth, pixelHeight, density));
    }

    public SKBitmap Snapshot()
    {
        var bitmap = new SKBitmap(pixels.Width, pixels.Height);
        using var canvas = new SKCanvas(bitmap);
        Scene.Draw(canvas, exact: true);
        return bitmap;
    }

    public void SavePng(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var bitmap = Snapshot();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>The visible labels whose text does not fit.</summary>
    public List<Label> OverflowingLabels() =>
        [.. Complete(Scene.Top).VisibleDescendants().OfType<Label>().Where(label => label.Overflows)];

    static Node Complete(Node top)
    {
        Game.ScrollList.CompleteAll(top);
        return top;
    }

    public void Dispose()
    {
        if (scratchFolder.IsValueCreated)
            Directory.Delete(scratchFolder.Value, recursive: true);
    }
}
