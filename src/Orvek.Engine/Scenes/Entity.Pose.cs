namespace Orvek.Engine;

public sealed partial class Entity
{
    private Matrix4x4 matrix;
    private Quaternion worldRotation;
    private bool stale = true;

    /// <summary>Raised when the world pose changes for the first time since it was last read.</summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            if (field == value)
                return;
            field = Quaternion.Normalize(value);
            MarkMoved();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            MarkMoved();
        }
    } = Vector3.One;

    /// <summary><see cref="LocalRotation"/> as degrees about X, Y and Z.</summary>
    public Vector3 LocalAngles
    {
        get => LocalRotation.Angles;
        set => LocalRotation = Quaternion.FromAngles(value);
    }

    public Vector3 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Reversed * value;
    }

    /// <summary><see cref="Rotation"/> as degrees about X, Y and Z.</summary>
    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.FromAngles(value);
    }

    /// <summary>The scale in the world; exact unless a turned object lies under an unevenly scaled one.</summary>
    public Vector3 Scale => Parent is null ? LocalScale : LocalScale * Parent.Scale;

    public Vector3 Forward => Rotation.Turn(Vector3.Forward);
    public Vector3 Right => Rotation.Turn(Vector3.Right);
    public Vector3 Up => Rotation.Turn(Vector3.Up);

    /// <summary>Takes points from this object's frame into the world.</summary>
    public Matrix4x4 Matrix
    {
        get
        {
            RefreshPose();
            return matrix;
        }
    }

    public void Place(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    /// <summary>Turns the object so that its forward axis points at a place in the world.</summary>
    public void Face(Vector3 point)
    {
        if ((point - Position).Unit is var direction && direction != Vector3.Zero)
            Rotation = Quaternion.Facing(direction);
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, Matrix);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(Matrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    private Matrix4x4 LocalMatrix(Vector3 position, Quaternion rotation)
    {
        var local = Matrix4x4.CreateFromQuaternion(rotation);
        local.X *= LocalScale.X;
        local.Y *= LocalScale.Y;
        local.Z *= LocalScale.Z;
        local.Translation = position;
        return local;
    }

    private void RefreshPose()
    {
        if (!stale)
            return;

        stale = false;
        var local = LocalMatrix(LocalPosition, LocalRotation);
        matrix = Parent is null ? local : local * Parent.Matrix;
        worldRotation = Parent is null ? LocalRotation : Parent.worldRotation * LocalRotation;
    }

    private void MarkMoved()
    {
        // Below a stale object everything is stale already.
        if (stale)
            return;

        stale = true;
        Moved?.Invoke();
        foreach (var child in children)
            child.MarkMoved();
    }
}
