namespace Orvek.Engine;

/// <summary>What a camera shows where it sees nothing.</summary>
public enum Backdrop
{
    Sky,
    Color,

    /// <summary>What cameras of lower depth drew; this camera's models are all in front of it.</summary>
    Keep,
}

/// <summary>A view of the scene along its object's forward axis. Cameras draw in order of <see cref="Depth"/>.</summary>
public sealed class Camera : Component
{
    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>When set, the camera has no perspective and sees this many metres above and below its centre.</summary>
    public float? FlatHalfHeight { get; set; }

    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 600;
    public int Depth { get; set; }
    public LayerSet Layers { get; set; } = LayerSet.All;
    public Backdrop Backdrop { get; set; }
    public Color BackdropColor { get; set; } = Color.Clear;

    /// <summary>Where it draws instead of the window.</summary>
    public CameraTexture? Target { get; set; }

    /// <summary>The size in pixels of what it draws on.</summary>
    public Vector2 PixelSize => Target is null ? Host.ScreenSize : new Vector2(Target.Width, Target.Height);

    /// <summary>Takes the world into the camera's frame, as drawn in this frame.</summary>
    public Matrix4x4 View => Matrix4x4.Invert(Entity.DrawnMatrix, out var view) ? view : Matrix4x4.Identity;

    /// <summary>Takes the camera's frame into clip space, with depth 0..1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var aspect = PixelSize.X / PixelSize.Y;
            return FlatHalfHeight is { } half
                ? Matrix4x4.CreateOrthographicLeftHanded(2 * half * aspect, 2 * half, Near, Far)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                    Maths.Radians(Math.Clamp(FieldOfView, 1, 179)),
                    aspect,
                    Near,
                    Far
                );
        }
    }

    /// <summary>Where a world point shows: X and Y from 0 to 1 across the view, Z in metres ahead (negative behind).</summary>
    public Vector3 ToView(Vector3 point)
    {
        var ahead = Vector3.Transform(point, View);
        var clip = Vector4.Transform(ahead, Projection);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3((clip.X / w + 1) / 2, (clip.Y / w + 1) / 2, ahead.Z);
    }

    protected override void OnEnabled() => Host.Stage.Cameras.Add(this);

    protected override void OnDisabled() => Host.Stage.Cameras.Remove(this);
}
