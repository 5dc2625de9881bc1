/*
 * Takes a snapshot of one player's game, which the script's state step prints as JSON. Of reads
 * the device's current host: scene and network first, then the soldier through the scene's game
 * manager. Without a manager or soldier, the values that hang on them come out null and the list
 * of actors empty, so a menu scene can be read as well.
 */
using System.Text.Json;
using Orvek.Game;
using Orvek.Online;

namespace Orvek.Drive;

/// <summary>How one player's game stands. What belongs to a soldier is null while there is none.</summary>
public sealed record DeviceState(
    string Client,
    string Scene,
    bool Master,
    float? Health,
    int? Ammo,
    int Kills,
    int Deaths,
    double[]? Position,
    int Ncoin,
    int Ocoin,
    IReadOnlyList<DeviceState.Character> Actors
)
{
    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);

    /// <summary>Reads the current host.</summary>
    internal static DeviceState Of(Device device)
    {
        // The wallet comes from a shared instance, not from this device's host, so which player's
        // coins are read depends on what that instance refers to at the time of the call.
        var (network, wallet) = (device.Host.Network, kx_GameData.Instance.VirtualCoins);
        var manager = device.Host.Scene.Find<kx_GameManager>();
        var soldier = manager?.OurPlayer;
        return new DeviceState(
            device.Name,
            device.Host.Scene.Name,
            network.IsMaster,
            soldier?.Get<kx_PlayerDamageManager>().health,
            soldier?.GetBelow<kx_GunManager>().CurrentGun?.bulletsLeft,
            network.Me.GetKills(),
            network.Me.GetDeaths(),
            PlaceOf(soldier),
            wallet.UserCoins,
            wallet.Ocoin,
            [
                .. from actor in manager?.OthersActorsInScene ?? []
                select new Character(actor.Name, !actor.isRealPlayer, IsStanding(actor), PlaceOf(actor.Actor)),
            ]
        );
    }

    /// <summary>
    /// A missing damage manager counts as standing; only one that reports dead rules the actor out.
    /// </summary>
    internal static bool IsStanding(SceneActors actor) =>
        actor is { isAlive: true, Actor.Exists: true } && actor.Actor.Find<kx_PlayerDamageManager>()?.dead != true;

    private static double[]? PlaceOf(Entity? entity) =>
        entity is { Exists: true, Position: var at }
            ? [Math.Round(at.X, 2), Math.Round(at.Y, 2), Math.Round(at.Z, 2)]
            : null;

    /// <summary>Another player or a bot, as this game sees them.</summary>
    public sealed record Character(string Name, bool Bot, bool Alive, double[]? Position);
}
