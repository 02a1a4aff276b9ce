using System.Runtime.InteropServices;

namespace Quorvale.Desktop;

/// <summary>Turns the signals that would end the process into a request to close, which saves the game.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly CancellationTokenSource raised = new();
    private readonly PosixSignalRegistration[] registrations;

    public QuitSignals() =>
        registrations = [Catch(PosixSignal.SIGTERM), Catch(PosixSignal.SIGINT), Catch(PosixSignal.SIGHUP)];

    /// <summary>Cancelled by the first signal, also by one that came while the game was still starting.</summary>
    public CancellationToken Token => raised.Token;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private PosixSignalRegistration Catch(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        raised.Cancel();
    });
}
