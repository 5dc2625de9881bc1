/*
 * Draws the game's small pictures from path strings in SVG notation, so one icon serves at several
 * sizes: the kit's controls take it as a texture and ask for 16, 18 or 40. The stepper uses the
 * left and right arrows, the drop-down the down arrow, and the device notice the warning sign.
 * Each icon is built once with the class and shared by whatever shows it, so changing a path
 * changes every place that uses it. In a path, capital letters give grid positions and small
 * letters give steps from the last point.
 */
namespace Orvek.Content;

/// <summary>The icons of every screen: lines, then solids, on a 24×24 grid.</summary>
public static class Icons
{
    // Directions
    public static readonly VectorIcon Left = new("M15 5l-7 7 7 7");
    public static readonly VectorIcon Right = new("M9 5l7 7-7 7");
    public static readonly VectorIcon Up = new("M5 15l7-7 7 7");
    public static readonly VectorIcon Down = new("M5 9l7 7 7-7");
    /// <summary>
    /// The shaft stops at x 5 while the head's tip is at x 4, which keeps the blunt end of the
    /// stroke behind the point.
    /// </summary>
    public static readonly VectorIcon Back = new("M20 12H5M11 5l-7 7 7 7");
    public static readonly VectorIcon Exchange = new("M4 7.5h15M16 3.5l4 4-4 4M20 16.5H5M8 12.5l-4 4 4 4");
    public static readonly VectorIcon Arrowhead = new("", "M12 2.5l8.5 18.5-8.5-4.5-8.5 4.5z");
    public static readonly VectorIcon Expand = new("M4 9V4h5M15 4h5v5M20 15v5h-5M9 20H4v-5");

    // Menus
    public static readonly VectorIcon Close = new("M6 6l12 12M18 6L6 18");
    public static readonly VectorIcon Check = new("M4.5 12.5l5 5 10-11");
    public static readonly VectorIcon Plus = new("M12 5v14M5 12h14");
    public static readonly VectorIcon Minus = new("M5 12h14");
    /// <summary>
    /// The box is off centre, from x 7 to 20.5, but the corners average 11.5, so the triangle looks
    /// centred beside other icons.
    /// </summary>
    public static readonly VectorIcon Play = new("", "M7 3.5l13.5 8.5L7 20.5z");
    public static readonly VectorIcon Pause = new(
        "",
        "M7 4h2q1 0 1 1v14q0 1 -1 1h-2q-1 0 -1 -1v-14q0 -1 1 -1zM15 4h2q1 0 1 1v14q0 1 -1 1h-2q-1 0 -1 -1v-14q0 -1 1 -1z"
    );
    /// <summary>
    /// The first flag of the arc takes the long way round. With 0 there it would join the same two
    /// points by a short curve and the loop would be lost.
    /// </summary>
    public static readonly VectorIcon Refresh = new("M19.5 15a8 8 0 1 1-.8-7.5M20 3.5v5h-5");
    /// <summary>
    /// A circle is two half arcs, since an arc that ends where it starts draws nothing. This one
    /// starts at x 4 and goes 13 right and back, for a radius of 6.5 about 10.5, 10.5.
    /// </summary>
    public static readonly VectorIcon Search = new("M4 10.5a6.5 6.5 0 1 0 13 0a6.5 6.5 0 1 0 -13 0zM15.5 15.5l5 5");
    /// <summary>
    /// The hub runs against the direction of the teeth, so it is cut out as a hole under both the
    /// nonzero and the even-odd fill rule. Keep the directions opposed when redrawing either.
    /// </summary>
    public static readonly VectorIcon Gear = new(
        "",
        "M9.5 4.8 9.8 1.4 14.2 1.4 14.5 4.8 17 6.3 20 4.8 22.3 8.7 19.5 10.5 19.5 13.5 22.3 15.3 20 19.2 17 17.7 14.5 19.2 14.2 22.6 9.8 22.6 9.5 19.2 7 17.7 4 19.2 1.7 15.3 4.5 13.5 4.5 10.5 1.7 8.7 4 4.8 7 6.3zM8.6 12a3.4 3.4 0 1 0 6.8 0a3.4 3.4 0 1 0 -6.8 0z"
    );
    public static readonly VectorIcon Lock = new(
        "M8 10V7a4 4 0 0 1 8 0v3",
        "M6.5 10h11q2 0 2 2v7.5q0 2 -2 2h-11q-2 0 -2 -2v-7.5q0 -2 2 -2zM10.2 15.7a1.8 1.8 0 1 0 3.6 0a1.8 1.8 0 1 0 -3.6 0z"
    );
    /// <summary>
    /// A "t" mirrors the control point before it: 6, 5 about 12, 5 gives 18, 5. Moving the control
    /// point of a "q" therefore moves the curve after it too, and keeps the lids even.
    /// </summary>
    public static readonly VectorIcon Eye = new(
        "M2 12q4-7 10-7t10 7q-4 7-10 7T2 12z",
        "M8.8 12a3.2 3.2 0 1 0 6.4 0a3.2 3.2 0 1 0 -6.4 0z"
    );
    public static readonly VectorIcon Bin = new("M4 6.5h16M9 6V3.5h6V6M6 7l1 13.5h10L18 7M10 11v5.5M14 11v5.5");
    public static readonly VectorIcon Pencil = new("M4 20l1-5L16.5 3.5l4 4L9 19zM14 6.5l3.5 3.5");
    public static readonly VectorIcon Leave = new("M10 4H4v16h6M10 12h10M16 7.5l4.5 4.5-4.5 4.5");
    public static readonly VectorIcon Warning = new(
        "M12 3.5L21.5 20h-19zM12 10v3.5",
        "M10.8 16.8a1.2 1.2 0 1 0 2.4 0a1.2 1.2 0 1 0 -2.4 0z"
    );
    /// <summary>
    /// The slash ends about 8.8 from the centre, just within the ring's radius of 9, so it meets
    /// the ring without sticking out.
    /// </summary>
    public static readonly VectorIcon Ban = new("M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0zM5.8 5.8l12.4 12.4");
    public static readonly VectorIcon Clock = new("M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0zM12 7v5l3.5 2");
    /// <summary>
    /// A quadratic curve reaches half as far as its control point, so an offset of 8 puts the
    /// meridians 4 either side of the centre.
    /// </summary>
    public static readonly VectorIcon Globe = new(
        "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0zM3 12h18M12 3q-8 9 0 18M12 3q8 9 0 18"
    );
    /// <summary>
    /// The bars are 7, 12 and 18 tall and share a foot at y 21. A new height needs its start and
    /// its "v" lengths changed together.
    /// </summary>
    public static readonly VectorIcon Signal = new(
        "",
        "M4 14h2q1 0 1 1v5q0 1 -1 1h-2q-1 0 -1 -1v-5q0 -1 1 -1zM11 9h2q1 0 1 1v10q0 1 -1 1h-2q-1 0 -1 -1v-10q0 -1 1 -1zM18 3h2q1 0 1 1v16q0 1 -1 1h-2q-1 0 -1 -1v-16q0 -1 1 -1z"
    );
    public static readonly VectorIcon Mail = new(
        "M5 5h14q2 0 2 2v10q0 2 -2 2h-14q-2 0 -2 -2v-10q0 -2 2 -2zM4 7l8 6 8-6"
    );
    public static readonly VectorIcon Send = new("", "M3 3.5L22 12 3 20.5l2.2-7.3L14 12l-8.8-1.2z");
    public static readonly VectorIcon Video = new(
        "M5 5h14q2.5 0 2.5 2.5v9q0 2.5 -2.5 2.5h-14q-2.5 0 -2.5 -2.5v-9q0 -2.5 2.5 -2.5z",
        "M10 8.5l6 3.5-6 3.5z"
    );

