namespace Orvek.Content;

/// <summary>The recipe of the dedicated waiting scene, where a team room sits out its countdown.</summary>
public static class WaitingScene
{
    public static SceneRecipe Recipe { get; } = new(SceneNames.WaitingRoom, Build);

    private static void Build(Scene scene)
    {
        var (summary, players, next) = WaitingPieces.Build(
            scene.Screen("Waiting"),
            confirmed =>
            {
                if (confirmed)
                    scene.Get<Waitingroom>().LeaveRoom();
            }
        );
        var row = players.Row(Theme.Padding).Growing().Justified(Align.Start, across: Align.Stretch);
        var card = row.Card(it => it.Heading("rooms.players")).Growing();
        KeyGuide.List(row);
        next.Spacer();
        next.Heading("waiting.startsIn").Centred();

        var room = scene.Create("Waiting room");
        room.Add(new NetworkView(SceneViews.WaitingScene));
        room.Add(
            new Waitingroom
            {
                Summary = summary,
                TimeText = next.Figure(64).Centred().Tinted(Theme.Accent),
                TimeBar = next.Bar(),
                PlayerListPanel = SeatList.Add(card, columns: 2, WaitingPieces.RoomCapacity),
                WaitingPlayerTemplate = WaitingPieces.PlayerRow,
            }
        );
        next.Note("waiting.othersMayJoin")
            .Centred()
            .ShownWhile(static () => WaitingPieces.RoomCapacity() >= Waitingroom.FullRoom);
        next.Spacer();
    }
}
