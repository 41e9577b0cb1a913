namespace Timberkeep.Core;

/// <summary>
/// When to ask again for something that a server says holds until an end time: a ranking until its next refresh, a shop until
/// its next restock, a challenge until its week is over. It is asked for again once that end has passed. A reply whose end has
/// already passed when it comes, from a server that is late with what follows or against a clock here that runs ahead of the
/// server's, is shown as it is, and the next question waits <see cref="PastEndPause"/>, however the end changes from reply to reply.
/// </summary>
public sealed class EndTimeWatch
{
    /// <summary>How long a reply whose end had passed already holds before it is asked for again.</summary>
    public static readonly TimeSpan PastEndPause = TimeSpan.FromMinutes(1);

    private DateTime? end;

    // Real seconds since start-up before which nothing is due.
    private double notBefore;
    private bool told;

    /// <summary>Takes the end named by a reply that has just come; without one, nothing is ever due.</summary>
    public void Arrived(DateTime? newEnd)
    {
        (end, told) = (newEnd, false);
        notBefore = newEnd <= Clock.UtcNow ? Clock.RealNow + PastEndPause.TotalSeconds : double.NegativeInfinity;
    }

    /// <summary>True once for each reply, when its end has passed and it is time to ask again.</summary>
    public bool Due()
    {
        if (told || end is not { } time || Clock.UtcNow < time || Clock.RealNow < notBefore)
            return false;

        told = true;
        return true;
    }
}
