namespace Orvek.Game;

/// <summary>Shows only the first of its objects on key 1, and only the second on key 2.</summary>
public sealed class kx_SimpleChange : Component
{
    public required IReadOnlyList<Entity> AllCustom { get; init; }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Digit1))
            ShowOnly(AllCustom[0]);
        if (Input.WasPressed(Key.Digit2))
            ShowOnly(AllCustom[1]);
    }

    private void ShowOnly(Entity shown)
    {
        foreach (var root in AllCustom)
            root.Active = root == shown;
    }
}
