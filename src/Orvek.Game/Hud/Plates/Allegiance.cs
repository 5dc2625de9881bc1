namespace Orvek.Game;

/// <summary>What a living character is to the local player, for the plates and the minimap.</summary>
public static class Allegiance
{
    extension(PlayerTeam character)
    {
        public bool IsLocalPlayers => character.realPlayer && character.View.IsOwnedHere;

        public Team Side =>
            character.realPlayer ? character.View.Owner.GetPlayerTeam() : character.Get<kx_AIShooterAgent>().AITeam;

        /// <summary>Another of the local player's team or pair.</summary>
        public bool IsAlly =>
            character is { IsAlive: true, IsLocalPlayers: false }
            && (
                GameHost.Current.Scene.Name == SceneNames.Duo
                    ? character.dataTeamIndex == GameHost.Current.Network.Me.GetDuo()
                    : !kx_GameManager.Instance.isOneTeamMode
                        && character.Side == GameHost.Current.Network.Me.GetPlayerTeam()
            );

        /// <summary>A target of the target mode. A bot is not pointed out to a player who is a target too.</summary>
        public bool IsQuarry =>
            SceneNames.IsTargetMode(GameHost.Current.Scene.Name)
            && character is { IsAlive: true, IsLocalPlayers: false }
            && kx_GameManager.Instance.IsTarget(character)
            && (character.realPlayer || GameHost.Current.Network.Me.GetTeam() != HuntRoles.Target);
    }
}
