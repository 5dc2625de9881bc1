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

    /// <summary>The map eases after a turn, instead of following it at once.</summary>
    public bool SmoothRotation { get; set; } = true;
    public bool CanDragMiniMap { get; set; } = true;
    public bool DragOnlyOnFullScreen { get; set; } = true;

    /// <summary>Changing the map's size undoes the dragging.</summary>
    public bool ResetOffSetOnChange { get; set; } = true;

    /// <summary>The heading that is up in the window.</summary>
    public float Heading { get; private set; }

    /// <summary>The metres by which the map has been dragged from the soldier.</summary>
    public Vector2 DragOffset { get; private set; }

    /// <summary>The side of the window.</summary>
    public float Size => Maths.Lerp(MiniMapSize, FullMapSize, openness);
    public float UnitsPerMetre => Size / (2 * height);

    /// <summary>Where in the window a point of the world shows.</summary>
    public Vector2 CalculateMiniMapPosition(Vector3 point) => ToWindow(Ground(point));

    /// <summary>Moves the ground by so many units.</summary>
    public void SetDragPosition(Vector2 delta)
    {
        if (DragOnlyOnFullScreen && !isFullScreen || m_MapType == MapType.World || Target is not { } soldier)
            return;
        Stop(ResetOffset);
        var spot = Ground(soldier.Position);
        var pull = Vector2.Transform(delta, Matrix3x2.CreateRotation(Maths.Radians(-Heading))) / UnitsPerMetre;
        centre = KeptOnMap(KeptOnMap(spot + DragOffset) - pull);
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
        var isFixed = m_MapType == MapType.World;
        var turns = DynamicRotation && !isFullScreen && !isFixed;
        var (goal, up) = (isFixed ? WorldSpace.Centre : KeptOnMap(spot + DragOffset), turns ? facing : 0);
        if (soldier != followed)
            (followed, centre, Heading) = (soldier, goal, up);
        centre = Vector2.Lerp(centre, goal, Step(LerpPosition));
        Heading = Maths.Wrap(Heading + Maths.TurnBetween(Heading, up) * (SmoothRotation ? Step(LerpRotation) : 1), 360);
        height = Maths.Lerp(height, isFixed ? maxHeight : DefaultHeight, Step(LerpHeight));

        ShowGround(soldier.Position);
        PlayerIcon.Offset = ToWindow(spot);
        PlayerIcon.Angle = turns ? 0 : Heading - facing;
    }

    private float Step(float rate) => Maths.ClampToUnit(rate * Clock.Delta);

    private Vector2 ToWindow(Vector2 ground) =>
        Vector2.Transform(ground - centre, Matrix3x2.CreateRotation(Maths.Radians(Heading))) * UnitsPerMetre;

    /// <summary>On the full map, the nearest centre from which the picture fills the window.</summary>
    private Vector2 KeptOnMap(Vector2 ground)
    {
        if (!isFullScreen)
            return ground;
        var play = Vector2.Max(WorldSpace.Size / 2 - new Vector2(DefaultHeight), Vector2.Zero);
        return Vector2.Clamp(ground, WorldSpace.Centre - play, WorldSpace.Centre + play);
    }

    private void Resize()
    {
        var goal = isFullScreen ? 1 : 0;
        openness = Maths.Approach(Maths.Lerp(openness, goal, Step(LerpTransition)), goal, OpenEnough);
        MMUIRoot.Width = MMUIRoot.Height = Size;
        var window = MMUIRoot.Canvas?.Rect.Size ?? Canvas.Reference;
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
