namespace Lib.Common.Engine;

/// <summary>The common base by which the full restart finds every scene-component singleton.</summary>
public abstract class ISingletonBehaviour : Script
{
}
