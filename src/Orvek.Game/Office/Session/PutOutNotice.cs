namespace Orvek.Game;

/// <summary>Tells a player on the first screen why they have been put there: a ban, or the end of their session.</summary>
public sealed class PutOutNotice : Component
{
    public required Widget BanWindow { get; init; }
    public required Label BanMessage { get; init; }
    public required Widget LapseWindow { get; init; }

    protected override void OnCreated()
    {
        if (kx_DataBase.Instance is not { } session)
            return;

        if (session.EndedBy is { } ban)
            (BanMessage.Text, BanWindow.Active) = (ban.Notice, true);
        LapseWindow.Active = session.HasLapsed;
        (session.EndedBy, session.HasLapsed) = (null, false);
    }
}
