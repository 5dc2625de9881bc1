/*
 * Adds country props to a Site as extension methods, each measured in that site's own axes, so a
 * caller places and turns a prop by moving the site first. Rolls of site.Dice vary sizes and
 * positions. LogPile and RailFence add one plain body, through Hull and Barrier, over many small
 * parts in Decor, so its size has to follow theirs. LogPile builds on Log, which the Oasis well
 * also calls, and the Oasis dunes come from Mound.
 */
namespace Orvek.Content;

/// <summary>What is found out of town: logs, rail fences, mounds, cliffs and woods.</summary>
internal static class WoodlandKit
{
    private static readonly Surface LogBark = Surfaces.Bark.In(0x96704A);
    private static readonly Surface CutEnd = Surfaces.Timber.In(0xF0CF96);

    extension(Site site)
    {
        /// <summary>A log along X, its axis through the site.</summary>
        public void Log(float length, float radius)
        {
            var half = Vector3.Right * length / 2;
            site.Pipe(LogBark.Shade(site.Dice.Between(0.85f, 1.1f)), -half, half, radius, 7);
            // The core runs 0.02 past the bark at each end but has only 0.84 of its radius, so it
            // shows as a pale end inside a ring of bark.
            site.Decor.Pipe(CutEnd, -half - Vector3.Right * 0.02f, half + Vector3.Right * 0.02f, radius * 0.84f, 7);
        }

        /// <summary>A heap of logs along X, as many high as it is wide at the foot.</summary>
        public void LogPile(float length, int logs)
        {
            const float Radius = 0.36f;
            // There are logs - 1 rows, each one log shorter than the row below: logs = 4 gives
            // rows of 4, 3 and 2. Subtracting (logs - row - 1) / 2 centres each row on Z = 0. The
            // spacing of 1.92 radii is under a diameter, so neighbours overlap slightly.
            for (var row = 0; row < logs - 1; row++)
            for (var log = 0; log < logs - row; log++)
                site.Decor.At(
                        new Vector3(
                            site.Dice.Between(-0.25f, 0.25f),
                            Radius * (0.9f + row * 1.62f),
                            (log - (logs - row - 1) / 2f) * Radius * 1.92f
                        )
                    )
                    .Log(length, Radius);
            // Repeats the row and log steps used above and must change with them. Four logs give a
            // height of 0.36 * (1.8 + 2 * 1.62) = 1.81, over the 1.7 limit for crouching cover
            // below; three give 1.23, under it.
            var size = new Vector3(length, Radius * (1.8f + (logs - 2) * 1.62f), logs * Radius * 1.92f);
            site.Hull.Taper(LogBark, default, size, new(length, Radius * 3));
            foreach (var (x, z) in Sides.Corners)
                site.Decor.Box(
                    Stock.Oak,
                    new(x * length * 0.32f, 0, z * (size.Z / 2 + 0.06f)),
                    new(0.14f, 1.1f, 0.14f)
                );
            site.CoverAround(size.Z, crouch: size.Y < 1.7f);
        }

        /// <summary>Sawn boards, strapped in packs.</summary>
        public void Lumber(int packs)
        {
            for (var pack = 0; pack < packs; pack++)
            {
                // The step of 0.62 is the 0.1 gap under a pack plus its 0.52 height, so each
                // pack's gap starts where the one below ends.
                var layer = site.At(new Vector3(site.Dice.Between(-0.15f, 0.15f), pack * 0.62f, 0));
                layer.Box(Surfaces.Planks.In(0xF0CE92) with { Metres = 1.3f }, new(0, 0.1f, 0), new(3.6f, 0.52f, 1.3f));
                // Straps are 0.01 taller and 0.03 deeper than the pack with its gap, which keeps
                // their faces clear of the boards.
                foreach (var side in Sides.Both)
                    layer.Decor.Box(Stock.Iron, new(side * 1.1f, 0, 0), new(0.08f, 0.63f, 1.33f));
            }
            site.CoverAround(1.4f, crouch: packs < 3);
        }

        public void Stump()
        {
            site.Lathe(LogBark, default, 7, new(0.55f, 0), new(0.4f, 0.36f));
            site.Decor.Cylinder(CutEnd, default, 0.35f, 0.38f, 7);
        }

        /// <summary>A fence of two rails along X, low enough to jump.</summary>
        public void RailFence(float length, Surface? snow = null)
        {
            // Rounding up keeps posts at most 2.6 apart: a length of 7 gives 3 spans, so 4 posts
            // 2.33 apart. The length must be above zero, or the post positions divide by zero
            // spans.
            var spans = (int)MathF.Ceiling(length / 2.6f);
            for (var post = 0; post <= spans; post++)
                site.Decor.Box(Stock.Oak, new(length * post / spans - length / 2, 0, 0), new(0.15f, 1.15f, 0.15f));
            foreach (var y in (float[])[0.4f, 0.85f])
                site.Decor.Box(Stock.Boards.Shade(0.85f), new(0, y, 0), new(length, 0.14f, 0.06f));
            // The upper rail fills 0.85 to 0.99, so the snow rests exactly on it.
            if (snow is not null)
                site.Decor.Box(snow, new(0, 0.99f, 0), new(length, 0.07f, 0.1f));
            site.Barrier.Box(Stock.Oak, default, new(length, 1, 0.15f));
        }

        /// <summary>A rise in the ground, gentle enough to run over; gives the site on its flat top.</summary>
        public Site Mound(Surface surface, float radius, float height)
        {
            // Points are radius and height. The foot starts 0.05 below the site so that its rim is
            // buried; the slope then eases off towards a top of 0.3 radius. How steep it is
            // depends on the height chosen for the radius.
            site.Lathe(
                surface,
                default,
                11,
                new(radius, -0.05f),
                new(radius * 0.55f, height * 0.78f),
                new(radius * 0.3f, height)
            );
            return site.Up(height);
        }

