namespace Orvek.Desktop;

/// <summary>How much time a frame may take to look its best.</summary>
/// <param name="Supersampling">World pixels drawn along each side of one shown.</param>
/// <param name="PortraitsPerFrame">How many new portraits may be taken; the rest wait for later frames.</param>
internal readonly record struct FramePolicy(int Supersampling, int PortraitsPerFrame)
{
    public static FramePolicy Live => new(1, 2);
}

/// <summary>What a frame asked of the graphics card.</summary>
public readonly record struct FrameCost(int Calls, long Triangles);
