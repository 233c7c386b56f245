using Tallowmir.Platform.Raylib;

namespace Tallowmir.WindowTests;

/// <summary>The symbol table of raylib's library names the GLFW functions it does not export; other files name nothing.</summary>
public class ElfSymbolsTests
{
    [Fact]
    public void The_shipped_library_names_its_hidden_glfw_functions_and_only_functions_it_has()
    {
        if (!OperatingSystem.IsLinux()) return;
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var found = ElfSymbols.Find(library, ["InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext", "NoSuchFunction"]);
        Assert.Equal(["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, offset => Assert.NotEqual(0UL, offset));
        Assert.Equal(3, found.Values.Distinct().Count());
    }

    [Theory]
    [InlineData(0)]    // empty
    [InlineData(16)]   // a header cut short
    [InlineData(4096)] // a header whose sections lie beyond the end
    [InlineData(-1)]   // not there at all
    public void A_file_that_is_no_whole_elf_library_names_nothing(int length)
    {
        var path = Path.Combine(Path.GetTempPath(), $"tallowmir-elf-{Guid.NewGuid():N}.so");
        try
        {
            if (length >= 0)
            {
                var bytes = new byte[length];
                if (length >= 6) { bytes[0] = 0x7F; bytes[1] = (byte)'E'; bytes[2] = (byte)'L'; bytes[3] = (byte)'F'; bytes[4] = 2; bytes[5] = 1; }
                if (length >= 64) { bytes[0x28] = 0xFF; bytes[0x29] = 0xFF; bytes[0x3A] = 64; bytes[0x3C] = 10; }
                File.WriteAllBytes(path, bytes);
            }
            Assert.Empty(ElfSymbols.Find(path, ["InitWindow"]));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
