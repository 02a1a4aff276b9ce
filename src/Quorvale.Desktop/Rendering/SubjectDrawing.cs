namespace Quorvale.Desktop;

/// <summary>
/// How a frame draws what must never be hidden. Play only ever shows it; the other two ways let a shot measure how
/// much of it can be seen.
/// </summary>
public enum SubjectDrawing
{
    Shown,

    /// <summary>Everything as usual, but where something stands in front of the subject, no shape of it shows through.</summary>
    WithoutSilhouette,

    /// <summary>Everything as usual, but the subject itself: its shadow and the panels that fade for it stay.</summary>
    LeftOut,

    /// <summary>The subject alone on nothing, without the world or any panel.</summary>
    Alone,
}
