/*
 * Builds ways to climb and the edges that guard them, keeping what is seen apart from what
 * soldiers move against. Steps and Stairs draw separate treads over one sloping Hull, and Railing
 * draws posts and bars round one thin Barrier. Stairs and Railings both hand their rails to
 * Railing. Deck returns a site raised to its floor, on which a caller can go on building. Ladder
 * and JumpPad are mostly decor and finish with a mark on the site that carries the height.
 */
namespace Orvek.Content;

/// <summary>Ways up and across: stairs, decks, railings, ladders and jump pads.</summary>
internal static class ClimbingKit
{
    /// <summary>
    /// The step height aimed for. The real one is rise divided by the rounded count, so a rise of
    /// 2.65 gives 13 steps of about 0.204.
    /// </summary>
    private const float Riser = 0.2f;
    private const float RailHeight = 1.05f;

    extension(Site site)
    {
        /// <summary>Solid steps that climb from the site towards +Z. Soldiers walk on a smooth ramp.</summary>
        public void Steps(Surface surface, float width, float rise, float run)
        {
            // The rise must be above about 0.1, so that this rounds to at least one step: the run
            // is divided by it next.
            var count = (int)MathF.Round(rise / Riser);
            var tread = run / count;
            // Each block reaches from the ground to its own tread, so the flight is solid beneath.
            for (var step = 0; step < count; step++)
                site.Decor.Box(surface, new(0, 0, (step + 0.5f) * tread), new(width, rise * (step + 1) / count, tread));
            // The points are distance along Z and height. Starting half a tread early makes the
            // ramp cross each tread at its middle: with a rise of 2 and a run of 3, it is 0.2 high
            // at z = 0.15, the top of the first step.
            site.Hull.Profile(
                surface,
                default,
                width,
                new(-tread / 2, 0),
                new(run - tread / 2, rise),
                new(run, rise),
                new(run, 0)
            );
        }

        /// <summary>Open stairs with hand rails that climb from the site towards +Z.</summary>
        public void Stairs(Surface treads, Surface rails, float width, float rise, float run)
        {
            var count = (int)MathF.Round(rise / Riser);
            var tread = run / count;
            // Counting from 1 puts the top of the last tread exactly at the full rise, level with
            // the floor it leads to.
            for (var step = 1; step <= count; step++)
                site.Decor.Box(
                    treads,
                    new(0, rise * step / count - 0.06f, (step - 0.5f) * tread),
                    new(width, 0.06f, tread)
                );
            // The same walking slope as in Steps, but with a sloping underside, so the space below
            // the flight stays open.
            site.Hull.Profile(
                treads,
                default,
                width,
                new(-tread / 2, 0),
                new(run - tread / 2, rise),
                new(run, rise),
                new(run, rise - 0.2f),
                new(tread / 2, 0)
            );
            foreach (var x in Sides.Both.Select(side => side * width / 2))
            {
                site.Decor.Beam(rails, new(x, 0, -0.1f), new(x, rise - 0.12f, run - 0.1f), 0.07f, 0.3f);
                site.Railing(rails, new(x, 0, 0), new(x, rise, run));
            }
        }

        public void Railing(Surface surface, Vector3 from, Vector3 to)
        {
            var top = Vector3.Up * RailHeight;
            // Posts stand about 2 apart: a length of 6.5 gives three spans and four posts. The
            // minimum of one keeps a very short rail from dividing by zero below.
            var spans = Math.Max(1, (int)MathF.Round(Vector3.Distance(from, to) / 2));
            for (var post = 0; post <= spans; post++)
                site.Decor.Box(surface, Vector3.Lerp(from, to, (float)post / spans), new(0.06f, RailHeight, 0.06f));
            site.Decor.Beam(surface, from + top, to + top, 0.08f, 0.06f);
            site.Decor.Beam(surface, from + top / 2, to + top / 2, 0.04f);

            // Profile runs along the site's +Z, so the site is turned towards the far end; a rail
            // along +X gives 90 degrees. Run is the level distance only, and both ends are lifted
            // by RailHeight, so the barrier follows a slope at constant height.
            var (run, rise) = ((to - from).Flat.Length(), to.Y - from.Y);
            site.At(from, Maths.Degrees(MathF.Atan2(to.X - from.X, to.Z - from.Z)))
                .Barrier.Profile(
                    surface,
                    default,
                    0.08f,
                    new(0, 0),
                    new(0, RailHeight),
                    new(run, rise + RailHeight),
                    new(run, rise)
                );
        }

