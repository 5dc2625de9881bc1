namespace Orvek.Content;

/// <summary>
/// The notice that says what on this device is amiss, such as a disk that cannot be written. It stands in the notice
/// place of whichever screen is in front, and at the foot of the window on a screen that declares none.
/// </summary>
public static class DeviceNotices
{
    // Over the traffic figures, under the loading screen.
    private const int OverEveryScreen = 9500;

    private const float Width = 512;
    private const float AboveFoot = 40;

    /// <summary>Where a screen that has a panel down its left side wants the notice: under the rest, its picture.</summary>
    public static Widget BesidePanel(this Widget screen, float panelWidth) =>
        screen.NoticePlace().At(Anchor.Bottom, panelWidth / 2, AboveFoot).Wide(Width);

    /// <summary>Declares where this screen lets the notice stand; its layout places and sizes the returned widget.</summary>
    public static Widget NoticePlace(this Widget parent, bool band = false)
    {
        var frame = parent.Column(0).Called("Notice place");
        frame.Entity.Add(new NoticePlace { Frame = frame, IsBand = band });
        return frame;
    }

    /// <summary>The place that a widget made by <see cref="NoticePlace(Widget, bool)"/> declares.</summary>
    public static NoticePlace Place(this Widget frame) => frame.Entity.Get<NoticePlace>();

    public static void Build(Scene scene)
    {
        var places = scene.All<NoticePlace>().ToList();
        var owner = scene.Create("Device notices");
        var screen = owner.Screen("Device notices", OverEveryScreen);
        var fallback = screen.NoticePlace().At(Anchor.Bottom, y: AboveFoot).Wide(Width).Place();
        var message = screen.Toast(Theme.Danger);
        var plate = message.Entity.Parent!.Get<Widget>();
        (plate.Anchor, plate.Margin, plate.MaxWidth) = (null, default, float.PositiveInfinity);
        owner.Add(new DeviceTrouble { Message = message });
        owner.Add(new Holder(plate, message, places, fallback));
    }

    /// <summary>Moves the notice to the place in front whenever that changes, and has it take room only while it speaks.</summary>
    private sealed class Holder(Widget plate, Label message, List<NoticePlace> places, NoticePlace fallback) : Component
    {
        private NoticePlace? current;

        protected override void OnLateFrame()
        {
            plate.Active = !message.IsEmpty;
            var front = fallback;
            var order = int.MinValue;
            foreach (var place in places)
            {
                if (place.Frame.IsShown && place.Frame.Canvas is { Order: var layer } && layer >= order)
                    (front, order) = (place, layer);
            }
            if (front != current)
                MoveTo(front);
        }

        private void MoveTo(NoticePlace place)
        {
            current?.Notice = null;
            (current, place.Notice) = (place, plate);
            plate.Entity.MoveUnder(place.Frame.Entity, keepWorldPose: false);
            plate.Padding = place.IsBand ? (Theme.Padding, Theme.Gap) : (Theme.Padding, 12);
            message.Font(place.IsBand ? Theme.SmallText : Theme.BodyText, Weight.Medium);
        }
    }
}
