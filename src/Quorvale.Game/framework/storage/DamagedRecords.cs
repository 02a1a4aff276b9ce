namespace Game.Helper;

/// <summary>What this launch has found damaged among the saved records, for the notice to the player.</summary>
public sealed class DamagedRecords
{
    /// <summary>Raised at each damaged record.</summary>
    public event Action? Found;

    public bool IsAnyFound { get; private set; }

    /// <summary>True while every damaged record has been brought back whole from the spare copy.</summary>
    public bool IsAllRestored { get; private set; } = true;

    public void Note(bool isRestored)
    {
        IsAnyFound = true;
        IsAllRestored &= isRestored;
        Found?.Invoke();
    }
}
