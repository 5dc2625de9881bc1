namespace Orvek.Game;

/// <summary>One weapon of the catalogue.</summary>
public sealed class kx_GunInfo : IWare
{
    public required string Name { get; init; }
    public GunType Type { get; init; } = GunType.Machinegun;

    /// <summary>Health taken by one hit.</summary>
    public int Damage { get; init; }

    /// <summary>Seconds between shots.</summary>
    public float FireRate { get; init; } = 0.1f;
    public float ReloadTime { get; init; } = 2.5f;
    public int Range { get; init; }
    public int Accuracy { get; init; }

    /// <summary>Metres a second taken off the carrier's speed.</summary>
    public int Weight { get; init; }
    public int Price { get; init; }

    /// <summary>The player owns it.</summary>
    public bool unlock { get; set; }

    /// <summary>It can come out of the gold chest.</summary>
    public bool goldSandik { get; init; }

    /// <summary>It can come out of the silver chest.</summary>
    public bool silverSandik { get; init; }

    /// <summary>It is priced in D-Orods.</summary>
    public bool nCoin { get; init; }

    /// <summary>It is priced in O-Coins.</summary>
    public bool oCoin { get; init; }

    /// <summary>What lies on the ground when it is dropped.</summary>
    public Template? PickUpTemplate { get; init; }
    public Texture? GunIcon { get; init; }
    public IReadOnlyList<SkinInfo> Gunskin { get; init; } = [];
}
