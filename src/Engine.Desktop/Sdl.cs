/*
 * Declares the native SDL 2 functions and the constants that go with them. The static constructor
 * installs a resolver that turns the one library name used in the imports into the file name of
 * the running system. It runs before the first call to any of the functions, so callers need no
 * setup step. Window and surface handles are raw pointers whose lifetime the callers manage.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Diorama.Desktop;

/// <summary>The few calls into the SDL library that the window layer makes itself; the library ships with the window.</summary>
internal static unsafe partial class Sdl
{
    /// <summary>
    /// A logical name, not a file name; Resolve recognises exactly this text.
    /// </summary>
    const string Library = "SDL2";

    /// <summary>
    /// Event types as SDL 2 defines them. PointerWatch compares them with the first four bytes of
    /// an event, so they must keep the library's values.
    /// </summary>
    public const uint WindowEvent = 0x200;
    public const uint KeyDown = 0x300;
    public const uint MouseMotion = 0x400;
    public const uint MouseButtonDown = 0x401;
    public const uint MouseButtonUp = 0x402;
    public const uint MouseWheel = 0x403;

    /// <summary>
    /// Window event codes, a single byte at offset 12 of a window event; they mean something only
    /// when the type is WindowEvent.
    /// </summary>
    public const byte WindowMinimized = 7;
    public const byte WindowRestored = 9;
    public const byte WindowMaximized = 8;
    public const byte WindowFocusGained = 12;
    public const byte WindowFocusLost = 13;

    /// <summary>Bytes R, G, B, A in memory on a little-endian machine.</summary>
    public const uint PixelFormatAbgr8888 = 0x16762004;

    /// <summary>
    /// The runtime accepts one resolver per assembly and throws on a second, so imports of other
    /// libraries in this assembly have to be handled in Resolve too.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        // Zero hands the name back to the runtime's normal search, which keeps imports such as
        // kernel32.dll working.
        if (name != Library)
            return IntPtr.Zero;
        string[] candidates = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        foreach (var candidate in candidates)
        {
            if (NativeLibrary.TryLoad(candidate, assembly, path, out var handle))
                return handle;
        }
        return IntPtr.Zero;
    }

    /// <summary>
    /// SDL calls the filter as each event is queued, possibly on another thread, so it must do its
    /// own locking. Removing the watch needs the same function and userData pair.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, byte*, int> filter, IntPtr userData);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, byte*, int> filter, IntPtr userData);

    /// <summary>
    /// The surface points at the caller's pixels without copying them, so they must stay pinned
    /// until FreeSurface. Depth is in bits per pixel, pitch in bytes per row; zero means failure.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static partial IntPtr CreateSurfaceFrom(void* pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(IntPtr surface);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(IntPtr window, IntPtr surface);

    /// <summary>
    /// The text belongs to SDL and must not be freed, so the raw pointer stays private and the
    /// property below converts it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial byte* GetCurrentVideoDriver();

    /// <summary>The video driver SDL settled on ("x11", "wayland", "windows", "cocoa", ...), or null.</summary>
    public static string? CurrentVideoDriver => Marshal.PtrToStringUTF8((IntPtr)GetCurrentVideoDriver());

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(IntPtr window, int width, int height);

    /// <summary>
    /// One bit of the GetWindowFlags result; test it with a bitwise and, since other flags may be
    /// set as well.
    /// </summary>
    public const uint WindowFlagMaximized = 0x80;

    /// <summary>
    /// Matches SDL_Rect field for field, four 32-bit integers; SDL writes straight into it, so the
    /// order must stay.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Rect
    {
        public int X;
        public int Y;
        public int W;
        public int H;
    }

    [LibraryImport(Library, EntryPoint = "SDL_GetNumVideoDisplays")]
    public static partial int GetNumVideoDisplays();

    /// <summary>
    /// Display indexes run from 0 to GetNumVideoDisplays minus 1. The result is 0 on success and
    /// negative on failure, when rect shouldn't be used.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayBounds")]
    public static partial int GetDisplayBounds(int displayIndex, out Rect rect);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(IntPtr window);

    /// <summary>
    /// Gives a negative number on failure, so check it before passing it on as a display index.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    public static partial int GetWindowDisplayIndex(IntPtr window);

    [LibraryImport(Library, EntryPoint = "SDL_RestoreWindow")]
    public static partial void RestoreWindow(IntPtr window);

    [LibraryImport(Library, EntryPoint = "SDL_MaximizeWindow")]
    public static partial void MaximizeWindow(IntPtr window);
}
