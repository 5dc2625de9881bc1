namespace Orvek.Game;

/// <summary>What is drawn over a character.</summary>
public enum PlateForm
{
    None,
    Name,

    /// <summary>Too far for the name.</summary>
    Mark,
    Target,
}

/// <summary>The widgets over a character's head.</summary>
public sealed class NamePlate : Component
{
    private const float HealthBarRoom = 5;

    public required Label NameText { get; init; }
    public required Picture Mark { get; init; }
    public required Widget TargetMark { get; init; }

    public void Show(PlateForm form, PlayerTeam character)
    {
        NameText.Text = character.playerName;
        NameText.Offset = new Vector2(0, kx_GameData.Instance.ShowTeamMateHealthBar ? HealthBarRoom : 0);
        NameText.Color = Mark.Tint = character.Side.GetTeamColor();
        NameText.Active = form == PlateForm.Name;
        Mark.Active = form == PlateForm.Mark;
        TargetMark.Active = form == PlateForm.Target;
    }
}
