namespace Orvek.Online;

/// <summary>Who may send a remote call. From anyone else it is dropped.</summary>
public enum From
{
    Anyone,

    /// <summary>The owner of the view; for a scene view or an object of the room, the master.</summary>
    Owner,

    /// <summary>Whoever was master when the call reached the server.</summary>
    Master,
}

/// <summary>Lets a component's method be called on other games, through the <see cref="NetworkView"/> of its object.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteAttribute(From from) : Attribute
{
    public From From => from;
}
