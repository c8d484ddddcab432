using System.Runtime.CompilerServices;

namespace Qarn.Engine.Rendering;

/// <summary>The graphics card's copies of one kind of asset. It does not keep the assets alive.</summary>
sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> make, int? idleFramesAllowed) : IDisposable
    where TAsset : GpuAsset
    where TCopy : class, IDisposable
{
    readonly ConditionalWeakTable<TAsset, Entry> byAsset = [];
    readonly List<Entry> entries = [];

    public int Count => entries.Count;

    public TCopy Get(TAsset asset)
    {
        if (!byAsset.TryGetValue(asset, out Entry? entry))
        {
            entry = new Entry(new WeakReference<TAsset>(asset), make(asset));
            byAsset.Add(asset, entry);
            entries.Add(entry);
        }
        entry.IdleFrames = 0;
        return entry.Copy;
    }

    public TCopy? Find(TAsset asset) => byAsset.TryGetValue(asset, out Entry? entry) ? entry.Copy : null;

    /// <summary>Once a frame: frees the copies of assets that are destroyed, collected or long unused.</summary>
    public void Sweep()
    {
        for (int index = entries.Count - 1; index >= 0; index--)
        {
            Entry entry = entries[index];
            if (
                !entry.Asset.TryGetTarget(out TAsset? asset)
                || asset.IsDestroyed
                || ++entry.IdleFrames > idleFramesAllowed
            )
                Free(index);
        }
    }

    /// <summary>Frees every copy; the cache can still be used.</summary>
    public void Dispose()
    {
        while (entries.Count > 0)
            Free(entries.Count - 1);
    }

    void Free(int index)
    {
        if (entries[index].Asset.TryGetTarget(out TAsset? asset))
            byAsset.Remove(asset);
        entries[index].Copy.Dispose();
        entries.RemoveAt(index);
    }

    sealed record Entry(WeakReference<TAsset> Asset, TCopy Copy)
    {
        public int IdleFrames { get; set; }
    }
}
