namespace Orvek.Game;

/// <summary>Gives the widget beside it a team's colour and, if it is a label, the team's name.</summary>
public sealed class kx_GraphicTeamColor : Component
{
    public Team team { get; init; } = Team.All;
    public bool applyColor { get; init; } = true;
    public bool applyTeamName { get; init; }
    public bool toUpper { get; init; } = true;

    protected override void OnEnabled()
    {
        if (applyColor)
        {
            Find<Label>()?.Color = team.GetTeamColor();
            Find<Picture>()?.Tint = team.GetTeamColor();
            Find<Panel>()?.Fill = team.GetTeamColor();
        }
        if (applyTeamName)
            Find<Label>()?.Text = toUpper ? team.GetTeamName().ToUpperInvariant() : team.GetTeamName();
    }
}
