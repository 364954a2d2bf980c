using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Brackmoor.Tests;

public sealed class RuntimeSettingsTests
{
    /// <summary>Code that the runtime makes and frees has ended the game on Windows, so the game has it make none, nor do the tests.</summary>
    [Fact]
    public void TheGameAndItsTestsRunWithoutCodeMadeAtRunTime()
    {
        var game = JsonNode.Parse(File.ReadAllText(System.IO.Path.Combine(AppContext.BaseDirectory, "Brackmoor.runtimeconfig.json")));
        var setting = game?["runtimeOptions"]?["configProperties"]?["System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported"];

        Assert.False(setting?.GetValue<bool>() ?? true);
        Assert.False(RuntimeFeature.IsDynamicCodeSupported);
    }
}
