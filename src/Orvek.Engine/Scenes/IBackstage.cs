namespace Orvek.Engine;

/// <summary>A window's work before a slow scene opens. A host without one opens every scene in the next frame.</summary>
public interface IBackstage
{
    /// <summary>Asked in every frame until it is; the old scene stays up meanwhile.</summary>
    bool IsReady(SceneLoad load);
}
