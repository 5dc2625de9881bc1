namespace Orvek.Protocol;

/// <summary>Why a room could not be made or joined.</summary>
public enum RoomRefusal : byte
{
    NotFound,
    Full,
    Closed,
    WrongPassword,
    NameTaken,
    NoMatch,
    AlreadyInRoom,
    BadRequest,
}

/// <summary>Puts a <see cref="RoomRefusal"/> into words, with a blank after them for whatever is shown next.</summary>
public static class RoomRefusals
{
    public static string Explain(this RoomRefusal refusal) =>
        refusal switch
        {
            RoomRefusal.NotFound => "The room does not exist. ",
            RoomRefusal.Full => "The room is full. ",
            RoomRefusal.Closed => "The room is closed. ",
            RoomRefusal.WrongPassword => "The password is wrong. ",
            RoomRefusal.NameTaken => "A room of that name exists already. ",
            RoomRefusal.NoMatch => "No room is open. ",
            RoomRefusal.AlreadyInRoom => "You are in a room already. ",
            _ => "The room's name or settings are not allowed. ",
        };
}
