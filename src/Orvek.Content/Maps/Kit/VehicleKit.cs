/*
 * Builds parked vehicles out of boxes centred on the site, with the length along Z. Lorry, Car and
 * Forklift each lay down a body, add trim through Decor, call Axle for their wheels and finish by
 * marking cover round themselves. Lorry and Car also share Cabin for the glazed top. A box is
 * placed by the middle of its underside, so parts stack by adding heights, and a changed height
 * must be carried to whatever stands on it.
 */
namespace Orvek.Content;

/// <summary>Parked vehicles, their noses towards -Z.</summary>
internal static class VehicleKit
{
    private static readonly Surface Screen = Surfaces.Glass.In(0x56788F);

    extension(Site site)
    {
        /// <summary>A lorry, with a canvas back of this colour or else a load of crates.</summary>
        public void Lorry(uint rgb, uint? canvas = null)
        {
            var paint = Surfaces.Steel.In(rgb);
            var decor = site.Decor;
            site.Box(Stock.Iron, new(0, 0.35f, 0), new(1.7f, 0.65f, 6.6f));
            site.Box(paint, new(0, 0.85f, -2.9f), new(1.7f, 0.95f, 1.3f), 0.14f);
            site.Box(paint, new(0, 0.85f, -1.5f), new(2.2f, 1, 1.7f), 0.06f);
            // 1.85 is the top of the box below, 0.85 + 1.
            site.Up(1.85f).At(0, -1.5f).Cabin(paint, new(2.12f, 0.72f, 1.6f));
            decor.Box(Stock.Zinc, new(0, 0.5f, -3.6f), new(2.3f, 0.24f, 0.2f));
            decor.Panel(Surfaces.Corrugated.In(0x3A4048) with { Metres = 1.4f }, new(0, 0.95f, -3.56f), 1, 0.66f);
            // The bed's top is at 1 + 0.75 = 1.75, the height from which the canvas and its hoops
            // start.
            site.Box(Stock.Boards with { Color = paint.Color.Shade(0.9f) }, new(0, 1, 1.45f), new(2.36f, 0.75f, 3.9f));
            foreach (var side in Sides.Both)
            {
                decor.Box(paint.Shade(0.85f), new(side * 0.98f, 1.02f, -2.75f), new(0.44f, 0.16f, 1.4f), 0.06f);
                // Stands on the box before it, whose top is at 1.02 + 0.16 = 1.18.
                decor.Box(Stock.WhitePaint, new(side * 0.98f, 1.18f, -3.3f), new(0.26f, 0.22f, 0.14f), 0.04f);
                decor.Box(Stock.Iron, new(side * 1.22f, 1.9f, -2.2f), new(0.16f, 0.3f, 0.05f));
                decor.Box(Stock.RedPaint, new(side * 0.9f, 0.8f, 3.36f), new(0.3f, 0.14f, 0.06f));
                // Ribs at -0.35, 0.85, 2.05 and 3.25 along Z, spaced evenly about the bed's middle
                // at 1.45.
                for (var rib = 0; rib < 4; rib++)
                    decor.Box(Stock.Iron, new(side * 1.19f, 0.98f, rib * 1.2f - 0.35f), new(0.05f, 0.8f, 0.09f));
            }
            foreach (var z in (float[])[-2.7f, 1.2f, 2.35f])
                site.At(0, z).Axle(2.3f, 0.5f);

            // Only null means no canvas; a colour of 0 still gives one.
            if (canvas is { } cloth)
            {
                site.Box(Surfaces.Canvas.In(cloth), new(0, 1.75f, 1.45f), new(2.3f, 1.35f, 3.84f), 0.28f);
                // Hoops at 0.3, 1.45 and 2.6, the middle one at the canvas's own centre. The
                // quarter turn lays the outline across the lorry, and its half width of 1.17
                // stands 0.02 outside the cloth.
                for (var hoop = 0; hoop < 3; hoop++)
                    decor
                        .At(new Vector3(0, 1.75f, 0.3f + hoop * 1.15f), 90)
                        .Profile(
                            Surfaces.Canvas.In(cloth).Shade(0.7f),
                            default,
                            0.08f,
                            new(-1.17f, 0),
                            new(-1.17f, 1.09f),
                            new(-0.88f, 1.37f),
                            new(0.88f, 1.37f),
                            new(1.17f, 1.09f),
                            new(1.17f, 0)
                        );
            }
            else
                site.At(new Vector3(0, 1.5f, 1.4f), 90).Crates();
            // Tall enough to stand behind, unlike the car and the forklift.
            site.Turned(90).CoverAround(2.5f, crouch: false);
        }

