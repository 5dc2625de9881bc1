namespace Orvek.Game;

/// <summary>One of a few values, stepped through with wrap-around.</summary>
public sealed class Choice<T>(params IReadOnlyList<T> choices)
{
    private int index;

    public IReadOnlyList<T> Choices => choices;
    public T Value => choices[index];

    public void Step(bool plus) => index = (index + (plus ? 1 : choices.Count - 1)) % choices.Count;
}
