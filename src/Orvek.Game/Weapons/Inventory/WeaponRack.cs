namespace Orvek.Game;

/// <summary>Every weapon that a soldier could hold, by ID. Each is built, inactive, when it is first asked for.</summary>
public sealed class WeaponRack<T>(int count, Func<int, T> build)
    where T : Component
{
    private readonly T?[] weapons = new T?[count];
    private readonly List<T> built = [];

    /// <summary>Those that have been asked for so far.</summary>
    public IReadOnlyList<T> Built => built;

    /// <summary>The weapon of an ID, or none if there is no such weapon.</summary>
    public T? Find(int id)
    {
        if (id < 0 || id >= count)
            return null;

        if (weapons[id] is null)
            built.Add(weapons[id] = build(id));
        return weapons[id];
    }

    public void HideAll() => HideAllBut(null);

    /// <summary>Shows the weapon of an ID, if there is one, and hides the others. Cheap enough for every frame.</summary>
    public T? ShowOnly(int id)
    {
        var shown = Find(id);
        HideAllBut(shown);
        shown?.Entity.Active = true;
        return shown;
    }

    private void HideAllBut(T? kept)
    {
        foreach (var weapon in built)
        {
            if (weapon != kept)
                weapon.Entity.Active = false;
        }
    }
}
