namespace Halvereth.Harness;

/// <summary>Waits end on an event, never on time. This limit only turns a hang into a failure.</summary>
public static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(1);

    public static int Milliseconds => (int)Limit.TotalMilliseconds;
}
