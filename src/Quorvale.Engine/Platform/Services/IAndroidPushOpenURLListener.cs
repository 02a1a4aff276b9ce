namespace Quorvale.Engine;

/// <summary>The game's side of com.vlma.module.push.IAndroidPushOpenURLListener.</summary>
public interface IAndroidPushOpenURLListener
{
    /// <summary>Gives the link of a notification that was tapped while the game was running.</summary>
    void OnOpenURL(string? openURL);
}
