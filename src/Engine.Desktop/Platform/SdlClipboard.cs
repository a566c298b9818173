/*
 * Binds three SDL functions at run time and wraps them as clipboard reads and writes of UTF-8
 * text. TryLoad is the way to get an instance, and one exists only when all three functions were
 * found. Each call takes care of the native memory it uses, so callers deal in ordinary strings.
 */
using System.Runtime.InteropServices;

namespace Diorama.Desktop;

/// <summary>The clipboard functions of the SDL library that the window already loaded.</summary>
sealed class SdlClipboard
{
    /// <summary>
    /// Returns a raw pointer, not a string, because the caller has to hand that same memory back to
    /// SDL afterwards.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate IntPtr GetText();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int SetText(IntPtr utf8);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void Free(IntPtr memory);

    /// <summary>
    /// Tried in order; the first library that loads and has all three functions wins.
    /// </summary>
    static readonly string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
        : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
        : ["libSDL2-2.0.so.0", "libSDL2-2.0.so", "libSDL2.so"];

    readonly GetText getText;
    readonly SetText setText;
    readonly Free free;

    SdlClipboard(GetText getText, SetText setText, Free free)
    {
        this.getText = getText;
        this.setText = setText;
        this.free = free;
    }

    /// <summary>Null when SDL can't be found; the platform then keeps a clipboard of its own.</summary>
    public static SdlClipboard? TryLoad()
    {
        var near = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in names)
        {
            // Looks first as the window library's own assembly would, to find the copy shipped
            // beside it, then by the system's plain search.
            if (!NativeLibrary.TryLoad(name, near, null, out var library) && !NativeLibrary.TryLoad(name, out library))
                continue;
            // A library lacking any of the three is passed over and the next name is tried.
            if (NativeLibrary.TryGetExport(library, "SDL_GetClipboardText", out var get) &&
                NativeLibrary.TryGetExport(library, "SDL_SetClipboardText", out var set) &&
                NativeLibrary.TryGetExport(library, "SDL_free", out var release))
            {
                return new SdlClipboard(
                    Marshal.GetDelegateForFunctionPointer<GetText>(get),
                    Marshal.GetDelegateForFunctionPointer<SetText>(set),
                    Marshal.GetDelegateForFunctionPointer<Free>(release));
            }
        }
        Log.Warning("SDL's clipboard isn't available; copy and paste stay inside the game.");
        return null;
    }

    public string? Get()
    {
        var text = getText();
        if (text == IntPtr.Zero)
            return null;
        try
        {
            return Marshal.PtrToStringUTF8(text);
        }
        finally
        {
            // SDL allocated this text, so SDL_free must release it, not the runtime's own free;
            // the finally block does so even if the conversion throws.
            free(text);
        }
    }

    public bool Set(string text)
    {
        var utf8 = Marshal.StringToCoTaskMemUTF8(text);
        try
        {
            // SDL returns 0 on success and keeps its own copy of the text, so the buffer can be
            // freed straight after the call.
            return setText(utf8) == 0;
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
    }
}
