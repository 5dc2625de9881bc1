/*
 * Builds cargo props on a map by adding simple shapes to a Site, with measures taken from that
 * site's own origin and floor. Larger props reuse smaller ones: stacks and racks call Crate,
 * Barrels calls Barrel, Bale starts with Pallet and Containers repeats Container. Fine detail goes
 * through Decor, and Sandbags and Racking add one plain Hull or Barrier block behind theirs.
 * Complete props finish with CoverAround, giving a reach and whether the cover is only
 * crouch-high; Crate, Barrel and Pallet leave that to the caller.
 */
namespace Orvek.Content;

/// <summary>Goods left about, which are most of a map's cover.</summary>
internal static class CargoKit
{
    /// <summary>
    /// Doubles as the step between stacked tiers. Corner posts reach exactly this height, while
    /// rails stop at 2.695 and sheet at 2.68, so a container above rests on the posts.
    /// </summary>
    public const float ContainerHeight = 2.7f;
    /// <summary>
    /// The corner posts are placed from this width, and the sheet is kept 5 cm inside it on each
    /// side so that the frame stands proud.
    /// </summary>
    public const float ContainerWidth = 2.6f;

    private static readonly string[] Shippers = ["NORDVIK", "ALTAMAR", "KESTREL", "OKTANT", "HALCYON"];

    extension(Site site)
    {
        public void Crate(float side = 1.2f, uint rgb = 0xD8AE72)
        {
            // The box is measured from its base, so a crate placed at some height rests there. The
            // random shade keeps neighbours of one colour apart.
            site.Box(Surfaces.Crate.In(rgb).Shade(site.Dice.Between(0.86f, 1.04f)), default, new(side), 0.025f);
        }

        /// <summary>Two crates side by side; a tall stack has a third on top, and hides a standing soldier.</summary>
        public void Crates(bool tall = false, uint rgb = 0xD8AE72)
        {
            // A 1.25 crate here ends at x = -0.035 and a 1.25 neighbour starts at 0.055, which
            // leaves a narrow gap for the small random turns.
            site.At(-0.66f, 0, site.Dice.Between(-4, 4)).Crate(1.25f, rgb);
            // In a tall stack this crate must match the first at 1.25, because the third lies
            // across both at that height.
            site.At(0.68f, 0.05f, site.Dice.Between(-7, 7)).Crate(tall ? 1.25f : 1, rgb);
            if (tall)
                site.At(new Vector3(-0.15f, 1.25f, 0), site.Dice.Between(-14, 14)).Crate(1.1f, rgb);
            site.CoverAround(1.4f, crouch: !tall);
        }

        public void Barrel(uint rgb)
        {
            var paint = Surfaces.Steel.In(rgb);
            site.Cylinder(paint, default, 0.36f, 1.08f);
            // Fills the space between the two lower hoops, from 0.42 to 0.66. Its radius lies
            // between those of the drum and the hoops, so the three surfaces do not coincide.
            site.Decor.Cylinder(Stock.WhitePaint, new(0, 0.42f, 0), 0.366f, 0.24f);
            // The top hoop runs from 1.04 to 1.10 and so stands 2 cm above the lid as a rim.
            foreach (var y in (float[])[0.36f, 0.66f, 1.04f])
                site.Decor.Cylinder(paint.Shade(0.72f), new(0, y, 0), 0.385f, 0.06f);
        }

        public void Barrels(uint rgb)
        {
            // The three centres are at least 0.79 apart and a hoop is 0.77 across, so the barrels
            // stand close without cutting into each other.
            site.At(-0.42f, -0.2f).Barrel(rgb);
            site.At(0.4f, -0.26f).Barrel(rgb);
            site.At(0.02f, 0.46f).Barrel(0x6B7680);
            site.CoverAround(1.7f, crouch: true);
        }

        public void Pallet()
        {
            // The boards end at 0.15, the height at which Bale sets its load; change the two
            // together.
            site.Box(Stock.Boards, new(0, 0.1f, 0), new(1.5f, 0.05f, 1.3f));
            foreach (var x in (float[])[-0.68f, 0, 0.68f])
                site.Decor.Box(Stock.Oak, new(x, 0, 0), new(0.12f, 0.1f, 1.28f));
        }

        /// <summary>A strapped bale on a pallet.</summary>
        public void Bale(uint rgb, float height = 1.15f)
        {
            site.Pallet();
            site.Box(Surfaces.Canvas.In(rgb), new(0, 0.15f, 0), new(1.4f, height, 1.2f), 0.12f);
            // Straps are 1.2 cm taller than the bale and 1.2 cm proud of it front and back, so
            // they show on the top and both faces.
            foreach (var side in Sides.Both)
                site.Decor.Box(Stock.Rubber, new(side * 0.36f, 0.15f, 0), new(0.06f, height + 0.012f, 1.224f));
            site.CoverAround(1.3f, crouch: height < 1.6f);
        }

