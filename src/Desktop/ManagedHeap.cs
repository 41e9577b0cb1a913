using System.Runtime;

namespace Timberkeep.Desktop;

/// <summary>
/// How the runtime's collector works beside the game. Left to itself it now and then collects its oldest generation with every
/// thread stopped for the whole of it: a worker reading a long list the server sent had the frame then on screen paused for
/// 20 to 32 ms. Asked for low latency over the whole run, it collects that generation in the background, beside the game's
/// thread, unless memory runs short; the loads that tidy the heap still compact it, since they ask for that themselves.
/// </summary>
internal static class ManagedHeap
{
    /// <summary>
    /// Sets the collector up; call it first thing. False when the collector declined, as it does with background collection
    /// turned off in the runtime's settings: it then keeps its own mode and may stop every thread for a full collection.
    /// </summary>
    public static bool Configure()
    {
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        return GCSettings.LatencyMode == GCLatencyMode.SustainedLowLatency;
    }
}
