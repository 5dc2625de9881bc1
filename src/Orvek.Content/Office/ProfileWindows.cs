/*
 * Adds a hidden corner to the top bar and four hidden windows to a canvas, then hands their
 * widgets to one kx_UserProfile on the corner's entity. The windows come first because the
 * component takes them in its initialiser. Buttons made before it reach it through the static
 * Instance when clicked, while those made after it use the returned object directly.
 */
namespace Orvek.Content;

/// <summary>The signed-in account's corner of the top bar, and the windows behind it.</summary>
internal static class ProfileWindows
{
    /// <summary>
    /// Looked up at each use, so a lambda written before the component exists still finds it when
    /// it runs.
    /// </summary>
    private static kx_UserProfile Profile => kx_UserProfile.Instance;

    public static kx_UserProfile Build(Widget bar, Widget windows)
    {
        var corner = bar.Row(Theme.Gap).Called("Profile").Hidden();
        var balance = corner.Chip(Theme.Accent, Icons.Coin);
        var opener = corner.Button(default, () => Profile.OnProfile(), Icons.Player).Small().Called("web.profile");
        opener.Caption.PlayerWritten().With(it => (it.UpperCase, it.LetterSpacing, it.MaxWidth) = (false, 0, 150));

        var (overview, card) = Window(windows, "web.profile", () => Profile.OnProfile());
        var who = card.Row(12);
        who.Dot(Theme.Raised, 56).Icon(Icons.Player, 30).Tinted(Theme.Accent);
        var name = who.Subtitle().PlayerWritten().Growing();
        var figures = card.Figures();
        var actions = card.Row(Theme.Gap);

        var (settings, passwordForm) = Window(windows, "account.change", () => Profile.OnSettings());
        // The close action goes through Profile because this very statement declares renaming,
        // which cannot be used before the declaration ends.
        var (renaming, nickForm) = Window(windows, "web.changeNick", () => Profile.ChangeNameWindow.Active = false);
        // With no close action given, the OK button below is what this code offers for dismissing
        // the window.
        var (success, news) = Window(windows, default, close: null);
        news.Message(Icons.Check, Theme.Good, "web.saved");
        news.Actions(row => row.Button("kit.ok", () => success.Active = false).OnKey(Key.Enter));

        // The fields are made as these assignments run, so their order here is their order in each
        // form: new nick before current password, and current, new, repeated password.
        var profile = corner.Entity.Add(
            new kx_UserProfile
            {
                NameText = opener.Caption,
                ProfileNameText = name,
                ScoreText = figures.Score,
                KillsText = figures.Kills,
                DeathsText = figures.Deaths,
                PlayTimeText = figures.PlayTime,
                CoinsText = figures.Coins,
                BarCoinsText = balance,
                LogText = windows.Toast(Theme.Danger),
                ProfileWindow = overview,
                SettingsWindow = settings,
                ChangeNameWindow = renaming,
                SuccessWindow = success,
                ChangeNameButton = actions.Button("web.nick", () => renaming.Active = true, Icons.Pencil).Growing(),
                NewNickInput = nickForm.NameField("web.newNick"),
                CurrentPassNick = nickForm.PasswordField("web.current"),
                CurrentPassInput = passwordForm.PasswordField("web.current"),
                NewPassInput = passwordForm.PasswordField("account.newPassword"),
                RePassInput = passwordForm.PasswordField("web.repeat"),
            }
        );
        actions.Button("account.password", profile.OnSettings, Icons.Lock).Growing();
        nickForm.Actions(row => row.MainButton("web.save", profile.ChangeName).OnKey(Key.Enter));
        passwordForm.Actions(row => row.MainButton("web.save", profile.ChangePass).OnKey(Key.Enter));
        return profile;
    }

    private static (Widget Window, Widget Body) Window(Widget canvas, Words title, Action? close)
    {
        var window = canvas.Window(title, 480, _ => { }, close).Hidden();
        // The body is taken to be the window's first child, so this relies on what Window builds
        // first. Callers fill it afterwards, which is why the content callback above is empty.
        return (window, window.Entity.Children[0].Get<Widget>());
    }
}
