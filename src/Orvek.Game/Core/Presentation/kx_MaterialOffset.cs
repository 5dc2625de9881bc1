namespace Orvek.Game;

/// <summary>Scrolls the texture of its object's model. Speeds are in texture widths per second.</summary>
public sealed class kx_MaterialOffset : kx_ManagedBehaviour
{
    private Model? Mat;

    public float XOffset { get; init; }
    public float YOffset { get; init; }
    public bool useSecondLayer { get; init; }
    public float SecondXOffset { get; init; }
    public float SecondYOffset { get; init; }

    /// <summary>The model that lays the detail texture over the first: a material has only one texture.</summary>
    public Model? SecondLayer { get; init; }

    public override void OnUpdate()
    {
        Mat?.TextureOffset += new Vector2(XOffset, YOffset) * Clock.Delta;
        if (useSecondLayer)
            SecondLayer?.TextureOffset += new Vector2(SecondXOffset, SecondYOffset) * Clock.Delta;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Mat = Find<Model>();
    }
}
