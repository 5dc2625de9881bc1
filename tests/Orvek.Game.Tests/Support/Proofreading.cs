namespace Orvek.Game.Tests;

/// <summary>Reads a screen in every language and at every window size, and leaves it in English at the usual one.</summary>
public static class Proofreading
{
    private static readonly Vector2[] WindowSizes = [new(1280, 720), new(1920, 1080), new(1024, 768)];

    /// <summary>What is wrong with the screen as it stands, in the last language and window size that show a fault.</summary>
    public static List<string> Misprints(this Device player)
    {
        using var scope = player.Host.Enter();
        List<string> found = [];
        foreach (var (id, language) in kx_Localization.Instance.Languages.Index().Reverse())
        {
            kx_Localization.Instance.SetLanguage(id);
            foreach (var size in WindowSizes.Reverse())
            {
                player.Host.ScreenSize = size;
                var screen = player.Screen;
                var problems = screen.Problems();
                if (screen.Shows("No Defined"))
                    problems.Add($"a text is missing in\n{screen}");
                if (problems.Count > 0)
                    found = problems.ConvertAll(problem => $"{language.Code} {size}: {problem}");
            }
        }

        return found;
    }
}
