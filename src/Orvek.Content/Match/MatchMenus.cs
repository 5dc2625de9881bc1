/*
 * Builds the windows from which a player pauses, picks a team or class, or leaves. Each builder
 * returns a window for its caller to keep, except the deploying card and the scoreboard's way
 * back, which look after their own visibility. Buttons hold no state: they call the hub or the
 * room menu, and conditions passed as callbacks decide what shows or can be pressed. The class
 * cards come from one method that several windows share.
 */
namespace Orvek.Content;

/// <summary>The windows of a match: pause, team and class choice, and the question before leaving.</summary>
public static class MatchMenus
{
    /// <summary>
    /// Also sets the number of columns in the class grid. A class offered by the hub's ClassButtons
    /// but absent here would throw when its card is built.
    /// </summary>
    private static readonly Dictionary<PlayerClass, Texture> ClassIcons = new()
    {
        [PlayerClass.Assault] = Icons.Fire,
        [PlayerClass.Engineer] = Icons.Wrench,
        [PlayerClass.Recon] = Icons.Aim,
        [PlayerClass.Support] = Icons.Shield,
    };

    /// <summary>
    /// Read afresh at each use, because the windows are built before the hub is attached. Use these
    /// inside callbacks only, not while building.
    /// </summary>
    private static kx_UIReferences Hub => kx_UIReferences.Instance;
    private static kx_RoomMenu Menu => kx_RoomMenu.Instance;

    /// <summary>Below this, the chat would rather lie under the match menu than be narrowed beside it.</summary>
    private const float LeastChatWidth = 200;

    /// <summary>
    /// The pause window, above the key guide; while it shows, the chat stands above the guide and narrows to end
    /// short of the window.
    /// </summary>
    public static Widget Pause(MatchFrame frame)
    {
        // Filled by the two callbacks below and used once the window has been made, so both
        // callbacks must have run by the time Window returns. The chat needs them to know what to
        // stand above and what to give way to.
        Widget? menu = null,
            guide = null;
        var pause = frame
            .Menus.Window(
                "match.paused",
                600,
                window =>
                {
                    menu = window;
                    window.MainButton("match.resume", () => Hub.Resume(), Icons.Play);
                    window.Actions(row =>
                    {
                        row.Button("match.scoreboard", () => Hub.ActiveScoreboard(), Icons.Trophy);
                        row.Button("match.settings", () => Hub.ActiveOptions(), Icons.Gear);
                    });
                    Classes(window);
                    window.Divider();
                    window.Actions(row =>
                    {
                        // This button disappears when a change of team is not allowed, while the
                        // next one keeps its place and only stops being usable.
                        row.Button("match.changeTeam", () => Hub.ActiveChangeTeam(), Icons.Exchange)
                            .ShownWhile(static () => Hub.CanChangeTeam);
                        row.Button("match.suicide", () => Hub.Suicide(), Icons.Skull)
                            .UsableWhile(static () => Menu.CanCommitSuicide);
                        // The leave buttons here and in the team window pass false; only the
                        // confirming button of the leave question passes true.
                        row.DangerButton("match.leave", () => Hub.LeftRoom(false), Icons.Leave);
                    });
                },
                foot: scrim => guide = KeyGuide.Table(scrim)
            )
            .Hidden()
            .ShownWhile(static () => !Hub.ScoreboardUI.Active && !Hub.LeaveComfirmUI.Active);
        frame.Chat.StandsAbove(guide!).GivesWayTo(menu!, LeastChatWidth);
        return pause;
    }

    /// <summary>
    /// Holds nothing but the class cards. A card changes the class through the hub, while closing
    /// the window goes to the room menu's ChangeClass without an index.
    /// </summary>
    public static Widget ClassWindow(Widget layer) =>
        layer.Window("match.chooseClass", 600, Classes, close: () => Menu.ChangeClass()).Hidden();

    /// <summary>
    /// One window serves both kinds of match, with the choice made by conditions and not at build
    /// time. With teams it shows a title and two cards, and a card joins its team. In a one-team
    /// mode those are gone and a single join button passes 0 as the team.
    /// </summary>
    public static Widget TeamChoice(Widget layer)
    {
        var choice = layer.Window(
            default,
            600,
            window =>
            {
                window.Title("match.chooseTeam").ShownWhile(static () => !Menu.isOneTeamMode);
                var teams = window.Grid(2, Theme.Padding).ShownWhile(static () => !Menu.isOneTeamMode);
                TeamCard(teams, Team.Delta);
                TeamCard(teams, Team.Recon);
                Classes(window);
                window.Actions(row =>
                {
                    // Exactly one of these two buttons shows: the way back to the menu for a
                    // player already in the match, or the way out for one who has not joined yet.
                    row.Button("kit.back", () => Hub.ShowMenu(true)).ShownWhile(static () => Menu.isPlaying);
                    row.Button("match.leave", () => Hub.LeftRoom(false), Icons.Leave)
                        .ShownWhile(static () => !Menu.isPlaying);
                    row.MainButton("match.join", () => Hub.JoinTeam(0), Icons.Play)
                        .ShownWhile(static () => Menu.isOneTeamMode);
                });
            }
        );
        // The map, which the room camera circles, should show through.
        choice.Fill = Theme.Scrim with
        {
            A = 0.25f,
        };
        // Steps aside for the leave question, which its own leave button can bring up, so that the
        // two do not overlap.
        return choice.Hidden().ShownWhile(static () => !Hub.LeaveComfirmUI.Active);
    }

