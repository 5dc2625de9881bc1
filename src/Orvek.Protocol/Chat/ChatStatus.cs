namespace Orvek.Protocol;

/// <summary>What a chat user says of themselves.</summary>
public enum ChatStatus : byte
{
    Offline,
    Invisible,
    Online,
    Away,
    DoNotDisturb,
    LookingForGroup,
    Playing,
}
