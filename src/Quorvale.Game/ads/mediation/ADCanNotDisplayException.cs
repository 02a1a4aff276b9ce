/*
 * Turns one of a fixed set of reasons into the exception's message, so NotReady yields "notReady".
 * The reason object itself is not kept, which leaves the message as the only trace of it.
 */
namespace VLMA.Ads;

/// <summary>An ad could not be displayed.</summary>
public sealed class ADCanNotDisplayException(ADCanNotDisplayException.ADCanNotDisplayReason reason)
    : ADException(reason.Messaage)
{
    /// <summary>Why not.</summary>
    public sealed class ADCanNotDisplayReason
    {
        public static readonly ADCanNotDisplayReason None = new("none");
        public static readonly ADCanNotDisplayReason Disable = new("disable");
        public static readonly ADCanNotDisplayReason LessMinInterval = new("lessMinInterval");
        public static readonly ADCanNotDisplayReason PlatformNotSupport = new("platformNotSupport");
        public static readonly ADCanNotDisplayReason NotReady = new("notReady");
        public static readonly ADCanNotDisplayReason AdidMissing = new("adidMissing");
        public static readonly ADCanNotDisplayReason Other = new("other");

        /// <summary>
        /// Private, so that the instances above are the only reasons; a new one has to be added
        /// there.
        /// </summary>
        private ADCanNotDisplayReason(string message) => Messaage = message;

        public string Messaage { get; }
    }
}