    // People
    public static readonly VectorIcon Player = new(
        "",
        "M7.5 7.5a4.5 4.5 0 1 0 9 0a4.5 4.5 0 1 0 -9 0zM3.5 21q0-7.5 8.5-7.5t8.5 7.5z"
    );
    /// <summary>
    /// The shoulders behind start at x 18.2 along the foot, where those in front end at 16.5; the
    /// gap keeps two solids of one colour apart.
    /// </summary>
    public static readonly VectorIcon Friends = new(
        "",
        "M5 8a4 4 0 1 0 8 0a4 4 0 1 0 -8 0zM1.5 20.5q0-7 7.5-7t7.5 7zM14.5 8.5a3 3 0 1 0 6 0a3 3 0 1 0 -6 0zM16 13.4q7-.6 7 7.1h-4.8q0-4.5-2.2-7.1z"
    );
    /// <summary>
    /// The figure is the front one of Friends, point for point, so a change to one should be made
    /// to both.
    /// </summary>
    public static readonly VectorIcon AddFriend = new(
        "M19.5 7v6M16.5 10h6",
        "M5 8a4 4 0 1 0 8 0a4 4 0 1 0 -8 0zM1.5 20.5q0-7 7.5-7t7.5 7z"
    );
    public static readonly VectorIcon Chat = new(
        "M5 4h14q2 0 2 2v9q0 2-2 2h-8l-4.5 4v-4H5q-2 0-2-2V6q0-2 2-2zM8 8.5h8M8 12.5h5"
    );
    /// <summary>
    /// The capsule is a rounded box 7 wide with corners of 3.5, which leaves its top and bottom
    /// edges no length; hence the "h0" steps.
    /// </summary>
    public static readonly VectorIcon Microphone = new(
        "M5.5 11a6.5 6.5 0 0 0 13 0M12 18v3.5",
        "M12 2h0q3.5 0 3.5 3.5v5.5q0 3.5 -3.5 3.5h0q-3.5 0 -3.5 -3.5v-5.5q0 -3.5 3.5 -3.5z"
    );

