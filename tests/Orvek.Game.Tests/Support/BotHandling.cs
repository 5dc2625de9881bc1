namespace Orvek.Game.Tests;

/// <summary>Waits for bots, holds them still, and deals them blows.</summary>
public static class BotHandling
{
    extension(Device player)
    {
        public kx_AIMananger Bots => player.Host.Scene.Get<kx_AIMananger>();

        public kx_GameManager Match => player.Host.Scene.Get<kx_GameManager>();

        /// <summary>This player's copy of a living bot.</summary>
        public kx_AIShooterAgent Bot(string name) => player.Bots.AllBots.Single(bot => bot.AIName == name);

        /// <summary>Waits until the room has all its bots, each with a weapon.</summary>
        public List<kx_AIShooterAgent> UntilBots()
        {
            player.Until(
                () => !player.Bots.IsFilling && player.Bots.AllBots.All(bot => bot.AIWeapon.Weapon is not null),
                seconds: 20
            );
            return [.. player.Bots.AllBots];
        }

        /// <summary>On the master, stops the present bots from thinking and walking.</summary>
        public void FreezeBots() =>
            player.Do(() => player.Bots.AllBots.ForEach(bot => bot.Enabled = bot.Agent.Enabled = false));

        /// <summary>Deals a bot a blow as a hit of this player's would, without the aiming.</summary>
        public void Hurt(kx_AIShooterAgent bot, int damage) =>
            player.Do(() =>
                new BotBlow(damage, "Scar-L", bot.Position, BotBlow.LocalViewID, false, BotBlow.LocalTeam).DealTo(
                    bot.Entity
                )
            );
    }
}
