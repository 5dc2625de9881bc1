namespace Orvek.Game;

/// <summary>A weapon camouflage or a piece of outfit, as the shops list it.</summary>
public sealed class SkinInfo : IWare
{
    public int skinID { get; init; }
    public required string skinName { get; init; }

    /// <summary>The price.</summary>
    public int ucret { get; init; }

    /// <summary>The player owns it.</summary>
    public bool unlock { get; set; }
    public Texture? skinIcon { get; init; }

    // The chests it can come out of
    public bool goldSandik { get; init; }
    public bool silverSandik { get; init; }

    // The outfit slot it fills
    public bool Jacket { get; init; }
    public bool Mask { get; init; }
    public bool Bacalava { get; init; }
    public bool ChestRig { get; init; }
    public bool Pants { get; init; }
    public bool Pockets { get; init; }
    public bool SheMag { get; init; }
    public bool Shirt { get; init; }

    // The currency of its price: D-Orod or O-Coin. With neither it is free.
    public bool nCoin { get; init; }
    public bool oCoin { get; init; }

    /// <summary>Its name in the chosen language.</summary>
    public string Title => kx_Localization.Instance.GetText(TitleKey(skinName));

    string IWare.Name => skinName;
    int IWare.Price => ucret;

    /// <summary>The text key of an outfit item's or a camouflage's name.</summary>
    public static string TitleKey(string skinName) => "skin." + skinName.Replace(" ", "");
}