    // Rewards
    public static readonly VectorIcon Coin = new(
        "",
        "M2 12a10 10 0 1 0 20 0a10 10 0 1 0 -20 0zM4.4 12a7.6 7.6 0 1 0 15.2 0a7.6 7.6 0 1 0 -15.2 0zM5.6 12a6.4 6.4 0 1 0 12.8 0a6.4 6.4 0 1 0 -12.8 0zM12 8l3 4-3 4-3-4z"
    );
    public static readonly VectorIcon Coins = new(
        "M4 6v12c0 4 16 4 16 0V6M4 12c0 4 16 4 16 0",
        "M3 6c0-5.2 18-5.2 18 0s-18 5.2-18 0z"
    );
    public static readonly VectorIcon Trophy = new(
        "M6.5 5H3.5q0 6 4.5 6M17.5 5h3q0 6-4.5 6M12 14v5M8 20.5h8",
        "M6.5 2.5h11V9a5.5 5.5 0 0 1-11 0z"
    );
    public static readonly VectorIcon Star = new(
        "",
        "M12 2.1 14.9 8.9 22.3 9.6 16.7 14.4 18.3 21.6 12 17.8 5.7 21.6 7.3 14.4 1.7 9.6 9.1 8.9z"
    );
    public static readonly VectorIcon Crown = new("", "M2 6l5.5 5L12 3.5l4.5 7.5L22 6l-2 11H4zM4 18.5h16V21H4z");
    public static readonly VectorIcon Cart = new(
        "M2.5 4h2.8l2.7 11.5h10.5L21 7.5H6.5",
        "M7.2 19.8a1.8 1.8 0 1 0 3.6 0a1.8 1.8 0 1 0 -3.6 0zM15.7 19.8a1.8 1.8 0 1 0 3.6 0a1.8 1.8 0 1 0 -3.6 0z"
    );

