namespace Orvek.Game;

/// <summary>Marks a character of the match, player or bot, and says which pair it belongs to.</summary>
public sealed class PlayerTeam : NetworkComponent
{
    public bool realPlayer { get; init; }

    /// <summary>The child tagged <see cref="Tags.Living"/>, which a death switches off.</summary>
    public required Entity LifeSign { get; init; }

    /// <summary>The pair number: a player's own property, or what a bot was spawned with. 0 outside the pairs scene.</summary>
    public int dataTeamIndex => realPlayer ? View.GetDuo() : View.Arguments.Get(0, 0);

    /// <summary>It has not died, and its player has not left.</summary>
    public bool IsAlive => LifeSign.IsLive && Network.FindView(View.Id) is not null;

    public string playerName => realPlayer ? View.Owner.NickName : Get<kx_AIShooterAgent>().AIName;

    private kx_GameManager? Manager => field ??= Scene.Find<kx_GameManager>();

    protected override void OnCreated() => Manager?.Characters.Add(this);

    protected override void OnDestroyed() => Manager?.Characters.Remove(this);
}
