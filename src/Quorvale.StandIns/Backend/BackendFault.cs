namespace Quorvale.StandIns;

/// <summary>The ways in which the embedded back end can be told to fail.</summary>
public enum BackendFault
{
    None,

    /// <summary>The device has no connection at all.</summary>
    Offline,

    /// <summary>The device is connected but the server refuses.</summary>
    Refuse,

    /// <summary>No answer comes before the time-out, or before the fault is lifted.</summary>
    Hang,

    /// <summary>Status 500.</summary>
    ServerError,

    /// <summary>Status 200 with a body that is not JSON.</summary>
    Nonsense,

    /// <summary>A proper envelope that rejects the device's clock.</summary>
    RejectClock,
}
