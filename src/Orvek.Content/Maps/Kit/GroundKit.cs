namespace Orvek.Content;

/// <summary>The ground, what is painted on it, and the places of objectives.</summary>
internal static class GroundKit
{
    private const float TileSide = 16;
    private const float Depth = 3;

    extension(Site site)
    {
        /// <summary>Ground whose top is level with the site, between two corners.</summary>
        public void Ground(Surface surface, float west, float south, float east, float north, float tile = TileSide)
        {
            var (columns, rows) = (
                (int)MathF.Ceiling((east - west) / tile),
                (int)MathF.Ceiling((north - south) / tile)
            );
            var size = new Vector3((east - west) / columns, Depth, (north - south) / rows);
            for (var row = 0; row < rows; row++)
            for (var column = 0; column < columns; column++)
                site.Decor.Box(
                    surface,
                    new(west + (column + 0.5f) * size.X, -Depth, south + (row + 0.5f) * size.Z),
                    size
                );
            site.Hull.Box(
                surface,
                new((west + east) / 2, -Depth, (south + north) / 2),
                new(east - west, Depth, north - south)
            );
        }

        /// <summary>Coarse ground from a rectangle round the origin out to the horizon, on the sides named by number.</summary>
        public void Outskirts(Surface surface, float halfWidth, float halfDepth, params int[] sides)
        {
            const float Far = 420;
            foreach (var side in sides)
            {
                var (across, from) = side % 2 == 0 ? (Far, halfDepth) : (halfDepth, halfWidth);
                site.Scenery.Turned(-90 * side).Ground(surface, -across, -Far, across, -from, tile: Far);
            }
        }

        /// <summary>A thin paving laid over the ground.</summary>
        public void Paving(Surface surface, float width, float depth, float height = 0.04f) =>
            site.Box(surface, default, new(width, height, depth));

        /// <summary>An uneven patch: a stain, a drift of sand, a puddle.</summary>
        public void Patch(Surface surface, float width, float depth)
        {
            const int Corners = 12;
            var start = site.Dice.Between(0, MathF.Tau);
            site.Up(0.012f)
                .Sheet(
                    surface,
                    [
                        .. Enumerable
                            .Range(0, Corners)
                            .Select(i => (i + site.Dice.Between(-0.3f, 0.3f)) * MathF.Tau / Corners)
                            .Select(turn =>
                                new Vector3(MathF.Sin(turn) * width, 0, MathF.Cos(turn) * depth)
                                * (0.46f + 0.04f * MathF.Sin(3 * turn + start))
                            ),
                    ]
                );
        }

        /// <summary>Water too shallow to swim in, which splashes underfoot.</summary>
        public void Puddle(uint rgb, float width, float depth)
        {
            site.Patch(Surfaces.StillWater.In(rgb), width, depth);
            site.Hull.Box(Surfaces.Water, default, new(width * 0.7f, 0.015f, depth * 0.7f));
        }

        /// <summary>A broken line along Z.</summary>
        public void Dashes(Surface paint, float length)
        {
            for (var z = -length / 2 + 1; z < length / 2; z += 4)
                site.Paint(paint, 0, z, 0.16f, 2);
        }

        /// <summary>The painted outline of a rectangle.</summary>
        public void Outline(Surface paint, float width, float depth, float line = 0.14f)
        {
            foreach (var side in Sides.Both)
            {
                site.Paint(paint, 0, side * depth / 2, width + line, line);
                site.Paint(paint, side * width / 2, 0, line, depth - line);
            }
        }

        /// <summary>Words painted on the ground, read from the front.</summary>
        public void FloorWords(string text, uint rgb, float height) =>
            site.Up(0.02f).Tilted(90).Words(text, rgb, new(0, -height / 2, 0), height);

        public void FlagBase(Team team)
        {
            var paint = Surfaces.Steel.In(team == Team.Delta ? 0x4AA3FFu : 0x5AD17Fu);
            site.Decor.Lathe(paint, default, 8, new(1.7f, 0), new(1.55f, 0.07f));
            site.Decor.Cylinder(Stock.Grating, default, 1.2f, 0.09f, 8);
            site.MarkFlagBase(team);
        }

        public void BombSite(Team team, string letter)
        {
            site.Outline(Surfaces.Hazard, 4.4f, 4.4f, 0.3f);
            site.At(0, -1.2f).FloorWords(letter, 0xD9482F, 1.5f);
            site.MarkBombSite(team);
        }
    }
}
