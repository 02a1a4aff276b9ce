namespace Game.Helper;

/// <summary>
/// The one place from which the game's records are written. They reach the disk together. A desktop game can end
/// without being paused first, by a crash, a kill or a power cut, so the game is also saved while it is played.
/// </summary>
public static class SaveHelper
{
    /// <summary>The most play that a sudden end may cost.</summary>
    public const float PlaySecondsBetweenSaves = 60;

    private static Cadence State => Launch.State<Cadence>();

    public static void Save()
    {
        SettingManager.Save();
        ADHelper.Save();
        if (GameCenter.IsNotNull)
        {
            GameCenter.Instance.Save();
        }

        State.playSinceSave = 0;
        State.isDue = false;
    }

    /// <summary>Asks for a save at the end of this frame of play, as after something was bought.</summary>
    public static void SaveSoon() => State.isDue = true;

    /// <summary>
    /// Counts a frame of play, and saves when asked to or when a minute of play has gone by unsaved. Runs at the end
    /// of the frame, after everything that may have bought something in it.
    /// </summary>
    internal static void Play(float seconds)
    {
        var state = State;
        state.playSinceSave += seconds;
        if (state.isDue || state.playSinceSave >= PlaySecondsBetweenSaves)
        {
            Save();
        }
    }

    private sealed class Cadence
    {
        public float playSinceSave;
        public bool isDue;
    }
}
