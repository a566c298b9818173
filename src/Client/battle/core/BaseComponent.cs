namespace Zor.Ingame.Core;

/// <summary>A per-entity side record of a subsystem; reset whenever its entity is spawned again.</summary>
public abstract class BaseComponent
{
    public abstract void Reset();
}
