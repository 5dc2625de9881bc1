namespace Orvek.Content;

/// <summary>The first-person clips of one weapon. Each is a state of <see cref="Graph"/> under its own name.</summary>
public sealed class WeaponClips
{
    private const float HideSeconds = 0.25f;
    private const float BreathSeconds = 4;

    /// <summary>How far the arms sink and tip to leave the view.</summary>
    internal static readonly (Vector3 Offset, Vector3 Angles) Stowed = (new(20, -400, -100), new(42, -18, 10));

    internal WeaponClips(WeaponDesign design)
    {
        Draw = Raise("Draw", 0.38f + 0.1f * design.Figures.Weight);
        Hide = new Take("Hide", HideSeconds).Pose(Take.Shoulders, (1, Stowed.Offset, Stowed.Angles)).Clip;

        // A firearm only drifts along its line of sight, which keeps its sights true.
        var breath = design.IsFirearm ? new Vector3(0, 0, 2.5f) : new Vector3(1, 5, 2);
        Idle = new Take("Idle", BreathSeconds, loops: true).Move(Take.Shoulders, (0.5f, breath)).Clip;

        if (design.IsFirearm)
        {
            Fire = [FiringClips.Shot(design, "Fire", sway: 1), FiringClips.Shot(design, "Fire Again", sway: -0.7f)];
            AimFire = FiringClips.Shot(design, "AimFire", sway: 0);
            if (design.Handling.SplitReload)
                (StartReload, Insert, EndReload) = ShellReloads.For(design);
            else
                Reload = MagazineReloads.For(design);
        }
        else if (design.Carry == Carry.Thrown)
            (AimFire, Reload) = (HandWeaponClips.Throw, Raise("Reload", design.Figures.ReloadTime));
        else
            (AimFire, QuickFire) = (HandWeaponClips.Swing(design), HandWeaponClips.QuickSwing);

        Clip?[] others = [Draw, Hide, Idle, AimFire, QuickFire, Reload, StartReload, Insert, EndReload];
        All = [.. others.OfType<Clip>(), .. Fire];
        Graph = MotionGraph.Of([.. All]);
    }

    public MotionGraph Graph { get; }
    public IReadOnlyList<Clip> All { get; }
    public Clip Draw { get; }
    public Clip Hide { get; }
    public Clip Idle { get; }

    /// <summary>A firearm's shots from the hip, with the working of its bolt, pump or lever.</summary>
    public IReadOnlyList<Clip> Fire { get; } = [];

    /// <summary>The aimed shot, a blade's swing or the throw. A throw ends with the arm out of view.</summary>
    public Clip AimFire { get; }

    /// <summary>A blade's swing from out of view and back there.</summary>
    public Clip? QuickFire { get; }

    /// <summary>The change of magazine, or the taking out of the next thing to throw.</summary>
    public Clip? Reload { get; }

    // A reload round by round: the opening, one round (it loops) and the closing.
    public Clip? StartReload { get; }
    public Clip? Insert { get; }
    public Clip? EndReload { get; }

    private static Clip Raise(string name, float seconds) =>
        new Take(name, seconds)
            .Pose(Take.Shoulders, (0, Stowed.Offset, Stowed.Angles), (0.7f, new(0, 6, 6), new(-2, 0, -3)))
            .Clip;
}
