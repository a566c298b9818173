namespace Diorama;

/// <summary>
/// A part of the engine that runs each frame beside the scripts: physics, tweens, the interface, drawing.
/// Made on first use by <see cref="Engine.System{T}"/> and dropped when the engine is reset.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Lower runs first within each phase.</summary>
    public virtual int Order => 0;

    /// <summary>Before any script: input and interface events.</summary>
    public virtual void FrameStart() { }

    /// <summary>In each fixed step, after the scripts' fixed updates: physics and contacts.</summary>
    public virtual void FixedStep() { }

    /// <summary>After the scripts' updates and the routines.</summary>
    public virtual void Update() { }

    /// <summary>After the scripts' late updates: layout and animation that must see the frame's changes.</summary>
    public virtual void LateUpdate() { }

    /// <summary>After the frame's destroys and scene load: the frame is final.</summary>
    public virtual void FrameEnd() { }

    /// <summary>The engine is being reset or shut down.</summary>
    public virtual void Shutdown() { }
}
