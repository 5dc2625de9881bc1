namespace Orvek.Content;

/// <summary>The recipe of the dedicated waiting scene, where a team room sits out its countdown.</summary>
public static class WaitingScene
{
    private const int Columns = 2;

    /// <summary>Rows of players shown at once; a bigger room scrolls.</summary>
    private const int MostRows = 6;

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
        var left = row.Column(Theme.Padding).Growing();
        var card = left.Card(it => it.Heading("rooms.players"));
        var seats = card.Column(0);
        seats.Entity.Add(new SeatsHigh(seats));

        // The map fills what the players leave, which in a small room is most of the column.
        var map = left.Card().Growing().Padded(0);
        var photo = map.Photo().Growing();
        photo.Entity.Add(new SamePicture(summary.mapPreviewImage, photo));
        summary.mapPreviewImage.Hidden();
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
                PlayerListPanel = SeatList.Add(seats, Columns, WaitingPieces.RoomCapacity),
                WaitingPlayerTemplate = WaitingPieces.PlayerRow,
            }
        );
        next.Note("waiting.othersMayJoin")
            .Centred()
            .ShownWhile(static () => WaitingPieces.RoomCapacity() >= Waitingroom.FullRoom);
        next.Spacer();
    }

    /// <summary>Keeps the list of players as tall as the room's places, up to a point.</summary>
    private sealed class SeatsHigh(Widget list) : Component
    {
        protected override void OnLateFrame()
        {
            var rows = Math.Clamp((WaitingPieces.RoomCapacity() + Columns - 1) / Columns, 1, MostRows);
            var height = rows * (SeatList.RowHeight + SeatList.RowGap) - SeatList.RowGap;
            if (list.Height != height)
                list.Height = height;
        }
    }

    /// <summary>Shows whatever picture another one is given.</summary>
    private sealed class SamePicture(Picture source, Picture copy) : Component
    {
        protected override void OnLateFrame()
        {
            if (copy.Texture != source.Texture)
                copy.Texture = source.Texture;
        }
    }
}