        /// <summary>A shipping container along X. An open one can be walked through.</summary>
        public void Container(uint rgb, float length = 6.4f, bool open = false)
        {
            var (sheet, frame) = (Surfaces.Corrugated.In(rgb), Surfaces.Steel.In(rgb).Shade(0.8f));
            // Centre lines of the frame, measured from the middle. A length of 6.4 gives end =
            // 3.12 and flank = 1.22.
            var (end, flank) = (length / 2 - 0.08f, ContainerWidth / 2 - 0.08f);
            if (open)
            {
                // An open container is built from separate floor, roof and side sheets, with
                // nothing across the X ends. One solid box would block the way through.
                site.Box(Stock.Boards, default, new(length - 0.1f, 0.08f, ContainerWidth - 0.1f));
                site.Box(sheet, new(0, ContainerHeight - 0.1f, 0), new(length - 0.1f, 0.08f, ContainerWidth - 0.1f));
            }
            else
                site.Box(sheet, default, new(length - 0.1f, ContainerHeight - 0.02f, ContainerWidth - 0.1f));

            foreach (var (x, z) in Sides.Corners)
                site.Decor.Box(frame, new(x * end, 0, z * flank), new(0.17f, ContainerHeight, 0.17f));
            // Picked once before the loop, so both flanks carry the same name.
            var shipper = site.Dice.Pick(Shippers);
            foreach (var side in Sides.Both)
            {
                // The side sheet starts on the 0.08 floor and is 2.52 high, so it ends at 2.6,
                // just where the roof begins.
                if (open)
                    site.Box(
                        sheet,
                        new(0, 0.08f, side * (flank - 0.01f)),
                        new(length - 0.1f, ContainerHeight - 0.18f, 0.08f)
                    );
                foreach (var y in (float[])[0, ContainerHeight - 0.15f])
                    site.Decor.Box(frame, new(0, y, side * flank), new(length - 0.3f, 0.145f, 0.15f));
                site.Decor.Box(
                    frame,
                    new(side * end, ContainerHeight - 0.2f, 0),
                    new(0.15f, 0.195f, ContainerWidth - 0.3f)
                );
                // Text faces -Z, so the site is turned by 0 or 180 degrees to put it on each
                // flank. At 1.27 from the middle it clears the sheet at 1.25 but stays behind the
                // rails at 1.295.
                site.Turned(90 + 90 * side).Words(shipper, Stock.Chalk, new(-0.7f, 1.35f, -flank - 0.05f), 0.8f);
            }

            // Upright bars mark the +X end of a closed container as its doors; the other end stays
            // plain.
            if (!open)
                foreach (var z in (float[])[-0.8f, -0.25f, 0.25f, 0.8f])
                    site.Decor.Box(
                        Stock.Zinc,
                        new(length / 2 - 0.03f, 0.1f, z),
                        new(0.05f, ContainerHeight - 0.3f, 0.05f)
                    );
            site.CoverAround(ContainerWidth, crouch: false);
        }

        /// <summary>Containers on top of each other, from the ground up.</summary>
        public void Containers(params uint[] colors)
        {
            // Odd tiers are turned by 180 degrees, so the door ends alternate up the stack. With
            // no colours nothing is built.
            for (var tier = 0; tier < colors.Length; tier++)
                site.At(Vector3.Up * tier * ContainerHeight, tier % 2 * 180).Container(colors[tier]);
        }

        /// <summary>A breastwork along X.</summary>
        public void Sandbags(int bags = 4, uint rgb = 0xE0CA98)
        {
            const float Bag = 0.74f;
            const int Rows = 4;
            // Odd rows have one bag fewer and are centred again, which shifts them by half a bag
            // like brickwork. With four bags, row 0 starts at x = -1.11 and row 1 at -0.74. Rows
            // rise by 0.28 but bags are 0.33 high, so they sink into each other and leave no
            // slits.
            for (var row = 0; row < Rows; row++)
            for (var bag = 0; bag < bags - row % 2; bag++)
                site.Decor.At(
                        new Vector3((bag - (bags - row % 2 - 1) / 2f) * Bag, row * 0.28f, 0),
                        site.Dice.Between(-6, 6)
                    )
                    .Box(
                        Surfaces.Canvas.In(rgb).Shade(site.Dice.Between(0.86f, 1.05f)),
                        default,
                        new(Bag + 0.06f, 0.33f, 0.62f - row * 0.04f),
                        0.1f
                    );
            // One plain block gives the loose bags their solid shape. It is a little smaller than
            // the pile, 2.66 against 3.02 long for four bags, so it stays inside what is seen.
            site.Hull.Box(Surfaces.Soil, default, new((bags - 0.4f) * Bag, 1.14f, 0.56f));
            site.CoverAround(0.7f, crouch: true);
        }

        /// <summary>A concrete road block along X.</summary>
        public void RoadBlock()
        {
            // The foot narrows from 0.8 to 0.4 deep, which leaves a 1 cm lip on each side of the
            // upright part.
            site.Taper(Stock.Cement, default, new(2.8f, 0.4f, 0.8f), new(2.8f, 0.4f));
            site.Box(Stock.Cement, new(0, 0.4f, 0), new(2.8f, 0.75f, 0.38f), 0.05f);
            site.Decor.Box(Surfaces.Hazard, new(0, 0.72f, 0), new(2.5f, 0.24f, 0.4f));
            site.CoverAround(0.8f, crouch: true);
        }

