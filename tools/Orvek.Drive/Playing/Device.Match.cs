using Orvek.Game;

namespace Orvek.Drive;

public sealed partial class Device
{
    /// <summary>Seconds within which a quick match counts down, loads and spawns its players.</summary>
    public const float LongestQueue = 60;

    /// <summary>The name that <see cref="Face(string)"/> takes for whoever is closest.</summary>
    public const string Nearest = "nearest";

    /// <summary>A soldier's chest above the middle of its capsule.</summary>
    public const float ChestAboveMiddle = 0.3f;

    private const float AimTolerance = 0.15f;
    private const int MostAimingMoves = 40;

    /// <summary>A part of the screen, as fractions of it, on which the touch scheme has no control.</summary>
    private static readonly Vector2 LookPad = new(0.62f, 0.55f);

    public DeviceState State => Read(() => DeviceState.Of(this));

    private Entity? LivingSoldier =>
        Host.Scene.Find<kx_GameManager>()?.OurPlayer is { } soldier && !soldier.Get<kx_PlayerDamageManager>().dead
            ? soldier
            : null;

    /// <summary>Waits until this player's soldier stands in the match.</summary>
    public void Spawned(float seconds = LongestQueue)
    {
        Until(() => LivingSoldier is not null, seconds, "a soldier");
        Send();
    }

    /// <summary>Turns towards the chest of the living character of that name, or of the <see cref="Nearest"/>.</summary>
    public void Face(string name)
    {
        var here = (LivingSoldier ?? throw Failure("there is no soldier to turn")).Position;
        var target =
            Host.Scene.Get<kx_GameManager>()
                .OthersActorsInScene.Where(actor =>
                    DeviceState.IsStanding(actor) && (name is Nearest || name == actor.Name)
                )
                .MinBy(actor => Vector3.Distance(here, actor.Actor!.Position))
            ?? throw Failure($"there is no living character \"{name}\"");
        var aimPoint = target.Actor!.Find<kx_AIShooterAgent>()?.AimTarget;
        Face(() => aimPoint?.Position ?? target.Actor.Position + Vector3.Up * ChestAboveMiddle);
    }

    /// <summary>Moves the mouse, or drags a finger, until the middle of the view rests on a point that may move.</summary>
    public void Face(Func<Vector3> point)
    {
        var eye = (LivingSoldier ?? throw Failure("there is no soldier to turn")).Get<kx_PlayerSettings>().PlayerCamera;
        var finger = IsTouch ? Touch(LookPad * Host.ScreenSize) : null;
        Action<Vector2> move = finger is null ? by => Look(by.X, by.Y) : finger.Slide;

        // Sensitivity, aiming and inversion all change what a move does, so it is found out by trying.
        var before = Heading(eye.Rotation);
        move(Vector2.One);
        var gain = Turn(before, Heading(eye.Rotation));
        if (gain.X == 0 && LivingSoldier is not null)
            throw Failure("the view does not turn");
        gain.Y = Read(() => kx_RoomMenu.Instance.SetIMV) ? MathF.Abs(gain.X) : -MathF.Abs(gain.X);

        for (var moves = 0; moves < MostAimingMoves && eye.IsLive; moves++)
        {
            var miss = Turn(Heading(eye.Rotation), Heading(Quaternion.Facing(point() - eye.Position)));
            if (miss.Length() < AimTolerance)
                break;
            move(miss / gain);
        }

        finger?.Lift();

        static Vector2 Heading(Quaternion rotation) => new(rotation.Angles.Y, rotation.Angles.X);

        static Vector2 Turn(Vector2 from, Vector2 to) =>
            new(Maths.TurnBetween(from.X, to.X), Maths.TurnBetween(from.Y, to.Y));
    }
}
