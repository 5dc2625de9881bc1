namespace Orvek.Content;

/// <summary>
/// The notice that says what on this device is amiss, such as a disk that cannot be written. While it has something
/// to say it is a band across the top of the window, which every screen under it gives up, as a page gives up the top
/// of a browser to its bar; the world behind stays whole.
/// </summary>
public static class DeviceNotices
{
    // Over the traffic figures, under the loading screen.
    private const int OverEveryScreen = 9500;

    private static readonly Color Fill = Theme.Panel.Blend(Theme.Danger, 0.14f);
    private static readonly Color Edge = Theme.Danger with { A = 0.6f };

    public static void Build(Scene scene)
    {
        var owner = scene.Create("Device notices");
        var band = owner.Screen("Device notices", OverEveryScreen);
        (band.Band, band.Flow) = (WindowEdge.Top, Flow.Column);

        var plate = band.Box(Fill, radius: 0).Called("Device notice").AsRow(12).Padded((Theme.Margin, Theme.Gap));
        (plate.BlocksPointer, plate.AlignChildren) = (true, Align.Centre);
        plate.Box(Edge, radius: 0).Tall(1).Floating(Anchor.BottomEdge);
        plate.Icon(Icons.Warning, 20).Tinted(Theme.Danger);
        var message = plate.Paragraph().Font(Theme.BodyText, Weight.Medium).Growing();
        plate.ShownWhile(() => !message.IsEmpty);
        owner.Add(new DeviceTrouble { Message = message });
    }
}
