namespace Orvek.Game;

/// <summary>A window that asks for one text, with a line that says what was wrong with the last answer.</summary>
public sealed record Prompt(Widget Window, TextField Field, Label Problem)
{
    public void Ask(string problem = "", string text = "")
    {
        (Window.Active, Problem.Text, Field.Text) = (true, problem, text);
        Problem.Active = problem != "";
        Field.Focus();
    }

    /// <summary>Hides the window and forgets what was typed.</summary>
    public void Close() => (Window.Active, Field.Text) = (false, "");
}
