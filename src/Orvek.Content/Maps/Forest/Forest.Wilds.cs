/*
 * Shapes the ground between the built places: the hill with its ruin, the stream and its bridges,
 * the cliffs at the edge, and the woods. Knoll works round its own site, the rest across the whole
 * map. Stream and Woods measure distance to the shared Roads, and Woods to the Creek as well, so
 * that moving a track moves the planting with it. The bridges and outcrops have fixed positions
 * and do not follow. Woods asks whether ground is vacant, so it has to run after everything that
 * should keep its place.
 */
namespace Orvek.Content;

internal static partial class Forest
{
    /// <summary>Where the ground would otherwise be too open to cross.</summary>
    private static readonly (float X, float Z)[] Outcrops =
    [
        (-31, 0.5f),
        (-42, 6),
        (42, 12),
        (-13.5f, -14.5f),
        (-28, -18),
        (-7, 33),
        (-17.5f, 7),
        (45, -8),
        (-6.5f, -30),
        (13, 27),
        (-21, -44),
    ];

    /// <summary>A hill with a ruined watch post, and crags round its foot.</summary>
    private static void Knoll(Site site)
    {
        var top = site.Mound(Grass, 11.5f, 3.2f);
        foreach (var spot in site.Up(2.3f).Ring(6, 6.3f, 0.2f))
        {
            spot.Boulder(Granite, new(1.9f, 1.2f, 1.4f), Moss);
            spot.At(1.5f, 0).Tuft(0x9CC45A, 0.9f);
        }
        foreach (var spot in site.Up(0.8f).Ring(9, 9.2f, 0.1f))
            spot.Bush(0x6AA04E, 1.5f);
        var stone = Surfaces.Ashlar.In(0xB4B5AA);
        // The walls are sunk 0.3 below the hilltop so that no gap shows under them.
        top.Up(-0.3f).At(0, 2.6f).GardenWall(stone, Moss, 4.4f, 2.6f);
        top.Up(-0.3f).At(2.7f, -0.8f, 90).GardenWall(stone, Moss, 2.6f, 1.5f);
        top.Up(-0.3f).At(-1.2f, -2.6f).GardenWall(stone, Moss, 2.4f, 1.4f);
        top.WeaponPickUp(0, 0);
        foreach (
            var (x, z, size) in (ReadOnlySpan<(float, float, float)>)
                [(-10, -8, 6), (10.5f, 7, 5), (-11.5f, 4, 5), (6, -12.5f, 4)]
        )
            site.At(x, z).Boulder(Granite, new(size, size * 0.75f, size * 0.8f), Moss);
    }

    /// <summary>Ankle-deep water between stones, and the plank bridges of the roads that cross it.</summary>
    private static void Stream(Site map)
    {
        var water = Surfaces.Water.In(0x62B4C4);
        var points = Creek.Points.Select(point => new Vector3(point.X, 0.02f, point.Y)).ToArray();
        var half = Vector3.Right * Creek.Width / 2;
        // Pairs each point with the next, so the creek's 10 points give 9 reaches.
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            // The banks are offset along the map's x axis, not square to the flow, so that two
            // reaches share the same corners where they meet and leave no crack at a bend.
            map.Sheet(water, to - half, from - half, from + half, to + half);
            map.Hull.Beam(water, from.Flat, to.Flat, Creek.Width * 0.8f, 0.04f);
            // Eight steps, from 0 to 0.91, whatever the length of the reach, so long reaches have
            // sparser banks.
            for (var share = 0f; share < 1; share += 0.13f)
                foreach (var bank in Sides.Both)
                {
                    var spot = map.Decor.At(
                        Vector3.Lerp(from, to, share + map.Dice.Between(0, 0.1f)) + half * bank * 1.04f,
                        map.Dice.Between(0, 360)
                    );
                    // Keeps the banks clear where a road crosses.
                    if (Track.Beside(Roads, spot.ToWorld(default)) < 0.5f)
                        continue;

                    var size = map.Dice.Between(0.6f, 1.5f);
                    if (map.Dice.Chance(0.6f))
                        spot.Lump(
                            Granite,
                            default,
                            new(size, size * 0.24f, size * 0.75f),
                            5,
                            new(1, -0.2f),
                            new(0.6f, 1)
                        );
                    else
                        spot.Tuft(0x8DB552, 1.1f);
                }
        }

