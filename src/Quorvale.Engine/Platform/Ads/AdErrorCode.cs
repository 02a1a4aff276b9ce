namespace Quorvale.Engine;

/// <summary>Why an ad could not be loaded or displayed. The names go into the event log.</summary>
public enum AdErrorCode
{
    NotInitialized = 1,
    LoadError = 2,
    DisplayError = 3,
    NotLoaded = 4,
    AnotherAdOnScreen = 5,
    NoFill = 204,
}
