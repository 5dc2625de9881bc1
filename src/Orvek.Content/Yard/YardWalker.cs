/*
 * Turns and moves the body from input, and carries its X, Z and the name across runs in
 * preferences. Frames turn Rotation and fixed steps walk along it. Both consult Menu.Active, which
 * is the only record of being paused.
 */
namespace Orvek.Content;

/// <summary>Walks and looks round the <see cref="Yard"/>, and remembers at quit who stood where.</summary>
public sealed class YardWalker : Component
{
    private const float Speed = 5;
    private const float FallSpeed = 6;
    private const float Sensitivity = 5;
    private const float MostPitch = 85;
    private const string NameKey = "yard.name";
    private const string XKey = "yard.x";
    private const string ZKey = "yard.z";

    private float pitch;

    public required Entity Eyes { get; init; }
    public required Entity Menu { get; init; }
    public required TextField NameField { get; init; }

    public void Pause(bool paused) => (Menu.Active, Host.Input.CapturesPointer) = (paused, !paused);

    protected override void OnCreated()
    {
        // Height is not saved, so Y stays as placed.
        Position = new Vector3(
            Host.Prefs.GetFloat(XKey, Position.X),
            Position.Y,
            Host.Prefs.GetFloat(ZKey, Position.Z)
        );
        NameField.Text = Host.Prefs.GetText(NameKey);
        Entity.Interpolated = true;
        Pause(false);
    }

    protected override void OnFrame()
    {
        // Lost focus forces the menu open, even if Escape was pressed too; Escape alone toggles
        // it.
        if (Host.Input.WasPressed(Key.Escape) || Host.Input.LostFocus)
            Pause(Host.Input.LostFocus || !Menu.Active);
        if (Menu.Active)
            return;

        // Pitch tilts only the eyes and yaw turns the body, so looking up or down leaves the
        // walking direction level.
        pitch = Math.Clamp(pitch - Host.Input.Read(Axis.MouseY) * Sensitivity, -MostPitch, MostPitch);
        Eyes.LocalAngles = new Vector3(pitch, 0, 0);
        Rotation *= Quaternion.FromAngles(0, Host.Input.Read(Axis.MouseX) * Sensitivity, 0);
    }

    protected override void OnFixedStep()
    {
        // A limit of 0 stops walking under the menu, but Move still runs, so falling goes on.
        var wish = new Vector3(Host.Input.Read(Axis.Horizontal), 0, Host.Input.Read(Axis.Vertical)).AtMost(
            Menu.Active ? 0 : 1
        );
        Get<CharacterMover>().Move((Rotation.Turn(wish) * Speed + Vector3.Down * FallSpeed) * Clock.Delta);
    }

    protected override void OnQuit()
    {
        Host.Prefs.SetText(NameKey, NameField.Text);
        Host.Prefs.SetFloat(XKey, Position.X);
        Host.Prefs.SetFloat(ZKey, Position.Z);
    }
}
