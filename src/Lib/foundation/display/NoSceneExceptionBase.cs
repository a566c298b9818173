/*
 * Declares an empty class that derives directly from object, not Exception.
 */
namespace Zor;

public class NoSceneExceptionBase;
