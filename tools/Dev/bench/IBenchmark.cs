using Halvereth.Desktop;

namespace Halvereth.Dev;

/// <summary>One measurement of <c>./dev bench</c>. Every implementation is found by reflection.</summary>
interface IBenchmark
{
    string Name { get; }

    /// <summary>Fills the host's empty scene, times it with <see cref="FrameTimes"/>, and prints what it found.</summary>
    void Run(WindowHost host);
}
