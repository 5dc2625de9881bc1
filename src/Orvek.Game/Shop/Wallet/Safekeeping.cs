namespace Orvek.Game;

/// <summary>
/// Saves the preferences for a change that counts as made only once it is stored, such as a purchase or what the cloud
/// copy is given, and settles each such change once: kept when its write lands, or taken back when the write fails.
/// It waits on its own, for as long as the main menu is there, whether or not it or its object is switched on. When
/// the menu goes first, a change whose write has not settled is taken back if the store is failing, since that write
/// will not land either, and is otherwise let be: it is most likely stored, and a later write keeps it.
/// </summary>
public sealed class Safekeeping : Component
{
    private readonly List<Keeping> unsettled = [];

    /// <summary>Saves what has been set so far, and settles the change once that write has fared.</summary>
    /// <param name="kept">Hears that it is stored.</param>
    /// <param name="undo">Takes it back.</param>
    /// <param name="refused">Tells the player that it was taken back, while the menu is still there to show it.</param>
    public Keeping Keep(Action? kept = null, Action? undo = null, Action? refused = null)
    {
        var keeping = new Keeping(Host.Prefs.Save(), kept, undo, refused);
        unsettled.Add(keeping);
        if (!IsScheduled(Watch))
            Repeat(Watch, delay: 0, interval: 0);
        return keeping;
    }

    // Only going lets the changes go: its object destroyed or its scene left, or taken off its object alone.
    protected override void OnDestroyed() => LetGo();

    private void LetGo()
    {
        var isFailing = Host.Prefs.IsFailing;
        foreach (var keeping in unsettled)
            keeping.LetGo(isFailing);
        unsettled.Clear();
    }

    // Looked at every frame by a repeated call rather than a routine: a routine stops when its object is switched off,
    // and nothing would start it again while this stays switched off; a repeated call ends only with this component.
    private void Watch()
    {
        foreach (var keeping in unsettled.Where(static keeping => keeping.IsSettled || keeping.Save.IsSettled).ToList())
        {
            unsettled.Remove(keeping);
            keeping.Settle();
        }
        if (unsettled.Count == 0)
            Cancel(Watch);
    }
}

/// <summary>A change that waits for its write, and how that ended.</summary>
public sealed class Keeping
{
    private readonly Action? kept;
    private readonly Action? undo;
    private readonly Action? refused;

    internal Keeping(PreferenceSave save, Action? kept, Action? undo, Action? refused) =>
        (Save, this.kept, this.undo, this.refused) = (save, kept, undo, refused);

    /// <summary>It is known how it ended, and nothing more will be done about it.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>Its write is stored.</summary>
    public bool IsKept { get; private set; }

    internal PreferenceSave Save { get; }

    /// <summary>Keeps it or takes it back, by how its write fared; once.</summary>
    internal void Settle()
    {
        if (IsSettled)
            return;

        IsSettled = true;
        IsKept = Save.IsKept;
        if (IsKept)
        {
            kept?.Invoke();
            return;
        }
        undo?.Invoke();
        refused?.Invoke();
    }

    /// <summary>Settles it before its write has fared: taken back if the store is failing, and otherwise let be.</summary>
    internal void LetGo(bool isFailing)
    {
        if (IsSettled)
            return;

        IsSettled = true;
        if (isFailing)
            undo?.Invoke();
    }
}
