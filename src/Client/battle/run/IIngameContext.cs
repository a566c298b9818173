namespace Zor;

/// <summary>A part of the battle that keeps state for one run and clears it before the next stage loads.</summary>
public interface IIngameContext
{
    void ResetContext();
}
