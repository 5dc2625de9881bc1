/*
 * Turns the events of GameServices into screens over the main menu. AddTo puts the advert panel
 * and this component on one new entity, and the constructor builds each window once, to be shown
 * again on later requests. The leaderboard and the achievements give a web call and a row builder
 * to their ServiceWindow, and the save picker takes its request directly. Alerts need no answer
 * from the server, so they use a plain notice.
 */
namespace Orvek.Content;

/// <summary>Puts the game services' screens over the main menu when they are asked for.</summary>
public sealed class ServiceScreens : Component
{
    /// <summary>
    /// Shared by the table head and by each row, which keeps their columns in line. AddStandings
    /// fills the cells by index, so a change of order here must be made there too.
    /// </summary>
    private static readonly TableColumn[] Columns =
    [
        new(Words.Literal("#"), 40),
        new("services.player"),
        new("missions.kills", 120, Align.End),
    ];

    private readonly ServiceWindow leaderboard;
    private readonly ServiceWindow achievements;
    private readonly SavePicker picker;
    private readonly Notice alert;
    private readonly Label alertTitle;

    private ServiceScreens(MenuFrame frame)
    {
        leaderboard = ServiceWindow
            .Add(frame.Windows, "missions.leaderboard", 440)
            .WhenEmpty("services.noKills", Icons.Crown);
        // The window has already built its list area by now, so the head's order is set by hand
        // rather than leaving it last in the body.
        leaderboard.Body.TableHead(Columns).Spaced(new Edges(Bottom: -Theme.Gap)).Entity.Order = 1;
        achievements = ServiceWindow.Add(frame.Windows, "services.achievements", 500);
        picker = new SavePicker(frame.Windows);

        var (window, body) = ShopDialogs.Open(frame.Windows, default, CloseAlert);
        // Looked up before the paragraph below adds another label to the body, so that the title
        // is the one found.
        alertTitle = body.Entity.GetBelow<Label>();
        alert = new Notice(window, body.Paragraph());
        body.Actions(actions => actions.MainButton("kit.ok", CloseAlert).OnKey(Key.Enter));
    }

    private GameServices Services => Host.Get<GameServices>();

    public static void AddTo(MenuParts menu)
    {
        var owner = menu.Scene.Create("Service screens");
        owner.Add(new AdvertPanel(menu.Frame.Windows));
        owner.Add(new ServiceScreens(menu.Frame));
    }

    /// <summary>
    /// Each subscription here has its counterpart in OnDisabled; without it, enabling the component
    /// again would handle an event twice.
    /// </summary>
    protected override void OnEnabled()
    {
        Services.LeaderboardsAsked += ShowLeaderboard;
        Services.AchievementsAsked += ShowAchievements;
        Services.SavePickerAsked += picker.Show;
        Services.Alerted += ShowAlert;
    }

    protected override void OnDisabled()
    {
        Services.LeaderboardsAsked -= ShowLeaderboard;
        Services.AchievementsAsked -= ShowAchievements;
        Services.SavePickerAsked -= picker.Show;
        Services.Alerted -= ShowAlert;
    }

    private static void AddStandings(Widget list, Standing[] standings)
    {
        foreach (var standing in standings)
        {
            var (row, cells) = list.TableRow(Columns);
            // Starts with two spaces because it is appended straight to the name.
            var guest = $"  {Markup.Tint(kx_Localization.Instance.GetText("services.guest"), Theme.Quiet)}";
            cells[0].Bold().Tinted(standing.Rank <= 3 ? Theme.Accent : Theme.Quiet).Show(standing.Rank);
            // The cell reads markup, which the guest tag needs for its tint, so the player's name
            // is escaped to keep its characters from being taken as tags.
            cells[1].Text = Markup.Escape(standing.Name) + (standing.IsGuest ? guest : "");
            // A score too large for an int shows as 2147483647 instead of wrapping to a wrong
            // number.
            cells[2].Bold().Show(int.CreateSaturating(standing.Score));
            if (standing.IsAsker)
                (row.Border, row.Fill) = (Theme.Accent, Theme.Raised);
        }
    }

    private static void AddAchievements(Widget list, string[] unlocked)
    {
        foreach (var mission in Mission.All)
        {
            // The server's list decides what is unlocked, not the mission's own count, so a
            // mission can have reached its goal and still show as locked.
            var isUnlocked = unlocked.Contains(mission.Achievement);
            var row = list.ListRow().Padded((12, 8));
            row.Dot(isUnlocked ? Theme.Accent : Theme.Panel, 36)
                .Icon(isUnlocked ? Icons.Trophy : Icons.Lock, 20)
                .Tinted(isUnlocked ? Theme.Background : Theme.Quiet)
                .At(Anchor.Centre);
            row.Paragraph(mission.Text).Bold().Tinted(isUnlocked ? Theme.Text : Theme.Quiet).Growing();
            if (isUnlocked)
                row.Heading("services.unlocked").Tinted(Theme.Good);
            else
                row.LiteralText(Progress(mission)).Font(14, Weight.SemiBold).Tinted(Theme.Quiet).EvenDigits = true;
        }
    }

    /// <summary>How far a locked achievement's mission has come, as the missions page counts it.</summary>
    private static string Progress(Mission mission)
    {
        // Capped at the goal, so a count of 120 towards 100 reads 100 / 100.
        var count = (int)Math.Min(mission.Count, mission.Goal);
        return mission.IsTime
            ? $"{kx_Lobby.FormatTime(count)} / {kx_Lobby.FormatTime(mission.Goal)}"
            : FormattableString.Invariant($"{count} / {mission.Goal}");
    }

    private void ShowLeaderboard() =>
        leaderboard.Load<Standing>(Services.ListStandings(kx_GameData.Instance.KillLeaderboard), AddStandings);

    private void ShowAchievements() => achievements.Load<string>(Services.ListAchievements(), AddAchievements);

    private void ShowAlert(string title, string message)
    {
        alertTitle.Text = title;
        // The message comes from the caller as plain text, so it is escaped before the notice
        // shows it.
        alert.Show(Markup.Escape(message));
    }

    private void CloseAlert() => alert.Hide();
}
