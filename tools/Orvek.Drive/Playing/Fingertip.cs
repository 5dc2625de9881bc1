namespace Orvek.Drive;

/// <summary>A finger that is down on a device's screen until it is lifted.</summary>
public sealed class Fingertip
{
    private readonly Device device;
    private readonly int id;

    internal Fingertip(Device device, int id, Vector2 point)
    {
        (this.device, this.id, Point) = (device, id, point);
        device.Send(InputEvent.Touch(id, point));
    }

    public Vector2 Point { get; private set; }

    public void Slide(Vector2 by) => device.Send(InputEvent.Slide(id, Point += by));

    public void Lift() => device.Send(InputEvent.Lift(id, Point));
}
