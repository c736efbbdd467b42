namespace LooseEnds.Sdk;

/// <summary>The queue of events posted before analytics was ready, and the cross-promotion calls.</summary>
public static partial class VeltoTrackingHelper
{
    /// <summary>If analytics never becomes ready, the oldest events give way beyond this many.</summary>
    public const int QueueLimit = 500;

    static readonly Queue<BaseVeltoAnalyticLog> NotReadyQueues = [];

    public static bool TryToPostQueues()
    {
        if (!VeltoAnalyticTracker.FirebaseReady)
            return false;
        while (NotReadyQueues.TryDequeue(out var log))
            log.Post(log.PostAf);
        return true;
    }

    public static void CrossAppPromotionClick(
        string appId,
        string campaign,
        Dictionary<string, string> values,
        Component? owner = null
    )
    {
        Log.Info(nameof(CrossAppPromotionClick));
        Outside.Attribution.AttributeAndOpenStore(appId, campaign, values);
    }

    public static void CrossAppPromotionImpression(
        string promotedAppID,
        string campaign,
        Dictionary<string, string> values
    ) => Outside.Attribution.RecordCrossPromotionImpression(promotedAppID, campaign, values);

    internal static void Enqueue(BaseVeltoAnalyticLog log)
    {
        if (NotReadyQueues.Count == QueueLimit)
            NotReadyQueues.Dequeue();
        NotReadyQueues.Enqueue(log);
    }
}
