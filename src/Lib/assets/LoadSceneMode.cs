namespace Lib.Common.Engine.Asset;

/// <summary>Whether a scene replaces the open ones or joins them. The engine keeps one scene, so both replace.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}
