/*
 * Dresses walls and ceilings with signs, lamps, cloth and small fittings. Wall pieces are built
 * towards -Z, so a more negative Z is nearer the viewer, and flat layers are set a centimetre or
 * so apart to keep their order and avoid flicker. Nearly everything is decor, panels, sheets or
 * lights, and none of it marks cover. Signboard, Poster and Wire work out sizes or counts from the
 * text or length they are given, so callers need not measure.
 */
namespace Orvek.Content;

/// <summary>Things fixed to walls and ceilings. A wall is just behind the site.</summary>
internal static class FittingKit
{
    extension(Site site)
    {
        public void Signboard(string text, uint board, uint letters = Stock.Chalk, float height = 0.8f)
        {
            // Letters are 0.72 of the board's height, so the first part is the length of the text;
            // the rest leaves 0.35 of the height free at each end.
            var width = text.Length * Lettering.LetterWidth * height * 0.72f + height * 0.7f;
            // The backing is 4 cm larger all round and takes the colour of the letters, so it
            // shows as a border round the board.
            site.Decor.Box(
                Surfaces.Steel.In(letters),
                new(0, -0.04f, -0.05f),
                new(width + 0.08f, height + 0.08f, 0.1f)
            );
            site.Panel(Surfaces.Steel.In(board), new(0, 0, -0.115f), width, height);
            // Raising the text by 0.14 of the height centres it, since 0.14 + 0.72 leaves 0.14
            // above.
            site.Words(text, letters, new(0, height * 0.14f, -0.135f), height * 0.72f);
        }

        public void WallLamp(float brightness = 0.5f)
        {
            site.Decor.Box(Stock.Iron, new(0, 0.34f, -0.2f), new(0.05f, 0.05f, 0.4f));
            site.Decor.Taper(Stock.Iron, new(0, 0.22f, -0.36f), new(0.34f, 0.12f, 0.34f), new(0.08f));
            site.Decor.Taper(Stock.Bulb, new(0, -0.06f, -0.36f), new(0.14f, 0.28f, 0.14f), new(0.22f));
            // The light sits in front of the lamp rather than inside the shade.
            site.Light(new(0, 0, -0.6f), Stock.Lamplight, 7.5f, brightness);
        }

        /// <summary>A lamp that hangs from a ceiling at the site.</summary>
        public void Pendant(float drop = 0.4f, float reach = 11, float brightness = 0.6f)
        {
            // Boxes grow upwards from their position, so the cord starts at the lower end and
            // reaches the ceiling at 0.
            site.Decor.Box(Stock.Iron, new(0, -drop, 0), new(0.03f, drop, 0.03f));
            site.Decor.Lathe(Surfaces.Steel.In(0x3F6B5E), new(0, -drop - 0.18f, 0), 8, new(0.36f, 0), new(0.08f, 0.2f));
            site.Decor.Lathe(Stock.Bulb, new(0, -drop - 0.27f, 0), 8, new(0.14f, 0), new(0.26f, 0.09f));
            // Placed below the glass: with a drop of 0.4 the glass ends at -0.67 and the light is
            // at -1.
            site.Light(new(0, -drop - 0.6f, 0), Stock.Lamplight, reach, brightness);
        }

