namespace Orvek.Game;

/// <summary>The labels that describe a room to those who wait in it.</summary>
public sealed record RoomSummary
{
    public required Label NameText { get; init; }
    public required Label PlayerCountText { get; init; }
    public required Picture mapPreviewImage { get; init; }
    public required Label ModeText { get; init; }

    /// <summary>The map, the round's length and the kill limit.</summary>
    public required Label RulesText { get; init; }

    /// <summary>How the mode is won, where there is room to say it.</summary>
    public Label? AboutText { get; init; }

    public void Show(Room room, GameMode mode)
    {
        var map = RoomTexts.MapOf(QuickMatch.Of(room));
        NameText.Text = room.Name;
        PlayerCountText.Show($"{room.PlayerCount} PLAYERS ({room.Capacity} MAX)");
        mapPreviewImage.Texture = map?.Preview;
        ModeText.Text =
            kx_GameData.Instance.m_GameModesAvailables.Find(it => it.m_GameMode == mode)?.ModeName ?? mode.GetName();
        AboutText?.Text = RoomTexts.About(mode);
        RulesText.Text = string.Join(
            "  ·  ",
            map?.ShowName,
            RoomTexts.Minutes(room.Properties.Get(PropertiesKeys.TimeRoomKey, 0)),
            RoomTexts.Kills(room.Properties.Get(PropertiesKeys.RoomMaxKills, 0))
        );
    }
}
