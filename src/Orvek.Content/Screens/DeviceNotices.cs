namespace Orvek.Content;

/// <summary>The notice over every screen that says what on this device is amiss, such as a disk that cannot be written.</summary>
public static class DeviceNotices
{
    // Over the traffic figures, under the loading screen.
    private const int OverEveryScreen = 9500;

    public static void Build(Scene scene)
    {
        var owner = scene.Create("Device notices");
        var message = owner.Screen("Device notices", OverEveryScreen).Toast(Theme.Danger);
        owner.Add(new DeviceTrouble { Message = message });
    }
}
