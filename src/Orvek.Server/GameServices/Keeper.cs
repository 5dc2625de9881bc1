namespace Orvek.Server;

/// <summary>Whom the game services keep things for: an account of either system, or a guest's device.</summary>
internal static class Keeper
{
    private const string DevicePrefix = "device ";

    /// <summary>A device's secret is stored only as a digest. A lapsed sign-in sends none, and is refused.</summary>
    public static string Of(Inquiry inquiry)
    {
        if (inquiry.Session is { } session)
            return FormattableString.Invariant($"{(int)session.Realm} {session.Owner}");
        if (!inquiry.Has(GameServicePaths.DeviceField))
            throw Refusal.NotSignedIn();

        var key = inquiry.Line(GameServicePaths.DeviceField, GameServicePaths.DeviceKeyLength);
        return key.Length == GameServicePaths.DeviceKeyLength
            ? DevicePrefix + Secrets.Digest(key)
            : throw Refusal.BadField(GameServicePaths.DeviceField);
    }

    public static bool IsGuest(string keeper) => keeper.StartsWith(DevicePrefix, StringComparison.Ordinal);
}
