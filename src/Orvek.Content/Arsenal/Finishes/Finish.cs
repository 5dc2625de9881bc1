namespace Orvek.Content;

/// <summary>What a piece of a weapon is made of.</summary>
/// <param name="Color">Its colour; for a coated piece, a shade that multiplies the coat.</param>
/// <param name="Gloss">0 to 1.</param>
/// <param name="Coated">It wears the weapon's paint or camouflage.</param>
internal sealed record Finish(Color Color, float Gloss, bool Coated = false)
{
    public static readonly Finish Coat = new(new Color(0.8f, 0.8f, 0.8f), 0.3f, Coated: true);
    public static readonly Finish DarkCoat = new(new Color(0.62f, 0.62f, 0.62f), 0.2f, Coated: true);
    public static readonly Finish Gunmetal = new(Color.Hex(0x4B515A), 0.55f);
    public static readonly Finish Blued = new(Color.Hex(0x343A44), 0.65f);
    public static readonly Finish Steel = new(Color.Hex(0xA3AAB3), 0.85f);
    public static readonly Finish Honed = new(Color.Hex(0xDDE3E9), 1);
    public static readonly Finish Polymer = new(Color.Hex(0x35373B), 0.2f);
    public static readonly Finish Rubber = new(Color.Hex(0x242528), 0.05f);
    public static readonly Finish Hollow = new(Color.Hex(0x111214), 0);
    public static readonly Finish Sand = new(Color.Hex(0x9C8661), 0.2f);
    public static readonly Finish Olive = new(Color.Hex(0x56613F), 0.15f);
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
        Coated ? 0.75f
        : Gloss == 0 ? 0
        : 0.05f + 0.17f * Gloss;
}
