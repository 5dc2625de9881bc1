/*
 * Builds the waiting room as a hidden layer over the menu. The shared WaitingPieces supply the
 * frame, and this code adds a list for each group of players, the buttons for joining a side and
 * the column that tells what happens next. The widgets go to a kx_WaitingRoomUI, which in turn
 * goes to a kx_WaitingRoom. Handlers reach both through their Instance, and the lists ask for
 * their capacity again each late frame.
 */
namespace Orvek.Content;

/// <summary>The waiting room that covers the main menu.</summary>
public static class WaitingScreen
{
    private static kx_WaitingRoom Room => kx_WaitingRoom.Instance;
    /// <summary>
    /// Looked up when a handler or a list runs. The component is only created near the end of
    /// Build, after the lambdas that refer to it, so none of them may be called during the build.
    /// </summary>
    private static kx_WaitingRoomUI UI => kx_WaitingRoomUI.Instance;

    public static void Build(MenuParts menu)
    {
        var content = menu.Frame.Waiting.Stack().Called("Waiting").Floating(Anchor.Fill).Hidden();
        var (summary, players, next) = WaitingPieces.Build(content, confirmed => UI.LeaveRoom(confirmed));

        var sides = players.Column(Theme.Gap);
        // Both grids have two columns, so each AddSide call puts its list and its button at the
        // same place in the two: Alfa left, Bravo right.
        var (lists, buttons) = (sides.Grid(2, Theme.Padding), sides.Grid(2, Theme.Padding));
        var others = players.Card().Growing();
        // The shared group comes first and has no join button. Its capacity is the room's while
        // otm is true; otherwise it is 0, which hides every outline and lets the waiting.allChosen
        // note show.
        WaitingGroup[] groups =
        [
            new(
                others.Heading(),
                SeatList.Add(
                    others,
                    columns: 2,
                    () => UI.otm ? WaitingPieces.RoomCapacity() : 0,
                    empty: "waiting.allChosen"
                )
            ),
            AddSide(lists, buttons, "Alfa", Team.Delta, () => Room.SetAlfaTeam()),
            AddSide(lists, buttons, "Bravo", Team.Recon, () => Room.SetBravoTeam()),
        ];

        var head = next.Row(Theme.Gap, row => row.Heading("waiting.next").Growing());
        var (hint, rule) = (next.Paragraph().Font(17, Weight.SemiBold), next.Note());
        // Keeps the hint and the rule at the top and sends the buttons, made in the initialiser
        // below, to the foot.
        next.Spacer();
        // An entity outside the content, which starts hidden, so that the components on it do not
        // depend on the content being active.
        var owner = menu.Scene.Create("Waiting room");
        var screen = owner.Add(
            new kx_WaitingRoomUI
            {
                Content = content,
                LoadingMapUI = menu.Frame.Waiting.Scrim(AddLoadingCard).Hidden(),
                Summary = summary,
                WaitingPlayerTemplate = WaitingPieces.PlayerRow,
                SidesPanel = sides,
                teamPanel = buttons,
                Groups = groups,
                readyText = hint,
                StartRuleText = rule,
                CounterText = head.Figure().Tinted(Theme.Accent),
                CountdownButton = next.Button("waiting.countdown", () => Room.StartCountdown(), Icons.Clock),
                StartButton = next.MainButton("waiting.start", () => UI.MasterStartTheGame()),
                ReadyButton = next.MainButton(Words.Literal("READY"), () => UI.SetLocalReady()).Called("ready"),
            }
        );
        // Added last, as it takes the finished screen.
        owner.Add(new kx_WaitingRoom { UI = screen });
    }

    /// <summary>
    /// Adds a side's card to one grid and its join button to the other, and returns both as a
    /// group. The outlines never exceed PlayersInSide, however large the room is.
    /// </summary>
    private static WaitingGroup AddSide(Widget lists, Widget buttons, string name, Team team, Action join)
    {
        var card = lists.Card();
        var head = card.Row(Theme.Gap);
        head.Subtitle(Words.Literal(name)).Caps(0.04f).Tinted(team.GetTeamColor());
        head.Heading(Words.Literal(team.GetTeamName())).Growing();
        var button = buttons.Button(((Words)"rooms.join").Then($" · {name}"), join).Called($"side {name}");
        return new WaitingGroup(
            head.Figure(),
            SeatList.Add(
                card.Column(0).With(list => list.Entity.Add(new SeatsHigh(list))),
                columns: 1,
                () => Math.Min(kx_WaitingRoom.PlayersInSide, WaitingPieces.RoomCapacity())
            ),
            button.Filled(team.GetTeamColor())
        );
    }

    /// <summary>Keeps a side's list as tall as the places the room can give it, so a small room leaves no hole.</summary>
    private sealed class SeatsHigh(Widget list) : Component
    {
        protected override void OnLateFrame()
        {
            // Without a room the capacity is 0, and the clamp still leaves one row.
            var seats = Math.Clamp(WaitingPieces.RoomCapacity(), 1, kx_WaitingRoom.PlayersInSide);
            // The last row has no gap after it: three seats give 3 * 48 - 4 = 140.
            var height = seats * (SeatList.RowHeight + SeatList.RowGap) - SeatList.RowGap;
            // Assigned only when it differs, so an unchanged room does not touch the layout every
            // frame.
            if (list.Height != height)
                list.Height = height;
        }
    }

    private static void AddLoadingCard(Widget scrim) =>
        scrim
            .Card(card => card.Waiting("waiting.loading"))
            .Padded((40, 28))
            .At(Anchor.Centre)
            .Entering(WidgetClips.Pop);
}
