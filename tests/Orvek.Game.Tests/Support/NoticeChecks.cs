namespace Orvek.Game.Tests;

/// <summary>Finds what the notice of a device's trouble covers.</summary>
public static class NoticeChecks
{
    public const string Unsaved = "Your progress cannot be saved";

    private static readonly Vector2[] WindowSizes = [new(1280, 720), new(2560, 1080), new(1024, 768)];

    /// <summary>
    /// Each text, control and card of another screen that lies under the notice, at several window sizes; what follows
    /// the world is free to. It leaves the window at the usual size.
    /// </summary>
    public static List<string> UnderTheNotice(this Device player)
    {
        List<string> found = [];
        foreach (var size in WindowSizes.Reverse())
        {
            // What is placed each frame follows the new size only in the next one.
            player.Do(() => player.Host.ScreenSize = size);
            player.Wait(0);
            using var scope = player.Host.Enter();
            var screen = player.Screen;
            if (screen.Items.FirstOrDefault(item => item.Text.StartsWith(Unsaved)) is not { } words)
            {
                found.Add($"{size}: no notice in\n{screen}");
                continue;
            }
            var notice = words.Widget.Canvas!;
            var plate = words.Widget.Entity.FindAbove<Panel>()!.ScreenRect;
            var cards = player
                .Host.Scene.All<Panel>()
                .Where(panel => panel is { Name: "Card", IsShown: true })
                .Select(card => (card.ScreenRect, Widget: (Widget)card, What: $"card {card.Entity}"));
            var items = screen.Items.Select(item => (item.Rect, item.Widget, What: item.ToString()));
            foreach (var (rect, widget, what) in items.Concat(cards))
            {
                var shared = rect.Intersect(plate);
                if (
                    widget.Canvas is { } canvas
                    && canvas != notice
                    && canvas.Order <= notice.Order
                    && widget.Entity.FindAbove<WorldPin>() is null
                    && Math.Min(shared.Width, shared.Height) > 1
                )
                    found.Add($"{size}: {what} is under the notice at {plate}");
            }
        }
        return found;
    }
}
