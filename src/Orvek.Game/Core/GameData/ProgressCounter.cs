using System.Globalization;

namespace Orvek.Game;

/// <summary>A mission or statistics counter, stored on the device for every account alike.</summary>
public sealed class ProgressCounter<T>(string key)
    where T : struct, INumber<T>
{
    /// <summary>The count as last loaded: adding stores more without raising this.</summary>
    public T Value { get; private set; }

    private static Preferences Prefs => GameHost.Current.Prefs;

    public T Load() =>
        Value = T.TryParse(Prefs.GetText(key), CultureInfo.InvariantCulture, out var stored) ? stored : T.Zero;

    public void Add(T amount) => Store(Load() + amount);

    public void Replace(T count) => Store(Value = count);

    private void Store(T count) => Prefs.SetText(key, count.ToString(null, CultureInfo.InvariantCulture));
}
