namespace Orvek.Content;

/// <summary>
/// The soldier's colours. <see cref="Cloth"/> and <see cref="Team"/> are blanks, told apart by their alpha, which
/// <see cref="Tailor"/> fills in with the item's fabric and the team's colour; they may be shaded first.
/// </summary>
internal static class Dye
{
    public static readonly Color Cloth = new(1, 1, 1, 0.6f);
    public static readonly Color Team = new(1, 1, 1, 0.2f);
    public static readonly Color Skin = Color.Hex(0xD9A583);
    public static readonly Color Stubble = Color.Hex(0xBC9278);
    public static readonly Color Lips = Color.Hex(0x7C4B3E);
    public static readonly Color Hair = Color.Hex(0x4A3628);
    public static readonly Color Webbing = Color.Hex(0x6F6A4E);
    public static readonly Color Leather = Color.Hex(0x5E4A38);
    public static readonly Color Rubber = Color.Hex(0x25272B);
    public static readonly Color Armour = Color.Hex(0x40454B);
    public static readonly Color Steel = Color.Hex(0xA5ABB1);
    public static readonly Color Ivory = Color.Hex(0xEEEAE0);
    public static readonly Color Lens = Color.Hex(0xF2A93B);
}