        foreach (
            var (x, z, turn, width) in (ReadOnlySpan<(float, float, float, float)>)
                [(-20.4f, -8.9f, 14, 5), (-12.4f, -36, 0, 2.8f), (-18.2f, 27.7f, 2, 2.8f)]
        )
        {
            var bridge = map.At(x, z, turn);
            // The box is turned so that its width lies across the bridge and its length of 7 along
            // it.
            bridge.Turned(90).Box(Stock.Boards, default, new(width, 0.22f, 7));
            // For a width of 5 the rails stand 2.4 to either side, just inside the planks, and
            // start 0.02 below their upper face.
            foreach (var side in Sides.Both)
                bridge.At(new Vector3(0, 0.2f, side * (width / 2 - 0.1f))).RailFence(6.4f);
        }
    }

    /// <summary>The cliffs round the valley, the gates in them, and what shows above.</summary>
    private static void Rim(Site map)
    {
        for (var side = 0; side < 4; side++)
        {
            var edge = map.Side(side, 2 * Half, 2 * Half).Turned(180);
            // Each cliff is 51 long round 31.5, so it covers 6 to 57: that leaves a gap of 12 in
            // the middle for the gate and overlaps the corner at 55 by 2.
            foreach (var way in Sides.Both)
                edge.At(way * 31.5f, 0).Cliff(Granite, Moss, 51);
            edge.BoomGate(6);
            edge.At(0, 3.8f).Fence(14, 3);
        }
        map.Outskirts(Moss, 64, 64, 0, 1, 2, 3);
        map.Treeline(Needles, Half);
        foreach (var plot in map.Ring(13, 235, 30))
            plot.Mountain(Surfaces.Rock.In(0x6F9080), 200, map.Dice.Between(70, 115), Surfaces.Snow);
    }

    /// <summary>Fills whatever ground is still free with rocks, trees and undergrowth.</summary>
    private static void Woods(Site map)
    {
        // The turn comes from x, which varies the rocks while keeping each one fixed. The smaller
        // rock is offset within the turned site and so stays at the same side of the larger.
        foreach (var (x, z) in Outcrops)
        {
            map.At(x, z, x * 7).Boulder(Granite, new(4, 2.7f, 3), Moss);
            map.At(x, z, x * 7).At(2, -0.6f).Boulder(Granite, new(2.2f, 1, 1.8f));
        }
        map.At(10, 45).Mound(Grass, 5, 1.2f);

        // From here on the room asked for shrinks, from 3.6 for rocks to 0.1 for tufts. Small
        // growth placed first would use up the ground that rocks and trees need.
        foreach (var plot in Plots(260, 3.6f, 1.4f))
        {
            var size = map.Dice.Between(2.2f, 4.2f);
            plot.Boulder(
                Granite,
                new(size, size * map.Dice.Between(0.5f, 0.75f), size * 0.8f),
                map.Dice.Chance(0.5f) ? Moss : null
            );
        }
        foreach (var plot in Plots(30, 3.6f, 2))
        {
            plot.Up(0.42f).Log(4.6f, 0.5f);
            plot.At(3.2f, 0.3f).Stump();
        }
        // About one tree in seven is leafy, and half of those are yellow.
        foreach (var plot in Plots(620, 2.3f, 1))
        {
            if (map.Dice.Chance(0.14f))
                plot.LeafyTree(map.Dice.Chance(0.5f) ? 0xE2B848u : 0x9CBC50u, map.Dice.Between(6, 8));
            else
                plot.PineTree(Needles, map.Dice.Between(9, 15), tiers: 4);
        }
        foreach (var plot in Plots(190, 0.8f, 0.8f))
            plot.Bush(0x6AA04E, map.Dice.Between(1, 2));
        foreach (var plot in Plots(1700, 0.1f, 0))
            plot.Tuft(map.Dice.Chance(0.12f) ? 0xE4D27Au : 0x9CC45Au);

        // Where is lazy, so each plot is tested only when the loop reaches it, after the earlier
        // ones have been filled. Collecting the plots into a list first would let neighbours
        // overlap. Tries counts candidates, and fewer pass.
        IEnumerable<Site> Plots(int tries, float room, float verge) =>
            map.Scatter(tries, 2 * Half - 4, 2 * Half - 4)
                .Where(plot =>
                    MathF.Min(Track.Beside(Roads, plot.ToWorld(default)), Creek.Beside(plot.ToWorld(default))) > verge
                )
                .Where(plot => plot.IsVacant(room));
    }
}
