using System.Runtime.InteropServices;

namespace MonsterMarch.Desktop;

/// <summary>
/// Turns SIGTERM and SIGINT into an orderly quit: the frame loop ends and the game saves, as if
/// the window had been closed.
/// </summary>
public sealed class QuitSignal : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _raised;

    public QuitSignal()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        ];
    }

    public bool IsRaised => _raised;

    private void OnSignal(PosixSignalContext context)
    {
        // The loop notices the flag at its next frame; the process must not end before the save.
        context.Cancel = true;
        _raised = true;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
