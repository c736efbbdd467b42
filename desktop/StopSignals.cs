using System.Runtime.InteropServices;

namespace LooseEnds.Desktop;

/// <summary>Turns Ctrl+C and a request to terminate into an orderly quit, which flushes the save.</summary>
sealed class StopSignals(World world) : IDisposable
{
    readonly PosixSignalRegistration[] registrations = Array.ConvertAll(
        [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP],
        signal =>
            PosixSignalRegistration.Create(
                signal,
                context =>
                {
                    context.Cancel = true;
                    world.Post(() => world.QuitRequested = true);
                }
            )
    );

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }
}