    public static Widget LeaveQuestion(Widget layer) =>
        layer
            .Window(
                "match.leaveQuestion",
                440,
                window =>
                {
                    window.Note("match.leaveNote");
                    window.Actions(row =>
                    {
                        // Staying and closing the window do the same thing, so either way the hub
                        // learns that the question was dropped.
                        row.Button("match.stay", () => Hub.CancelLeave());
                        row.DangerButton("match.leaveNow", () => Hub.LeftRoom(true));
                    });
                },
                close: () => Hub.CancelLeave()
            )
            .Hidden();

    /// <summary>What shows over the map until the room puts the player in a team.</summary>
    public static void Deploying(Widget layer)
    {
        // Not handed to the hub, so this condition alone governs it: the card goes once the room
        // leaves its Init state, or while the team choice is up. The class can already be picked
        // here during the wait.
        var card = layer.Card().Called("Deploying").Wide(600).Padded(Theme.Margin).At(Anchor.Bottom, y: 48);
        card.AsColumn(Theme.Padding)
            .ShownWhile(static () => Hub.State == RoomMenuState.Init && !Hub.TeamChoiceUI.Active);
        var head = card.Row(12);
        head.Spinner(22);
        head.Subtitle("match.deploying").Growing();
        Classes(card);
    }

    /// <summary>
    /// Dims what lies under the scoreboard and, unless a key is holding the scoreboard up, leads back to it from the
    /// top right, where every other screen keeps its way back.
    /// </summary>
    public static void ScoreboardWayBack(Widget layer) =>
        layer
            .Scrim()
            .Button("kit.back", () => Hub.FFAScoreBoardPassive(), Icons.Back)
            .ShownWhile(static () => Menu.isMenuOpen)
            .OnKey(Key.Escape)
            .At(Anchor.TopRight);

    private static void TeamCard(Widget parent, Team team)
    {
        var color = team.GetTeamColor();
        // The content callback is empty because the card is filled below, where the returned
        // widget is at hand for its colour, border and condition.
        var card = parent.CardButton($"Team {team}", () => Hub.JoinTeam((int)team), static _ => { });
        card.AsRow(Theme.Padding).Padded(20).Tall(104).Fill = Theme.Panel.Blend(color, 0.16f);
        card.UsableWhile(() => Menu.CanJoin(team)).Border = color;
        card.Icon(Icons.Flag, 40).Tinted(color);
        var lines = card.Column(2).Growing();
        lines.LiteralText(team.GetTeamName()).Font(26, Weight.Bold).Caps().Tinted(color);
        var count = lines.Row(6, row => row.Icon(Icons.Friends, 16).Tinted(Theme.Quiet)).Figure();
        // The number of places taken changes while the window is open, so a component on the
        // label's own object asks for it again in each late frame.
        count.Entity.Add(new Reading(count, () => Menu.PlacesTaken(team)));
    }

    /// <summary>
    /// Adds a row of class cards to the pause, class, team and deploying windows. The mark on the
    /// chosen card follows the static PlayerClass, so the copies agree whichever one was pressed.
    /// </summary>
    private static void Classes(Widget parent)
    {
        var group = parent.Column(Theme.Gap).Called("Classes");
        group.Row(
            Theme.Gap,
            row =>
            {
                row.Heading("match.class").Growing();
                row.Text("match.classNote").Font(Theme.SmallText).Tinted(Theme.Quiet);
            }
        );
        var cards = group.Grid(ClassIcons.Count, Theme.Gap);
        // The hub is given the position in ClassButtons, not the value of the enum, so the order
        // of that list matters.
        foreach (var (index, playerClass) in kx_UIReferences.ClassButtons.Index())
        {
            // Serves as the card's name and as the key of its text: Assault gives
            // "match.classAssault". Renaming an enum member therefore needs a text under the new
            // key.
            var name = $"match.class{playerClass}";
            var card = cards.CardButton(name, () => Hub.ChangeClass(index), static _ => { });
            card.ChosenWhile(() => kx_RoomMenu.PlayerClass == playerClass).Padded((Theme.Gap, 14));
            card.Icon(ClassIcons[playerClass], 28).Aligned(Align.Centre);
            card.Text(name).Font(14, Weight.Bold).Caps(0.03f).Centred();
        }
    }

    /// <summary>Keeps a label showing a number.</summary>
    private sealed class Reading(Label label, Func<int> number) : Component
    {
        protected override void OnLateFrame() => label.Show(number());
    }
}
