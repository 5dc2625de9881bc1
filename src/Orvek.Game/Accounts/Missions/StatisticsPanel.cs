namespace Orvek.Game;

/// <summary>The widgets of the main menu's missions and statistics.</summary>
public sealed class StatisticsPanel
{
    public required IReadOnlyList<MissionCard> Missions { get; init; }

    /// <summary>Names the mission that has just been completed.</summary>
    public required Label tamamlananGorevText { get; init; }
    public required Label galibiyetText { get; init; }
    public required Label toplamMacText { get; init; }
    public required Label oynamaSuresiText { get; init; }
    public required Label oldurmelerText { get; init; }
    public required Label toplamHeadShotText { get; init; }
}

/// <summary>Where one mission's progress shows.</summary>
public sealed record MissionCard(Mission Mission, Label CountText, FillBar Bar, Widget CompletedMark);
