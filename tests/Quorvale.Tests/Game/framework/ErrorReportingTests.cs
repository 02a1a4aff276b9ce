/*
 * Checks which errors reach the crash reporter, and that code waiting for the reporter's readiness
 * is released. Both tests read the service log, where accepted reports and the user entry appear
 * as lines starting with "crash:".
 */
using Quorvale.StandIns;

namespace Quorvale.Tests;

public class ErrorReportingTests
{
    [Fact]
    public void Only_unexpected_errors_are_reported_and_only_once_reporting_is_on()
    {
        using var game = TestGame.Empty();
        // Reporting is still off here, so this error must be missing from the log: it is dropped,
        // not kept for later.
        ExceptionHelper.Handle(new InvalidOperationException("too early"));
        CrashlyticsHelper.IsAvailable = true;

        ExceptionHelper.Handle(new TaskCanceledException());
        // Nested aggregates are opened up: the timeout counts as expected and is left out, while
        // the ArgumentException two levels down is reported by itself.
        ExceptionHelper.Handle(new AggregateException(
            new TimeoutException(), new AggregateException(new ArgumentException("unexpected"))));
        Assert.Null(new Dictionary<string, object>().TryGet("absent"));
        // A null key gives the default instead of throwing.
        Assert.Equal(0, new Dictionary<string, long>().TryGet(null));

        Assert.Equal(
            [
                "crash: non-fatal System.ArgumentException: unexpected",
                "crash: non-fatal System.ArgumentException: TEST 2",
            ],
            game.Service<ServiceLog>().Recent);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    [InlineData(null, false)]
    public void Waiters_go_on_when_the_readiness_check_ends_however_it_ends(int? status, bool isUsable)
    {
        var check = new TaskCompletionSource<int>();
        // The check has to be in place before Init asks for it, hence the host callback.
        using var game = TestGame.Empty(host => host.Services.Get<CrashReporterStandIn>().Readiness = check.Task);
        CrashlyticsHelper.Init();
        var waiter = FirebaseHelper.WaitInitFinish();
        game.Wait(seconds: 1);
        Assert.False(waiter.IsCompleted);

        // Status 0 means usable. Another status or a thrown exception ends the wait as well, but
        // leaves the helper unavailable.
        _ = status is { } value ? check.TrySetResult(value) : check.TrySetException(new IOException());
        game.Step(3);

        Assert.Equal((true, isUsable), (waiter.IsCompletedSuccessfully, FirebaseHelper.IsAvailable()));
        Assert.Equal(isUsable, game.Service<ServiceLog>().Recent.Contains("crash: user "));
    }
}
