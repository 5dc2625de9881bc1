namespace Orvek.Content;

/// <summary>A tab of the main menu.</summary>
/// <param name="Title">The key of its caption.</param>
/// <param name="Build">Fills its page: a row under the top bar, inside the margins, whose children stretch.</param>
/// <param name="ShowsSoldier">Leaves the page without a backdrop, so that the stage shows through.</param>
public sealed record MenuTab(string Title, Action<MenuParts, Widget> Build, bool ShowsSoldier = false);
