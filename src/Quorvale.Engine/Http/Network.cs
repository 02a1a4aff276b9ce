/*
 * Asks the launch's current transport each time and keeps no answer.
 */
namespace Quorvale.Engine;

/// <summary>The device's connection.</summary>
public static class Network
{
    public static bool IsReachable => Launch.Service<IHttpTransport>().IsReachable;
}
