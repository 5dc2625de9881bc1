namespace Orvek.Game;

// Each motion is a progress from 0 to 1 that poses the weapon afresh every frame, so none can be left half done.
public sealed partial class kx_Customizer
{
    private const float PopSeconds = 0.2f;
    private const float FlickerSeconds = 1 / 8f;

    /// <summary>How many times sooner the parts return than they fly out.</summary>
    private const float ClosingPace = 3;
    private static readonly Vector2 FlickerReach = new(0.012f, 0.033f);

    private readonly Vector3[] starts = new Vector3[CustomizerAttachments.SlotCount];
    private float separation = 1;
    private float pop = 1;
    private float flicker = 1;
    private int poppedSlot;

    public Curve SeparateCurve { get; init; } = Curve.Linear((0, 0), (1, 1));

    /// <summary>The hop of a part that has been changed, in the weapon's own metres.</summary>
    public Curve ChangeMovementPath { get; init; } = Curve.Eased((0, 0), (0.5f, 1), (1, 0));

    /// <summary>An elastic ease-out.</summary>
    private static float Out(float t) => float.SinPi(-6.5f * (t + 1)) * MathF.Pow(2, -10 * t) + 1;

    private void StartPop(int slot) => (poppedSlot, pop) = (slot, 0);

    private void StartFlicker() => flicker = 0;

    private void StartSeparation()
    {
        (separation, pop) = (0, 1);
        for (var slot = 0; slot < starts.Length; slot++)
            starts[slot] = Positions.Root(slot).LocalPosition;
    }

    private void MoveParts()
    {
        separation = Math.Min(1, separation + Clock.Delta * (Customize ? 1 : ClosingPace) / Manager.DetachDuration);
        pop = Math.Min(1, pop + Clock.Delta / PopSeconds);
        var along = SeparateCurve.At(separation);
        var travelled = Maths.ClampToUnit(Customize ? Out(along) : along * (2 - along));
        for (var slot = 0; slot < starts.Length; slot++)
        {
            var (part, grown) = (Positions.Root(slot), slot == poppedSlot ? pop : 1);
            var place = Vector3.Lerp(starts[slot], Positions.PlaceOf(slot, Customize), travelled);
            part.LocalPosition = place + Vector3.Up * (ChangeMovementPath.At(grown) * grown);
            part.LocalScale = new(grown);
        }
    }

    private void Flicker()
    {
        if (flicker >= 1)
            return;

        var before = flicker;
        flicker += Clock.Delta / FlickerSeconds;
        if (before <= 0.5f && flicker > 0.5f)
        {
            ShowCamo();
            Log.Info("Apply camo change effect");
        }
        CamoRender.Render.TextureOffset =
            flicker < 1 ? FlickerReach * new Vector2(Dice.Between(-1, 1), Dice.Between(-1, 1)) : Vector2.Zero;
    }
}