        /// <summary>Railings round a rectangle. In each side's text a dot is railing and a space is a gap.</summary>
        public void Railings(Surface surface, float width, float depth, params string[] sides)
        {
            // Texts are reused in turn: one serves all four sides, and two serve the width and
            // depth sides. At least one is needed, as the index is taken modulo their number.
            for (var side = 0; side < 4; side++)
                foreach (var (from, to) in Runs.Of(sides[side % sides.Length], side % 2 == 0 ? width : depth))
                    site.Side(side, width, depth)
                        .Railing(surface, new(from + 0.1f, 0, 0.05f), new(to - 0.1f, 0, 0.05f));
        }

        /// <summary>A floor on legs; gives the site on top of it.</summary>
        public Site Deck(Surface floor, Surface frame, float width, float depth, float height)
        {
            site.Box(floor, new(0, height - 0.12f, 0), new(width, 0.12f, depth));
            for (var side = 0; side < 4; side++)
            {
                var (edge, length) = (site.Side(side, width, depth), side % 2 == 0 ? width : depth);
                // Each side's beam is 2 mm lower than the last, so the faces of beams that meet at
                // a corner do not coincide and flicker.
                edge.Decor.Box(frame, new(0, height - 0.34f - side * 0.002f, 0.03f), new(length + 0.02f, 0.32f, 0.12f));
                var spans = (int)MathF.Ceiling(length / 5.5f);
                // Stops before the far corner, where the next side's first leg stands. A side of 6
                // has two spans, with legs at -2.85 and 0.
                for (var leg = 0; leg < spans; leg++)
                    edge.Box(
                        frame,
                        new((length - 0.3f) * ((float)leg / spans - 0.5f), 0, 0.15f),
                        new(0.2f, height - 0.12f, 0.2f)
                    );
            }
            return site.Up(height);
        }

        /// <summary>A ladder up the face of something just behind the site.</summary>
        public void Ladder(Surface surface, float height)
        {
            const float Rung = 0.32f;
            // The side bars rise 0.9 above the top, which gives something to hold when stepping
            // off.
            foreach (var side in Sides.Both)
                site.Decor.Box(surface, new(side * 0.32f, 0, -0.19f), new(0.06f, height + 0.9f, 0.08f));
            // A height of 3 gives nine rungs, the last at 2.88.
            for (var y = Rung; y < height + 0.1f; y += Rung)
                site.Decor.Box(surface, new(0, y, -0.19f), new(0.6f, 0.04f, 0.04f));
            // The mark is set in front of the rungs, where a climber stands.
            site.At(0, -0.7f).MarkLadder(height);
        }

        /// <summary>A pad that throws a soldier high enough to land on something of this height.</summary>
        public void JumpPad(float ledge)
        {
            const float Radius = 1;
            const float Clearance = 2;
            var glow = Surfaces.Glow.In(0x5FE3FF);
            // Hazard, glow and iron are each narrower and slightly higher than the one before, so
            // a ring of each stays in view. The arrows lie above them at 0.16.
            site.Decor.Lathe(Surfaces.Hazard, default, 12, new(Radius + 0.35f, 0), new(Radius + 0.1f, 0.1f));
            site.Decor.Cylinder(glow, default, Radius, 0.12f, 12);
            site.Decor.Cylinder(Stock.Iron, default, Radius - 0.12f, 0.14f, 12);
            for (var arrow = 0; arrow < 4; arrow++)
                site.Up(0.16f)
                    .Turned(90 * arrow)
                    .Sheet(glow, new(-0.26f, 0, 0.34f), new(0, 0, 0.72f), new(0.26f, 0, 0.34f));
            site.Light(new(0, 0.7f, 0), 0x5FE3FF, 3.5f, 0.5f);
            // The target is the ledge plus 2, so a ledge of 3 asks for a height of 5 and the
            // soldier comes down onto it.
            site.MarkJumpPad(Radius, ledge + Clearance);
        }
    }
}
