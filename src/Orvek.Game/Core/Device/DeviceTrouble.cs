namespace Orvek.Game;

/// <summary>
/// Tells the player, on every screen and at once, what on this device keeps the game from saving their progress or from
/// running its own server. It goes when the trouble does.
/// </summary>
public sealed class DeviceTrouble : Component
{
    private (bool Unsaved, OwnServerTrouble Server, string Language) shown;

    /// <summary>Shows while it has a text.</summary>
    public required Label Message { get; init; }

    protected override void OnEnabled()
    {
        shown = default;
        Message.Text = "";
        Show();
    }

    protected override void OnFrame() => Show();

    private void Show()
    {
        var texts = kx_Localization.Instance;
        var now = (
            Host.Prefs.IsFailing,
            Host.Find<OwnServer>()?.Trouble ?? OwnServerTrouble.None,
            texts.GetCurrentLanguage.Code
        );
        if (now == shown)
            return;

        shown = now;
        var server = Host.Find<OwnServer>()?.Folder ?? "";
        Message.Text = string.Join(
            "\n\n",
            new[]
            {
                now.Item1 ? texts.GetText("device.unsaved") : "",
                now.Item2 switch
                {
                    OwnServerTrouble.FolderUnwritable => texts.Format("device.serverFolder", Markup.Escape(server)),
                    OwnServerTrouble.CannotStart => texts.GetText("device.server"),
                    _ => "",
                },
            }.Where(line => line != "")
        );
    }
}
