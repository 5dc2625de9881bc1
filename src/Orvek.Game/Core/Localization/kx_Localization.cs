using System.Globalization;

namespace Orvek.Game;

/// <summary>The settings asset that gives every translated text, by key or by number, in the chosen language.</summary>
public sealed class kx_Localization
{
    public const string AssetName = "Localization";
    public const string LANGUAGEKEY = "vexa.settings.language";

    private const int English = 0;

    private readonly Dictionary<string, string> cachedText = [];

    /// <summary>Raised after every change of language, with its texts by key.</summary>
    public event Action<IReadOnlyDictionary<string, string>>? OnLanguageChange;

    public static kx_Localization Instance => GameHost.Current.Asset<kx_Localization>(AssetName);

    /// <summary>All languages; a language's ID is its index.</summary>
    public required IReadOnlyList<kx_LanguageInfo> Languages { get; init; }

    public int CurrentLanguageID { get; private set; }

    public kx_LanguageInfo GetCurrentLanguage => Languages[CurrentLanguageID];

    private IReadOnlyList<kx_LanguageTexts.TextData> Data => GetCurrentLanguage.Text.Data;

    public string GetText(string key)
    {
        if (cachedText.Count == 0)
            FillCache();
        return cachedText.TryGetValue(key, out var text) ? text : $"No Defined: {key}";
    }

    /// <summary>A text by one of the <see cref="TextNumbers"/>.</summary>
    public string GetText(int index) =>
        index >= 1 && index < Data.Count ? Data[index].Text : FormattableString.Invariant($"No defined ID: {index}");

    /// <summary>A text with its {0}, {1}... filled in.</summary>
    public string Format(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, GetText(key), values);

    /// <inheritdoc cref="Format(string, ReadOnlySpan{object?})"/>
    public string Format(int index, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, GetText(index), values);

    public string GetTextPlural(string key) => GetText(key) + GetCurrentLanguage.Text.PlurarLetter;

    public string GetTextPlural(int index) => GetText(index) + GetCurrentLanguage.Text.PlurarLetter;

    public string[] GetTextArray(params int[] indexes) => Array.ConvertAll(indexes, GetText);

    /// <summary>Chooses and stores a language; an unknown ID is ignored.</summary>
    public void SetLanguage(int id)
    {
        if (!IsLanguage(id))
            return;

        CurrentLanguageID = id;
        GameHost.Current.Prefs.SetInt(LANGUAGEKEY, id);
        GameHost.Current.Widgets.Language = GetCurrentLanguage.Code;
        FillCache();
        OnLanguageChange?.Invoke(cachedText);
    }

    /// <summary>Takes up the stored language, or English when that language no longer exists.</summary>
    public int LoadStoreLanguage(bool apply)
    {
        var stored = GameHost.Current.Prefs.GetInt(LANGUAGEKEY);
        CurrentLanguageID = IsLanguage(stored) ? stored : English;
        cachedText.Clear();
        if (apply)
            SetLanguage(CurrentLanguageID);
        return CurrentLanguageID;
    }

    /// <summary>Applies the stored language; on a device with none stored, the system's.</summary>
    public void ApplyStartUpLanguage()
    {
        var host = GameHost.Current;
        if (!host.Prefs.Has(LANGUAGEKEY))
            SetLanguage(
                Math.Max(Languages.ToList().FindIndex(language => language.Code == host.Options.Language), English)
            );
        LoadStoreLanguage(apply: true);
    }

    private bool IsLanguage(int id) => id >= 0 && id < Languages.Count;

    private void FillCache()
    {
        cachedText.Clear();
        foreach (var (key, text) in Data)
            cachedText.TryAdd(key, text);
    }
}
