namespace Halvereth.Engine;

/// <summary>A location service that always finds the same place, or is switched off when it has none.</summary>
public sealed class FixedLocation(LocationFix? place) : ILocationService
{
    public bool IsSwitchedOn => place != null;
    public LocationStatus Status { get; private set; }
    public LocationFix LastFix => place ?? default;

    public void Start(float accuracyMetres, float updateDistanceMetres) =>
        Status = IsSwitchedOn ? LocationStatus.Running : LocationStatus.Failed;

    public void Stop() => Status = LocationStatus.Stopped;
}