        /// <summary>A striped cloth that slopes down and out from the wall.</summary>
        public void Awning(uint rgb, float width, float reach = 1.6f, uint stripe = Stock.Chalk)
        {
            // The count is odd, so both outer stripes have the main colour. A width of 3.2 gives
            // seven stripes, and a width below 0.9 gives one. The front edge hangs 0.3 lower for
            // each unit of reach.
            var (stripes, drop) = ((int)(width / 0.9f) * 2 + 1, -reach * 0.3f);
            for (var i = 0; i < stripes; i++)
            {
                var cloth = Surfaces.Canvas.In(i % 2 == 0 ? rgb : stripe);
                var (left, right) = (width * i / stripes - width / 2, width * (i + 1) / stripes - width / 2);
                site.Sheet(cloth, new(left, drop, -reach), new(left, 0, 0), new(right, 0, 0), new(right, drop, -reach));
                // The hanging front edge of the same stripe: 0.16 deep at its sides and 0.28 at
                // the point in the middle.
                site.Sheet(
                    cloth,
                    new(left, drop - 0.16f, -reach),
                    new(left, drop, -reach),
                    new(right, drop, -reach),
                    new(right, drop - 0.16f, -reach),
                    new((left + right) / 2, drop - 0.28f, -reach)
                );
            }
            // Level arms run out from the wall to hold the front edge at both ends.
            foreach (var x in Sides.Both.Select(side => side * width / 2))
                site.Decor.Beam(Stock.Iron, new(x, drop, 0), new(x, drop - 0.02f, -reach), 0.04f);
        }

        /// <summary>A travel bill: a sun over peaks, and a word.</summary>
        public void Poster(string word, uint rgb)
        {
            var paper = site.Up(1.25f);
            var (ink, pale) = (Surfaces.Steel.In(rgb), Surfaces.Steel.In(0xFBF0D4));
            paper.Decor.Box(pale, new(0, 0, -0.01f), new(1, 1.35f, 0.03f));
            paper.Panel(ink, new(0, 0.38f, -0.035f), 0.88f, 0.9f);
            // A square turned by 45 degrees makes the sun. It starts 0.1 below the pivot, half its
            // own height, so it turns about its centre.
            paper
                .At(new Vector3(0.2f, 1.02f, -0.045f))
                .Tilted(0, 45)
                .Panel(Stock.YellowPaint, new(0, -0.1f, 0), 0.2f, 0.2f);
            paper.At(0, -0.05f).Sheet(pale, new(-0.44f, 0.38f, 0), new(-0.14f, 0.98f, 0), new(0.24f, 0.38f, 0));
            // The dark peak is 1 cm in front of the pale one and so overlaps it.
            paper
                .At(0, -0.06f)
                .Sheet(ink.Shade(0.55f), new(-0.1f, 0.38f, 0), new(0.2f, 0.76f, 0), new(0.44f, 0.38f, 0));
            // Words of up to five letters keep the full 0.24 and longer ones shrink: ten letters
            // give 0.14. An empty word divides to infinity and also gets 0.24.
            paper.Words(word, Stock.Ink, new(0, 0.08f, -0.04f), MathF.Min(0.24f, 1.4f / word.Length));
        }

        /// <summary>Two shelves of tins and boxes.</summary>
        public void Shelves()
        {
            uint[] labels = [0xC8452F, 0x3F78B8, 0xE9C94B, 0xF4F1E8, 0x5F9459];
            foreach (var y in (float[])[1.35f, 1.9f])
            {
                site.Decor.Box(Stock.Oak, new(0, y, -0.16f), new(1.6f, 0.05f, 0.32f));
                for (var item = 0; item < 4; item++)
                {
                    // Limits keep the goods apart: items are 0.38 between centres and at most 0.3
                    // wide, and the tallest on the lower shelf ends at 1.78, below the next board
                    // at 1.9.
                    var size = new Vector3(site.Dice.Between(0.14f, 0.3f), site.Dice.Between(0.16f, 0.38f), 0.2f);
                    site.Decor.Box(
                        Surfaces.Steel.In(site.Dice.Pick(labels)),
                        new(item * 0.38f - 0.57f, y + 0.05f, -0.15f),
                        size
                    );
                }
            }
        }

        public void AirCooler()
        {
            site.Decor.Box(Stock.WhitePaint.Shade(0.92f), new(0, 0, -0.22f), new(1, 0.7f, 0.44f), 0.04f);
            // The tilt turns the disc's flat side to the front, as cylinders otherwise stand
            // upright.
            site.Decor.At(new Vector3(-0.14f, 0.34f, -0.46f)).Tilted(90).Cylinder(Stock.Iron, default, 0.26f, 0.03f);
            site.Panel(Stock.Zinc, new(0.32f, 0.12f, -0.455f), 0.16f, 0.44f);
        }

