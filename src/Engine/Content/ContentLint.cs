/*
 * Loads each address of a folder through its own ContentReader, trial-copies what loaded without
 * errors, and gathers the problems in one LintReport. Run drives the loop, TryCopies picks the
 * trial by the root's type, and TryInstantiate makes and destroys a scene object. While it works,
 * Run swaps static state, Content's root and library and two Log settings, so runs must not
 * overlap.
 */
namespace Engine;

/// <summary>
/// Checks a whole content folder with the real loader: reads every file, resolves every reference, makes
/// one copy of every template (running its creation hooks), and reports every error it meets.
/// </summary>
public static class ContentLint
{
    /// <summary>
    /// A folder that does not exist has an empty index, so its report has zero files and no errors.
    /// </summary>
    public static LintReport Run(string folder)
    {
        var report = new LintReport();
        // One problem can surface through several addresses; ContentError compares by file, line
        // and message, so a repeat is dropped.
        var seen = new HashSet<ContentError>();
        var borrowed = Content.Borrow(folder);
        var savedThrow = Log.ThrowOnHookFailure;
        var savedOutput = Log.Output;
        try
        {
            var library = Content.Library;
            var addresses = new List<string>(library.Addresses.Keys);
            addresses.Sort(StringComparer.Ordinal);
            report.Files = addresses.Count;
            foreach (var address in addresses)
            {
                var reader = new ContentReader(library);
                var entry = reader.Require(address, library.Addresses[address], 0);
                reader.Finish();
                foreach (var e in reader.Errors)
                    if (seen.Add(e))
                        report.Errors.Add(e);
                if (reader.Errors.Count > 0 || entry?.Root is not { } root)
                    continue;
                // Lets a failing hook reach the catch in TryInstantiate as an exception. Both
                // settings go back after each file, so the next one loads under the caller's.
                Log.ThrowOnHookFailure = true;
                Log.Output = TextWriter.Null;
                foreach (var problem in TryCopies(root, library))
                {
                    var e = new ContentError(entry.RelativePath, 0, problem);
                    if (seen.Add(e))
                        report.Errors.Add(e);
                }
                Log.ThrowOnHookFailure = savedThrow;
                Log.Output = savedOutput;
            }
        }
        finally
        {
            Log.ThrowOnHookFailure = savedThrow;
            Log.Output = savedOutput;
            borrowed.Dispose();
        }
        return report;
    }

    /// <summary>Makes one copy of a template the way the game would and says what went wrong.</summary>
    static List<string> TryCopies(object root, ContentLibrary library)
    {
        var problems = new List<string>();
        switch (root)
        {
            case SceneObject template:
                TryInstantiate(template, problems);
                break;
            case SceneDefinition scene:
                foreach (var r in scene.roots)
                    if (r != null)
                        TryInstantiate(r, problems);
                break;
            case BuildList build:
                foreach (var address in build.scenes)
                    if (!library.Addresses.ContainsKey(address))
                        problems.Add($"the build list names '{address}', which does not exist{NearestName.Hint(address, library.Addresses.Keys)}");
                break;
            // Copies share an asset instead of copying it, so there is nothing to try.
            case Asset:
                break;
            default:
                try
                {
                    ObjectCopier.CopyNode(root);
                }
                catch (Exception e)
                {
                    problems.Add($"copying failed: {e.Message}");
                }
                break;
        }
        return problems;
    }

    /// <summary>
    /// The copy stays null when Instantiate throws, so only a finished one is destroyed. Either
    /// failure becomes a problem in the list, and the scene's remaining roots are still tried.
    /// </summary>
    static void TryInstantiate(SceneObject template, List<string> problems)
    {
        SceneObject? copy = null;
        try
        {
            copy = SceneObject.Instantiate(template);
        }
        catch (Exception e)
        {
            problems.Add($"making '{template.Name}' failed: {(e is HookFailedException ? e.Message : e.GetType().Name + ": " + e.Message)}");
        }
        finally
        {
            if (copy != null)
                try
                {
                    World.Current.DestroyNow(copy);
                }
                catch (Exception e)
                {
                    problems.Add($"destroying '{template.Name}' failed: {e.Message}");
                }
        }
    }
}

/// <summary>What a lint found: how many files it read and every error.</summary>
public sealed class LintReport
{
    /// <summary>
    /// Counts addresses, including those that failed or are not YAML: a.svg beside a.yaml adds one,
    /// not two.
    /// </summary>
    public int Files;
    public readonly List<ContentError> Errors = new();
}
