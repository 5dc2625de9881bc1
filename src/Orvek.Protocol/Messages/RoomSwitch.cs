namespace Orvek.Protocol;

/// <summary>The two switches of a room.</summary>
public enum RoomSwitch : byte
{
    Open,
    Visible,
}