        public void Drainpipe(float height)
        {
            // The pipe ends 0.1 inside the funnel, so no gap shows: at height 3 it stops at 2.8
            // and the funnel runs from 2.7 to 3.
            site.Decor.Cylinder(Stock.Iron, new(0, 0.1f, -0.14f), 0.07f, height - 0.3f, 6);
            site.Decor.Taper(Stock.Iron, new(0, height - 0.3f, -0.14f), new(0.14f, 0.3f, 0.14f), new(0.34f, 0.26f));
        }

        public void FuseBox()
        {
            site.Decor.Box(Stock.Zinc, new(0, 1.1f, -0.1f), new(0.6f, 0.8f, 0.2f), 0.02f);
            site.Panel(Surfaces.Hazard, new(0, 1.55f, -0.215f), 0.3f, 0.18f);
            // A conduit goes up from the top of the box at 1.9.
            site.Decor.Box(Stock.Iron, new(0.15f, 1.9f, -0.03f), new(0.05f, 1.2f, 0.05f));
        }

        /// <summary>A clock face centred on the site, its hands at this hour.</summary>
        public void Clock(Surface dial, float radius, float hour)
        {
            // The tilt points the cylinders out from the wall. The dial is 2 cm deeper than the
            // wider iron disc, which therefore shows as a rim.
            var face = site.Decor.Tilted(-90);
            face.Cylinder(Stock.Iron, default, radius * 1.12f, 0.08f, 16);
            face.Cylinder(dial, default, radius, 0.1f, 16);
            for (var mark = 0; mark < 12; mark++)
                site.Tilted(0, mark * 30)
                    .Panel(Stock.Rubber, new(0, radius * 0.72f, -0.12f), radius * 0.06f, radius * 0.18f);
            // The hour hand turns 30 degrees an hour, fractions included: 3.25 gives -97.5. Hours
            // past 12 simply go round again.
            site.Tilted(0, -hour * 30).Panel(Stock.Rubber, new(0, -0.05f, -0.13f), radius * 0.1f, radius * 0.55f);
            // Only the fraction of the hour counts here: 3.25 leaves -0.25, which gives -90
            // degrees, a quarter past. It lies in front of the hour hand.
            site.Tilted(0, -hour % 1 * 360).Panel(Stock.Rubber, new(0, -0.05f, -0.14f), radius * 0.07f, radius * 0.8f);
        }

        /// <summary>A sagging wire between two points, hung with pennants of these colours in turn.</summary>
        public void Wire(Vector3 from, Vector3 to, params uint[] pennants)
        {
            const int Spans = 6;
            var length = Vector3.Distance(from, to);
            // Six straight pieces follow the curve, and each starts where the last one ended.
            for (var span = 0; span < Spans; span++)
                site.Decor.Beam(Stock.Rubber, At((float)span / Spans), At((span + 1f) / Spans), 0.03f);

            // Without colours the count is zero, which also keeps the loop from taking a remainder
            // by zero.
            var count = pennants.Length == 0 ? 0 : (int)(length / 0.7f);
            // Starts at 1 and stops before count, so none hangs at the ends. A length of 10 gives
            // a count of 14 and 13 pennants, each covering 0.6 of its spacing.
            for (var i = 1; i < count; i++)
            {
                var (left, right) = (At((i - 0.3f) / count), At((i + 0.3f) / count));
                var cloth = Surfaces.Canvas.In(pennants[i % pennants.Length]);
                site.Sheet(cloth, left, right, (left + right) / 2 + Vector3.Down * 0.5f);
            }

            // The sag is zero at both ends and greatest in the middle, where it is 0.055 of the
            // length: 0.55 for a wire of 10.
            Vector3 At(float share) =>
                Vector3.Lerp(from, to, share) + Vector3.Down * share * (1 - share) * length * 0.22f;
        }
    }
}
