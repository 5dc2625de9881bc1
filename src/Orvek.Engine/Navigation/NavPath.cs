using System.Buffers;

namespace Orvek.Engine;

/// <summary>The corners of a way, from its start to its end. Keep one and reuse it.</summary>
public sealed class NavPath
{
    public int Count => Spots.Count;

    /// <summary>Whether it ends at its goal, and not merely as near as one can get.</summary>
    public bool IsComplete { get; internal set; }

    public float Length => LengthFrom(0);

    internal List<Spot> Spots { get; } = [];
    internal List<Gate> Gates { get; } = [];
    internal PriorityQueue<int, float> Open { get; } = new();

    public Vector3 this[int corner] => Spots[corner].Point;

    internal float LengthFrom(int corner)
    {
        var length = 0f;
        for (var i = corner + 1; i < Count; i++)
            length += Vector3.Distance(this[i - 1], this[i]);
        return length;
    }

    internal void Clear()
    {
        Spots.Clear();
        IsComplete = false;
    }

    /// <summary>The table of a search is as large as the map, so it is only borrowed until <see cref="EndSearch"/>.</summary>
    internal Visit[] BeginSearch(int patches)
    {
        var visits = ArrayPool<Visit>.Shared.Rent(patches);
        Array.Clear(visits, 0, patches);
        Gates.Clear();
        Open.Clear();
        return visits;
    }

    internal static void EndSearch(Visit[] visits) => ArrayPool<Visit>.Shared.Return(visits);

    /// <summary>The best way into a patch that a search has found so far.</summary>
    internal struct Visit
    {
        public bool Seen;
        public bool Done;
        public Vector2 Entry;
        public float Cost;
        public float Promise;
        public int From;
        public int Gate;
    }
}
