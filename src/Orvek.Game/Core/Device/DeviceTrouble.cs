namespace Orvek.Game;

/// <summary>
/// Tells the player, on every screen and at once, what on this device keeps the game from saving their progress or from
/// running its own server. It goes when the trouble does.
/// </summary>
public sealed class DeviceTrouble : Component
{
    private (bool Unsaved, StartFailure Server, string Language) shown;

    /// <summary>Shows while it has a text.</summary>
    public required Label Message { get; init; }

    protected override void OnEnabled()
    {
        shown = default;
        Message.Text = "";
        Show();
    }

    // Asked every frame, so it only looks: the words are made when something has changed.
    protected override void OnFrame() => Show();

    private void Show()
    {
        var texts = kx_Localization.Instance;
        (bool Unsaved, StartFailure Server, string Language) now = (
            Host.Prefs.IsFailing,
            Host.Find<OwnServer>()?.Failure ?? StartFailure.None,
            texts.GetCurrentLanguage.Code
        );
        if (now == shown)
            return;

        shown = now;
        Message.Text = string.Join(
            "\n",
            new[] { now.Unsaved ? texts.GetText("device.unsaved") : "", ServerText(texts, now.Server) }.Where(line =>
                line != ""
            )
        );
    }

    private static string ServerText(kx_Localization texts, StartFailure server) =>
        server.Trouble switch
        {
            StartTrouble.None => "",
            StartTrouble.DiskFull => texts.Format("device.serverFull", Markup.Escape(server.Subject)),
            StartTrouble.FolderUnwritable => texts.Format("device.serverFolder", Markup.Escape(server.Subject)),
            StartTrouble.DatabaseInUse => texts.Format("device.serverInUse", Markup.Escape(server.Subject)),
            StartTrouble.FileMissing => texts.Format("device.serverMissing", Markup.Escape(server.Subject)),
            _ => texts.Format("device.server", Markup.Escape(server.Subject)),
        };
}
