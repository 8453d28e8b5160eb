using System.Runtime.InteropServices;

namespace Halvereth.Desktop;

/// <summary>Turns the first Ctrl+C, hang-up or termination signal into a polite request. A second one ends the process.</summary>
sealed class EndSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    int received;

    public EndSignals(Action requestEnd)
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];

        void OnSignal(PosixSignalContext context)
        {
            context.Cancel = Interlocked.Increment(ref received) == 1;
            if (context.Cancel)
                requestEnd();
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }
}
