namespace Diorama;

/// <summary>A component that takes a float track's value, such as a renderer's tint or hit flash.</summary>
public interface IAnimatedFloat
{
    void SetAnimatedFloat(string name, float value);
}