        /// <summary>A drum of cable standing on its rims.</summary>
        public void CableDrum()
        {
            const float Radius = 0.85f;
            // Tilting lays the cylinders on their side, so Y in the calls below runs along the
            // axle. The centre is 3 cm lower than the radius, which sinks the rims slightly into
            // the ground.
            var axle = site.Up(Radius - 0.03f).Tilted(90);
            axle.Cylinder(Stock.Rubber, new(0, -0.42f, 0), Radius * 0.7f, 0.84f);
            axle.Decor.Cylinder(Stock.Iron, new(0, -0.56f, 0), 0.14f, 1.12f, 6);
            // The rims close both ends of the cable, which runs from -0.42 to 0.42; the iron axle
            // sticks out 4 cm beyond them.
            foreach (var y in (float[])[-0.52f, 0.42f])
                axle.Cylinder(Stock.Boards, new(0, y, 0), Radius, 0.1f, 14);
            site.CoverAround(1.1f, crouch: true);
        }

        public void Skip(uint rgb)
        {
            var paint = Surfaces.Steel.In(rgb);
            site.Taper(paint, new(0, 0.12f, 0), new(1.9f, 1.05f, 1), new(2.1f, 1.2f));
            site.Decor.Box(paint.Shade(0.8f), new(0, 1.1f, 0), new(2.2f, 0.1f, 1.3f));
            site.Taper(Stock.Rubber, new(0, 1.2f, 0), new(2.1f, 0.16f, 1.2f), new(2, 0.5f), 0.25f);
            // Feet are 0.14 high but the body starts at 0.12, so they reach into it and no gap
            // shows.
            foreach (var (x, z) in Sides.Corners)
                site.Decor.Box(Stock.Rubber, new(x * 0.75f, 0, z * 0.38f), new(0.14f));
            site.CoverAround(1.3f, crouch: true);
        }

        /// <summary>Warehouse shelving along X, three bays long.</summary>
        public void Racking()
        {
            const float Bay = 1.9f;
            var (post, shelf) = (Surfaces.Steel.In(0x35679C), Surfaces.Steel.In(0xE07F2E));
            // Three bays need four pairs of posts, hence the inclusive limit.
            for (var bay = 0; bay <= 3; bay++)
                foreach (var side in Sides.Both)
                    site.Decor.Box(post, new((bay - 1.5f) * Bay, 0, side * 0.62f), new(0.09f, 3.6f, 0.09f));
            foreach (var y in (float[])[0.1f, 1.6f, 3.1f])
            {
                site.Box(shelf, new(0, y, 0), new(3 * Bay, 0.12f, 1.24f));
                // The bottom shelf is filled without a roll, while upper places stay empty about
                // one time in four. Crates of at most 1.2 fit the 1.38 between shelves, and with a
                // shift of 0.25 they reach 0.85 from the bay's middle, short of the posts at 0.95.
                for (var bay = -1; bay <= 1; bay++)
                    if (y < 1 || site.Dice.Chance(0.75f))
                        site.At(new Vector3(bay * Bay + site.Dice.Between(-0.25f, 0.25f), y + 0.12f, 0))
                            .Crate(site.Dice.Between(0.85f, 1.2f));
            }
            // Fills the whole rack, so nobody can step between the thin posts, which are only
            // decor.
            site.Barrier.Box(post, default, new(3 * Bay, 3.2f, 1.3f));
            site.CoverAround(1.3f, crouch: false);
        }

        /// <summary>An upright storage tank with a domed top.</summary>
        public void Tank(Surface paint, Surface band, float radius, float height)
        {
            site.Cylinder(Stock.Cement, default, radius + 0.2f, 0.5f, 20);
            // The outline is given as radius and height pairs, from the top of the plinth upwards.
            // Radius 2 and height 5 give a dome through 1.2 at 5.4 to 0.3 at 5.56. Keep the radius
            // above 0.5, or the last point is wider than the one before it.
            site.Lathe(
                paint,
                default,
                20,
                new(radius, 0.5f),
                new(radius, height),
                new(radius * 0.6f, height + radius * 0.2f),
                new(0.3f, height + radius * 0.28f)
            );
            site.Decor.Cylinder(band, new(0, height * 0.68f, 0), radius + 0.03f, height * 0.14f, 20);
            foreach (var share in (float[])[0.3f, 0.55f, 0.98f])
                site.Decor.Cylinder(paint.Shade(0.78f), new(0, height * share, 0), radius + 0.05f, 0.09f, 20);
            // The pipe is 0.15 outside the shell and the plinth 0.2, so its lower end stands on
            // the plinth.
            site.Decor.Pipe(Stock.Zinc, new(0, 0.5f, -radius - 0.15f), new(0, height, -radius - 0.15f), 0.12f);
            site.CoverAround(2 * radius + 0.6f, crouch: false);
        }
    }
}
