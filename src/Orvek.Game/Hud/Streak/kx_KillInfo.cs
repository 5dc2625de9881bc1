namespace Orvek.Game;

/// <summary>The kinds of announcement.</summary>
public enum KillType
{
    Firts = 0,
    Double = 1,
    Multi = 2,
    Rambo = 3,
    Fantastic = 4,
    Unbelievable = 5,
    Boss = 6,
    HeatShot = 7,
}

/// <summary>One announcement of a kill streak. Its name is the key of a translated text.</summary>
public sealed record kx_KillInfo(KillType m_Type, string KillName, Texture? KillLogo, Sound? KillClip);
