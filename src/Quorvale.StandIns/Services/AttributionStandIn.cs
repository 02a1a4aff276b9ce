/*
 * Logs attribution calls instead of sending them, and keeps a device id in the preference store so
 * that it outlasts the launch.
 */
namespace Quorvale.StandIns;

/// <summary>Writes attribution events to the service log.</summary>
public sealed class AttributionStandIn(ServiceLog log) : IAttribution
{
    private const string DeviceIdKey = "StandIn.Attribution.DeviceId";

    public string DeviceId
    {
        get
        {
            var store = Launch.Service<PreferenceStore>();
            // The first read makes and stores 32 hex digits; later reads find the key and give the
            // same id.
            if (!store.Has(DeviceIdKey))
            {
                store.SetString(DeviceIdKey, Chance.NewGuid().ToString("N"));
            }

            return store.GetString(DeviceIdKey);
        }
    }

    public void SetCustomerUserId(string id) => log.Write("attribution", $"customer {id}");

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        log.Write("attribution", name, values.Count > 0 ? values : null);
}
