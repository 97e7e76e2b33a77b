/*
 * Checks that ElfSymbols finds function addresses in the shipped Linux library and returns an
 * empty result for a damaged or absent file instead of throwing. The damaged cases start from the
 * real library's bytes, spoil one property and write the result to a temporary folder, so the
 * shipped file stays untouched.
 */
using Engine.Raylib.Window;

namespace Engine.Raylib.Tests.Window;

/// <summary>The functions the window's button hook looks up in the Raylib library's own symbol table.</summary>
public sealed class ElfSymbolsTests : IDisposable
{
    private static readonly string Library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
    private readonly TempDirectory _dir = new();

    [LinuxFact]
    public void The_shipped_library_names_glfws_button_callback_setter_and_raylibs_own_callback()
    {
        var found = ElfSymbols.Functions(Library, ["glfwSetMouseButtonCallback", "MouseButtonCallback", "GetWindowHandle", "no_such_function"]);
        // A name that is not found is left out of the result rather than mapped to zero. Ordinal
        // order puts capitals first, hence glfw's name at the end.
        Assert.Equal(["GetWindowHandle", "MouseButtonCallback", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, v => Assert.NotEqual(0UL, v));
    }

    /// <summary>
    /// The text only names the case in a failure message; the number selects the damage done in the
    /// switch.
    /// </summary>
    public static TheoryData<string, int> Damaged => new()
    {
        { "not an ELF file", 0 },
        { "cut before its section table", 1 },
        { "a 32-bit file", 2 },
        { "a section table past the end", 3 },
        { "a section table at an offset no file has", 4 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_file_that_is_no_whole_64_bit_elf_file_names_nothing(string what, int kind)
    {
        var bytes = File.ReadAllBytes(Library);
        switch (kind)
        {
            case 0:
                bytes = "plain text, no header"u8.ToArray();
                break;
            case 1:
                bytes = bytes[..(bytes.Length - 100)]; // the section table is the file's last part
                break;
            case 2:
                // Byte 4 of an ELF header holds the file class, where 1 means 32-bit.
                bytes[4] = 1;
                break;
            default:
                // In a 64-bit ELF header, offset 0x28 holds the position of the section table.
                // Kind 3 points 64 bytes past the end; kind 4 lies so near the largest ulong that
                // adding a table's size would wrap round to a small number and could slip past a
                // plain bounds check.
                BitConverter.TryWriteBytes(bytes.AsSpan(0x28), kind == 3 ? (ulong)bytes.Length + 64 : ulong.MaxValue - 8);
                break;
        }
        var path = _dir.File("lib.so");
        File.WriteAllBytes(path, bytes);
        Assert.True(ElfSymbols.Functions(path, ["glfwSetMouseButtonCallback"]).Count == 0, what);
    }

    [Fact]
    public void A_missing_file_names_nothing() =>
        Assert.Empty(ElfSymbols.Functions(_dir.File("absent.so"), ["glfwSetMouseButtonCallback"]));

    public void Dispose() => _dir.Dispose();
}
