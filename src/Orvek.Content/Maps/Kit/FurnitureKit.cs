/*
 * Furnishes streets and rooms with lamps, fences, walls, seats, storage and market stalls. Parts
 * meant to block are plain boxes on the site or one simple Barrier, and the detail round them is
 * Decor. Larger pieces borrow from smaller ones: Stall is a Counter under an Awning, while
 * BoomGate and Signpost hang a Signboard. Rows of posts, bands, doors or trays are counted from
 * the length or number given and then centred on the site. Only GardenWall and Counter mark cover,
 * so a Stall gets its cover through Counter.
 */
namespace Orvek.Content;

/// <summary>What stands in streets and rooms.</summary>
internal static class FurnitureKit
{
    /// <summary>
    /// Colours for Counter to pick from, tray by tray, when the caller names none.
    /// </summary>
    private static readonly uint[] Wares = [0xE8862B, 0xC9402F, 0x8DB440, 0xE9C94B, 0x8A4E8F];

    extension(Site site)
    {
        /// <summary>A street lamp whose arm reaches to the front; by day it has no brightness.</summary>
        public void LampPost(float brightness = 0, float height = 5.5f)
        {
            // The thick foot is the solid part; the thinner post above it is decor.
            site.Lathe(Stock.Iron, default, 6, new(0.17f, 0), new(0.13f, 0.9f));
            site.Decor.Cylinder(Stock.Iron, new(0, 0.9f, 0), 0.07f, height - 0.9f, 6);
            site.Decor.Beam(Stock.Iron, new(0, height - 0.3f, 0), new(0, height + 0.1f, -1), 0.07f);
            site.Decor.Taper(Stock.Iron, new(0, height, -1.2f), new(0.5f, 0.18f, 0.8f), new(0.2f, 0.5f));
            site.Decor.Taper(
                brightness > 0 ? Stock.Bulb : Stock.WhitePaint,
                new(0, height - 0.14f, -1.2f),
                new(0.22f, 0.14f, 0.44f),
                new(0.4f, 0.66f)
            );
            // No light is added by day. Its reach grows with the post: the default height of 5.5
            // gives 13.75.
            if (brightness > 0)
                site.Light(new(0, height - 0.6f, -1.2f), 0xFFA43C, height * 2.5f, brightness);
        }

        /// <summary>A wire fence along X, which bullets pass.</summary>
        public void Fence(float length, float height = 2.6f)
        {
            // Rounding up keeps posts at most 3 apart: a length of 7 has three spans and four
            // posts. The length must be above zero, as it is divided by the spans.
            var spans = (int)MathF.Ceiling(length / 3);
            for (var post = 0; post <= spans; post++)
                site.Decor.Box(
                    Stock.Zinc,
                    new(length * post / spans - length / 2, 0, 0),
                    new(0.09f, height + 0.15f, 0.09f)
                );
            site.Decor.Box(Stock.Zinc, new(0, height, 0), new(length, 0.05f, 0.05f));
            site.Decor.Box(Stock.Cement, default, new(length, 0.25f, 0.22f));
            site.Panel(Surfaces.Netting.In(0x8D979E), new(0, 0.25f, 0), length, height - 0.25f);
            // The posts and wire are only seen; this block is what stops soldiers.
            site.Barrier.Box(Stock.Zinc, default, new(length, height, 0.2f));
        }

        /// <summary>A free-standing wall along X, with piers and a coping.</summary>
        public void GardenWall(Surface wall, Surface coping, float length, float height)
        {
            site.Box(wall, default, new(length, height - 0.12f, 0.45f));
            site.Box(coping, new(0, height - 0.12f, 0), new(length, 0.12f, 0.58f));
            // Piers are at most 5 apart and stand at both ends, so a wall of 12 has three spans
            // and four piers. They rise 0.1 above the coping and carry caps of their own.
            var spans = (int)MathF.Ceiling(length / 5);
            for (var pier = 0; pier <= spans; pier++)
            {
                var foot = new Vector3(length * pier / spans - length / 2, 0, 0);
                site.Decor.Box(wall.Shade(0.92f), foot, new(0.62f, height + 0.1f, 0.62f));
                site.Decor.Taper(coping, foot with { Y = height + 0.1f }, new(0.78f, 0.18f, 0.78f), new(0.4f));
            }
            // A wall of 1.7 or more counts as cover for a standing soldier.
            site.CoverAround(0.6f, crouch: height < 1.7f);
        }

        /// <summary>A lowered pole across a road along X. It warns; it does not stop anyone.</summary>
        public void BoomGate(float length)
        {
            // The post at the -X end is the solid part; the pole itself is decor, so soldiers pass
            // through it.
            site.Box(Stock.YellowPaint, new(-length / 2, 0, 0), new(0.4f, 1.2f, 0.4f), 0.05f);
            // Bands are stretched to fill the pole exactly: a length of 5 gives seven, each about
            // 0.714 long.
            var bands = (int)(length / 0.7f);
            for (var band = 0; band < bands; band++)
                site.Decor.Box(
                    band % 2 == 0 ? Stock.WhitePaint : Stock.RedPaint,
                    new(length * (band + 0.5f) / bands - length / 2, 0.95f, 0),
                    new(length / bands, 0.13f, 0.08f)
                );
            // The board with its border ends at 0.92, just below the pole at 0.95.
            site.Up(0.42f).Signboard("NO EXIT", 0xC8452F, height: 0.46f);
        }

