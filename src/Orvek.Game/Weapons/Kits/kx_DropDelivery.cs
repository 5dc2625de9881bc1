namespace Orvek.Game;

/// <summary>One air drop: a marker and a beam open, a package falls to a countdown, and a kit is left in its place.</summary>
public sealed class kx_DropDelivery : Component
{
    /// <summary>How far under the point that was called it stands.</summary>
    public const float BelowCall = 0.1f;

    private const float Height = 500;
    private const float MarkerScale = 3;
    private const float OpeningSeconds = 2;
    private const float SecondsOnGround = 1.5f;

    public required Entity PackageHolder { get; init; }

    /// <summary>The marker on the ground. Its clip player is off until the package falls.</summary>
    public required Entity CircleTransform { get; init; }

    public required Line lineRender { get; init; }
    public required Label TimeText { get; init; }
    public required Curve DropCurve { get; init; }
    public required Curve LineExpandCurve { get; init; }
    public Template? DeliveryEffect { get; init; }
    public Sound? DropSound { get; init; }
    public string KitName { get; private set; } = "";

    /// <summary>Another player has its kit already, so none is left here.</summary>
    public bool IsTaken { get; set; }

    public void Dispatch(Vector3 position, float deliveryTime, Template? kit, string kitName)
    {
        (Position, KitName) = (position + Vector3.Down * BelowCall, kitName);
        PackageHolder.LocalPosition = Vector3.Up * Height;
        Run(Delivery(deliveryTime, kit));
    }

    private IEnumerator<Wait> Delivery(float seconds, Template? kit)
    {
        for (var t = 0f; t < 1; )
        {
            var opened = LineExpandCurve.At(t += Clock.Delta / OpeningSeconds);
            (CircleTransform.LocalScale, lineRender.To) = (new(MarkerScale * opened), Vector3.Up * Height * opened);
            yield return Wait.NextFrame;
        }

        CircleTransform.Get<ClipPlayer>().Enabled = true;
        var shown = -1f;
        for (var t = 0f; t < 1; )
        {
            t = Math.Min(t + Clock.Delta / seconds, 1);
            PackageHolder.LocalPosition = Vector3.Up * Height * (1 - DropCurve.At(t));
            if (MathF.Round(seconds * (1 - t)) is var left && left != shown)
                TimeText.Text = kx_UtilityHelper.GetTimeFormat(0, shown = left);
            yield return Wait.NextFrame;
        }

        yield return Wait.Seconds(SecondsOnGround);
        Unpack(kit);
    }

    private void Unpack(Template? kit)
    {
        if (DeliveryEffect is not null)
            Scene.Spawn(DeliveryEffect, Position);
        if (kit is null)
            Log.Warning("No kit instance");
        else if (!IsTaken)
            Scene.Spawn(kit, Position).Name = KitName;
        DropSound?.PlayAt(Position);
        Entity.Destroy();
    }
}
