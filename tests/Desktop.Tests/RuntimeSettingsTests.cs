/*
 * Reads the runtimeconfig.json that lies beside the test assembly and checks two settings in it;
 * GetProperty throws when a key is missing, so a build that drops a setting fails just as one that
 * changes it.
 */
using System.Text.Json;

namespace Desktop.Tests;

public class RuntimeSettingsTests
{
    [Fact]
    public void The_program_runs_its_compiled_ahead_code_without_profiling_it_again_and_with_the_collector_conserving_memory()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "Runeline.Desktop.runtimeconfig.json");
        using var config = JsonDocument.Parse(File.ReadAllText(file));
        var properties = config.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");
        Assert.False(properties.GetProperty("System.Runtime.TieredPGO").GetBoolean());
        Assert.Equal(5, properties.GetProperty("System.GC.ConserveMemory").GetInt32());
    }
}
