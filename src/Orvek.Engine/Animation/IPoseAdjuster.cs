namespace Orvek.Engine;

/// <summary>A component that corrects the pose each frame, right after the <see cref="ClipPlayer"/> on its object has set it.</summary>
public interface IPoseAdjuster
{
    /// <summary>A change to something that no clip of the graph drives is not undone in the next frame.</summary>
    void AdjustPose();
}
