namespace Orvek.Game;

/// <summary>Spreads the letters of the label beside it.</summary>
public sealed class kx_TextStyle : Component
{
    /// <summary>In hundredths of the font's size.</summary>
    public float spacing
    {
        get;
        set
        {
            field = value;
            if (IsLive)
                Apply();
        }
    } = 7;

    protected override void OnEnabled() => Apply();

    private void Apply()
    {
        if (Find<Label>() is { } label)
            label.LetterSpacing = spacing / 100;
        else
            Log.Warning("LetterSpacing: Missing Text component");
    }
}
