/*
 * Feeds ShaderLog.Format raw compile logs in several layouts and checks that each problem comes
 * out as path, line and cause, whatever form the number had in the log.
 */
namespace Desktop.Tests;

public class ShaderLogTests
{
    [Theory]
    [InlineData("0:12(5): error: `colr' undeclared", "shaders/glow.frag:12: error: `colr' undeclared")]
    [InlineData("ERROR: 0:7: 'vec5' : no matching overloaded function found", "shaders/glow.frag:7: 'vec5' : no matching overloaded function found")]
    [InlineData("0(31) : error C1008: undefined variable \"tint\"", "shaders/glow.frag:31: error C1008: undefined variable \"tint\"")]
    [InlineData("linker ran out of patience", "shaders/glow.frag: linker ran out of patience")]
    public void Every_drivers_message_becomes_file_line_and_cause(string log, string expected)
    {
        // The added newline and NUL must leave no trace in the result, so each case also checks
        // how the log's end is trimmed.
        Assert.Equal(expected, ShaderLog.Format("shaders/glow.frag", log + "\n\0"));
    }

    [Fact]
    public void Several_problems_give_one_line_each_and_an_empty_log_still_names_the_file()
    {
        // The blank line between the two problems must give no line of its own, and the carriage
        // returns must go.
        var text = ShaderLog.Format("shaders/a.frag", "0:3(1): error: one\r\n\r\n0:9(2): error: two\n");
        Assert.Equal("shaders/a.frag:3: error: one\nshaders/a.frag:9: error: two", text);
        Assert.Equal("shaders/a.frag: the shader does not compile", ShaderLog.Format("shaders/a.frag", ""));
    }
}
