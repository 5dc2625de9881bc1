/*
 * Wraps a dialog that shows a spinner, a list or an error in the same area. Load switches to the
 * spinner and starts Fill, which waits for the web call and ends in either the rows or Fail.
 * Callers may add their own widgets to Body. Closing the dialog raises Dismissed, while calling
 * Hide does not.
 */
namespace Orvek.Content;

/// <summary>A window whose list comes from the server: a spinner, then the rows or what went wrong.</summary>
internal sealed class ServiceWindow : Component
{
    private readonly Widget window;
    private readonly Widget waiting;
    private readonly Label problem;
    private readonly ScrollList list;
    /// <summary>
    /// The call whose answer is wanted; Fill compares its own call with it after waiting.
    /// </summary>
    private WebCall? latest;

    private ServiceWindow(Widget layer, Words title, float height)
    {
        (window, Body) = ShopDialogs.Open(layer, title, Close, width: 560);
        Title = Body.Entity.GetBelow<Label>();
        var area = Body.Stack().Tall(height);
        list = area.List(gap: 4);
        waiting = area.Waiting("kit.loading").At(Anchor.Centre).Hidden();
        problem = area.Paragraph().Tinted(Theme.Danger).Centred().At(Anchor.Fill).Hidden();
    }

    public event Action? Dismissed;

    public Widget Body { get; }
    public Label Title { get; }

    /// <summary>
    /// Puts the component on the window's own entity, so its coroutines run there; Load therefore
    /// activates the window before it starts one.
    /// </summary>
    public static ServiceWindow Add(Widget layer, Words title, float height)
    {
        var view = new ServiceWindow(layer, title, height);
        return view.window.Entity.Add(view);
    }

    public ServiceWindow WhenEmpty(Words words, Texture icon)
    {
        list.WhenEmpty(words, icon);
        return this;
    }

    /// <summary>Opens the window and, when the answer comes, has its rows built.</summary>
    public void Load<T>(WebCall call, Action<Widget, T[]> build)
    {
        (latest, window.Active, waiting.Active, problem.Active, list.Active) = (call, true, true, false, false);
        Run(Fill(call, build));
    }

    public void Fail(string why)
    {
        (waiting.Active, list.Active, problem.Active) = (false, false, true);
        problem.Text = $"{kx_Localization.Instance.GetText("services.failed")}\n{Markup.Escape(why)}";
    }

    public void Hide() => window.Active = false;

    private void Close()
    {
        Hide();
        Dismissed?.Invoke();
    }

    private IEnumerator<Wait> Fill<T>(WebCall call, Action<Widget, T[]> build)
    {
        yield return call.Answer;
        // Another Load began during the wait, so this answer is dropped rather than mixed into the
        // newer list.
        if (call != latest)
            yield break;
        // An answer that yields no array counts as a failure; an empty array does not, and leaves
        // the list to show its WhenEmpty words.
        if (call.Json<T[]>() is not { } rows)
        {
            Fail(call.Error);
            yield break;
        }

        // Rows of the previous load go first, since build just appends.
        list.Content.Clear();
        using (Scene.Building())
            build(list.Content, rows);
        (waiting.Active, list.Active) = (false, true);
    }
}