    // Battle
    public static readonly VectorIcon Fire = new(
        "",
        "M8.3 10Q8.3 4.5 12 1q3.7 3.5 3.7 9zM8 11.2h8V19H8zM7.2 20.2h9.6v2.3H7.2z"
    );
    /// <summary>
    /// Three rounds of one shape, each 7 to the right of the last and 5 wide, which leaves 2
    /// between them.
    /// </summary>
    public static readonly VectorIcon Ammo = new(
        "",
        "M2.5 9q0-4 2.5-6.5Q7.5 5 7.5 9zM2.5 10.2h5V21h-5zM9.5 9q0-4 2.5-6.5Q14.5 5 14.5 9zM9.5 10.2h5V21h-5zM16.5 9q0-4 2.5-6.5Q21.5 5 21.5 9zM16.5 10.2h5V21h-5z"
    );
    public static readonly VectorIcon Aim = new(
        "M4.5 12a7.5 7.5 0 1 0 15 0a7.5 7.5 0 1 0 -15 0zM12 1.5v6M12 16.5v6M1.5 12h6M16.5 12h6",
        "M10.6 12a1.4 1.4 0 1 0 2.8 0a1.4 1.4 0 1 0 -2.8 0z"
    );
    public static readonly VectorIcon Target = new(
        "M2.5 12a9.5 9.5 0 1 0 19 0a9.5 9.5 0 1 0 -19 0zM6.8 12a5.2 5.2 0 1 0 10.4 0a5.2 5.2 0 1 0 -10.4 0z",
        "M10 12a2 2 0 1 0 4 0a2 2 0 1 0 -4 0z"
    );
    public static readonly VectorIcon Reload = new(
        "M21 15.5A9.6 9.6 0 1 1 20.3 7M21.5 2.5v5h-5",
        "M9.8 11q0-3 2.2-4.8 2.2 1.8 2.2 4.8zM9.8 12h4.4v5.5H9.8z"
    );
    public static readonly VectorIcon Stand = new(
        "M12 8v6.5l-2.5 7.5M12 14.5l2.5 7.5M12 8.5L8.5 10l-1 4.5M12 8.5l3.5 1.5 1 4.5",
        "M9.5 3.7a2.5 2.5 0 1 0 5 0a2.5 2.5 0 1 0 -5 0z"
    );
    public static readonly VectorIcon Crouch = new(
        "M11.5 9.5L8 15l7 .5-1.5 5.5h3M8 15l-.5 5.5H3.5M11.5 10l3.5 2.5 5-1.5",
        "M10.9 5.5a2.6 2.6 0 1 0 5.2 0a2.6 2.6 0 1 0 -5.2 0z"
    );
    /// <summary>
    /// The lower foot ends at y 19 and the ground line lies at 22.5; that gap is what reads as a
    /// jump.
    /// </summary>
    public static readonly VectorIcon Jump = new(
        "M12.5 7.5l-1.5 6 5 .5-1 4M11 13.5l-2 4.5-4 1M12.5 8l4 1.5 3.5-3M12.5 8L8 8.5l-2.5 3M9 22.5h8",
        "M10.9 3.4a2.4 2.4 0 1 0 4.8 0a2.4 2.4 0 1 0 -4.8 0z"
    );
    /// <summary>
    /// The cross runs the same way round as the case, so it is cut out only under even-odd filling.
    /// </summary>
    public static readonly VectorIcon Kit = new(
        "M8.5 6.5v-3h7v3",
        "M4.5 6.5h15q2.5 0 2.5 2.5v9.5q0 2.5 -2.5 2.5h-15q-2.5 0 -2.5 -2.5v-9.5q0 -2.5 2.5 -2.5zM10.5 9.5h3v2.7h2.7v3h-2.7V18h-3v-2.8H7.8v-3h2.7z"
    );
    public static readonly VectorIcon Shield = new("", "M12 2l8.5 3v6.5q0 7-8.5 10.5-8.5-3.5-8.5-10.5V5z");
    public static readonly VectorIcon Skull = new(
        "",
        "M12 2c5.5 0 9 3.6 9 8.5 0 3-1.5 5-4 6V21.5h-2.6V19h-1.3v2.5h-2.2V19H9.6v2.5H7v-5c-2.5-1-4-3-4-6C3 5.6 6.5 2 12 2zM6 11a2.3 2.3 0 1 0 4.6 0a2.3 2.3 0 1 0 -4.6 0zM13.4 11a2.3 2.3 0 1 0 4.6 0a2.3 2.3 0 1 0 -4.6 0zM12 13.5l1.4 2.7h-2.8z"
    );
    public static readonly VectorIcon HeadShot = new(
        "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0zM12 1v3M12 20v3M1 12h3M20 12h3",
        "M12 6.5c3.2 0 5.2 2 5.2 4.8q0 2.5-2.3 3.5v2.5H9.1v-2.5q-2.3-1-2.3-3.5c0-2.8 2-4.8 5.2-4.8zM8.5 11.6a1.4 1.4 0 1 0 2.8 0a1.4 1.4 0 1 0 -2.8 0zM12.7 11.6a1.4 1.4 0 1 0 2.8 0a1.4 1.4 0 1 0 -2.8 0z"
    );
    public static readonly VectorIcon Flag = new("M5 3v18.5", "M5 3.5h15.5l-3.7 5 3.7 5H5z");
    /// <summary>
    /// The fuse starts about 6.4 from the body's centre, inside its radius of 7.8, so no gap shows
    /// where they join.
    /// </summary>
    public static readonly VectorIcon Bomb = new(
        "M14.5 9.5l2.5-2.5q1.5-3 3.5-1.5M20 2v.5M22.5 3l-.3.3",
        "M2.2 14a7.8 7.8 0 1 0 15.6 0a7.8 7.8 0 1 0 -15.6 0z"
    );
    public static readonly VectorIcon Grenade = new(
        "M13 4q6.5 .5 7 9M4.3 4.5a1.7 1.7 0 1 0 3.4 0a1.7 1.7 0 1 0 -3.4 0z",
        "M9 2.5h5v4H9zM8.5 7.5h6q2.5 1.8 3 5h-12q.5-3.2 3-5zM5.4 13.7h12.2q0 1.8-.4 3.2H5.8q-.4-1.4-.4-3.2zM6.2 18.1h10.6q-1.6 3.9-5.3 3.9t-5.3-3.9z"
    );
    public static readonly VectorIcon Knife = new(
        "M6.500 12.500l5 5",
        "M9.3 12.5L22 2q-.5 7.5-9 14.2zM6.5 15l2.5 2.5L4.5 22 2 19.5z"
    );
    public static readonly VectorIcon Hand = new(
        "M8 13V5.5M11.5 11V3.5M15 11V4.5M18.5 13V7.5M8 17l-4-5",
        "M7 11.5h12.5V16q0 6-6.5 6Q9 22 7 17.5z"
    );
    /// <summary>
    /// An arc's radius must be at least half the distance it spans, or it is scaled up to fit. The
    /// handle's end spans about 4.95 with a radius of 2.5, so it is very nearly a half circle.
    /// </summary>
    public static readonly VectorIcon Wrench = new(
        "",
        "M21.5 6.5a6 6 0 0 1-8 7L6.5 21a2.5 2.5 0 0 1-3.5-3.5l7.5-7a6 6 0 0 1 7-8L14 6l.8 3.2L18 10z"
    );
}
