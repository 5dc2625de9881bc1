/*
 * Lets the player answer a SavePickerRequest by choosing a save, or first make and delete saves.
 * Show keeps the request and loads the list through a ServiceWindow; choosing a row answers with
 * Chosen, closing the window answers with Failed. Creating and deleting both run through Change,
 * which reloads the list for the same request afterwards.
 */
namespace Orvek.Content;

/// <summary>The window in which a saved game is chosen, made or deleted.</summary>
internal sealed class SavePicker
{
    private readonly ServiceWindow window;
    private readonly Widget question;
    private readonly TextField newName;
    private SavePickerRequest? request;
    /// <summary>
    /// The name whose bin was pressed last, held until the question is answered. Each press
    /// overwrites it, so a refusal need not clear it.
    /// </summary>
    private string doomed = "";

    public SavePicker(Widget layer)
    {
        window = ServiceWindow.Add(layer, default, 260).WhenEmpty("saves.none", Icons.Coins);
        window.Dismissed += () => request?.Failed("No saved game was selected.");
        var row = window.Body.Row(Theme.Gap);
        newName = row.Field("saves.name").Growing().With(field => field.MaxLength = GameServicePaths.LongestSaveName);
        newName.Submitted += _ => Create();
        row.Button("saves.create", Create, Icons.Plus).UsableWhile(() => !string.IsNullOrWhiteSpace(newName.Text));
        question = LobbyWindows.Confirm(layer, "saves.deleteQuestion", "saves.delete", Delete);
    }

    public void Show(SavePickerRequest asked)
    {
        (request, window.Title.Text) = (asked, asked.Title);
        window.Load<SaveListing>(GameHost.Current.Get<GameServices>().ListSaves(), AddRows);
    }

    private void AddRows(Widget list, SaveListing[] saves)
    {
        // The request caps the number of rows; saves past request.Most are left out in the order
        // the server sent them.
        foreach (var save in saves.Take(request!.Most))
        {
            var row = list.ListRow().Padded((12, 8));
            row.Text().Bold().PlayerWritten().Growing().Text = save.Name;
            row.Text().Font(14).Tinted(Theme.Quiet).Text = Age(TimeSpan.FromSeconds(save.SecondsOld));
            row.Button("saves.choose", () => Choose(save.Name)).Small();
            row.IconButton($"delete {save.Name}", Icons.Bin, () => (doomed, question.Active) = (save.Name, true))
                .Small();
        }
    }

    /// <summary>
    /// Gives the largest whole unit and drops the rest: 90000 seconds is 25 hours and reads as 1
    /// day, while 59 seconds reads as 0 minutes.
    /// </summary>
    private static string Age(TimeSpan age) =>
        age.Days > 0 ? kx_Localization.Instance.Format("saves.days", age.Days)
        : age.Hours > 0 ? kx_Localization.Instance.Format("saves.hours", age.Hours)
        : kx_Localization.Instance.Format("saves.minutes", age.Minutes);

    private void Choose(string name)
    {
        // Hide does not raise Dismissed, unlike closing the window, so the request is not also
        // told that it failed.
        window.Hide();
        request?.Chosen(name);
    }

    private void Create()
    {
        var name = newName.Text.Trim();
        newName.Text = "";
        // Submitting the field bypasses the button's UsableWhile check, so a blank name has to be
        // turned away here too.
        if (name == "")
            return;

        var game = new SavedGame(name);
        window.Run(Change(game, CreateUnlessWritten(game)));
    }

    /// <summary>
    /// Opens the save before writing, and writes just when it opened without data, so entering the
    /// name of a game that already has some leaves its content alone.
    /// </summary>
    private static IEnumerator<Wait> CreateUnlessWritten(SavedGame game)
    {
        yield return Wait.For(game.Open());
        if (game is { IsOpen: true, Data: "" })
            yield return Wait.For(game.Write(""));
    }

    private void Delete(bool confirmed)
    {
        var game = new SavedGame(doomed);
        if (confirmed)
            window.Run(Change(game, game.Delete()));
    }

    /// <summary>
    /// Waits for the steps to end, then reads game.Error: a failure replaces the list with the
    /// message, and success asks the server for a fresh list.
    /// </summary>
    private IEnumerator<Wait> Change(SavedGame game, IEnumerator<Wait> steps)
    {
        yield return Wait.For(steps);
        if (game.Error != "")
            window.Fail(game.Error);
        else if (request is not null)
            Show(request);
    }
}
