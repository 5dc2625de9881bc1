namespace Orvek.Game;

/// <summary>Takes its camera's image effects away where they cost too much: on touch devices and at low quality.</summary>
public sealed class PostProcessingDetector : Component
{
    private const int HighestWithout = 1;

    protected override void OnEnabled()
    {
        if (kx_UtilityHelper.isMobile || Host.Graphics.Quality <= HighestWithout)
            Find<ImageEffects>()?.Remove();
    }
}
