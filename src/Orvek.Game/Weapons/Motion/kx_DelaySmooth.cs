namespace Orvek.Game;

/// <summary>Dips the weapon when the player lands or is jolted, and brings it back to rest.</summary>
public sealed class kx_DelaySmooth : kx_ManagedBehaviour
{
    private Quaternion DefaultRot;

    /// <summary>The seconds that a dip takes.</summary>
    public float m_time { get; init; } = 0.2f;

    public float m_ReturnSpeed { get; init; } = 5;

    /// <summary>The most degrees by which a dip goes to one side.</summary>
    public float SliderAmount { get; init; } = 12;

    public float DownAmount { get; init; } = 13;

    public override void OnUpdate() =>
        Entity.LocalRotation = Entity.LocalRotation.Blend(DefaultRot, Clock.Easing(m_ReturnSpeed));

    protected override void OnCreated()
    {
        base.OnCreated();
        DefaultRot = Entity.LocalRotation;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kx_EventHandler.OnFall += OnFall;
        kx_EventHandler.OnSmallImpact += OnSmallImpact;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kx_EventHandler.OnFall -= OnFall;
        kx_EventHandler.OnSmallImpact -= OnSmallImpact;
    }

    private void OnFall(float amount) => OnSmallImpact();

    private void OnSmallImpact() => Run(Dip());

    private IEnumerator<Wait> Dip()
    {
        var from = Entity.LocalRotation;
        var to = from * Quaternion.FromAngles(DownAmount, Dice.Between(-SliderAmount, SliderAmount), 0);
        for (var done = 0f; done < 1; )
        {
            yield return Wait.NextFrame;
            done += Clock.Delta / m_time;
            Entity.LocalRotation = from.Blend(to, done);
        }
    }
}
