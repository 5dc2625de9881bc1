/*
 * Builds trees, bushes, rocks, grass tufts and skyline hills on a site from lathed, lumped and
 * flat shapes. Each method draws on the site's Dice for tint, turn or size, so two calls with
 * equal arguments can differ. LeafyTree makes its crowns with Bush; the other plants are built
 * straight from shapes. Ring and Scatter build nothing: they yield sites for a caller to plant on,
 * and they draw their numbers while being enumerated, so a second enumeration draws again.
 */
namespace Orvek.Content;

/// <summary>Trees, rocks and hills.</summary>
internal static class NatureKit
{
    private static readonly Surface Trunk = Surfaces.Bark.In(0x84603F);

    /// <summary>
    /// Multiplied into a tier's shade in PineTree. The factors are above 1, so they lighten, and
    /// unequal, so they shift the hue as well.
    /// </summary>
    private static readonly Color FreshTips = new(1.4f, 1.25f, 1.05f);

    extension(Site site)
    {
        /// <summary>A conifer with room to walk under it, and snow on its branches if some is given.</summary>
        public void PineTree(uint rgb, float height, Surface? snow = null, int tiers = 5)
        {
            var needles = Surfaces.Foliage.In(rgb).Shade(site.Dice.Between(0.85f, 1.12f));
            // Height free of branches: 2.2 until the tree is taller than 13.75, and 0.16 of the
            // height beyond that.
            var bare = MathF.Max(2.2f, height * 0.16f);
            // The 0.8 makes the last tier end at the asked height, since a tier rises 1.8 steps.
            // With height 10 and 5 tiers, step is 7.8 / 5.8 = 1.34, and the top is 2.2 + (4 + 1.8)
            // * 1.34 = 10.
            var step = (height - bare) / (tiers + 0.8f);
            site.Lathe(Trunk, default, 6, new(height * 0.032f, 0), new(height * 0.018f, bare + step));
            for (var tier = 0; tier < tiers; tier++)
            {
                // Shrinks evenly up the tree: with 5 tiers, from 0.27 of the height at the lowest
                // to about 0.09 at the highest.
                var radius = height * 0.27f * (1 - 0.84f * tier / tiers);
                var branches = site
                    .Decor.At(Vector3.Up * (bare + tier * step), site.Dice.Between(0, 360))
                    .Tilted(site.Dice.Between(0, 4));
                // Tiers overlap, because each rises 1.8 steps while the next starts one step up.
                // The top two have 5 points instead of 7, as they are narrow.
                var (points, rise) = (tier < tiers - 2 ? 7 : 5, step * 1.8f);
                // The hem is read from the pose because Needles measures a place's height from
                // this tier's own foot. These variables belong to one pass of the loop, so each
                // tier's Needles keeps its own values.
                var (hem, shade) = (branches.Pose.Translation.Y, needles.Color.Shade(0.95f + 0.25f * tier / tiers));
                // The tips of the branches are light, and the depths under the next tier dark.
                Color Needles(Vector3 place) =>
                    (shade * FreshTips).Blend(shade.Shade(0.72f), (place.Y - hem) / rise * 1.6f);
                branches.Skirt(needles with { Mottle = Needles }, radius, rise, points);
                // The snow starts 0.2 of the rise up and ends at 0.2 + 0.86 = 1.06 of it, just
                // above the needles, so it lies over them and not inside.
                if (snow is not null)
                    branches.Up(rise * 0.2f).Skirt(snow, radius * 0.88f, rise * 0.86f, points, underside: false);
            }
        }

        public void LeafyTree(uint rgb, float height)
        {
            site.Lathe(Trunk, default, 6, new(height * 0.04f, 0), new(height * 0.022f, height * 0.6f));
            // Crown 0 sits on the trunk, and its top comes to 0.56 + 0.55 * 0.78 = 0.99 of the
            // height. Crowns 1 to 4 stand round it a quarter turn apart, give or take 25 degrees.
            for (var crown = 0; crown < 5; crown++)
            {
                var (reach, size) =
                    crown == 0 ? (0, height * 0.55f) : (height * 0.2f, height * site.Dice.Between(0.34f, 0.44f));
                var bough = site.Decor.Turned(crown * 90 + site.Dice.Between(-25, 25));
                var foot = new Vector3(0, height * (crown == 0 ? 0.56f : site.Dice.Between(0.42f, 0.54f)), reach);
                bough.At(foot).Bush(rgb, size);
                // The bough runs from the trunk's axis to 0.3 above the bush's foot, so that its
                // end is buried in leaves. Crown 0 rests on the trunk and needs none.
                if (crown > 0)
                    bough.Beam(Trunk, new(0, height * 0.3f, 0), foot + Vector3.Up * 0.3f, height * 0.02f);
            }
        }

