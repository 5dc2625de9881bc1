using System.Numerics;
using Orvek.Drive;

namespace Orvek.Desktop.Tests;

/// <summary>
/// A player without a window, on the real server. It goes first, to show the <see cref="Seat"/>s where each control
/// is, and it sees what they do in the match.
/// </summary>
internal sealed class Guide : IDisposable
{
    /// <summary>While others are awaited its clock all but stands, so that their pace decides nothing.</summary>
    private const float CrawlingFrame = 0.0002f;

    private readonly Playground ground;
    private readonly HttpRoute web;

    public Guide(ServerAddress server)
    {
        web = new HttpRoute(server);
        ground = new Playground { RealServer = (new UdpRoute(server), web) };
        Player = ground.Add("guide", options: new HostOptions { ScreenSize = new(Seat.Width, Seat.Height) });
    }

    public Device Player { get; }

    public void Crawl() => Step(CrawlingFrame);

    public void Step(float seconds)
    {
        ground.FrameSeconds = seconds;
        ground.Step();
        ground.FrameSeconds = Clock.FixedStep;
    }

    /// <summary>Clicks a control, and tells how it looked with the pointer on it.</summary>
    public Sighting Click(string control)
    {
        Player.Wait(0.4f);
        Player.Hover(control);
        Player.Wait(0.2f);

        // Drawing the world would mean baking its light.
        var cameras = Player.Host.Scene.All<Camera>().Where(camera => camera.Enabled).ToList();
        Player.Do(() => cameras.ForEach(camera => camera.Enabled = false));
        var sighting = new Sighting(control, Player.PointOn(control), Player.Screen.Find(control)!.Rect, Player.Shot());
        Player.Do(() => cameras.ForEach(camera => camera.Enabled = true));
        Player.Click(control);
        return sighting;
    }

    public void Dispose()
    {
        ground.Dispose();
        web.Dispose();
    }

    /// <summary>A control as the guide saw it.</summary>
    internal sealed record Sighting(string Name, Vector2 Point, Rect Rect, Snapshot Picture)
    {
        /// <summary>Enough for whatever shows through a panel.</summary>
        private const float Tolerance = 0.25f;

        /// <summary>Whether what stands out of the control, such as its words, is in the same place on that screen.</summary>
        public bool IsOn(Snapshot screen)
        {
            var inside = Rect.Grow(-2);
            var pixels = (
                from x in Enumerable.Range((int)inside.X, (int)inside.Width)
                from y in Enumerable.Range((int)inside.Y, (int)inside.Height)
                select (Expected: Picture[x, y], Seen: screen[x, y])
            ).ToList();
            var backdrop = pixels.CountBy(pixel => pixel.Expected).MaxBy(count => count.Value).Key;
            return pixels
                .GroupBy(pixel => Pictures.Gap(pixel.Expected, backdrop) > Tolerance)
                .All(part => part.Average(pixel => Pictures.Gap(pixel.Expected, pixel.Seen) < Tolerance ? 1 : 0) > 0.9);
        }
    }
}
