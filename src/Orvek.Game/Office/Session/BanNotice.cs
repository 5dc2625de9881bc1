namespace Orvek.Game;

/// <summary>Tells a player on the first screen that a ban has put them there.</summary>
public sealed class BanNotice : Component
{
    public required Widget Window { get; init; }
    public required Label Message { get; init; }

    protected override void OnCreated()
    {
        if (kx_DataBase.Instance is not { EndedBy: { } ban } session)
            return;

        (Message.Text, Window.Active) = (ban.Notice, true);
        session.EndedBy = null;
    }
}
