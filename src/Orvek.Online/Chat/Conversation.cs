namespace Orvek.Online;

/// <summary>A chat channel as one player has seen it: a public one, or a private one with a partner.</summary>
public sealed class Conversation(string name, string? partner = null)
{
    private const int LinesKept = 100;

    private readonly List<(string Sender, string Text)> lines = [];

    public string Name => name;

    /// <summary>The other party of a private channel.</summary>
    public string? Partner => partner;

    /// <summary>What was said, oldest first, as the players wrote it.</summary>
    public IReadOnlyList<(string Sender, string Text)> Lines => lines;

    public void Add(string sender, string text)
    {
        if (lines.Count == LinesKept)
            lines.RemoveAt(0);
        lines.Add((sender, text.ReplaceLineEndings(" ")));
    }

    public void Clear() => lines.Clear();
}
