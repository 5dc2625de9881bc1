namespace Orvek.Engine;

/// <summary>
/// A service of one host that takes part in its frames. It is made on the first <see cref="GameHost.Get{T}"/>,
/// so a host pays only for what it uses, and lives through scene changes.
/// </summary>
public abstract class FrameSystem
{
    public GameHost Host { get; } = GameHost.Current;

    /// <summary>At the start of the frame, once the input is in: network messages, pointer events.</summary>
    protected internal virtual void Receive() { }

    /// <summary>In each fixed step, after the components' hooks.</summary>
    protected internal virtual void FixedStep() { }

    /// <summary>After per-frame hooks and routines: whatever moves whole objects.</summary>
    protected internal virtual void Move() { }

    /// <summary>After <see cref="Move"/> and before late hooks: poses and inverse kinematics.</summary>
    protected internal virtual void Animate() { }

    /// <summary>At the end of the frame, after destruction: layout, sound, sending.</summary>
    protected internal virtual void Finish() { }

    /// <summary>The host is going away: release sockets, files and native memory.</summary>
    protected internal virtual void Close() { }
}
