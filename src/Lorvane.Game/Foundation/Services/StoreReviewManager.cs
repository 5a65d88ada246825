using System.Collections;

namespace Lorvane.Game.Foundation;

/// <summary>The store's review prompt. There is no store here, so the request is logged and ends.</summary>
public sealed class StoreReviewManager : FwScriptSingletonBase<StoreReviewManager>
{
    /// <summary>A routine for the caller to start.</summary>
    public IEnumerator RequestReview()
    {
        FwDebugLog.Print("Store review requested; this platform has no store to ask.");
        yield break;
    }
}
