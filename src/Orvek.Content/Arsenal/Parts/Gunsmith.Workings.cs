using static Orvek.Content.Finish;

namespace Orvek.Content;

/// <summary>What a barrel ends in.</summary>
internal enum MuzzleStyle
{
    Crown,
    Cage,
    Cone,
    Brake,
}

internal sealed partial class Gunsmith
{
    public Gunsmith Barrel(float back, float front, float radius, MuzzleStyle style = MuzzleStyle.Crown)
    {
        Body.In(Blued).Rod(back, front - 1, radius).In(Gunmetal);
        switch (style)
        {
            case MuzzleStyle.Cage:
                Body.Rod(front - 48, front, radius + 3).In(Hollow);
                Body.Detail(m =>
                    m.Around(
                        6,
                        Vector3.Forward,
                        slot => slot.Box(new(0, radius + 2.4f, front - 18), new(3.5f, 1.6f, 24))
                    )
                );
                break;
            case MuzzleStyle.Cone:
                Body.Turned(
                    0,
                    (front - 58, radius + 3),
                    (front - 44, radius + 3),
                    (front - 42, radius + 1),
                    (front, radius + 7)
                );
                break;
            case MuzzleStyle.Brake:
                Body.Block(front - radius * 6, front, -radius - 3, radius + 3, radius * 3.2f, bevel: 4);
                Body.In(Hollow).Slots(front - radius * 5, front - 8, 3 - radius, radius - 3, radius * 3.2f, 3, 0.6f);
                break;
            default:
                Body.Rod(front - 10, front, radius + 1);
                break;
        }
        return Bore(front, radius * 0.62f);
    }

    /// <summary>The dark mouth of a barrel.</summary>
    public Gunsmith Bore(float z, float radius)
    {
        Body.In(Hollow).Detail(m => m.Cylinder(new(0, 0, z - 2), new(0, 0, z + 0.4f), radius));
        return EndsAt(z);
    }

    /// <summary>Lets the muzzle take suppressors, which slide over what it ends in.</summary>
    public Gunsmith Threaded(float overlap = 50) =>
        Mount(AttachmentSlot.Suppressor, Muzzle - Vector3.Forward * overlap, Suppressors.All);

    /// <summary>A short rail under the fore-end, for foregrips.</summary>
    public Gunsmith UnderRail(float z, float y)
    {
        Body.Include(new Pieces().Rail(-30, 30, 7), new(0, y, z), new(0, 0, 180));
        return Mount(AttachmentSlot.Foregrip, new(0, y - 6, z), Foregrips.All);
    }

    /// <summary>The ejection port on the right of a receiver, with the bolt showing in it.</summary>
    public Gunsmith EjectionPort(float z, float y, float width)
    {
        Port = new(width / 2, y, z);
        Body.In(Hollow).Detail(m => m.Box(new(width / 2, y, z), new(1.2f, 18, 68)));
        if (Mechanism is Mechanism.SelfLoading)
            Action.In(Steel).Detail(m => m.Box(new(width / 2, y, z + 6), new(3, 12, 50), 1));
        return this;
    }

    /// <summary>A cocking handle that runs in a slot; a negative <paramref name="x"/> puts it on the left.</summary>
    public Gunsmith CockingHandle(float z, float y, float x, float travel = 70)
    {
        var knob = new Vector3(x + MathF.CopySign(22, x), y + 3, z);
        Body.In(Hollow).Detail(m => m.Box(new(x, y, z - travel / 2), new(1.4f, 7, travel + 22)));
        Action.In(Steel).Add(m => m.Cylinder(new(x * 0.8f, y, z), knob, 3.2f, 8));
        Action.In(Polymer).Add(m => m.Cylinder(Vector3.Lerp(new(x, y, z), knob, 0.35f), knob * 1.001f, 6, bevel: 1.5f));
        return Moves(knob, travel);
    }

    /// <summary>A bolt worked by hand, its knob on the right.</summary>
    public Gunsmith TurnBolt(float z)
    {
        Action
            .In(Steel)
            .Rod(z - 22, z + 110, 10)
            .Add(m => m.Pipe([new(0, 0, z), new(30, -2, z - 2), new(48, -18, z - 8)], 4));
        Action
            .In(Polymer)
            .Add(m => m.Sphere(new(52, -22, z - 9), 11))
            .In(Blued)
            .Turned(0, (z - 44, 7), (z - 36, 12), (z - 14, 13));
        Action.In(Red).Detail(m => m.Cylinder(new(0, 0, z - 47), new(0, 0, z - 40), 3, 8));
        return Moves(new(0, 0, z), 75);
    }

