using System.Threading.RateLimiting;

namespace Qarn.Server;

/// <summary>Lets each key, such as an address or an account, do something only so often.</summary>
sealed class Throttle(int times, TimeSpan window) : IDisposable
{
    readonly PartitionedRateLimiter<string> limiter = PartitionedRateLimiter.Create<string, string>(key =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new() { PermitLimit = times, Window = window })
    );

    public bool Allows(string key)
    {
        using RateLimitLease lease = limiter.AttemptAcquire(key);
        return lease.IsAcquired;
    }

    public void Dispose() => limiter.Dispose();
}
