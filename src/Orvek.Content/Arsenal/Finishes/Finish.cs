namespace Orvek.Content;

/// <summary>What a piece of a weapon is made of.</summary>
/// <param name="Color">Its colour; for a coated piece, a shade that multiplies the coat.</param>
/// <param name="Gloss">0 to 1.</param>
/// <param name="Coated">It wears the weapon's paint or camouflage.</param>
internal sealed record Finish(Color Color, float Gloss, bool Coated = false)
{
    public static readonly Finish Coat = new(new Color(0.85f, 0.85f, 0.85f), 0.3f, Coated: true);
    public static readonly Finish DarkCoat = new(new Color(0.68f, 0.68f, 0.68f), 0.2f, Coated: true);
    public static readonly Finish Gunmetal = new(Color.Hex(0x5A616B), 0.55f);
    public static readonly Finish Blued = new(Color.Hex(0x3F4652), 0.65f);
    public static readonly Finish Steel = new(Color.Hex(0xA3AAB3), 0.85f);
    public static readonly Finish Honed = new(Color.Hex(0xDDE3E9), 1);
    public static readonly Finish Polymer = new(Color.Hex(0x404348), 0.2f);
    public static readonly Finish Rubber = new(Color.Hex(0x2B2D31), 0.05f);
    public static readonly Finish Hollow = new(Color.Hex(0x111214), 0);
    public static readonly Finish Sand = new(Color.Hex(0xB09870), 0.2f);
    public static readonly Finish Olive = new(Color.Hex(0x66744A), 0.15f);
    public static readonly Finish Walnut = new(Color.Hex(0x74452A), 0.3f);
    public static readonly Finish Bakelite = new(Color.Hex(0x99481F), 0.45f);
    public static readonly Finish Brass = new(Color.Hex(0xD2A545), 0.9f);
    public static readonly Finish Red = new(Color.Hex(0xC63A2E), 0.3f);
    public static readonly Finish Amber = new(Color.Hex(0xFFB22E), 0.3f);
    public static readonly Finish Linen = new(Color.Hex(0xDDD5C0), 0);
    public static readonly Finish Luminous = new(Color.Hex(0xA6FF7A), 0);
    public static readonly Finish Lens = new(Color.Hex(0x16334D), 1);

    /// <summary>How far its bevels are rubbed towards white.</summary>
    public float Wear =>
        Coated ? 1
        : Gloss == 0 ? 0
        : 0.05f + 0.17f * Gloss;
}
