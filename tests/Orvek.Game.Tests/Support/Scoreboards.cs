namespace Orvek.Game.Tests;

/// <summary>What players do on the scoreboard.</summary>
public static class Scoreboards
{
    extension(Device player)
    {
        /// <summary>Opens it from the pause menu, where its buttons can be reached.</summary>
        public void OpenScoreboard()
        {
            player.Key(Key.Escape);
            player.Click("match.scoreboard");
            player.Wait(0.3f);
        }

        public void ClickOnRow(string name, string button)
        {
            var row = player.Host.Scene.All<kx_PlayerScoreboardUI>().Single(row => row.cachePlayer?.NickName == name);
            player.Click(row.Entity.Named(button)!.Get<Button>().ScreenRect.Centre);
        }
    }
}
