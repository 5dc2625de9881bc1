/*
 * Defines the basic poses from which the arm clips are made, as values that callers copy and
 * alter. Each ends with Supporting, for a hand on the weapon, or LeftAt, for a free one; without
 * either the left fist would be sent to the origin. The support points must stay above the holds,
 * since static fields are set in textual order.
 */
namespace Orvek.Content;

/// <summary>How each kind of weapon is held: ready to use, and lowered for running.</summary>
internal static class Holds
{
    /// <summary>Where the left hand goes on a long gun, until it is told that gun's own fore grip.</summary>
    public static readonly Vector3 ForeGrip = new(0, 0.015f, 0.28f);

    /// <summary>
    /// In the weapon's frame, measured from the right fist.
    /// </summary>
    public static readonly Vector3 PistolSupport = new(-0.028f, -0.025f, 0.01f);

    public static readonly Hold Rifle = new Hold(
        new(10, 36, 0),
        new(7, 2, -7),
        new(0.15f, 1.425f, 0.28f),
        default
    ).Supporting(ForeGrip);

    /// <summary>
    /// Points 22 degrees down and 56 across the body, with the elbows spread to suit.
    /// </summary>
    public static readonly Hold RifleLow = new Hold(new(8, 12, 0), default, new(0.15f, 1.22f, 0.25f), new(22, -56, -8))
    {
        RightElbow = new(1, -0.6f, -0.7f),
        LeftElbow = new(-0.8f, -0.7f, -0.4f),
    }.Supporting(ForeGrip);

    public static readonly Hold Pistol = new Hold(
        new(6, 12, 0),
        new(3, 0, 0),
        new(0.06f, 1.46f, 0.53f),
        default
    ).Supporting(PistolSupport);

    public static readonly Hold PistolLow = new Hold(
        new(8, 6, 0),
        default,
        new(0.05f, 1.16f, 0.37f),
        new(42, -10, 0)
    ).Supporting(PistolSupport);

    public static readonly Hold Knife = new Hold(
        new(8, 16, 0),
        default,
        new(0.25f, 1.24f, 0.36f),
        new(26, -8, 0)
    ).LeftAt(new(-0.13f, 1.37f, 0.36f), new(-42, 24, -20));

    public static readonly Hold Grenade = new Hold(
        new(5, 20, 0),
        default,
        new(0.22f, 1.37f, 0.26f),
        new(-38, -18, 0)
    ).LeftAt(new(-0.07f, 1.29f, 0.34f), new(-16, 44, -10));

    /// <summary>
    /// Both elbows point backwards, so the arms hang beside the hips.
    /// </summary>
    public static readonly Hold Unarmed = new Hold(new(2, 12, 0), default, new(0.28f, 0.9f, 0.04f), new(68, 0, 0))
    {
        RightElbow = new(0.3f, 0, -1),
        LeftElbow = new(-0.3f, 0, -1),
    }.LeftAt(new(-0.26f, 0.9f, 0.14f), new(68, 10, 0));
}
