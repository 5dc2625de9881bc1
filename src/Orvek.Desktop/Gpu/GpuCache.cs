namespace Orvek.Desktop;

/// <summary>What has been put on the graphics card for each asset. Whatever goes unused for a while is released.</summary>
internal sealed class GpuCache<TAsset, TResource>(Func<TAsset, TResource> upload)
    where TAsset : class
    where TResource : IDisposable
{
    private readonly Dictionary<TAsset, Entry> entries = new(ReferenceEqualityComparer.Instance);

    public TResource this[TAsset asset]
    {
        get
        {
            if (!entries.TryGetValue(asset, out var entry))
                entries[asset] = entry = new Entry(upload(asset));
            entry.Used = true;
            return entry.Resource;
        }
    }

    public bool Has(TAsset asset) => entries.ContainsKey(asset);

    /// <summary>Releases what has not been asked for since the sweep before.</summary>
    public void Sweep()
    {
        foreach (var (asset, entry) in entries)
        {
            if (!entry.Used && entries.Remove(asset))
                entry.Resource.Dispose();
            entry.Used = false;
        }
    }

    private sealed class Entry(TResource resource)
    {
        public TResource Resource => resource;
        public bool Used { get; set; }
    }
}
