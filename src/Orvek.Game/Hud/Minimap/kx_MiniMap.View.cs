namespace Orvek.Game;

// Where the map looks. Points of the ground are (x, z); those of the window are units from its middle.
public sealed partial class kx_MiniMap
{
    // Shares of the remaining way, a second
    private const float LerpPosition = 10;
    private const float LerpRotation = 8;
    private const float LerpHeight = 8;
    private const float LerpTransition = 7;

    private const float NearEnough = 0.2f;
    private const float OpenEnough = 0.002f;

    private Entity? followed;
    private Vector2 centre;
    private float height;

    /// <summary>0 for the small map, 1 for the full one.</summary>
    private float openness;

    /// <summary>The heading that is up in the window.</summary>
    public float Heading { get; private set; }

    /// <summary>The metres by which the full map has been dragged from the soldier.</summary>
    public Vector2 DragOffset { get; private set; }

    /// <summary>The side of the window.</summary>
    public float Size => Maths.Lerp(MiniMapSize, FullMapSize, openness);
    public float UnitsPerMetre => Size / (2 * height);

    /// <summary>Where in the window a point of the world shows.</summary>
    public Vector2 CalculateMiniMapPosition(Vector3 point) => ToWindow(Ground(point));

    /// <summary>Moves the ground of the full map by so many units.</summary>
    public void SetDragPosition(Vector2 delta)
    {
        if (!isFullScreen || Target is not { } soldier)
            return;
        Stop(ResetOffset);
        var spot = Ground(soldier.Position);
        centre = KeptOnMap(KeptOnMap(spot + DragOffset) - delta / UnitsPerMetre);
        DragOffset = centre - spot;
    }

    /// <summary>Undoes the dragging.</summary>
    public void GoToTarget()
    {
        Stop(ResetOffset);
        Run(ResetOffset);
    }

    public override void OnLateFrameUpdate()
    {
        Resize();
        if (Target is not { } soldier)
            return;
        var (spot, facing) = (Ground(soldier.DrawnMatrix.Translation), soldier.Angles.Y);
        var (goal, up) = isFullScreen ? (KeptOnMap(spot + DragOffset), 0) : (spot, DynamicRotation ? facing : 0);
        if (soldier != followed)
            (followed, centre, Heading) = (soldier, goal, up);
        centre = Vector2.Lerp(centre, goal, Step(LerpPosition));
        Heading = Maths.Wrap(Heading + Maths.TurnBetween(Heading, up) * Step(LerpRotation), 360);
        height = Maths.Lerp(height, DefaultHeight, Step(LerpHeight));

        (MapPlane.Offset, MapPlane.Scale, MapPlane.Angle) = (ToWindow(WorldSpace.Centre), UnitsPerMetre, Heading);
        PlayerIcon.Offset = ToWindow(spot);
        PlayerIcon.Angle = DynamicRotation && !isFullScreen ? 0 : Heading - facing;
    }

    private static Vector2 Ground(Vector3 point) => new(point.X, point.Z);

    private float Step(float rate) => Maths.ClampToUnit(rate * Clock.Delta);

    private Vector2 ToWindow(Vector2 ground) =>
        Vector2.Transform(ground - centre, Matrix3x2.CreateRotation(Maths.Radians(Heading))) * UnitsPerMetre;

    /// <summary>The nearest centre from which the picture fills the window.</summary>
    private Vector2 KeptOnMap(Vector2 ground)
    {
        var play = Vector2.Max(WorldSpace.Size / 2 - new Vector2(DefaultHeight), Vector2.Zero);
        return Vector2.Clamp(ground, WorldSpace.Centre - play, WorldSpace.Centre + play);
    }

    private void Resize()
    {
        var goal = isFullScreen ? 1 : 0;
        openness = Maths.Approach(Maths.Lerp(openness, goal, Step(LerpTransition)), goal, OpenEnough);
        MMUIRoot.Width = MMUIRoot.Height = Size;
        var window = Host.ScreenSize / (MMUIRoot.Canvas?.PixelsPerUnit ?? 1);
        var toMiddle = (window - new Vector2(FullMapSize)) / 2 - new Vector2(MMUIRoot.Margin.Left, MMUIRoot.Margin.Top);
        MMUIRoot.Offset = new Vector2(toMiddle.X, -toMiddle.Y) * openness;
    }

    private IEnumerator<Wait> ResetOffset()
    {
        while (DragOffset.Length() > NearEnough)
        {
            DragOffset = Vector2.Lerp(DragOffset, Vector2.Zero, Step(LerpTransition));
            yield return Wait.NextFrame;
        }
        DragOffset = Vector2.Zero;
    }
}