        public void Bench()
        {
            site.Box(Stock.Boards, new(0, 0.42f, 0), new(1.9f, 0.07f, 0.5f));
            // The back leans at +Z, so a sitter faces -Z.
            site.Decor.At(new Vector3(0, 0.58f, 0.25f)).Tilted(10).Box(Stock.Boards, default, new(1.9f, 0.4f, 0.05f));
            foreach (var side in Sides.Both)
            {
                site.Decor.Box(Stock.Iron, new(side * 0.8f, 0, 0), new(0.07f, 0.42f, 0.46f));
                site.Decor.Box(Stock.Iron, new(side * 0.8f, 0, 0.3f), new(0.07f, 0.92f, 0.07f));
            }
        }

        public void Table(float width = 1.9f)
        {
            site.Decor.Box(Stock.Boards, new(0, 0.78f, 0), new(width, 0.08f, 0.95f));
            foreach (var (x, z) in Sides.Corners)
                site.Decor.Box(Stock.Oak, new(x * (width / 2 - 0.12f), 0, z * 0.36f), new(0.09f, 0.78f, 0.09f));
            site.Decor.At(new Vector3(-0.4f, 0.86f, 0), 20).Box(Stock.WhitePaint, default, new(0.3f, 0.04f, 0.4f));
            site.Decor.Box(Surfaces.Steel.In(0x56684F), new(0.45f, 0.86f, 0.1f), new(0.5f, 0.28f, 0.3f), 0.03f);
            // One block up to the table top replaces the thin legs for movement, so nobody walks
            // or crawls underneath.
            site.Barrier.Box(Stock.Boards, default, new(width, 0.86f, 0.95f));
        }

        /// <summary>A row of cupboards with their backs to a wall.</summary>
        public void Lockers(uint rgb, int count = 4)
        {
            var paint = Surfaces.Steel.In(rgb);
            site.Box(paint.Shade(0.65f), default, new(count * 0.55f + 0.05f, 2, 0.5f));
            for (var i = 0; i < count; i++)
            {
                // Centres the row on the site. Dividing by 2f keeps the half: four doors stand at
                // -0.825, -0.275, 0.275 and 0.825.
                var x = (i - (count - 1) / 2f) * 0.55f;
                site.Panel(paint, new(x, 0.12f, -0.265f), 0.49f, 1.82f);
                site.Panel(Stock.Iron, new(x, 1.6f, -0.28f), 0.28f, 0.14f);
                site.Panel(Stock.Zinc, new(x + 0.16f, 0.95f, -0.28f), 0.04f, 0.18f);
            }
        }

        /// <summary>A counter with trays of wares, of one colour or else of many.</summary>
        public void Counter(float width, uint? wares = null)
        {
            site.Box(Stock.Boards, default, new(width, 0.95f, 1));
            site.Decor.Box(Stock.Oak, new(0, 0.95f, 0), new(width + 0.14f, 0.06f, 1.14f));
            // Only whole trays are laid: a width of 2.8 gives three, at -0.8, 0 and 0.8.
            var trays = (int)(width / 0.8f);
            for (var i = 0; i < trays; i++)
            {
                var tray = site.Decor.At(new Vector3((i - (trays - 1) / 2f) * 0.8f, 1.01f, 0));
                // A given colour fills all trays alike, and the dice are then not used; otherwise
                // each tray picks its own.
                var heap = Surfaces.Cobbles.In(wares ?? site.Dice.Pick(Wares)) with { Metres = 1.1f };
                tray.Box(Stock.Pine, default, new(0.7f, 0.12f, 0.8f));
                tray.Taper(heap, new(0, 0.12f, 0), new(0.62f, 0.13f, 0.72f), new(0.3f, 0.4f));
            }
            site.CoverAround(1.1f, crouch: true);
        }

        public void Stall(uint rgb, uint? wares = null)
        {
            site.Counter(2.8f, wares);
            // Back posts are taller than front ones, 2.93 against 2.57, to follow the slope of the
            // cloth. Each ends about 1.5 cm below it, so changing the awning's height or reach
            // means changing these too.
            foreach (var (x, z) in Sides.Corners)
                site.Decor.Box(Stock.Oak, new(x * 1.5f, 0, z * 0.6f), new(0.08f, 2.75f + z * 0.18f, 0.08f));
            site.At(new Vector3(0, 3.02f, 0.85f)).Awning(rgb, 3.2f, 2);
        }

        /// <summary>A board on two posts.</summary>
        public void Signpost(string text, uint board)
        {
            // The posts move apart with the length of the text, so ten letters put them at -1 and
            // 1. They stand behind the board and end just above it.
            foreach (var side in Sides.Both)
                site.Decor.Box(Stock.Oak, new(side * text.Length * 0.1f, 0, 0.05f), new(0.11f, 2.75f, 0.11f));
            site.Up(2.1f).Signboard(text, board, height: 0.55f);
        }
    }
}
