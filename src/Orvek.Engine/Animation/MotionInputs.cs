namespace Orvek.Engine;

/// <summary>The named parameters of one player, as blends and conditions read them. One never set is 0, or off.</summary>
public sealed class MotionInputs
{
    private readonly Dictionary<string, float> values = [];

    public float this[string name]
    {
        get => values.GetValueOrDefault(name);
        internal set => values[name] = value;
    }

    public bool IsOn(string name) => this[name] != 0;

    public int Whole(string name) => (int)this[name];

    internal void ResetTo(Dictionary<string, float> defaults)
    {
        values.Clear();
        foreach (var (name, value) in defaults)
            values[name] = value;
    }
}
