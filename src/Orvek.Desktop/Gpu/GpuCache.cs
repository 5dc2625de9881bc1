namespace Orvek.Desktop;

/// <summary>What has been put on the graphics card for each asset. Whatever goes unused for a while is released.</summary>
internal sealed class GpuCache<TAsset, TResource>(Func<TAsset, TResource> upload)
    where TAsset : class
    where TResource : class, IDisposable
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

    public void Put(TAsset asset, TResource resource) => entries.Add(asset, new Entry(resource) { Used = true });

    /// <summary>Keeps whatever has been asked for since the last sweep, however long it now goes unused.</summary>
    public List<TAsset> PinUsed()
    {
        List<TAsset> pinned = [];
        foreach (var (asset, entry) in entries)
        {
            if (entry.Pinned = entry.Used)
                pinned.Add(asset);
        }
        return pinned;
    }

    /// <summary>Releases what has not been asked for since the sweep before.</summary>
    public void Sweep(bool keepPinned)
    {
        foreach (var (asset, entry) in entries)
        {
            entry.Pinned &= keepPinned;
            if (!entry.Used && !entry.Pinned && entries.Remove(asset))
                entry.Resource.Dispose();
            entry.Used = false;
        }
    }

    private sealed class Entry(TResource resource)
    {
        public TResource Resource => resource;
        public bool Used { get; set; }
        public bool Pinned { get; set; }
    }
}