        public void Car(uint rgb)
        {
            var paint = Surfaces.Steel.In(rgb);
            site.Box(paint, new(0, 0.32f, 0), new(1.8f, 0.72f, 4.2f), 0.14f);
            // 1.04 is the top of the body, 0.32 + 0.72.
            site.At(new Vector3(0, 1.04f, 0.45f)).Cabin(paint, new(1.56f, 0.56f, 2.5f));
            // One sign serves two directions: along Z it places the axles and bumpers, along X the
            // lamps and side strips. White lamps go at -Z, the nose, and red at the tail.
            foreach (var side in Sides.Both)
            {
                site.At(0, side * 1.3f).Axle(1.9f, 0.37f);
                site.Decor.Box(Stock.Zinc, new(0, 0.34f, side * 2.12f), new(1.8f, 0.16f, 0.16f));
                site.Decor.Box(Stock.WhitePaint, new(side * 0.58f, 0.64f, -2.1f), new(0.3f, 0.2f, 0.05f));
                site.Decor.Box(Stock.RedPaint, new(side * 0.6f, 0.68f, 2.1f), new(0.28f, 0.14f, 0.05f));
                site.Decor.Box(Stock.Zinc, new(side * 0.9f, 0.76f, 0), new(0.02f, 0.04f, 3.6f));
            }
            // Lies 0.015 in front of the body's face at -2.1, so that the two surfaces do not
            // coincide.
            site.Decor.Panel(Stock.Rubber, new(0, 0.6f, -2.115f), 0.7f, 0.24f);
            // The roof ends at 1.04 + 0.56 + 0.09 = 1.69, below the height of 2 from which Boulder
            // too gives standing cover.
            site.Turned(90).CoverAround(2, crouch: true);
        }

        public void Forklift()
        {
            site.Box(Stock.YellowPaint, new(0, 0.25f, 0.1f), new(1.2f, 0.7f, 1.9f), 0.08f);
            site.Box(Stock.Iron, new(0, 0.4f, 0.95f), new(1.24f, 0.85f, 0.55f), 0.14f);
            site.Decor.Box(Stock.Rubber, new(0, 0.95f, 0.45f), new(0.55f, 0.6f, 0.16f), 0.05f);
            site.Decor.Box(Stock.YellowPaint, new(0, 2.1f, 0.05f), new(1.2f, 0.07f, 1.4f));
            // Joins the two uprights at their tops, 0.1 + 2.4 = 2.5.
            site.Decor.Box(Stock.Iron, new(0, 2.5f, -0.98f), new(0.9f, 0.1f, 0.1f));
            // The posts reach from 0.95 to 2.1, the underside of the roof, and share its centre at
            // 0.05 along Z.
            foreach (var (x, z) in Sides.Corners)
                site.Decor.Box(Stock.Iron, new(x * 0.52f, 0.95f, z * 0.6f + 0.05f), new(0.07f, 1.15f, 0.07f));
            foreach (var side in Sides.Both)
            {
                site.At(0, side * 0.6f + 0.1f).Axle(1.36f, 0.32f);
                site.Decor.Box(Stock.Iron, new(side * 0.38f, 0.1f, -0.98f), new(0.12f, 2.4f, 0.14f));
                // The forks begin at -1.6 + 0.575 = -1.025, inside the uprights, so no gap shows
                // between them.
                site.Decor.Box(Stock.Zinc, new(side * 0.3f, 0.06f, -1.6f), new(0.13f, 0.05f, 1.15f));
            }
            site.Turned(90).CoverAround(1.5f, crouch: true);
        }

        /// <summary>A pair of wheels, the outsides of their tyres this far apart.</summary>
        public void Axle(float track, float radius)
        {
            foreach (var side in Sides.Both)
            {
                // The tilt points the lathe's axis outwards on either side, so height 0 of the
                // outline is the tyre's outer face and -0.34 its inner one. Setting the centre
                // 0.02 lower than the radius presses the tyre slightly into the ground.
                var wheel = site.Decor.At(new Vector3(side * track / 2, radius - 0.02f, 0)).Tilted(0, -90 * side);
                wheel.Lathe(
                    Stock.Rubber,
                    default,
                    12,
                    new(radius, -0.34f),
                    new(radius, -0.05f),
                    new(radius - 0.06f, 0)
                );
                // The hub stands 0.04 outside the tyre, beyond the given track.
                wheel.Lathe(Stock.Zinc, default, 8, new(radius * 0.55f, 0), new(radius * 0.35f, 0.04f));
            }
        }

        /// <summary>Windows all round under a roof.</summary>
        private void Cabin(Surface paint, Vector3 size)
        {
            // The top is shorter than the foot and moved back by the shift, so the front leans
            // more than the rear. For a length of 1.6 the front edge comes in by 0.19 + 0.11 =
            // 0.30 and the rear by 0.19 - 0.11 = 0.08.
            var top = new Vector2(size.X - 0.2f, size.Z * 0.76f);
            var shift = size.Z * 0.07f;
            site.Taper(Screen, default, size, top, shift);
            site.Decor.Box(paint, new(0, size.Y, shift), new(top.X + 0.1f, 0.09f, top.Y + 0.12f), 0.04f);
            // Pillars along the four slanting edges of the glass. Their ends repeat the sums given
            // to Taper, so the two must change together.
            foreach (var (x, z) in Sides.Corners)
                site.Decor.Beam(
                    paint,
                    new(x * size.X / 2, 0, z * size.Z / 2),
                    new(x * top.X / 2, size.Y, z * top.Y / 2 + shift),
                    0.09f
                );
        }
    }
}
