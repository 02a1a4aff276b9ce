/*
 * Turns one of a fixed set of reasons into the exception's message and passes on the underlying
 * exception, which may be null. Timeout, for example, yields "timeout".
 */
namespace VLMA.Ads;

/// <summary>An ad could not be loaded.</summary>
public sealed class ADLoadErrorException(ADLoadErrorException.ADLoadErrorReason reason, Exception? innerException)
    : ADException(reason.Message, innerException)
{
    /// <summary>Why not.</summary>
    public sealed class ADLoadErrorReason
    {
        public static readonly ADLoadErrorReason InvalidID = new("invalidID");
        public static readonly ADLoadErrorReason Timeout = new("timeout");
        public static readonly ADLoadErrorReason PlatformError = new("platformError");
        public static readonly ADLoadErrorReason IsShowing = new("isShowing");

        /// <summary>
        /// Private, so that callers can only pick one of the instances above.
        /// </summary>
        private ADLoadErrorReason(string message) => Message = message;

        public string Message { get; }
    }
}
