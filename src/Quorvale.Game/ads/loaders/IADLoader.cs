namespace VLMA.Ads;

/// <summary>Keeps one full-screen ad at hand.</summary>
public interface IADLoader
{
    /// <summary>Shows the ad and calls the handler once, with true when it counts as watched.</summary>
    void Show(Action<bool>? closeHandler);

    bool IsReady();
}