        /// <summary>A row of crags along X, just behind the site.</summary>
        public void Cliff(Surface rock, Surface cap, float length)
        {
            // Crags stand at most 8 apart yet are 13 wide, so they merge into one wall. A length
            // of 20 gives 3, at -6.67, 0 and 6.67.
            var count = (int)MathF.Ceiling(length / 8);
            for (var crag = 0; crag < count; crag++)
                site.At(
                        length * (crag + 0.5f) / count - length / 2,
                        site.Dice.Between(3.6f, 4.8f),
                        site.Dice.Between(-20, 20)
                    )
                    .Boulder(rock, new(13, site.Dice.Between(5, 9.5f), 9), cap);
        }

        /// <summary>A belt of tall, plain conifers round a square map, and a ring of larger ones beyond.</summary>
        public void Treeline(uint rgb, float half, Surface? snow = null)
        {
            var beyond = site.Scenery;
            for (var side = 0; side < 4; side++)
            for (var x = -half - 10; x < half + 10; x += 5.5f)
            {
                var plot = beyond.Side(side, 2 * half, 2 * half).At(x, -site.Dice.Between(9, 20));
                // Leaves an opening in the middle of each side. With half = 40 the row runs from
                // -50 to 49, and the plots at -6, -0.5 and 5 stay empty.
                if (MathF.Abs(x) > 6)
                    plot.PineTree(rgb, site.Dice.Between(14, 21), snow, tiers: 3);
            }
            foreach (var plot in beyond.Ring(44, half * 2, 12))
                plot.PineTree(rgb, site.Dice.Between(23, 30), snow, tiers: 2);
        }

        /// <summary>A hut with a half-round roof that runs along Z, open at both ends.</summary>
        public void ArchedHut(Architecture style, Surface roof, float width, float length)
        {
            const int Plates = 8;
            const float Knee = 3;
            var rise = width * 0.3f;
            site.Building(style, width, length).Hall(Knee, ".d.", "wwdww");
            // Nine points on half an ellipse, 22.5 degrees apart, from +X over the crown to -X. A
            // width of 10 gives a half-width of 5.15, just outside the walls, and a rise of 3.
            Vector2[] arch =
            [
                .. Enumerable
                    .Range(0, Plates + 1)
                    .Select(i => MathF.SinCos(i * MathF.PI / Plates))
                    .Select(turn => new Vector2(turn.Cos * (width / 2 + 0.15f), turn.Sin * rise)),
            ];
            // Profiles are extruded along X, so the quarter turn makes them run along the hut's Z.
            var across = site.Up(Knee).Turned(90);
            for (var plate = 0; plate < Plates; plate++)
            {
                var (a, b) = (arch[plate], arch[plate + 1]);
                // Each plate is a quad between the arch and the same arch scaled by 1.04, which
                // gives the roof its thickness. It overhangs each end by 0.4.
                across.Profile(roof, default, length + 0.8f, a, b, b * 1.04f, a * 1.04f);
                // One rib sits in the middle and one over each roof end, reaching 0.06 past the
                // edge. Scaling from 0.97 to 1.06 makes ribs stand out on both faces of the
                // plates.
                for (var rib = 0; rib < 3; rib++)
                    across.Decor.Profile(
                        style.Trim,
                        new((rib - 1) * (length / 2 + 0.36f), 0, 0),
                        0.2f,
                        a * 0.97f,
                        b * 0.97f,
                        b * 1.06f,
                        a * 1.06f
                    );
            }
            foreach (var end in Sides.Both)
            {
                // Fills the arch above the knee; the offset puts the wall's outer face level with
                // the end of the hall.
                across.Profile(style.Wall, new(end * (length - Walls.Thickness) / 2, 0, 0), Walls.Thickness, arch);
                site.At(new Vector3(0, Knee + rise, end * length / 4)).Pendant(1.2f, brightness: 0.55f);
            }
        }

        /// <summary>A wooden tub on braced legs.</summary>
        public void WaterTower(Surface roof, string name)
        {
            const float Legs = 7;
            for (var side = 0; side < 4; side++)
            {
                var face = site.Side(side, 4, 4);
                // Each face of the 4 by 4 square adds only the leg at its own X = 2 corner, so
                // four turns give four legs.
                face.Box(Stock.Cement, new(2, 0, 0), new(0.8f, 0.6f, 0.8f), 0.06f);
                face.Box(Stock.Oak, new(2, 0.6f, 0), new(0.32f, Legs - 0.6f, 0.32f));
                // The two braces mirror each other into a cross, 0.13 and 0.11 thick, so their
                // faces do not coincide where they meet.
                foreach (var lean in Sides.Both)
                    face.Decor.Beam(Stock.Oak, new(-2 * lean, 2.6f, 0), new(2 * lean, Legs, 0), 0.12f + lean * 0.01f);
            }
            var tub = site.Scenery.Up(Legs);
            tub.Box(Stock.Boards, default, new(5.6f, 0.25f, 5.6f));
            tub.Cylinder(Surfaces.Corrugated.In(0xB5623F), default, 2.6f, 4, 16);
            foreach (var y in (float[])[0.8f, 3.3f])
                tub.Cylinder(Stock.Iron, new(0, y, 0), 2.64f, 0.12f, 16);
            tub.Lathe(roof, new(0, 4, 0), 16, new(3, 0), new(0.05f, 1.5f));
            tub.At(new Vector3(0, 1.6f, -2.6f)).Signboard(name, Stock.Ink, height: 0.9f);
        }
    }
}
