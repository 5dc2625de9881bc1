namespace Orvek.Game;

/// <summary>An attachment's object on a built weapon.</summary>
public sealed record CustomizerModelInfo(AttachInfo Info, Entity Model)
{
    public string Name => Info.Name;
    public int ID => Info.ID;
}

/// <summary>The attachment models of a built weapon: one list for each of the four slots, in the order of the line.</summary>
public sealed class CustomizerAttachments(IReadOnlyList<IReadOnlyList<CustomizerModelInfo>> slots)
{
    public const int SlotCount = 4;

    public IReadOnlyList<CustomizerModelInfo> this[kx_AttachType slot] => slots[(int)slot];

    /// <summary>Shows in each slot the model at that position, or none if there is no such position.</summary>
    public void Apply(IReadOnlyList<int> ids)
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            for (var position = 0; position < slots[slot].Count; position++)
                slots[slot][position].Model.Active = position == ids[slot];
        }
    }
}

/// <summary>The pieces of a built weapon that wear its camouflage.</summary>
public sealed record CustomizerCamoRender(Model Render)
{
    /// <summary>A camouflage that the weapon does not list changes nothing.</summary>
    public void ApplyCamo(string weaponName, int camoId)
    {
        if (kx_CustomizerData.Instance.GetWeapon(weaponName)?.Camos.FirstOrDefault(it => it.ID == camoId) is { } camo)
            Render.Material = camo.Camo;
    }
}
