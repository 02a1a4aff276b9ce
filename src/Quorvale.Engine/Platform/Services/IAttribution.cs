namespace Quorvale.Engine;

/// <summary>The outside service that tells where an installation came from.</summary>
public interface IAttribution
{
    /// <summary>The service's own id for this device; empty until it has one.</summary>
    string DeviceId { get; }

    void SetCustomerUserId(string id);

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);
}
