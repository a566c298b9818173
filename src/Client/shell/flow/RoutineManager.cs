using Lib.Common.Engine;

namespace Zor.Manager;

/// <summary>The persistent host on which plain objects run their routines; the full restart destroys it.</summary>
public class RoutineManager : SingletonBehaviour<RoutineManager>
{
    protected override void Init() { }
}
