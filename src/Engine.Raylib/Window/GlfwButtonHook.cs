using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine.Raylib.Window;

/// <summary>
/// Sees every press and release of the left mouse button as the window system delivers it. Raylib keeps only the
/// button's state at each frame, so a click whose press and release arrive between two frames (a synthetic click,
/// a short touchpad tap) leaves the button up in both and is lost. This hook sits in front of Raylib's own button
/// callback in the GLFW library built into Raylib, notes each edge, and hands the event on unchanged.
/// </summary>
/// <remarks>
/// Raylib does not export GLFW's functions, so they are found in the library's full symbol table (Linux, where
/// Raylib-cs's library keeps it), relative to a function it does export. The hook is only put in place when every
/// check holds: the symbols are functions, the library's load address they give is where the library is mapped, and
/// the callback replaced is Raylib's own. Anywhere else <see cref="TryInstall"/> says why, and the window reads the
/// button from Raylib's per-frame state as before.
/// </remarks>
internal sealed unsafe class GlfwButtonHook : IDisposable
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string CurrentContext = "glfwGetCurrentContext";
    private const string RaylibCallback = "MouseButtonCallback";
    private const string Anchor = "GetWindowHandle";
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ButtonCallback(nint window, int button, int action, int mods);

    // Kept here for as long as the window system may call it.
    private readonly ButtonCallback _callback;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, nint> _set;
    private readonly delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylib;
    private readonly nint _window;
    private bool _pressed;
    private bool _released;
    private bool _disposed;

    private GlfwButtonHook(nint set, nint window, nint raylibCallback)
    {
        _set = (delegate* unmanaged[Cdecl]<nint, nint, nint>)set;
        _raylib = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)raylibCallback;
        _window = window;
        _callback = OnButton;
    }

    /// <summary>
    /// Puts the hook in front of the open window's button callback; null, with <paramref name="reason"/>, where it
    /// cannot be found or checked (nothing is changed then).
    /// </summary>
    public static GlfwButtonHook? TryInstall(out string reason)
    {
        if (!OperatingSystem.IsLinux())
        {
            reason = "the window system's button callback is only reached on Linux";
            return null;
        }
        if (!NativeLibrary.TryLoad(Raylib_cs.Raylib.NativeLibName, typeof(Raylib_cs.Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, Anchor, out var anchor))
        {
            reason = "the Raylib library was not found";
            return null;
        }
        if (LoadedFile(anchor) is not { } loaded)
        {
            reason = "the Raylib library's file was not found among the process's mappings";
            return null;
        }
        var symbols = ElfSymbols.Functions(loaded.Path, [Anchor, SetCallback, CurrentContext, RaylibCallback]);
        if (!symbols.TryGetValue(Anchor, out var anchorAt) || !symbols.TryGetValue(SetCallback, out var setAt)
            || !symbols.TryGetValue(CurrentContext, out var contextAt) || !symbols.TryGetValue(RaylibCallback, out var raylibAt))
        {
            reason = $"the Raylib library ({loaded.Path}) has no symbol table naming GLFW's functions";
            return null;
        }
        var loadedAt = anchor - (nint)anchorAt;
        if (loadedAt != loaded.Start)
        {
            reason = "the Raylib library's symbol table does not match the library loaded";
            return null;
        }
        var window = ((delegate* unmanaged[Cdecl]<nint>)(loadedAt + (nint)contextAt))();
        if (window == 0)
        {
            reason = "no window is open";
            return null;
        }
        var hook = new GlfwButtonHook(loadedAt + (nint)setAt, window, loadedAt + (nint)raylibAt);
        var previous = hook._set(window, Marshal.GetFunctionPointerForDelegate(hook._callback));
        if (previous != loadedAt + (nint)raylibAt)
        {
            // Someone else's callback: put it back and leave the button to Raylib's state.
            hook._set(window, previous);
            reason = "the window's button callback is not Raylib's";
            return null;
        }
        reason = "";
        return hook;
    }

    /// <summary>Whether the left button went down, and went up, since the last call; clears both.</summary>
    public (bool Pressed, bool Released) TakeEdges()
    {
        var taken = (_pressed, _released);
        _pressed = false;
        _released = false;
        return taken;
    }

    private void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton)
        {
            _pressed |= action == Press;
            _released |= action == Release;
        }
        _raylib(window, button, action, mods);
    }

    /// <summary>The file mapped at <paramref name="address"/> and where its first mapping starts (from /proc/self/maps).</summary>
    private static (string Path, nint Start)? LoadedFile(nint address)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines("/proc/self/maps");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var maps = lines.Select(Mapping).Where(m => m is not null).Select(m => m!.Value).ToArray();
        var path = maps.FirstOrDefault(m => (ulong)address >= m.Start && (ulong)address < m.End).Path;
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        var first = maps.Where(m => m.Path == path && m.Offset == 0).Select(m => m.Start).DefaultIfEmpty(0UL).Min();
        return first == 0 ? null : (path, (nint)first);
    }

    // "start-end perms offset dev inode path"
    private static (ulong Start, ulong End, ulong Offset, string Path)? Mapping(string line)
    {
        var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 6 || parts[0].Split('-') is not [var start, var end])
        {
            return null;
        }
        var hex = NumberStyles.AllowHexSpecifier;
        var inv = CultureInfo.InvariantCulture;
        return ulong.TryParse(start, hex, inv, out var s) && ulong.TryParse(end, hex, inv, out var e) && ulong.TryParse(parts[2], hex, inv, out var o)
            ? (s, e, o, parts[5].Trim())
            : null;
    }

    /// <summary>Gives the window's button callback back to Raylib.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _set(_window, (nint)_raylib);
    }
}
