/*
 * Forwards camera requests from scene code to the CameraPresenter that registered last, which does
 * the moving and zooming. The reference lives in launch state, and a presenter that is no longer
 * alive counts as absent: reads then give null or false.
 */
namespace Game.Helper;

/// <summary>Reaches the current scene's camera. Every call is harmless while there is none.</summary>
public static class CameraHelper
{
    public static Camera? MainCamera => Presenter?.MainCamera;

    /// <summary>
    /// Also false while no presenter is alive, and that pauses payment at constructions.
    /// </summary>
    public static bool IsFollowingPlayer => Presenter is { IsFollowingPlayer: true };

    /// <summary>
    /// Liveness is tested on each access, because nothing here clears the reference when its
    /// presenter dies.
    /// </summary>
    private static CameraPresenter? Presenter =>
        Launch.State<LaunchState>().presenter is { IsAlive: true } presenter ? presenter : null;

    public static void Register(CameraPresenter presenter) => Launch.State<LaunchState>().presenter = presenter;

    public static void ChangeFollowTarget(Node target) => Presenter?.ChangeFollowTarget(target);

    /// <inheritdoc cref="CameraPresenter.ChangeFollowPosThenReset"/>
    public static void ChangeFollowPosThenReset(Vector3 pos, float delayTime, float resetSecond) =>
        Presenter?.ChangeFollowPosThenReset(pos, delayTime, resetSecond);

    /// <inheritdoc cref="CameraPresenter.ChangeFollowTargetThenReset"/>
    public static void ChangeFollowTargetThenReset(Node target, float resetSecond, Action? onFinished = null) =>
        Presenter?.ChangeFollowTargetThenReset(target, resetSecond, onFinished);

    private sealed class LaunchState
    {
        public CameraPresenter? presenter;
    }
}
