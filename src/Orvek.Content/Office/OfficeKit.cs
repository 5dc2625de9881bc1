namespace Orvek.Content;

/// <summary>The pieces that the back office's screens share.</summary>
internal static class OfficeKit
{
    public static TextField NameField(this Widget form, string key) => form.Limited(key, AccountRules.LongestName);

    public static TextField EmailField(this Widget form) => form.Limited("account.email", AccountRules.LongestEmail);

    public static TextField PasswordField(this Widget form, string key) =>
        form.Limited(key, AccountRules.LongestPassword).Password().With(field => field.Entity.Add(new Wiper(field)));

    public static TextField Limited(this Widget form, string key, int longest) =>
        form.LabelledField(key).With(field => field.MaxLength = longest);

    /// <summary>A box with an icon, a name and, returned, a large figure.</summary>
    public static Label Tile(this Widget parent, string key, Texture icon, Color color)
    {
        var tile = parent.Box(Theme.Raised with { A = 0.7f }).Called(key).AsColumn(4).Padded(12);
        var head = tile.Row(6);
        head.Icon(icon, 16).Tinted(color);
        head.Heading(key).Growing();
        return tile.Figure(22).With(figure => figure.Text = "–");
    }

    /// <summary>The five figures of an account, as tiles.</summary>
    public static (Label Score, Label Kills, Label Deaths, Label PlayTime, Label Coins) Figures(this Widget parent)
    {
        var rows = parent.Column(Theme.Gap);
        var (upper, lower) = (rows.Grid(3, Theme.Gap), rows.Grid(2, Theme.Gap));
        return (
            upper.Tile("web.score", Icons.Star, Theme.Accent),
            upper.Tile("web.kills", Icons.Aim, Theme.Good),
            upper.Tile("web.deaths", Icons.Skull, Theme.Danger),
            lower.Tile("web.playTime", Icons.Clock, Theme.Delta),
            lower.Tile("web.coins", Icons.Coin, Theme.Accent)
        );
    }

    /// <summary>A player's text of any length, wrapped and scrolling.</summary>
    public static Label Letter(this Widget parent)
    {
        var sheet = parent.Box(Theme.Raised with { A = 0.55f }).AsColumn().Padded(12).Growing();
        return sheet.List().Content.Text().PlayerWritten().Wrapped();
    }

    /// <summary>A screen that is reached from the web sign-in screen, with the way back to it.</summary>
    public static Panel BarWithWayBack(this Widget screen, Action<Widget> tabs, Action back) =>
        screen.TopBar(bar =>
        {
            bar.Tabs(tabs).Growing();
            bar.Button("kit.back", back, Icons.Back).Small().Ghost().OnKey(Key.Escape);
        });

    /// <summary>Empties a field when it is hidden, so that no password is left lying in a closed form.</summary>
    private sealed class Wiper(TextField field) : Component
    {
        protected override void OnDisabled() => field.Text = "";
    }
}
