namespace Zor.Window.Tests;

/// <summary>Every window test shares one window: a second one in the same process would crash the window library.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowSession>
{
    public const string Name = "Window";
}
