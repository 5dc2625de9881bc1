namespace Orvek.Game;

// The reload round by round.
public sealed partial class kx_WeaponAnimation
{
    /// <summary>Seconds over which a clip that may cut into another is faded in.</summary>
    private const float Blend = 0.1f;

    private bool cancelReload;

    public Clip? StartReloadAnim { get; init; }

    /// <summary>One round going in.</summary>
    public Clip? InsertAnim { get; init; }

    public Clip? AfterReloadAnim { get; init; }

    /// <summary>Seconds for each round.</summary>
    public float InsertSpeed { get; init; } = 1;

    public void SplitReload(int Bullets) => Run(StartShotgunReload(Bullets));

    /// <summary>Ends the reload once the round in hand is in.</summary>
    public void CancelReload() => cancelReload = true;

    private IEnumerator<Wait> StartShotgunReload(int Bullets)
    {
        cancelReload = false;
        ParentGun.PlayReloadAudio(0);

        // Each step is counted from the start, so that long frames do not stretch the reload.
        var stepEnd = Clock.Elapsed + Play(StartReloadAnim, speed: 1, holdsEnd: true, fade: Blend);
        yield return Wait.Seconds((float)(stepEnd - Clock.Elapsed));

        for (var round = 0; round < Bullets; round++)
        {
            Loop(InsertAnim, (InsertAnim?.Length ?? 0) / InsertSpeed, fade: 0);
            GunManager.HeadAnimation(HeadMotion.Inserting);
            ParentGun.PlayReloadAudio(1);
            stepEnd += InsertSpeed;
            yield return Wait.Seconds((float)(stepEnd - Clock.Elapsed));

            ParentGun.AddBullet(1);
            if (cancelReload)
                break;
        }

        GunManager.HeadAnimation(HeadMotion.Still);
        ParentGun.PlayReloadAudio(2);
        yield return Wait.Seconds(Play(AfterReloadAnim, speed: 1));
        ParentGun.FinishReload();
    }
}
