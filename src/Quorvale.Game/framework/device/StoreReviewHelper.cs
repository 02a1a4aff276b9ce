using VLMA.JT.ToolBox.StoreReview.Android;

namespace VLMA.JT.ToolBox.StoreReview;

/// <summary>Asks the store to show its own review flow. Nothing comes back.</summary>
public static class StoreReviewHelper
{
    public static void RequestReview() => AndroidNativeUtility.RequestStoreReview();
}
