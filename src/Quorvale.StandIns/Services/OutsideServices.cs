/*
 * Registers one instance of each online service under its interface, with the log that
 * StandInServices has already made and registered.
 */
namespace Quorvale.StandIns;

/// <summary>Registers the back end and the stand-ins of the services that a phone reaches online.</summary>
internal static class OutsideServices
{
    public static void Install(EngineHost host, ServiceLog log)
    {
        // An empty address picks the back end inside the process. Any other must be absolute, or
        // the Uri constructor throws and the installation stops.
        host.Services.Add<IHttpTransport>(string.IsNullOrEmpty(host.Settings.BaseUrl)
            ? new EmbeddedBackend(new BackendAnswers(host.DataFolder, log))
            : new SocketTransport(new Uri(host.Settings.BaseUrl)));
        host.Services.Add<IAnalytics>(new AnalyticsStandIn(log));
        host.Services.Add<IAttribution>(new AttributionStandIn(log));
        host.Services.Add<ISocialEvents>(new SocialEventsStandIn(log));
        host.Services.Add<IRemoteConfig>(new RemoteConfigStandIn(host.DataFolder, log));
        host.Services.Add<ICloudMessaging>(new CloudMessagingStandIn(log));
        host.Services.Add<ILocalNotifications>(new LocalNotificationsStandIn(log));
    }
}
