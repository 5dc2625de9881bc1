namespace Orvek.Desktop;

/// <summary>One camera's look at one scene in one frame: what every pass needs to know.</summary>
internal sealed class View
{
    // OpenGL's depth runs from -1, the engine's from 0.
    private static readonly Matrix4x4 DepthRemap =
        Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    private readonly Vector4[] planes = new Vector4[6];

    /// <summary>Changes whenever the view does.</summary>
    public long Serial { get; private set; }

    public Camera Camera { get; private set; } = null!;
    public GameHost Host => Camera.Entity.Scene.Host;
    public Atmosphere Atmosphere => Host.Scene.Atmosphere;
    public Graphics Graphics { get; private set; } = null!;
    public QualityLevel Quality => QualityLevel.Of(Graphics);

    /// <summary>Takes the camera's frame into the world.</summary>
    public Matrix4x4 Pose { get; private set; }

    public Vector3 Eye => Pose.Translation;
    public Vector3 Forward => Pose.Z.AsVector3();

    /// <summary>Takes the world into OpenGL's clip space.</summary>
    public Matrix4x4 ToClip { get; private set; }

    /// <summary>Half the view's width and height, one metre ahead.</summary>
    public Vector2 Spread { get; private set; }

    /// <summary>How many metres a pixel of the target covers, one metre ahead.</summary>
    public float PixelAngle { get; private set; }

    public bool IsFlat => Camera.FlatHalfHeight is not null;

    public void LookThrough(Camera camera, Graphics graphics, RenderTarget target)
    {
        (Camera, Graphics, Pose) = (camera, graphics, camera.Entity.DrawnMatrix);
        var projection = camera.Projection;
        Spread = new Vector2(1 / projection.M11, 1 / projection.M22);
        PixelAngle = IsFlat ? 0 : 2 * Spread.Y / target.Height;
        Project(camera.View * projection);
    }

    /// <summary>Sees through another matrix than the camera's, as the sun does for its shadows.</summary>
    public void Project(Matrix4x4 toClip)
    {
        Serial++;
        ToClip = toClip * DepthRemap;
        var columns = Matrix4x4.Transpose(ToClip);
        for (var axis = 0; axis < 3; axis++)
            (planes[2 * axis], planes[2 * axis + 1]) = (columns.W + columns[axis], columns.W - columns[axis]);
    }

    public bool Sees(Bounds bounds)
    {
        var (centre, reach) = (new Vector4(bounds.Centre, 1), new Vector4(bounds.Size / 2, 0));
        foreach (var plane in planes)
        {
            if (Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), reach) < 0)
                return false;
        }
        return true;
    }

    /// <summary>Tells a program that includes the "view" shader where the camera is and how the scene is lit.</summary>
    public void Inform(ShaderProgram program)
    {
        if (program.SeenView == Serial)
            return;

        program.SeenView = Serial;
        var air = Atmosphere;
        var thickening = IsFlat ? 0 : 1 / MathF.Max(air.FogEnd - air.FogStart, 0.01f);
        program.Set("uToClip", ToClip);
        program.Set("uEye", IsFlat ? new Vector4(-Forward, 0) : new Vector4(Eye, 1));
        program.Set("uToSun", air.ToSun.Unit);
        program.Set("uSunLight", air.SunLight);
        program.Set("uSkyLight", air.SkyLight);
        program.Set("uGroundLight", air.GroundLight);
        program.Set("uHorizon", air.Horizon);
        program.Set("uFog", new Vector4(thickening, -air.FogStart * thickening, 0, 0));
    }
}