        public void PalmTree(float height)
        {
            const int Lengths = 5;
            const int Fronds = 11;
            var bark = Surfaces.Bark.In(0xB08A5E);
            var stem = site.Turned(site.Dice.Between(0, 360));
            // Every length is built in the frame left by the one before, so the lean of 3.2
            // degrees adds up to a curve, 16 degrees at the crown. Only the two lowest are built
            // on the site itself; the rest are decor.
            for (var length = 0; length < Lengths; length++)
            {
                // A length widens upwards from 0.86 of its radius, which leaves a ring at each
                // joint. Its foot starts 0.05 low to cover the gap that the tilt opens.
                var radius = 0.25f - 0.022f * length;
                (length < 2 ? stem : stem.Decor).Lathe(
                    bark,
                    default,
                    6,
                    new(radius * 0.86f, -0.05f),
                    new(radius, height / Lengths)
                );
                stem = stem.Up(height / Lengths).Tilted(3.2f);
            }
            stem.Decor.Lump(
                Trunk,
                new(0, -0.3f, 0),
                new(0.8f, 0.6f, 0.8f),
                5,
                new(0.5f, 0),
                new(1, 0.5f),
                new(0.4f, 1)
            );
            // Even fronds stand up at 32 degrees and odd ones spread at 66, in two greens. As 11
            // is odd, the last and the first are neighbours of the same sort.
            for (var frond = 0; frond < Fronds; frond++)
            {
                var leaf = Surfaces.Frond.In(frond % 2 == 0 ? 0x6FA043u : 0x568A3Cu);
                var rib = stem.Turned(frond * 360f / Fronds + site.Dice.Between(-10, 10))
                    .Tilted(frond % 2 == 0 ? 32 : 66);
                // Half widths at the ends of the three parts, so there must be one more entry than
                // there are parts.
                float[] widths = [0.14f, 0.55f, 0.5f, 0.06f];
                for (var part = 0; part < 3; part++)
                {
                    var (near, far) = (widths[part], widths[part + 1]);
                    rib.Sheet(leaf, new(-near, 0, 0), new(-far, 1.2f, 0), new(far, 1.2f, 0), new(near, 0, 0));
                    // Each part bends 30 degrees further than the last: a frond that starts at 66
                    // goes on at 96 and 126, so its tip hangs down.
                    rib = rib.Up(1.2f).Tilted(30);
                }
            }
        }

        // The pairs are shares of the width and of the height, from the foot up. The bush is
        // widest at 0.35 of its height, which is itself only 0.78 of the size.
        public void Bush(uint rgb, float size) =>
            site
                .Decor.Turned(site.Dice.Between(0, 360))
                .Lump(
                    Surfaces.Foliage.In(rgb).Shade(site.Dice.Between(0.88f, 1.12f)),
                    default,
                    new(size, size * 0.78f, size),
                    6,
                    new(0.6f, 0),
                    new(1, 0.35f),
                    new(0.85f, 0.75f),
                    new(0.35f, 1)
                );

        public void Boulder(Surface rock, Vector3 size, Surface? cap = null)
        {
            var stone = rock.Shade(site.Dice.Between(0.9f, 1.06f));
            // The outline begins at -0.15 of the height, so the foot is sunk and shows no gap on
            // the ground.
            site.CappedLump(
                stone,
                cap,
                0.74f,
                size,
                7,
                new(0.96f, -0.15f),
                new(1, 0.36f),
                new(0.84f, 0.7f),
                new(0.6f, 0.92f),
                new(0.2f, 1)
            );
            // A rock up to 1 high gives no cover, one between 1 and 2 gives cover to crouch
            // behind, and one of 2 or more gives cover to stand behind.
            if (size.Y > 1)
                site.CoverAround(size.Z * 1.2f, crouch: size.Y < 2);
        }

        public void Tuft(uint rgb, float size = 0.7f)
        {
            var blades = Surfaces.Tuft.In(rgb).Shade(site.Dice.Between(0.85f, 1.15f));
            // Both panels hang from this one random turn, which keeps them at right angles, so one
            // shows its face where the other is edge on.
            var clump = site.Turned(site.Dice.Between(0, 180));
            clump.Panel(blades, default, size * 1.3f, size);
            clump.Turned(90).Panel(blades, default, size * 1.3f, size);
        }

        /// <summary>A hill or mountain on the skyline, with a summit of another surface if one is given.</summary>
        public void Mountain(Surface slope, float width, float height, Surface? summit = null)
        {
            const float Repeat = 40;
            var peak = site.Scenery.Turned(site.Dice.Between(0, 360));
            var size = new Vector3(width, height, width * 0.85f);
            // Shares of the width and height. With a summit the foot is broader and the top comes
            // to a point; without one it stays blunt at 0.12. Both start a tenth of the height
            // below the ground.
            Vector2[] outline = summit is null
                ? [new(1, -0.1f), new(0.72f, 0.45f), new(0.42f, 0.82f), new(0.12f, 1)]
                :
                [
                    new(1.1f, -0.1f),
                    new(0.76f, 0.24f),
                    new(0.52f, 0.46f),
                    new(0.36f, 0.62f),
                    new(0.2f, 0.82f),
                    new(0, 1),
                ];
            peak.CappedLump(
                slope with
                {
                    Metres = Repeat,
                },
                summit is null ? null : summit with { Metres = Repeat },
                0.54f,
                size,
                11,
                outline
            );
        }

        /// <summary>Sites evenly spaced round a circle, give or take.</summary>
        public IEnumerable<Site> Ring(int count, float radius, float scatter, float from = 0, float to = 360) =>
            Enumerable
                .Range(0, count)
                .Select(i =>
                    site.Turned(float.Lerp(from, to, (i + site.Dice.Between(0.2f, 0.8f)) / count))
                        .At(0, radius + site.Dice.Between(-scatter, scatter))
                );

        /// <summary>Random sites in a rectangle round this one.</summary>
        public IEnumerable<Site> Scatter(int count, float width, float depth) =>
            Enumerable
                .Range(0, count)
                .Select(_ =>
                    site.At(
                        site.Dice.Between(-width, width) / 2,
                        site.Dice.Between(-depth, depth) / 2,
                        site.Dice.Between(0, 360)
                    )
                );
    }
}