    /// <summary>A ribbed fore-end that slides on the magazine tube.</summary>
    public Gunsmith Pump(float back, float front, float y, Finish finish)
    {
        Action.In(finish).Block(back, front, y - 22, y + 21, 48, bevel: 12);
        Action.In(finish.Coated ? DarkCoat : Rubber).Slots(back + 22, front - 22, y - 11, y + 10, 49.5f, 9, 0.45f);
        Action.In(Steel).Block(back - 90, back + 10, y + 6, y + 12, 30, bevel: 0);
        return Moves(new(0, y, (back + front) / 2), 70).SupportedAt((back + front) / 2, y - 22);
    }

    /// <summary>Where loose rounds are thumbed in.</summary>
    public Gunsmith LoadingGate(float z, float y) => Mount(AttachmentSlot.Magazine, new(0, y, z));

    /// <summary>Spare shells in loops on the left of the receiver.</summary>
    public Gunsmith ShellRack(float z, float y, float x, int count)
    {
        var step = new Vector3(0, 0, 23);
        Body.In(Polymer).Block(z - 14, z + count * step.Z - 9, y - 14, y + 10, 22, x - 8);
        Body.In(Red)
            .Detail(m =>
                m.Row(count, step, shell => shell.Cylinder(new(x - 10, y - 34, z), new(x - 10, y + 16, z), 9.5f))
            );
        Body.In(Brass)
            .Detail(m =>
                m.Row(
                    count,
                    step,
                    shell => shell.Cylinder(new(x - 10, y + 14, z), new(x - 10, y + 24, z), 10, bevel: 1)
                )
            );
        return this;
    }

    /// <summary>A box magazine whose top is at (z, y), with its longer and, if asked, drum versions.</summary>
    public Gunsmith Magazine(float z, float y, MagazineForm form, bool drum = false)
    {
        MagazineGrasp = form.PointAt(form.Length - 35 - form.Curve);
        MagazineExit = form.PointAt(10).Unit;
        Mount(AttachmentSlot.Magazine, new(0, y, z), Magazines.Standard(form.Box()), Magazines.Extended(form));
        return drum ? Mount(AttachmentSlot.Magazine, new(0, y, z), Magazines.Drum(form)) : this;
    }

    /// <summary>A feed of the weapon's own kind, modelled about its mount.</summary>
    public Gunsmith Feed(float z, float y, Pieces feed, Vector3 grasp, Vector3 exit)
    {
        (MagazineGrasp, MagazineExit) = (grasp, exit);
        return Mount(AttachmentSlot.Magazine, new(0, y, z), Magazines.Standard(feed));
    }

    /// <summary>
    /// Open sights whose line is <paramref name="line"/> above the bore, each on a base at its own (z, y). Optics that
    /// replace them stand at <paramref name="mount"/>.
    /// </summary>
    public Gunsmith Sights(
        IronSight style,
        (float Z, float Y) rear,
        (float Z, float Y) front,
        float line,
        (float Z, float Y) mount,
        params ReadOnlySpan<Attachment> optics
    )
    {
        var at = new Vector3(0, mount.Y, mount.Z);
        return Mount(AttachmentSlot.Sight, at, [IronSights.Make(style, rear, front, line, at), .. optics]);
    }

    /// <summary>A top rail with folding sights at its ends, which takes every optic of a rifle.</summary>
    public Gunsmith FlatTop(float back, float front, float top, params ReadOnlySpan<Attachment> optics)
    {
        Body.Rail(back, front, top);
        return Sights(
            IronSight.Ring,
            (back + 16, top),
            (front - 16, top),
            top + 27,
            (back + 90, top),
            optics.IsEmpty ? Optics.ForRifles : optics
        );
    }

    /// <summary>A rail that carries a telescope from the start.</summary>
    public Gunsmith Scoped(float back, float front, float top, params ReadOnlySpan<Attachment> scopes)
    {
        Body.Rail(back, front, top);
        return Mount(AttachmentSlot.Sight, new(0, top, (back + front) / 2), scopes);
    }
}
