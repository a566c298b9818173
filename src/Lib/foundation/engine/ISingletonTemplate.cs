namespace Lib.Common.Engine;

/// <summary>The common base by which the full restart finds every template singleton.</summary>
public abstract class ISingletonTemplate : Script
{
}
