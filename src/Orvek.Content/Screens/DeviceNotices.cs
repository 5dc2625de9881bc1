namespace Orvek.Content;

/// <summary>
/// The notice over every screen that says what on this device is amiss, such as a disk that cannot be written. It
/// stands in the notice place of whichever screen is in front, and at the foot of the window on one that declares none.
/// </summary>
public static class DeviceNotices
{
    // Over the traffic figures, under the loading screen.
    private const int OverEveryScreen = 9500;

    private const float Width = 512;
    private const float AboveFoot = 40;

    /// <summary>Declares where on this screen the notice may stand, while the screen is shown.</summary>
    public static NoticePlace NoticePlace(
        this Widget screen,
        Anchor anchor,
        float x = 0,
        float y = 0,
        float width = Width
    ) =>
        screen.Entity.Add(
            new NoticePlace
            {
                Screen = screen,
                Anchor = anchor,
                X = x,
                Y = y,
                Width = width,
            }
        );

    /// <summary>A slim band across the foot of the screen, for which the page gives up the foot of its room.</summary>
    public static NoticePlace NoticeBand(this Widget screen, Widget page)
    {
        var place = screen.Entity.Add(
            new NoticePlace
            {
                Screen = screen,
                Anchor = Anchor.BottomEdge,
                X = Theme.Margin,
                Y = Theme.Gap,
                IsBand = true,
            }
        );
        page.Entity.Add(
            new NoticeRoom
            {
                Giver = page,
                Place = place,
                Shrinks = true,
            }
        );
        return place;
    }

    /// <summary>On a screen with a panel down its left side: at the foot of the rest, under its picture, in line with the panel's foot.</summary>
    public static NoticePlace NoticeBesidePanel(this Widget screen, float panelWidth) =>
        screen.NoticePlace(Anchor.Bottom, panelWidth / 2, Theme.Margin);

    public static void Build(Scene scene)
    {
        var places = scene.All<NoticePlace>().ToList();
        var owner = scene.Create("Device notices");
        var screen = owner.Screen("Device notices", OverEveryScreen);
        var message = screen.Toast(Theme.Danger);
        var fallback = new NoticePlace
        {
            Screen = screen,
            Anchor = Anchor.Bottom,
            Y = AboveFoot,
            Width = Width,
        };
        owner.Add(new DeviceTrouble { Message = message });
        owner.Add(new Holder(message.Entity.Parent!.Get<Widget>(), message, places, fallback));
    }

    /// <summary>Takes the notice to the place in front whenever that changes.</summary>
    private sealed class Holder(Widget plate, Label message, List<NoticePlace> places, NoticePlace fallback) : Component
    {
        private NoticePlace? current;

        protected override void OnLateFrame()
        {
            var (front, order) = (fallback, int.MinValue);
            foreach (var place in places)
            {
                if (place.Screen.IsShown && place.Screen.Canvas is { Order: var layer } && layer >= order)
                    (front, order) = (place, layer);
            }
            if (front != current)
                MoveTo(front);
        }

        private void MoveTo(NoticePlace place)
        {
            current?.Notice = null;
            (current, place.Notice) = (place, plate);
            plate.At(place.Anchor, place.X, place.Y).MaxWidth = place.Width;
            plate.Padding = place.IsBand ? (Theme.Padding, Theme.Gap) : (Theme.Padding, 12);
            message.Font(place.IsBand ? Theme.SmallText : Theme.BodyText, Weight.Medium);
        }
    }
}
