/*
 * Lays the letters out by their angle from the target's heading, turned into units, in each late
 * frame; without a target they stay where they were.
 */
namespace Orvek.Game;

/// <summary>The cardinal letters on the minimap, which slide past its middle as the soldier turns.</summary>
public sealed class kx_MMCompass : Component
{
    public required kx_MiniMap MiniMap { get; init; }
    public required Widget North { get; init; }
    public required Widget East { get; init; }
    public required Widget South { get; init; }
    public required Widget West { get; init; }
    public float UnitsPerDegree { get; init; } = 2;

    protected override void OnLateFrame()
    {
        if (MiniMap.Target is not { } soldier)
            return;
        var heading = (int)soldier.Angles.Y;
        // Brings headings past 180 below zero, so that North takes the short way round: at 270
        // this is -90, which puts North 90 degrees to the right.
        var grade = heading > 180 ? heading - 360 : heading;
        Place(North, -grade);
        Place(East, 90 - grade);
        Place(South, 180 - heading);
        Place(West, 270 - heading);
    }

    private void Place(Widget letter, int degrees)
    {
        letter.Offset = new Vector2(degrees * UnitsPerDegree, 0);
        letter.FadeAtEdge(letter.Offset.X, MiniMap.MiniMapSize);
    }
}
