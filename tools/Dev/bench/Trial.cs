using System.Diagnostics;
using Halvereth.Desktop;

namespace Halvereth.Dev;

/// <summary>What one measuring process is given: the data folder that all of a run share, and how to draw.</summary>
sealed record Trial(string DataFolder, Renderer Renderer)
{
    /// <summary>Milliseconds since this process started.</summary>
    public static double Uptime => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>The megabytes that this process has resident.</summary>
    public static double Memory => Environment.WorkingSet / (double)(1 << 20);

    public WindowOptions Window => new("Halvereth bench") { Renderer = Renderer, WaitForRefresh = false };
}
