using System.Runtime.InteropServices;
using Raylib_cs;
using Windage.RaylibHost;

namespace Windage.Game.Tests.Platforms;

public sealed class WindowLibrarySymbolsTests
{
    // The window system's own functions are not exported: they are found in the library's table of symbols, which must
    // place the exported ones where the loader put them.
    [Fact]
    public void The_window_librarys_symbols_are_read_where_the_loader_finds_them()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.True(NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library));
        var (handle, init) = (
            NativeLibrary.GetExport(library, "GetWindowHandle"),
            NativeLibrary.GetExport(library, "InitWindow")
        );

        var symbols = DeviceEvents.ElfSymbols.Read(
            DeviceEvents.LibraryPath(handle)!,
            ["GetWindowHandle", "InitWindow", "glfwSetKeyCallback", "glfwSetCharCallback", "NoSuchFunction"]
        );

        Assert.Equal(
            ["GetWindowHandle", "InitWindow", "glfwSetCharCallback", "glfwSetKeyCallback"],
            symbols.Keys.Order()
        );
        Assert.Equal(handle - (nint)symbols["GetWindowHandle"], init - (nint)symbols["InitWindow"]);
    }
}
