using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine.Tests;

static class ContentSharing
{
    // Nearly every test starts a game afresh on the shipped content: they share each parsed file whose text
    // has not changed since another test read it.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "A test assembly sets its content sharing once, before any test.")]
    internal static void ShareParsedFiles() => Engine.ContentLibrary.ShareParsedFiles = true;
}
