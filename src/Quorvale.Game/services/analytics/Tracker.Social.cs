public static partial class Tracker
{
    /// <summary>
    /// Prefixes the Preferences key of a once-only event, so "x" is remembered as "fb_x". With
    /// another prefix, events already sent would count as unsent.
    /// </summary>
    private const string SocialFlag = "fb_";

    private static ISocialEvents Social => Launch.Service<ISocialEvents>();

    /// <summary>An event sent before the social service has started is dropped.</summary>
    public static void SendFacebook(string eventName, Dictionary<string, object>? values = null)
    {
        if (NEED_FACEBOOK && Social.IsInitialized)
        {
            Social.LogEvent(eventName, values);
        }
    }

    public static void SendFacebookOnce(string eventName, Dictionary<string, object>? values = null)
    {
        // A null or empty name claims nothing, so nothing is sent for it.
        if (ClaimFirstSend(SocialFlag, eventName))
        {
            SendFacebook(eventName, values);
        }
    }

    private static void InitFacebook()
    {
        if (Social.IsInitialized)
        {
            ActivateSocial();
        }
        else
        {
            // The second callback stops game time while the game is hidden and sets the scale to
            // 1, not to its earlier value, on return.
            Social.Initialize(ActivateSocial, isGameShown => Time.Scale = isGameShown ? 1 : 0);
        }
    }

    private static void ActivateSocial()
    {
        // Checked again because this also runs as the completion callback of Initialize.
        if (Social.IsInitialized)
        {
            Social.ActivateApp();
            Social.SetAdvertiserTracking(true);
        }
    }
}
