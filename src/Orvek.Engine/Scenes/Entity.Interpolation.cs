namespace Orvek.Engine;

public sealed partial class Entity
{
    private (Vector3 Position, Quaternion Rotation)? beforeStep;
    private Vector3 stepShift;
    private Quaternion stepTurn = Quaternion.Identity;

    /// <summary>
    /// Set on what moves in fixed steps: it is then drawn part of the way through its last step. Changes made
    /// outside fixed steps, such as looking round, still show at once.
    /// </summary>
    public bool Interpolated
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            (beforeStep, stepShift, stepTurn) = (null, Vector3.Zero, Quaternion.Identity);
            Scene.SetInterpolated(this, value);
        }
    }

    /// <summary><see cref="Matrix"/> as it should be drawn in this frame.</summary>
    public Matrix4x4 DrawnMatrix
    {
        get
        {
            var mover = this;
            while (mover is { Interpolated: false })
                mover = mover.Parent;
            if (mover is null)
                return Matrix;

            var behind = 1 - Scene.Host.Clock.StepFraction;
            var local = Interpolated
                ? LocalMatrix(
                    LocalPosition + stepShift * behind,
                    Quaternion.Identity.Blend(stepTurn, behind) * LocalRotation
                )
                : LocalMatrix(LocalPosition, LocalRotation);
            return Parent is null ? local : local * Parent.DrawnMatrix;
        }
    }

    internal void BeginFixedStep() => beforeStep = (LocalPosition, LocalRotation);

    internal void EndFixedStep()
    {
        if (beforeStep is not var (position, rotation))
            return;

        stepShift = position - LocalPosition;
        stepTurn = rotation * LocalRotation.Reversed;
    }
}
