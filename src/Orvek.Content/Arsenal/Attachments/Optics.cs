/*
 * Builds dot sights and telescopes once, as static attachments, from pieces in millimetres with +Z
 * towards the muzzle and the rail at height 0. Each dot sight makes a body and hands it to
 * DotSight, which adds the eye position and the mark; Telescope derives its shape from a power, a
 * length, two radii and a finish. Clamp, Turrets and Window draw the parts that several sights
 * share. Chained calls change the Pieces itself, which is why many results are dropped here.
 */
using static Orvek.Content.Finish;

namespace Orvek.Content;

/// <summary>Dot sights and telescopes, each standing on a rail at the origin.</summary>
internal static class Optics
{
    private const int Sides = 28;

    public static readonly Attachment Reflex = MakeReflex();
    public static readonly Attachment RedDot = MakeRedDot();
    public static readonly Attachment Holographic = MakeHolographic();
    public static readonly Attachment Scope2X = Telescope(2, 100, 17, 18, Polymer);
    public static readonly Attachment Scope4X = Telescope(4, 150, 16, 23, Sand);
    public static readonly Attachment Scope6X = Telescope(6, 250, 14, 24, Gunmetal);
    public static readonly Attachment Scope8X = Telescope(8, 330, 16, 30, Blued);

    /// <summary>
    /// These lists must stay below the sights they name: static fields are set in the order they
    /// are written, so a list placed higher would hold nulls.
    /// </summary>
    public static readonly Attachment[] ForCloseQuarters = [RedDot, Holographic, Scope2X];
    public static readonly Attachment[] ForRifles = [RedDot, Holographic, Scope2X, Scope4X];

    private static Attachment MakeReflex()
    {
        const float Line = 19;
        var body = new Pieces().In(Polymer).Block(-22, 22, 0, 7, 26).In(Steel).Pins(26, (-10, 4));
        // The hood's outer half height is 12 + 1 = 13, so its lower edge is at 19 - 13 = 6, sunk 1
        // into a body that is 7 high.
        Window(body.In(Blued), 14, Line, 14, 12, 2.2f, 9);
        return DotSight("Reflex Sight", body, Line, 14, -205);
    }

    private static Attachment MakeRedDot()
    {
        const float Line = 36;
        var body = Clamp(-22, 22).In(Polymer).Slab(18, (-18, 6), (-12, 19), (12, 19), (18, 6));
        body.In(Blued)
            .Add(m =>
                m.Hoop(
                    new(0, Line, 0),
                    Vector3.Forward,
                    [
                        new(-24, 17),
                        new(-24, 19),
                        new(-22, 20.5f),
                        new(-13, 20.5f),
                        new(-12, 19),
                        new(10, 19),
                        new(12, 21.5f),
                        new(22, 21.5f),
                        new(22, 18.5f),
                    ],
                    Sides
                )
            );
        // The red ring starts inside the barrel's wall, at 18.6 against 19, and at 20.4 still
        // covers the flare, which has reached 20.25 at z 11.
        body.In(Red).Detail(m => m.Tube(new(0, Line, 8), new(0, Line, 11), 20.4f, 18.6f, Sides));
        Turrets(body, -2, Line, 19, 7);
        return DotSight("Red Dot", body, Line, 18, -135);
    }

    private static Attachment MakeHolographic()
    {
        const float Line = 37;
        var body = Clamp(-36, 40).In(Polymer).Slab(36, (-42, 6), (-42, 16), (-34, 20), (36, 20), (52, 14), (52, 6));
        Window(body.In(Sand), -8, Line, 23, 18, 3, 40);
        body.In(Gunmetal)
            .Detail(m =>
                m.BothSides(side => side.Box(new(8, 11.5f, -42), new(10, 6, 3), 1))
                    .Cylinder(new(-22, 12, 34), new(22, 12, 34), 7, bevel: 1.5f)
            );
        return DotSight("Holographic Sight", body, Line, 8, -150, ringed: true);
    }

    /// <summary>
    /// Takes z as the place of the mark and eye as that of the eye, both along the barrel; eye must
    /// be the smaller, or the radius is not positive. The red dot gives (18 + 135) * 0.005 = 0.765,
    /// the holographic sight 0.79 with a ring from about 5.8 to 6.3.
    /// </summary>
    private static Attachment DotSight(string name, Pieces body, float line, float z, float eye, bool ringed = false)
    {
        // The mark covers the same angle however far the eye is from it.
        var radius = (z - eye) * 0.005f;
        var dot = MeshBuilder.Lazy(m =>
        {
            // The mark is a mesh of its own and not part of the body's Pieces, so it has to bring
            // its own scale from millimetres to metres.
            m.Push(Matrix4x4.CreateScale(Pieces.Millimetre)).Paint(Color.Hex(0xFF2A20));
            m.Cylinder(new(0, line, z), new(0, line, z + 0.2f), radius);
            if (ringed)
                m.Tube(new(0, line, z), new(0, line, z + 0.2f), radius * 8, radius * 7.35f, Sides);
        });
        return new(name, body) { Eye = new(0, line, eye), Dot = dot };
    }

