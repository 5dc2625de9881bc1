/*
 * Builds the main menu's prompts, notices and confirmations as hidden windows on a given layer, to
 * be shown later. Ask, Tell and PingMessage fill a window that Open makes, while Confirm makes its
 * own. Answers go to kx_Lobby, which is looked up when a button is pressed. Confirm closes its
 * window itself; the windows from Ask and Tell leave closing to the actions they are given.
 */
namespace Orvek.Content;

/// <summary>The main menu's prompts and messages.</summary>
public static class LobbyWindows
{
    private const float Width = 440;

    /// <summary>
    /// Read at each use, because Build runs while the lobby is still being filled in, before it is
    /// added to its entity.
    /// </summary>
    private static kx_Lobby Lobby => kx_Lobby.Instance;

    /// <summary>
    /// Actions that close a dialog reach it through Lobby.Dialogs, because the object being built
    /// here cannot be named inside its own initializer.
    /// </summary>
    public static LobbyDialogs Build(Widget layer) =>
        new()
        {
            NamePrompt = Ask(
                layer,
                "name.title",
                "name.field",
                field => Lobby.EnterName(field.Text),
                ("name.suggest", () => Lobby.GetPlayerName()),
                field => field.MaxLength = kx_Lobby.LongestPlayerName
            ),
            StaffPasswordPrompt = Ask(
                layer,
                "name.staff",
                "lobby.password",
                field => Lobby.EnterPassword(field),
                ("name.another", () => Lobby.ChooseAnotherName()),
                field => field.Password()
            ),
            EnterPasswordUI = Ask(
                layer,
                "rooms.locked",
                "lobby.password",
                field => Lobby.OnEnterPassworld(field),
                ("kit.cancel", () => Lobby.Dialogs.EnterPasswordUI.Close()),
                field => field.Password()
            ),
            MaxPingMessageUI = PingMessage(layer, "ping.tooHighToJoin"),
            PingKickMessageUI = PingMessage(layer, "ping.kicked"),
            RemovedMessageUI = Tell(
                layer,
                "removed.title",
                actions => actions.MainButton("kit.ok", () => Lobby.Dialogs.RemovedMessageUI.Hide()).OnKey(Key.Enter),
                () => Lobby.Dialogs.RemovedMessageUI.Hide()
            ),
            DisconnectCauseUI = Tell(
                layer,
                "disconnect.title",
                actions =>
                {
                    // Neither button hides the notice directly, as the close action below does;
                    // both hand over to the lobby.
                    actions.Button("menu.quit", () => Lobby.Cikis());
                    actions.MainButton("disconnect.retry", () => Lobby.ConnectService()).OnKey(Key.Enter);
                },
                () => Lobby.Dialogs.DisconnectCauseUI.Hide()
            ),
        };

    public static Widget Quit(Widget layer) =>
        Confirm(layer, "menu.quit.title", "menu.quit", confirmed => Lobby.QuitGame(confirmed));

    /// <summary>A question that closes at either answer.</summary>
    public static Widget Confirm(
        Widget layer,
        Words question,
        Words action,
        Action<bool> answered,
        Words note = default
    )
    {
        // The window's callbacks need Answer and Answer needs the window, so the variable is
        // declared first and set by the return statement.
        Widget? window = null;
        return window = layer
            .Window(
                question,
                Width,
                body =>
                {
                    if (!note.IsBlank)
                        body.Note(note);
                    body.Actions(actions =>
                    {
                        actions.Button("kit.cancel", () => Answer(false));
                        actions.DangerButton(action, () => Answer(true)).Called("Confirm").OnKey(Key.Enter);
                    });
                },
                () => Answer(false)
            )
            .Hidden();

        void Answer(bool yes)
        {
            // The window goes before the callback runs, so a callback that opens another window
            // does not find this one in the way. Cancel and the window's own close arrive here
            // with false, the danger button and Enter with true.
            window?.Active = false;
            answered(yes);
        }
    }

    /// <summary>A window that asks for one text, with a second way out beside OK.</summary>
    public static Prompt Ask(
        Widget layer,
        Words title,
        Words label,
        Action<TextField> submit,
        (string Caption, Action Click) other,
        Action<TextField> dress
    )
    {
        // No close action is given, so leaving without an answer goes through the second button,
        // which also takes Escape.
        var (window, body) = Open(layer, title, close: null);
        var field = body.LabelledField(label).With(dress);
        // Submitting the field and pressing OK run the same action, so OK has no key bound here,
        // unlike the notices.
        field.Submitted += _ => submit(field);
        var problem = body.Note().Tinted(Theme.Danger);
        body.Actions(actions =>
        {
            actions.Button(other.Caption, other.Click).OnKey(Key.Escape);
            actions.MainButton("kit.ok", () => submit(field));
        });
        return new Prompt(window, field, problem);
    }

    /// <summary>
    /// The message paragraph is created empty and handed to the Notice, so its text can differ each
    /// time it is shown.
    /// </summary>
    private static Notice Tell(Widget layer, Words title, Action<Widget> actions, Action close)
    {
        var (window, body) = Open(layer, title, close);
        var message = body.Paragraph();
        body.Actions(actions);
        return new Notice(window, message);
    }

    /// <summary>
    /// The text is fixed, so the plain window is returned instead of a Notice. OK, Enter and the
    /// window's close all end in CloseKickMessage.
    /// </summary>
    private static Widget PingMessage(Widget layer, Words message)
    {
        var (window, body) = Open(layer, "ping.title", () => Lobby.CloseKickMessage());
        body.Paragraph(message);
        body.Actions(actions => actions.MainButton("kit.ok", () => Lobby.CloseKickMessage()).OnKey(Key.Enter));
        return window;
    }

    private static (Widget Window, Widget Body) Open(Widget layer, Words title, Action? close)
    {
        var window = layer.Window(title, Width, _ => { }, close).Hidden();
        // The body is taken to be the window entity's first child, so this depends on how Window
        // builds its tree. With another child in front, Ask, Tell and PingMessage would fill the
        // wrong widget.
        return (window, window.Entity.Children[0].Get<Widget>());
    }
}
