namespace Orvek.Game;

/// <summary>Adds a finished match to the web account, if one is signed in.</summary>
public sealed class MatchRecorder : Component
{
    protected override void OnFirstFrame()
    {
        if (kx_DataBase.Instance is { isLogged: true } session)
            Run(Record(session));
    }

    private static IEnumerator<Wait> Record(kx_DataBase session)
    {
        yield return Wait.Until(static () => kx_GameManager.Instance.isEnterinGamePlay);
        session.RecordTime();
        PlayerFinish.instance.Finished += result =>
        {
            session.SaveData(result.Score, result.Kills, result.Deaths);
            session.StopAndSaveTime();
        };
    }
}