    private static Attachment Telescope(int power, float length, float tube, float objective, Finish finish)
    {
        const float Ocular = 21;
        const float Relief = 62;
        // The line rises with the front lens, so the lens's underside stays 14 above the rail at
        // any size and the hood round it, 1.4 larger, clears the clamps, whose tops are at 7. An
        // objective of 30 puts the line at 44.
        var (back, front, line) = (-length / 2, length / 2, objective + 14);
        var body = new Pieces().In(finish);
        body.Add(m =>
            m.Lathe(
                new(0, line, 0),
                Vector3.Forward,
                [
                    new(back + 7, Ocular),
                    new(back + length * 0.18f, Ocular),
                    new(back + length * 0.27f, tube),
                    new(front - length * 0.34f, tube),
                    new(front - length * 0.18f, objective),
                    new(front - 5, objective),
                ],
                Sides
            )
        );
        body.In(Rubber)
            .Add(m =>
                m.Hoop(
                    new(0, line, back),
                    Vector3.Forward,
                    [
                        new(0, Ocular - 1.5f),
                        new(0, Ocular + 0.5f),
                        new(2, Ocular + 1.5f),
                        new(12, Ocular + 1.5f),
                        new(12, Ocular - 2),
                    ],
                    Sides
                )
            );
        body.Add(m => m.Tube(new(0, line, front - 12), new(0, line, front), objective + 1.4f, objective - 2, Sides));
        body.In(Amber)
            .Detail(m =>
                m.Cylinder(
                    new(0, line, back + length * 0.16f),
                    new(0, line, back + length * 0.16f + 2),
                    Ocular + 0.4f,
                    Sides
                )
            );
        // The rear glass bulges towards the eye: its middle is at back + 2 and its edge at back +
        // 7.
        body.In(Lens)
            .Turned(line, (back + 2, 0), (back + 2.5f, 7), (back + 4, 14), (back + 7, Ocular - 0.5f))
            .Rod(front - 8, front - 4, objective - 1, line);
        // Both clamp centres must fall on the straight tube, which runs from -0.23 to 0.16 of the
        // length. The blocks reach 2 into the tube, so no gap shows beneath it.
        foreach (var z in (float[])[-length * 0.16f, length * 0.11f])
            body.Include(Clamp(z - 9, z + 9))
                .In(Gunmetal)
                .Block(z - 7, z + 7, 4, line - tube + 2, 16)
                .Rod(z - 7, z + 7, tube + 3, line);
        Turrets(body, -length * 0.025f, line, tube, 8 + power * 0.6f);
        // Eye stays in millimetres, but Eyepiece is in metres and needs the factor. Its disc is at
        // back + 1.5, just in front of the glass at back + 2, which would otherwise hide the
        // picture. Its radius of 20 tucks the edge into the rubber cup, whose opening is 19.5 at
        // most.
        return new($"{power}× Scope", body)
        {
            Magnification = power,
            Eye = new(0, line, back - Relief),
            Eyepiece = new(new Vector3(0, line, back + 1.5f) * Pieces.Millimetre, (Ocular - 1) * Pieces.Millimetre),
        };
    }

    private static Pieces Clamp(float back, float front) =>
        new Pieces().In(Gunmetal).Block(back, front, -5, 7, 28).In(Steel).Pins(31, ((back + front) / 2, 1));

    /// <summary>
    /// One turret on top and one at the side, as far out from the tube as they are thick. They
    /// start 0.5 inside the tube so that no gap shows at the curve.
    /// </summary>
    private static void Turrets(Pieces body, float z, float line, float tube, float radius) =>
        body.In(Gunmetal)
            .Add(m => m.Cylinder(new(0, line + tube - 0.5f, z), new(0, line + tube + radius, z), radius, bevel: 1.2f))
            .Add(m => m.Cylinder(new(tube - 0.5f, line, z), new(tube + radius, line, z), radius, bevel: 1.2f));

    /// <summary>A hood with rounded corners round an open window.</summary>
    private static void Window(
        Pieces body,
        float z,
        float line,
        float halfWidth,
        float halfHeight,
        float wall,
        float depth
    )
    {
        // Goes from the inner rim at the back over the outside to the front and returns through
        // the inside. Repeating the first ring closes the wall; without it the inner face would be
        // missing.
        body.Add(m => m.Sleeve(Rim(-1, 0), Rim(-1, wall), Rim(1, wall), Rim(1, 0), Rim(-1, 0)));

        Ring Rim(float end, float outset) =>
            Ring.Upright(
                new(0, line, z + end * depth / 2),
                halfWidth - wall + outset,
                halfHeight - wall + outset + 1,
                Sides,
                0.62f
            );
    }
}
