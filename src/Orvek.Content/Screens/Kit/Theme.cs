namespace Orvek.Content;

/// <summary>The colours and measures of every screen. Lengths are canvas units, on a grid of 8.</summary>
public static class Theme
{
    public const float Margin = 24;
    public const float Padding = 16;
    public const float Gap = 8;
    public const float Radius = 8;
    public const float ControlRadius = 6;
    public const float ControlHeight = 40;
    public const float SmallControlHeight = 32;
    public const float MainButtonHeight = 52;
    public const float TopBarHeight = 64;

    /// <summary>The width of the control in a labelled row.</summary>
    public const float SettingWidth = 260;

    public const float SmallText = 13;
    public const float BodyText = 15;
    public const float NameText = 20;
    public const float TitleText = 24;
    public const float BannerText = 32;

    /// <summary>The letter spacing of small capitals, in ems.</summary>
    public const float CapsSpacing = 0.06f;

    public static readonly Color Background = Color.Hex(0x0F141B);
    public static readonly Color Panel = Color.Hex(0x19212C);
    public static readonly Color Raised = Color.Hex(0x243040);
    public static readonly Color Line = Color.Hex(0x354459);
    public static readonly Color Text = Color.Hex(0xEEF2F6);
    public static readonly Color Quiet = Color.Hex(0x93A2B5);

    /// <summary>For the one main action of a screen, and for what is chosen.</summary>
    public static readonly Color Accent = Color.Hex(0xFFB22E);
    public static readonly Color Danger = Color.Hex(0xFF5247);
    public static readonly Color Good = Color.Hex(0x5AD17F);
    public static readonly Color Delta = Color.Hex(0x4AA3FF);
    public static readonly Color Recon = Good;
    public static readonly Color Silver = Color.Hex(0xB9C4D4);

    /// <summary>The backing of text over the world.</summary>
    public static readonly Color Plate = Background with { A = 0.68f };

    /// <summary>What dims the screen behind a window.</summary>
    public static readonly Color Scrim = Color.Hex(0x06090D, 0.76f);

    /// <summary>The empty part of a bar, on any backing.</summary>
    public static readonly Color Track = Color.White with { A = 0.18f };

    public static readonly ControlLook Plain = new()
    {
        Ink = Text,
        ChosenFill = Raised,
        ChosenBorder = Accent,
        Accent = Accent,
        Track = Line,
        FocusRing = Text,
        Sound = InterfaceSounds.Click,
    };

    /// <summary>Dark ink, for a control with a bright fill.</summary>
    public static readonly ControlLook Bright = Plain with
    {
        Ink = Background,
        ChosenFill = null,
        ChosenBorder = null,
        Disabled = (Line, Text),
    };

    /// <summary>Quiet until it is hovered or chosen.</summary>
    public static readonly ControlLook Tab = Plain with { Ink = Quiet, LitInk = Text, ChosenBorder = null };
}
