namespace Diorama.Desktop;

/// <summary>The window couldn't be made: no display, no graphics driver, or no OpenGL.</summary>
public sealed class WindowUnavailableException(string message, Exception inner) : Exception(message, inner);
