/*
 * Starts the store's review flow by handing a Java class name and method name to AndroidUtil,
 * which lets failures reach the caller.
 */
using VLMA.JT.ToolBox.Common;

namespace VLMA.JT.ToolBox.StoreReview.Android;

/// <summary>The Android side of the store review.</summary>
public static class AndroidNativeUtility
{
    public const string ANDROID_JAVA_UTILITY_CLASS = "com.vlma.jt.toolbox.googleplay.review.GoogleStoreReviewHelper";

    public static void RequestStoreReview() =>
        AndroidUtil.CallJavaStaticMethod(ANDROID_JAVA_UTILITY_CLASS, "RequestStoreReview");
}
