namespace Engine;

/// <summary>
/// Messages for the developer and the player's console. A failing hook is logged with its object's
/// path and the game goes on; tests and the autoplayer turn that into a failure.
/// </summary>
public static class Log
{
    static readonly List<string> failures = new();
    static readonly HashSet<string> said = new();

    /// <summary>When set, a failing hook throws after it is logged instead of letting the frame go on.</summary>
    public static bool ThrowOnHookFailure;

    /// <summary>Where messages go; standard error by default.</summary>
    public static TextWriter Output = Console.Error;

    public static IReadOnlyList<string> Failures => failures;

    public static void Info(string message) => Output.WriteLine(message);

    public static void Warn(string message) => Output.WriteLine("warning: " + message);

    public static void Error(string message)
    {
        Output.WriteLine("error: " + message);
        lock (failures)
            failures.Add(message);
    }

    /// <summary>Says something once per process, such as a missing sound device.</summary>
    public static void Once(string message)
    {
        lock (said)
            if (!said.Add(message))
                return;
        Output.WriteLine(message);
    }

    public static void HookFailed(Component c, string hook, Exception e)
    {
        var where = c.SceneObject == null ? c.GetType().Name : $"{c.SceneObject.Path} ({c.GetType().Name})";
        Error($"{where} {hook}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        if (ThrowOnHookFailure)
            throw new HookFailedException($"{where} {hook}", e);
    }

    public static void ClearFailures()
    {
        lock (failures)
            failures.Clear();
        lock (said)
            said.Clear();
    }
}

public sealed class HookFailedException(string where, Exception inner) : Exception($"{where}: {inner.Message}", inner);
